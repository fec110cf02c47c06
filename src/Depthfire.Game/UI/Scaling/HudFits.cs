using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// The battle's HUD and pause box at a larger size. The HUD keeps the depth it has at 100 % (a boss riding on the
/// surface stays as much in view, see the boss layout tests): its texts, HP cells and pause sign grow, laid out
/// wider rather than deeper: the HP and score share one line under the taller HP cells, and the level's box is
/// flatter and a little wider where it is built, beside the player's panel.
/// </summary>
internal static class HudFits
{
    // Canvas pixels: the level box's and pause button's top, the pause button's size and edge (as built), its sign's
    // largest size, and the level box's height and width at a larger size: as flat as its larger text allows and
    // hardly wider than as built (280 x 72), so it covers no more of a boss riding high in the view, and the sound
    // note has room under it.
    private const float Top = 18f, PauseSize = 72f, Edge = 18f, PauseIconMost = 56f, LevelHeight = 66f, LevelWidth = 300f, LevelCentre = 325f;

    /// <summary>The sound note's top under the level's box at a larger size.</summary>
    private const float NoteTop = Top + LevelHeight + 2f;

    public static void StatePanel(SceneObject panel, float s)
    {
        // The HP cells' height follows the bar's (the cells are laid out as the bar is filled, and again here).
        if (s == 1f)
        {
            FitCells(panel);
            return; // put back as built already
        }

        SceneObject? state = panel.Find("PlayerState");
        if (state == null)
        {
            return;
        }

        // The player's panel: its place and size as built, the bar's cells taller, HP and score on one line under them.
        float bar = 20f * s, line = 30f * s, below = 12f + bar + 6f;
        ScreenFits.Put(state, "HPBar", new Vector2(106, -12), new Vector2(600, bar));
        FitCells(panel);
        Vector2 room = new(600f, line);
        ScreenFits.Put(state, "HPTxt", new Vector2(106, -below), new Vector2(room.X * 0.34f, room.Y));
        ScreenFits.Put(state, "Score", new Vector2(106 + (room.X * 0.34f), -below), new Vector2(room.X * 0.22f, room.Y));
        ScreenFits.Put(state, "ScoreTxt", new Vector2(106 + (room.X * 0.56f), -below), new Vector2(room.X * 0.44f, room.Y));
        ScreenFits.Text(state, "HPTxt", 24f * s);
        ScreenFits.Text(state, "Score", 24f * s);
        ScreenFits.Text(state, "ScoreTxt", 26f * s);

        // The pause button keeps its place and size in the corner, where a boss's stern rides: only its sign grows.
        // The level's box beside it is flatter, as wide as its larger text needs.
        float icon = MathF.Min(40f * s, PauseIconMost);
        ScreenFits.Put(panel, "PauseBtn/Icon", Vector2.Zero, new Vector2(icon, icon));
        (float centre, float width) = Level();
        foreach (string name in (ReadOnlySpan<string>)["LevelBack", "LevelTxt"])
        {
            ScreenFits.Put(panel, name, new Vector2(centre - (UISpace.Width / 2f), -Top), new Vector2(width, LevelHeight));
        }

        ScreenFits.Text(panel, "LevelTxt", 36f * s);

        // A daily dive's mark under the player's panel, as at 100 %, larger.
        ScreenFits.Put(panel, "DailyTxt", new Vector2(22, -124), new Vector2(500, 26f * s));
        ScreenFits.Text(panel, "DailyTxt", 20f * s);
    }

    // The level's box: centred where it is built (325 px right of the middle) if it can, between the player's panel
    // and the pause button. Its centre and width, canvas pixels.
    private static (float Centre, float Width) Level()
    {
        float right = UISpace.Width - Edge - PauseSize - 12f, left = 16f + 720f + 12f;
        float width = MathF.Min(LevelWidth, right - left);
        return (Math.Clamp((UISpace.Width / 2f) + LevelCentre, left + (width / 2f), right - (width / 2f)), width);
    }

    // The grid's cells as tall as the bar, as wide as the cells it holds now.
    private static void FitCells(SceneObject panel)
    {
        if (panel.Find("PlayerState/HPBar") is SceneObject bar && bar.GetComponent<UIGridLayout>() is UIGridLayout grid && bar.GetComponent<UIRect>() is UIRect r)
        {
            grid.CellSize = new Vector2(grid.CellSize.X, r.SizeDelta.Y);
        }
    }

    /// <summary>
    /// The sound note grows about its corner; in the battle (where it sits under the pause button) it goes under
    /// the level's box, inside the HUD's band.
    /// </summary>
    public static void MuteNote(SceneObject note, float s)
    {
        if (s == 1f || note.GetComponent<UIRect>() is not UIRect r)
        {
            return; // put back as built already
        }

        r.Scale = new Vector2(s, s);
        Vector2 at = r.AnchoredPosition;
        bool underPause = at.Y < -50f;
        (float centre, float width) = Level();
        r.AnchoredPosition = underPause ? new Vector2(centre + (width / 2f) - UISpace.Width, -NoteTop) : at * s;
    }

    /// <summary>
    /// An on-screen pad (base, sight and knob, with the reach of its drag) drawn larger about its centre, which moves
    /// in from its bottom corner so the base keeps the margin it has there at 100 %: the pad stays whole on the
    /// screen, low in the view, far under the HUD. The knob's reach is in the pad's own units, so a drag to the
    /// larger rim is still a full push.
    /// </summary>
    public static void TouchPad(SceneObject pad, float s)
    {
        if (s == 1f || pad.GetComponent<UIRect>() is not UIRect r)
        {
            return; // put back as built already
        }

        float grow = r.SizeDelta.X * (s - 1f) / 2f;
        Vector2 at = r.AnchoredPosition;
        r.AnchoredPosition = new Vector2(at.X + (MathF.Sign(at.X) * grow), at.Y + grow);
        r.Scale = new Vector2(s, s);
    }

    /// <summary>The pause box closes up to fit the shorter canvas: the same title and four buttons, nearer together.</summary>
    public static void Pause(SceneObject view, float s)
    {
        if (s == 1f)
        {
            return; // put back as built already
        }

        ScreenFits.Virtual(view, s);
        float h = ScreenFits.Room(s).Y;
        if (h >= 560f)
        {
            return;
        }

        ScreenFits.Put(view, "Panel", Vector2.Zero, new Vector2(540, h - 12f));
        ScreenFits.Put(view, "TitleTxt", new Vector2(0, 178), new Vector2(480, 56));
        ScreenFits.Text(view, "TitleTxt", 46f);
        string[] buttons = ["CancelPauseBtn", "RestartBtn", "SettingsBtn", "QuitToTitleBtn"];
        for (int i = 0; i < buttons.Length; i++)
        {
            ScreenFits.Put(view, buttons[i], new Vector2(0, 106 - (76 * i)), new Vector2(380, 70));
        }

        ScreenFits.Text(view, "CancelPauseBtn/ContinueTxt", 70f * 0.45f);
        ScreenFits.Text(view, "RestartBtn/Txt", 70f * 0.45f);
        ScreenFits.Text(view, "SettingsBtn/Txt", 70f * 0.45f);
        ScreenFits.Text(view, "QuitToTitleBtn/Txt", 70f * 0.45f);
        ScreenFits.Put(view, "MenuHintTxt", new Vector2(0, -(h / 2f) + 34f), new Vector2(500, 28));
    }
}
