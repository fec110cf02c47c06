/*
 * Each callback only enqueues a call, so the agent's state changes later, when it runs the queue,
 * in the order the events were posted.
 */
namespace Depthfire.Game.Services;

/// <summary>Hands a shown video's events to the agent through its main-thread queue.</summary>
internal sealed class RewardInteractionListener(RewardAdAgent agent, MainThreadQueue queue) : IRewardVideoInteractionListener
{
    public void OnAdShow() => queue.Post(agent.HandleShown);

    public void OnAdVideoBarClick() => queue.Post(agent.HandleBarClick);

    public void OnAdClose() => queue.Post(agent.HandleClosed);

    public void OnVideoComplete() => queue.Post(agent.HandleVideoComplete);

    public void OnVideoError() => queue.Post(agent.HandleVideoError);

    /// <summary>
    /// The lambda captures the three arguments because the queue holds only parameterless actions.
    /// </summary>
    public void OnRewardVerify(bool verified, int amount, string name)
        => queue.Post(() => agent.HandleRewardVerify(verified, amount, name));
}
