/*
 * Carries the agent's listener from loading until Show passes it to the provider's reused overlay.
 */
namespace Depthfire.Game.Services;

/// <summary>One loaded sponsor video; it plays at most once.</summary>
internal sealed class SponsorVideo(SponsorVideoProvider provider) : IRewardVideo
{
    private IRewardVideoInteractionListener? listener;

    public bool Shown { get; private set; }

    public void SetInteractionListener(IRewardVideoInteractionListener listener) => this.listener = listener;

    public void Show()
    {
        if (Shown)
        {
            return;
        }

        // Set before Play, so a Show call from inside a listener callback does nothing.
        Shown = true;
        provider.Play(listener);
    }
}
