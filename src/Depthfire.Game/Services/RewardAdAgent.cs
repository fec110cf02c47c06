using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Services;

/// <summary>
/// Keeps one rewarded video loaded and shows it when the card panel asks. A video watched to its end raises
/// <see cref="RewardComplete"/>; closing early grants nothing. Every provider callback is queued and handled in
/// this component's frame, so subscribers always run on the main thread.
/// </summary>
public sealed class RewardAdAgent : Component
{
    /// <summary>Our own placement; the local provider does not check it.</summary>
    public const string PlacementId = "900000001";

    public static RewardAdAgent? pgAgent => Registry.Find<RewardAdAgent>();

    /// <summary>The provider; the scene's <see cref="IRewardedVideoProvider"/> service or the local sponsor video when left empty.</summary>
    public IRewardedVideoProvider? adNative;

    /// <summary>The loaded video waiting to be shown; null when none is ready.</summary>
    public IRewardVideo? rewardAd;

    private readonly MainThreadQueue callbacks = new();

    /// <summary>Once per video watched to its end, on the main thread. The card panel grants its favour here.</summary>
    public event Action? RewardComplete;

    internal MainThreadQueue Callbacks => callbacks;

    /// <summary>A video is on screen: from the show request until it closes or fails.</summary>
    public bool Showing { get; private set; }

    private IRewardedVideoProvider AdNative
        => adNative ??= Scene.Services.Find<IRewardedVideoProvider>() ?? new SponsorVideoProvider(Scene);

    protected override void BeforeFirstFrame()
    {
        if (!Registry.Register(this, WhenHeld.StandDown))
        {
            return;
        }

        AdNative.Initialize((ok, message) => callbacks.Post(() => Log.Info("`````````````````初始化``````" + (ok ? "True" : "False") + "-----" + message)));
    }

    protected override void OnFrame() => callbacks.RunPending();

    protected override void OnDestroyed() => Registry.Release(this);

    public void LoadRewardAd()
    {
        rewardAd = null;
        var slot = new RewardSlot(PlacementId, SupportDeepLink: true, 1080, 1920, "user123", "media_extra", Landscape: true);
        AdNative.LoadRewardVideoAd(slot, new RewardLoadListener(this, callbacks));
    }

    public void ShowRewardAd()
    {
        if (rewardAd != null)
        {
            Showing = true;
            rewardAd.Show();
            return;
        }

        Log.Error("请先加载广告");
        LoadRewardAd();
    }

    public void DisposeAds() => rewardAd = null;

    internal void HandleLoadError(int code, string message)
    {
        Log.Error("OnRewardError: " + message);
        LoadRewardAd();
    }

    internal void HandleVideoLoaded(IRewardVideo video)
    {
        Log.Info("OnRewardVideoAdLoad");
        video.SetInteractionListener(new RewardInteractionListener(this, callbacks));
        rewardAd = video;
    }

    internal void HandleVideoCached() => Log.Info("OnRewardVideoCached");

    internal void HandleShown() => Log.Info("rewardVideoAd show");

    internal void HandleBarClick() => Log.Info("rewardVideoAd bar click");

    internal void HandleClosed()
    {
        Log.Info("rewardVideoAd close");
        Showing = false;
        rewardAd = null;
        LoadRewardAd();
    }

    internal void HandleVideoComplete()
    {
        Log.Info("rewardVideoAd complete");
        RewardComplete?.Invoke();
        LoadRewardAd();
    }

    internal void HandleVideoError()
    {
        Log.Error("rewardVideoAd error");
        Showing = false;
        LoadRewardAd();
    }

    // The favour comes with completion, never with verification.
    internal void HandleRewardVerify(bool verified, int amount, string name)
        => Log.Info("verify:" + verified + " amount:" + amount + " name:" + name);
}
