/*
 * Draws the separate sprites of an underwater blast, each centred on its pivot. Register pairs
 * each name with its drawing and density; no timing, growth or fading is done here. The flash,
 * ring and foam fade out through transparent colours, while the debris has a hard inked edge. The
 * bubble sprite and the foam share the same bubble helper.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>The water explosion's parts: a white-blue flash, an expanding ring, bubbles, debris and fading foam.
/// Soft parts are baked at 64 px a unit: they are blurry by nature and get scaled up anyway.</summary>
public static class WaterExplosionArt
{
    public const string Flash = "Effects/ExpInWater/Flash";
    public const string Ring = "Effects/ExpInWater/Ring";
    public const string Bubble = "Effects/ExpInWater/Bubble";
    public const string Debris = "Effects/ExpInWater/Debris";
    public const string Foam = "Effects/ExpInWater/Foam";

    internal static void Register(SpriteBook book)
    {
        Add(book, Flash, 2.0f, 2.0f, 0.5f, 0.5f, DrawFlash, 64);
        Add(book, Ring, 2.0f, 2.0f, 0.5f, 0.5f, DrawRing, 96);
        // No density is given here or for the debris, so both use Add's default.
        Add(book, Bubble, 0.4f, 0.4f, 0.5f, 0.5f, c => Bubbles.Bubble(c, 0, 0, 0.18f));
        Add(book, Debris, 0.36f, 0.3f, 0.5f, 0.5f, DrawDebris);
        Add(book, Foam, 1.2f, 0.8f, 0.5f, 0.5f, DrawFoam, 64);
    }

    private static void DrawFlash(VectorCanvas c)
    {
        c.FillCircle(0, 0, 0.98f, Paint.Radial(Vector2.Zero, 0.98f,
            new GradientStop(0, Rgba.White), new GradientStop(0.18f, Palette.Flash), new GradientStop(0.45f, Palette.A(Palette.WaterBlue, 0.55f)),
            new GradientStop(1, Palette.A(Palette.WaterBlue, 0))));
        // A few short rays so it is not a plain blob.
        using (c.Push())
        {
            for (int i = 0; i < 8; i++)
            {
                // The turns add up, since nothing restores the canvas inside the loop: rays point
                // at 45, 97, 142, 194 degrees and so on, ending at 388 (28). The uneven steps and
                // alternating lengths keep the burst irregular.
                c.Rotate(45f + (i % 2) * 7f);
                float len = i % 2 == 0 ? 0.9f : 0.6f;
                c.FillPolygon(Paint.Linear(V(0, 0), V(len, 0), Palette.A(Rgba.White, 0.7f), Palette.A(Palette.WaterBlue, 0)),
                    V(0, 0.06f), V(len, 0), V(0, -0.06f));
            }
        }
    }

    private static void DrawRing(VectorCanvas c)
    {
        // Stops are fractions of the 0.98 radius: the foam band is strongest at 0.84, about 0.82
        // units out. Alpha falls to zero at 0.6 and 1, which softens both edges.
        c.FillRing(0, 0, 0.98f, 0.6f, Paint.Radial(Vector2.Zero, 0.98f,
            new GradientStop(0.6f, Palette.A(Palette.WaterBlue, 0)), new GradientStop(0.84f, Palette.A(Palette.Foam, 0.9f)),
            new GradientStop(0.9f, Palette.A(Palette.Flash, 0.75f)), new GradientStop(1, Palette.A(Palette.WaterBlue, 0))));
    }

    private static void DrawDebris(VectorCanvas c)
    {
        c.FillPolygon(Paint.Linear(V(-0.1f, 0.1f), V(0.1f, -0.1f), Palette.SteelLight, Palette.SteelDark),
            V(-0.15f, 0.03f), V(-0.04f, 0.12f), V(0.06f, 0.08f), V(0.16f, 0.1f), V(0.1f, -0.04f), V(0.14f, -0.12f), V(-0.02f, -0.08f), V(-0.12f, -0.12f));
        // Repeats the eight corners of the fill; change both lists together or the outline leaves
        // the shape.
        c.BeginPath().AddPolygon(V(-0.15f, 0.03f), V(-0.04f, 0.12f), V(0.06f, 0.08f), V(0.16f, 0.1f), V(0.1f, -0.04f), V(0.14f, -0.12f), V(-0.02f, -0.08f), V(-0.12f, -0.12f))
            .Stroke(Palette.SteelInk, Ink * 0.6f);
        c.StrokeLine(-0.1f, 0.04f, 0.08f, 0.06f, 0.015f, Palette.A(Palette.FireHot, 0.85f));
    }

    private static void DrawFoam(VectorCanvas c)
    {
        // The fixed seed gives the same foam on each bake. Every Range call advances the sequence,
        // so adding or reordering calls changes all the puffs and bubbles that follow.
        var rng = new ArtRandom(21);
        for (int i = 0; i < 9; i++)
        {
            float x = rng.Range(-0.35f, 0.35f), y = rng.Range(-0.18f, 0.18f), r = rng.Range(0.14f, 0.26f);
            SoftEllipse(c, x, y, r, r * 0.8f, Palette.A(Palette.Foam, 0.5f), 0.3f);
        }

        for (int i = 0; i < 7; i++)
        {
            float x = rng.Range(-0.45f, 0.45f), y = rng.Range(-0.25f, 0.25f);
            // Bubbles come after the puffs so they lie on top of the foam.
            Bubbles.Bubble(c, x, y, rng.Range(0.025f, 0.05f), 0.8f);
        }
    }
}
