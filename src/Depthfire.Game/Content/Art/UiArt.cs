/*
 * Paints the interface sprites, each centred on its pivot and measured in canvas pixels with y up.
 * Register ties each name to a drawing method; the three button sprites share DrawButton and
 * differ only in the state number passed to it. The drawings are layered from dark backing to fill
 * to bright edge, and each shape is kept a few pixels smaller than its registered size so that
 * strokes and shadows are not cut off. A larger shape therefore needs a larger size in Register
 * too.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// Interface pieces in canvas pixels: the rounded panel (dark navy at about 80 %, thin cyan edge; corners of
/// <see cref="PanelCorner"/> px, so it can be drawn nine-sliced), buttons at rest, lit (hover) and pressed, and the
/// HUD: the player's head icon, an HP pip drawn white for tinting, pause, crosshair and the joystick base and knob.
/// </summary>
public static class UiArt
{
    public const string Panel = "UI/Panel";
    public const string Button = "UI/Button";
    public const string ButtonLit = "UI/ButtonLit";
    public const string ButtonPressed = "UI/ButtonPressed";
    public const string HeadIcon = "UI/HeadIcon";
    public const string HpPip = "UI/HpPip";
    public const string Pause = "UI/Pause";
    public const string Crosshair = "UI/Crosshair";
    public const string JoystickBase = "UI/JoystickBase";
    public const string JoystickKnob = "UI/JoystickKnob";

    /// <summary>
    /// Corner radius of the panel's outer rectangle; DrawPanel derives its inner radii and the ends
    /// of its highlight from it.
    /// </summary>
    public const float PanelCorner = 18;

    internal static void Register(SpriteBook book)
    {
        // Sizes below are canvas pixels and this is the baking density, so at 2 the 420 × 280
        // panel becomes 840 × 560 texels.
        float p = UiKit.Ppu;
        Add(book, Panel, 420, 280, 0.5f, 0.5f, DrawPanel, p);
        Add(book, Button, 240, 84, 0.5f, 0.5f, c => DrawButton(c, 0), p);
        Add(book, ButtonLit, 240, 84, 0.5f, 0.5f, c => DrawButton(c, 1), p);
        Add(book, ButtonPressed, 240, 84, 0.5f, 0.5f, c => DrawButton(c, 2), p);
        Add(book, HeadIcon, 88, 88, 0.5f, 0.5f, DrawHeadIcon, p);
        Add(book, HpPip, 16, 22, 0.5f, 0.5f, DrawPip, p);
        Add(book, Pause, 68, 68, 0.5f, 0.5f, DrawPause, p);
        Add(book, Crosshair, 72, 72, 0.5f, 0.5f, DrawCrosshair, p);
        Add(book, JoystickBase, 230, 230, 0.5f, 0.5f, DrawJoystickBase, p);
        Add(book, JoystickKnob, 100, 100, 0.5f, 0.5f, DrawJoystickKnob, p);
    }

    private static void DrawPanel(VectorCanvas c)
    {
        // Leaves 4 px free on each side of the 420 × 280 sprite.
        const float w = 412, h = 272, r = PanelCorner;
        // The last two hex digits are alpha: CC is 204 of 255, or 0.8.
        c.FillRoundRect(-w / 2, -h / 2, w, h, r, Paint.Vertical(h / 2, -h / 2, Rgba.Hex("#13294ACC"), Rgba.Hex("#08142ACC")));
        // Inset and radius shrink by the same 1.5 px, which keeps the corners concentric with the
        // fill. The 2.5 px stroke reaches 1.25 px outward, so it stays 0.25 px inside the panel's
        // edge.
        c.StrokeRoundRect(-w / 2 + 1.5f, -h / 2 + 1.5f, w - 3, h - 3, r - 1.5f, 2.5f, Palette.A(UiKit.Cyan, 0.9f));
        c.StrokeRoundRect(-w / 2 + 5, -h / 2 + 5, w - 10, h - 10, r - 5, 1, Palette.A(UiKit.Cyan, 0.2f));
        // The highlight stops where the corner arcs begin, at x = ±188, so it does not run into
        // the curves.
        c.StrokeLine(-w / 2 + r, h / 2 - 7, w / 2 - r, h / 2 - 7, 1.5f, Palette.A(Rgba.White, 0.18f));
    }

    /// <summary>
    /// State 1 is lit, 2 is pressed, and any other value draws the button at rest.
    /// </summary>
    private static void DrawButton(VectorCanvas c, int state)
    {
        const float w = 232, h = 68, r = 20;
        // Pressing moves the face down 2 px and drops both shadow and gloss, so the button looks
        // sunk. The sprite size is the same for all states, so swapping them does not shift the
        // layout.
        float dy = state == 2 ? -2 : 0;
        Rgba top = state switch { 1 => Rgba.Hex("#3FB8E8"), 2 => Rgba.Hex("#14527A"), _ => Rgba.Hex("#2384B8") };
        Rgba bottom = state switch { 1 => Rgba.Hex("#1A6A9E"), 2 => Rgba.Hex("#0C3050"), _ => Rgba.Hex("#124A78") };
        if (state != 2)
        {
            c.FillRoundRect(-w / 2, -h / 2 - 4, w, h, r, Palette.A(UiKit.Ink, 0.6f)); // drop shadow
        }

        c.FillRoundRect(-w / 2, -h / 2 + dy, w, h, r, Paint.Vertical(h / 2 + dy, -h / 2 + dy, top, bottom));
        c.StrokeRoundRect(-w / 2 + 1.5f, -h / 2 + 1.5f + dy, w - 3, h - 3, r - 1.5f, 2.5f, state == 1 ? Rgba.Hex("#B8F4FF") : UiKit.Cyan);
        if (state != 2)
        {
            // The gloss covers the upper half only, from y = 4 to y = 28, and its gradient uses
            // the same two heights. Change them together.
            c.FillRoundRect(-w / 2 + 10, 4 + dy, w - 20, h / 2 - 10, r - 8, Paint.Vertical(h / 2 - 6 + dy, 4 + dy,
                Palette.A(Rgba.White, 0.35f), Palette.A(Rgba.White, 0.04f)));
        }
    }

    private static void DrawHeadIcon(VectorCanvas c)
    {
        const float r = 40;
        c.FillCircle(0, 0, r + 3, UiKit.Ink);
        c.FillCircle(0, 0, r, Paint.Vertical(r, -r, Rgba.Hex("#1A6A9E"), Rgba.Hex("#0A2440")));
        using (c.Push())
        {
            // The clip is set before the move and scale, so its radius is in pixels. The submarine
            // is then drawn at 46 px per unit, off centre, which brings its point (-0.39, 0.17) to
            // the middle of the icon. Push ends the clip afterwards.
            c.BeginPath().AddCircle(0, 0, r - 1).Clip();
            c.Translate(18, -8);
            c.Scale(46);
            PlayerSubArt.PaintWhole(c, 60f);
        }

        // Drawn after the picture: the ring spans radius 38.5 to 41.5 and hides the clip's edge at
        // 39.
        c.StrokeCircle(0, 0, r, 3, UiKit.Cyan);
        c.BeginPath().Arc(0, 0, r - 5, 110, 160).Stroke(Palette.A(Rgba.White, 0.5f), 3);
    }

    private static void DrawPip(VectorCanvas c)
    {
        // White so the HUD can tint it: green for HP, white for armor.
        c.FillRoundRect(-7, -10, 14, 20, 4, UiKit.Ink);
        // Inset 1.5 px from the ink shape on every side, which leaves an even dark rim.
        c.FillRoundRect(-5.5f, -8.5f, 11, 17, 3, Paint.Vertical(8.5f, -8.5f, Rgba.White, Rgba.Hex("#B8C0C8")));
        c.FillRoundRect(-4, 2, 5, 5, 2, Palette.A(Rgba.White, 0.9f));
    }

    private static void DrawPause(VectorCanvas c)
    {
        const float r = 30;
        c.FillCircle(0, -2, r, Palette.A(UiKit.Ink, 0.5f));
        c.FillCircle(0, 0, r, Paint.Vertical(r, -r, Rgba.Hex("#1E4E7ACC"), Rgba.Hex("#0B1A2ECC")));
        c.StrokeCircle(0, 0, r - 1.5f, 2.5f, UiKit.Cyan);
        foreach (float x in new[] { -8f, 8f })
        {
            // Each bar is 9 px wide and centred on x, leaving a 7 px gap between them.
            c.FillRoundRect(x - 4.5f, -12, 9, 24, 3, Rgba.Hex("#E8FAFF"));
        }
    }

    private static void DrawCrosshair(VectorCanvas c)
    {
        Rgba line = Rgba.Hex("#C8FAFF");
        // The whole figure is drawn wide and dark first, then narrow and light, leaving a 1.5 px
        // dark border on both sides of each line. Outlining piece by piece instead would put dark
        // strokes across the light ones where the arms (14 to 32) cross the ring (22).
        for (int pass = 0; pass < 2; pass++)
        {
            float width = pass == 0 ? 6 : 3;
            Rgba col = pass == 0 ? Palette.A(UiKit.Ink, 0.7f) : line;
            c.StrokeCircle(0, 0, 22, width, col);
            foreach (Vector2 d in new[] { V(1, 0), V(-1, 0), V(0, 1), V(0, -1) })
            {
                c.StrokeLine(d.X * 14, d.Y * 14, d.X * 32, d.Y * 32, width, col);
            }
        }

        c.FillCircle(0, 0, 3.5f, Palette.ShotCyan);
        Glow(c, 0, 0, 12, Palette.ShotCyan, 0.6f);
    }

    private static void DrawJoystickBase(VectorCanvas c)
    {
        const float r = 108;
        c.FillCircle(0, 0, r, Paint.Radial(Vector2.Zero, r,
            new GradientStop(0, Palette.A(UiKit.Navy, 0.25f)), new GradientStop(0.8f, Palette.A(UiKit.NavyLight, 0.45f)),
            new GradientStop(1, Palette.A(UiKit.Navy, 0.6f))));
        c.StrokeCircle(0, 0, r - 2, 3, Palette.A(UiKit.Cyan, 0.75f));
        c.StrokeCircle(0, 0, r * 0.55f, 1.5f, Palette.A(UiKit.Cyan, 0.25f));
        for (int i = 0; i < 4; i++)
        {
            // Each arrowhead gets its own Push, so the angles 0, 90, 180 and 270 count from the
            // start and do not add up. The tip is at radius 94, pointing outward.
            using (c.Push())
            {
                c.Rotate(i * 90);
                c.FillPolygon(Palette.A(UiKit.Cyan, 0.7f), V(r - 14, 0), V(r - 30, 12), V(r - 30, -12));
            }
        }
    }

    private static void DrawJoystickKnob(VectorCanvas c)
    {
        const float r = 44;
        c.FillCircle(0, -4, r, Palette.A(UiKit.Ink, 0.5f));
        // The gradient's centre sits up and to the left, near the gloss ellipse below, so both
        // suggest one light. Its 66 px radius exceeds the 62.4 px to the disc's farthest point, so
        // the darkest colour is not quite reached.
        c.FillCircle(0, 0, r, Paint.Radial(V(-12, 14), r * 1.5f, Rgba.Hex("#8FE8FF"), Rgba.Hex("#145A8A")));
        c.StrokeCircle(0, 0, r - 1.5f, 3, Rgba.Hex("#C8F6FF"));
        c.StrokeCircle(0, 0, r * 0.6f, 2, Palette.A(UiKit.Ink, 0.35f));
        c.FillEllipse(-12, 16, 16, 9, Palette.A(Rgba.White, 0.55f));
    }
}
