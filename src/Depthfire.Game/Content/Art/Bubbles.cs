/*
 * Paints a bubble as a gradient disc that is nearly clear in the middle and bright at the rim,
 * then an outline and a glint, all scaled from the radius.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

/// <summary>The one bubble look shared by spray, explosions and the background.</summary>
internal static class Bubbles
{
    public static void Bubble(VectorCanvas c, float x, float y, float r, float alpha = 1)
    {
        using (c.Push())
        {
            // Multiplies rather than assigns, so a fade already set by the caller still counts;
            // the Push scope restores it afterwards.
            c.Opacity *= alpha;
            c.FillCircle(x, y, r, Paint.Radial(new Vector2(x, y), r,
                new GradientStop(0, Palette.A(Palette.WaterBlue, 0.08f)), new GradientStop(0.75f, Palette.A(Palette.WaterBlue, 0.25f)),
                new GradientStop(1, Palette.A(Palette.Foam, 0.9f))));
            c.StrokeCircle(x, y, r, r * 0.12f, Palette.A(Palette.Foam, 0.8f));
            c.FillEllipse(x - r * 0.38f, y + r * 0.4f, r * 0.3f, r * 0.2f, Palette.A(Rgba.White, 0.9f));
        }
    }
}
