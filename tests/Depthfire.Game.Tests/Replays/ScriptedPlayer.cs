using Depthfire.Engine.Input;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.Replays;

/// <summary>
/// A player made of key presses, so a recording holds real input: the start view is answered with Enter, the
/// submarine weaves on W A S D and fires with the aim keys, the card panel is worked with R, D and Enter (a
/// refresh, a card, the double effect, continue), and at chosen moments the game is paused or loses focus.
/// </summary>
internal sealed class ScriptedPlayer
{
    private static readonly Key[] CardKeys = [Key.R, Key.D, Key.Enter, Key.R, Key.Enter];
    private int cardStep;
    private int cardWait;

    public bool Weave { get; init; } = true;

    public bool WorkCards { get; init; } = true;

    /// <summary>Frames at which Esc is tapped (the pause menu opens, then closes).</summary>
    public int[] PauseTaps { get; init; } = [];

    /// <summary>Frames from which the window is without focus, for <see cref="FocusFrames"/>.</summary>
    public int FocusLostAt { get; init; } = -1;

    public int FocusFrames { get; init; } = 90;

    public bool SawPause { get; private set; }

    public bool SawCardPanel { get; private set; }

    public void Before(GameHarness h, int frame)
    {
        InputState input = h.Input;
        Release(input);
        input.WindowFocused = FocusLostAt < 0 || frame < FocusLostAt || frame >= FocusLostAt + FocusFrames;
        SawPause |= h.Host.Paused;
        if (Array.IndexOf(PauseTaps, frame) >= 0)
        {
            input.SetKey(Key.Escape, true);
            return;
        }

        BattleManager? b = BattleManager._instance;
        if (b != null && b.battleState != BattleState.START && frame % 40 == 0)
        {
            input.SetKey(Key.Enter, true);
            return;
        }

        if (BattleUI._instance is { CardPanelOpen: true } && WorkCards)
        {
            SawCardPanel = true;
            if (++cardWait % 45 == 0)
            {
                input.SetKey(CardKeys[cardStep++ % CardKeys.Length], true);
            }

            return;
        }

        if (Weave)
        {
            // Up and down in a slow sway, forward and back in a faster one, firing ahead or up in turns.
            input.SetKey((frame / 70) % 2 == 0 ? Key.W : Key.S, true);
            input.SetKey((frame / 45) % 3 == 0 ? Key.A : Key.D, true);
            input.SetKey((frame / 100) % 2 == 0 ? Key.L : Key.I, true);
        }
    }

    private static void Release(InputState input)
    {
        foreach (Key k in (Key[])[Key.W, Key.A, Key.S, Key.D, Key.I, Key.L, Key.R, Key.Enter, Key.Escape])
        {
            input.SetKey(k, false);
        }
    }
}
