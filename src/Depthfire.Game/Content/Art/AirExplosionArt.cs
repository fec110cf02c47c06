/*
 * Registers and paints the three sprites of a mid-air blast. Register gives the book each name,
 * size, centred pivot and painter; the painters share no state. DrawFireball layers Puffs from
 * dark to bright, while DrawSmoke scatters its own grey ellipses. The random seeds are constants,
 * so each bake repeats the same shapes.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>The air explosion's parts: a billowing orange fireball, a spark streak and a puff of smoke.</summary>
public static class AirExplosionArt
{
    public const string Fireball = "Effects/ExpInAir/Fireball";
    public const string Spark = "Effects/ExpInAir/Spark";
    public const string Smoke = "Effects/ExpInAir/Smoke";

    internal static void Register(SpriteBook book)
    {
        // At 80 pixels a unit, 1.6 units bake to 128 pixels a side; the smaller spark keeps the
        // finer WorldPpu.
        Add(book, Fireball, 1.6f, 1.6f, 0.5f, 0.5f, DrawFireball, 80);
        Add(book, Spark, 0.6f, 0.12f, 0.5f, 0.5f, DrawSpark);
        Add(book, Smoke, 1.2f, 1.2f, 0.5f, 0.5f, DrawSmoke, 64);
    }

    /// <summary>Billows: each a ball lit from the explosion's centre, soft at its rim.</summary>
    private static void Puffs(VectorCanvas c, uint seed, int count, float spread, float rMin, float rMax, Rgba inner, Rgba outer)
    {
        var rng = new ArtRandom(seed);
        for (int i = 0; i < count; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = rng.Range(0, spread), r = rng.Range(rMin, rMax);
            var p = new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
            // Shifts the light 0.35 r towards the centre, so the 1.35 r gradient turns fully clear
            // just at the outward rim. The tiny offset keeps Normalize from giving NaN when p is
            // zero.
            Vector2 lit = p - Vector2.Normalize(p + new Vector2(1e-3f, 1e-3f)) * r * 0.35f;
            c.FillCircle(p.X, p.Y, r, Paint.Radial(lit, r * 1.35f,
                new GradientStop(0, inner), new GradientStop(0.7f, outer), new GradientStop(1, outer.WithAlpha(0))));
        }
    }

    private static void DrawFireball(VectorCanvas c)
    {
        Glow(c, 0, 0, 0.8f, Palette.Fire, 0.6f);
        // Dark red rim, orange body, yellow heart, white core: lumpy, lit from the centre.
        Puffs(c, 3, 10, 0.34f, 0.2f, 0.34f, Palette.Fire, Palette.FireDeep);
        Puffs(c, 4, 7, 0.22f, 0.16f, 0.26f, Palette.FireHot, Palette.Fire);
        Puffs(c, 5, 4, 0.1f, 0.1f, 0.16f, Rgba.White, Palette.FireHot);
    }

    private static void DrawSpark(VectorCanvas c)
    {
        using (c.Push())
        {
            c.Blend = BlendMode.Additive;
            SoftEllipse(c, 0, 0, 0.29f, 0.05f, Palette.A(Palette.Fire, 0.8f), 0.2f);
            SoftEllipse(c, 0.05f, 0, 0.2f, 0.022f, Palette.FireHot, 0.5f);
            c.FillEllipse(0.1f, 0, 0.08f, 0.012f, Rgba.White);
        }
    }

    private static void DrawSmoke(VectorCanvas c)
    {
        var rng = new ArtRandom(8);
        for (int i = 0; i < 8; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = rng.Range(0, 0.22f), r = rng.Range(0.2f, 0.32f);
            float x = MathF.Cos(a) * d, y = MathF.Sin(a) * d;
            // With y up, a puff at 0.22 takes 13% of the dark grey and one at −0.22 takes 87%, so
            // the smoke darkens downwards.
            Rgba tone = Rgba.Lerp(Rgba.Hex("#6A6A74"), Rgba.Hex("#33333A"), (0.3f - y) / 0.6f);
            SoftEllipse(c, x, y, r, r, Palette.A(tone, 0.75f), 0.45f);
        }

        SoftEllipse(c, -0.08f, 0.12f, 0.2f, 0.14f, Palette.A(Rgba.Hex("#9A9AA4"), 0.35f), 0.2f);
    }
}
