namespace Depthfire.Game.Services;

/// <summary>Hands load results to the agent through its main-thread queue.</summary>
internal sealed class RewardLoadListener(RewardAdAgent agent, MainThreadQueue queue) : IRewardVideoLoadListener
{
    public void OnError(int code, string message) => queue.Post(() => agent.HandleLoadError(code, message));

    public void OnRewardVideoAdLoad(IRewardVideo video) => queue.Post(() => agent.HandleVideoLoaded(video));

    public void OnRewardVideoCached() => queue.Post(agent.HandleVideoCached);
}
