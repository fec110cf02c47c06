using Depthfire.Game.Services;

namespace Depthfire.Game.Tests.Services;

/// <summary>A provider that answers loads at once from inside the call, and hands out the listeners it was given.</summary>
internal sealed class FakeVideoProvider : IRewardedVideoProvider
{
    public int Loads { get; private set; }

    public bool FailLoads { get; set; }

    public FakeVideo? LastVideo { get; private set; }

    public RewardSlot? LastSlot { get; private set; }

    public void Initialize(Action<bool, string> done) => done(true, "fake");

    public void LoadRewardVideoAd(RewardSlot slot, IRewardVideoLoadListener listener)
    {
        Loads++;
        LastSlot = slot;
        if (FailLoads)
        {
            listener.OnError(-1, "no fill");
            return;
        }

        LastVideo = new FakeVideo();
        listener.OnRewardVideoAdLoad(LastVideo);
    }
}
