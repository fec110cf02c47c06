/*
 * Keeps the last listener so a test can raise its callbacks by hand, and counts showings without
 * playing anything.
 */
using Depthfire.Game.Services;

namespace Depthfire.Game.Tests.Services;

internal sealed class FakeVideo : IRewardVideo
{
    public IRewardVideoInteractionListener? Listener { get; private set; }

    public int Shows { get; private set; }

    public void SetInteractionListener(IRewardVideoInteractionListener listener) => Listener = listener;

    public void Show() => Shows++;
}
