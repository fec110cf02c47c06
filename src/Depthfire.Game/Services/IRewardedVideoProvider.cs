namespace Depthfire.Game.Services;

/// <summary>
/// A source of rewarded videos. Its callbacks may come on any thread: the agent queues them and handles
/// them on the main thread, in a frame.
/// </summary>
public interface IRewardedVideoProvider
{
    void Initialize(Action<bool, string> done);

    void LoadRewardVideoAd(RewardSlot slot, IRewardVideoLoadListener listener);
}
