using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;

namespace Depthfire.Game.UI.Scaling;

/// <summary>The battle's HUD and pause box at a larger size.</summary>
internal static class HudFits
{
    /// <summary>Where the level's box starts under the top edge once it moves under the pause button.</summary>
    private const float LevelTop = 126f;

    private const float LevelHeight = 72f;

    /// <summary>
    /// Canvas pixels at the top of the screen the HUD takes at interface size <paramref name="percent"/>: at a
    /// larger size the level's box goes under the pause button, so the band reaches below it, with the margin
    /// the band keeps at 100 % below the panels.
    /// </summary>
    public static float Band(int percent)
    {
        if (percent <= 100)
        {
            return Hud.HpBar.HudBand;
        }

        float s = percent / 100f;
        return ((LevelTop + LevelHeight) * s) + Margin;
    }

    // The band's room below the panels' lowest edge (118 px) at 100 %.
    private const float Margin = 22f;

    /// <summary>
    /// The player's panel keeps its 600 px of HP points, so the level no longer fits beside it: it moves under
    /// the pause button, in the top right corner.
    /// </summary>
    public static void StatePanel(SceneObject panel, float s)
    {
        if (s == 1f)
        {
            return; // put back as built already
        }

        ScreenFits.Virtual(panel, s);
        foreach ((string name, float y, float h) in (ReadOnlySpan<(string, float, float)>)[("LevelBack", -LevelTop, LevelHeight), ("LevelTxt", -LevelTop - 12f, 48f)])
        {
            if (panel.Find(name)?.GetComponent<UIRect>() is UIRect r)
            {
                Vector2 corner = new(1f, 1f);
                r.SetAnchors(corner, corner);
                r.Pivot = corner;
                r.AnchoredPosition = new Vector2(name == "LevelBack" ? -18f : -8f, y);
                r.SizeDelta = new Vector2(name == "LevelBack" ? 280f : 300f, h);
            }
        }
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

    /// <summary>The sound note grows about its corner; in the battle it goes under the level's new place.</summary>
    public static void MuteNote(SceneObject note, float s)
    {
        if (s == 1f)
        {
            return; // put back as built already
        }

        if (note.GetComponent<UIRect>() is not UIRect r)
        {
            return;
        }

        r.Scale = new Vector2(s, s);
        Vector2 at = r.AnchoredPosition;
        bool underPause = at.Y < -50f;
        r.AnchoredPosition = underPause ? new Vector2(at.X * s, -(LevelTop + LevelHeight + 8f) * s) : at * s;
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
