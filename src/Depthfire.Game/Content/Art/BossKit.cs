/*
 * Paints reusable ship parts straight onto the canvas the caller passes in, using its current
 * transform, with y pointing up. The methods keep no state and can be called in any order, but
 * within one method the order of calls is the layering: later shapes cover earlier ones, so dark
 * backing goes down first and lights last. Windows, railings and masts take their position as
 * arguments, while turrets and launch cells are built around the origin, so the caller must move
 * the canvas to place them.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>Pieces the boss ships share: lit windows, railings, radar masts, turrets and launch cells.</summary>
internal static class BossKit
{
    public static readonly Rgba Grey = Rgba.Hex("#7C8894");
    public static readonly Rgba GreyLight = Rgba.Hex("#B8C4CE");
    public static readonly Rgba GreyDark = Rgba.Hex("#3E4852");
    public static readonly Rgba AntiFoul = Rgba.Hex("#8E2A22");
    public static readonly Rgba AntiFoulDark = Rgba.Hex("#4A1410");
    public static readonly Rgba WindowLit = Rgba.Hex("#FFB85A");

    /// <summary>
    /// Fixes the colour ramp and leaves the outline to the caller: `path` supplies the shape, and
    /// y0 and y1 are handed on to Body3 with the light, mid and dark greys.
    /// </summary>
    public static void Grey3(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
        => Body3(c, path, y0, y1, GreyLight, Grey, GreyDark, Palette.SteelInk, ink);

    /// <summary>A row of lit windows (warm for a ship's decks, red for hostile ports).</summary>
    public static void Windows(VectorCanvas c, float x0, float x1, float y, int count, float w, float h, Rgba lit)
    {
        for (int i = 0; i < count; i++)
        {
            // The first and last windows are centred on x0 and x1, so half a window sticks out
            // past each. With x0 = 0, x1 = 3 and count = 4 the centres are 0, 1, 2 and 3. A single
            // window sits at x0, which also avoids dividing by zero.
            float x = count == 1 ? x0 : x0 + (x1 - x0) * i / (count - 1);
            c.FillRoundRect(x - w / 2 - 0.012f, y - h / 2 - 0.012f, w + 0.024f, h + 0.024f, 0.015f, Palette.SteelInk);
            c.FillRoundRect(x - w / 2, y - h / 2, w, h, 0.01f, Paint.Vertical(y + h / 2, y - h / 2, Rgba.Hex("#FFF0C8"), lit));
        }
    }

    public static void Portholes(VectorCanvas c, float x0, float x1, float y, int count, float r, Rgba lit)
    {
        for (int i = 0; i < count; i++)
        {
            // Same spacing as the windows; here Max keeps the divisor at 1 for a single porthole,
            // which lands on x0.
            float x = x0 + (x1 - x0) * i / Math.Max(1, count - 1);
            c.FillCircle(x, y, r + 0.014f, Palette.SteelInk);
            // The gradient's centre is shifted up and left, so the pane looks lit from that side.
            c.FillCircle(x, y, r, Paint.Radial(new Vector2(x - r * 0.3f, y + r * 0.3f), r * 1.3f, Rgba.Hex("#FFF0D0"), lit));
        }
    }

    /// <summary>Deck railing: posts and two rails along a deck edge.</summary>
    public static void Railing(VectorCanvas c, float x0, float x1, float y, float h = 0.12f)
    {
        Rgba rail = Palette.A(Palette.SteelInk, 0.85f);
        c.StrokeLine(x0, y + h, x1, y + h, 0.014f, rail);
        c.StrokeLine(x0, y + h * 0.5f, x1, y + h * 0.5f, 0.01f, rail);
        // The small tolerance keeps a last post that rounding has pushed just past x1. Posts step
        // from x0 only, so a 0.5 long rail has them at 0, 0.14, 0.28 and 0.42 and runs on bare to
        // its end.
        for (float x = x0; x <= x1 + 1e-3f; x += 0.14f)
        {
            c.StrokeLine(x, y, x, y + h, 0.012f, rail);
        }
    }

    /// <summary>A lattice mast with a radar bar and a red beacon at the top.</summary>
    public static void RadarMast(VectorCanvas c, float x, float y0, float y1)
    {
        c.StrokeLine(x - 0.07f, y0, x, y1, 0.03f, Palette.SteelInk);
        c.StrokeLine(x + 0.07f, y0, x, y1, 0.03f, Palette.SteelInk);
        for (float y = y0 + 0.1f; y < y1 - 0.05f; y += 0.12f)
        {
            // The legs lean together towards the top, so the brace narrows with height: halfway
            // up, half is 0.035. The loop runs only when the mast is taller than 0.15, so the
            // divisor is never zero here.
            float t = (y - y0) / (y1 - y0), half = 0.07f * (1 - t);
            c.StrokeLine(x - half, y, x + half, y + 0.1f, 0.012f, Palette.SteelInk);
        }

        c.StrokeLine(x - 0.2f, y1 - 0.14f, x + 0.2f, y1 - 0.14f, 0.025f, Palette.SteelInk);
        c.FillRoundRect(x - 0.26f, y1 - 0.2f, 0.52f, 0.07f, 0.03f, Paint.Vertical(y1 - 0.13f, y1 - 0.2f, GreyLight, GreyDark));
        c.StrokeRoundRect(x - 0.26f, y1 - 0.2f, 0.52f, 0.07f, 0.03f, Ink * 0.6f, Palette.SteelInk);
        EnemyKit.RedLight(c, x, y1 + 0.03f, 0.03f);
    }

    /// <summary>A deck turret with a barrel pointing up from the pivot: the boss guns' art (turned by the game).</summary>
    public static void Turret(VectorCanvas c, float baseRadius, float barrelLength, float barrelWidth, int barrels, Rgba light, Rgba mid, Rgba dark)
    {
        float spread = barrelWidth * 1.3f;
        for (int i = 0; i < barrels; i++)
        {
            // Centres the group on x = 0. Two barrels 0.1 wide have a spread of 0.13 and sit at
            // -0.065 and 0.065; the 2f matters, as integer division would push them off centre.
            float x = (i - (barrels - 1) / 2f) * spread;
            c.FillRoundRect(x - barrelWidth / 2, 0, barrelWidth, barrelLength, barrelWidth * 0.25f, Paint.Linear(V(x - barrelWidth / 2, 0), V(x + barrelWidth / 2, 0), light, dark));
            c.StrokeRoundRect(x - barrelWidth / 2, 0, barrelWidth, barrelLength, barrelWidth * 0.25f, Ink * 0.7f, Palette.SteelInk);
            c.FillRect(x - barrelWidth / 2 - 0.01f, barrelLength - barrelWidth * 1.2f, barrelWidth + 0.02f, barrelWidth * 0.9f, dark);
            c.StrokeRect(x - barrelWidth / 2 - 0.01f, barrelLength - barrelWidth * 1.2f, barrelWidth + 0.02f, barrelWidth * 0.9f, Ink * 0.5f, Palette.SteelInk);
        }

        // Drawn after the barrels to hide their square-on start at y = 0.
        c.FillCircle(0, 0, baseRadius, Paint.Radial(V(-baseRadius * 0.35f, baseRadius * 0.35f), baseRadius * 1.4f, light, dark));
        c.StrokeCircle(0, 0, baseRadius, Ink * 0.9f, Palette.SteelInk);
        c.StrokeCircle(0, 0, baseRadius * 0.62f, Ink * 0.5f, Palette.A(Palette.SteelInk, 0.6f));
        c.FillCircle(0, 0, baseRadius * 0.28f, Palette.Hostile);
        _ = mid;
    }

    /// <summary>A box of launch cells facing up, its foot at the origin.</summary>
    public static void LaunchCells(VectorCanvas c, float w, float h, int columns, int rows)
    {
        static void Box(VectorCanvas c, float w, float h) => c.AddRoundRect(-w / 2, 0, w, h, 0.04f);
        c.BeginPath();
        Box(c, w, h);
        c.Fill(Paint.Vertical(h, 0, GreyLight, GreyDark)).Stroke(Palette.SteelInk, Ink);
        float cw = w / columns, ch = h / rows;
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < rows; j++)
            {
                // Centre of the cell, counted from the left edge and the foot. With w = 1.2 and
                // three columns, cw is 0.4 and x runs -0.4, 0, 0.4.
                float x = -w / 2 + cw * (i + 0.5f), y = ch * (j + 0.5f);
                c.FillRoundRect(x - cw * 0.35f, y - ch * 0.35f, cw * 0.7f, ch * 0.7f, 0.02f, Palette.SteelInk);
                // Sized by the shorter cell side, so the dot stays round and inside oblong cells.
                c.FillCircle(x, y + ch * 0.05f, MathF.Min(cw, ch) * 0.18f, Palette.Hostile);
            }
        }
    }
}
