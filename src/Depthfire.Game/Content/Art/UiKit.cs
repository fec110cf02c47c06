/*
 * Holds the baking density, the colours and the flame that interface drawings share. Flame paints
 * one outline twice, a large outer body and a smaller bright core, so both keep the same
 * silhouette.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

/// <summary>Interface drawing habits: interface sprites are in canvas pixels (1280 × 720 reference), baked at 2×.</summary>
internal static class UiKit
{
    public const float Ppu = 2f;

    public static readonly Rgba Navy = Rgba.Hex("#0B1A2E");
    public static readonly Rgba NavyLight = Rgba.Hex("#1C3A5C");
    public static readonly Rgba Cyan = Palette.PanelEdge;
    /// <summary>
    /// A colour, unlike ArtKit's Ink, which the drawings use as a stroke width; keep the UiKit
    /// prefix where both are in scope.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex("#050C16");

    /// <summary>A flame: tongues licking up from a round base at the origin, <paramref name="w"/> wide and <paramref name="h"/> tall.</summary>
    public static void Flame(VectorCanvas c, float w, float h, Rgba outer, Rgba inner, Rgba core)
    {
        static void Shape(VectorCanvas c, float w, float h)
        {
            // Handles reach 1.1 × hw, but the curves themselves bulge to only about 0.93 × hw, so
            // the flame stays within w. The two sides differ on purpose of shape: the left tongue
            // peaks at 0.8 × h, the right at 0.72 × h.
            float hw = w / 2;
            c.MoveTo(0, 0);
            c.CubicTo(-hw * 1.1f, 0, -hw * 1.05f, h * 0.35f, -hw * 0.7f, h * 0.55f);
            c.CubicTo(-hw * 0.55f, h * 0.45f, -hw * 0.5f, h * 0.62f, -hw * 0.45f, h * 0.8f);
            c.CubicTo(-hw * 0.25f, h * 0.62f, -hw * 0.1f, h * 0.75f, 0, h);
            c.CubicTo(hw * 0.1f, h * 0.75f, hw * 0.3f, h * 0.6f, hw * 0.5f, h * 0.72f);
            c.CubicTo(hw * 0.5f, h * 0.55f, hw * 0.62f, h * 0.42f, hw * 0.75f, h * 0.5f);
            c.CubicTo(hw * 1.05f, h * 0.3f, hw * 1.1f, 0, 0, 0);
            c.ClosePath();
        }

        c.BeginPath();
        Shape(c, w, h);
        c.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(0, h), new GradientStop(0, inner), new GradientStop(0.45f, outer),
            new GradientStop(1, Palette.FireDeep)));
        using (c.Push())
        {
            // The core's base is lifted 0.04 × h and its height is 0.6 × h, so its tip ends at
            // 0.64 × h.
            c.Translate(0, h * 0.04f);
            c.Scale(0.62f, 0.6f);
            c.BeginPath();
            Shape(c, w, h);
            c.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(0, h), core, inner));
        }
    }
}
