using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Services;

/// <summary>
/// Our own rewarded video: a short sponsor card the game plays itself on the battle canvas. Loading never
/// fails and is immediate, since there is nothing to download.
/// </summary>
public sealed class SponsorVideoProvider(Scene scene, float duration = SponsorVideoView.DefaultDuration) : IRewardedVideoProvider
{
    public const string CanvasName = "Canvas";

    private SponsorVideoView? view;

    public float Duration { get; } = duration;

    /// <summary>The overlay, once a video has been shown.</summary>
    public SponsorVideoView? View => view is { IsDestroyed: false } ? view : null;

    public void Initialize(Action<bool, string> done) => done(true, "local sponsor video");

    public void LoadRewardVideoAd(RewardSlot slot, IRewardVideoLoadListener listener)
    {
        listener.OnRewardVideoAdLoad(new SponsorVideo(this));
        listener.OnRewardVideoCached();
    }

    internal void Play(IRewardVideoInteractionListener? listener)
    {
        if (View == null)
        {
            SceneObject? canvas = scene.Find(CanvasName);
            if (canvas == null)
            {
                listener?.OnVideoError();
                return;
            }

            view = SponsorVideoView.Build(scene, canvas);
        }

        view!.Play(listener, Duration);
    }
}
