/*
 * Registers five small effects, each centred on its pivot. The two splashes share DrawSplash and
 * differ only in their colours, the flash has its own painter, and the glow and the dot are single
 * white fills. Splash and flash are built by loops that place shapes around the origin.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>Small effects: the bullet splashes (blue for the player's shots, yellow for the enemies'), the
/// hit flash, and two generic particles — a soft glow and a small dot — drawn white so particles can tint them.</summary>
public static class HitEffectsArt
{
    public const string SplashBlue = "Effects/BulletSplashB";
    public const string SplashYellow = "Effects/BulletSplashY";
    public const string HitFlash = "Effects/HitFlash";
    public const string Glow = "Effects/Glow";
    public const string Dot = "Effects/Dot";

    internal static void Register(SpriteBook book)
    {
        Add(book, SplashBlue, 0.8f, 0.8f, 0.5f, 0.5f, c => DrawSplash(c, Palette.ShotCyan, Palette.WaterBlue));
        Add(book, SplashYellow, 0.8f, 0.8f, 0.5f, 0.5f, c => DrawSplash(c, Palette.FireHot, Palette.Fire));
        Add(book, HitFlash, 0.9f, 0.9f, 0.5f, 0.5f, DrawHitFlash);
        Add(book, Glow, 1.0f, 1.0f, 0.5f, 0.5f, c => c.FillGlow(0, 0, 0.49f, Rgba.White), 64);
        // White stays solid out to 0.6 * 0.07 = 0.042 and then fades; the circle cuts the fade off
        // at 0.06, inside the sprite's half width of 0.08.
        Add(book, Dot, 0.16f, 0.16f, 0.5f, 0.5f, c => c.FillCircle(0, 0, 0.06f, Paint.Radial(Vector2.Zero, 0.07f,
            new GradientStop(0, Rgba.White), new GradientStop(0.6f, Rgba.White), new GradientStop(1, Palette.A(Rgba.White, 0)))));
    }

    private static void DrawSplash(VectorCanvas c, Rgba bright, Rgba tint)
    {
        c.FillGlow(0, 0, 0.3f, Palette.A(tint, 0.55f));
        // Each call starts a generator from the same seed, so both colours get the same splash. An
        // extra Range call would shift the shapes drawn after it.
        var rng = new ArtRandom(17);
        // Streaks flung out unevenly, each ending in a droplet, and a few loose drops between them.
        for (int i = 0; i < 11; i++)
        {
            // One step is about 0.57 radians and the jitter at most 0.25 either way, so
            // neighbouring streaks stay at least 0.07 apart in angle. The farthest droplet ends at
            // 0.36 + 0.03 * 1.3 = 0.399, just within the half width of 0.4.
            float a = i * MathF.Tau / 11 + rng.Range(-0.25f, 0.25f), d = rng.Range(0.16f, 0.36f), w = rng.Range(0.014f, 0.03f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var tip = dir * d;
            var side = new Vector2(-dir.Y, dir.X) * w;
            var root = dir * 0.05f;
            c.FillPolygon(Paint.Linear(root, tip, Palette.A(Rgba.White, 0.95f), Palette.A(bright, 0.5f)), root + side, tip, root - side);
            c.FillCircle(tip.X, tip.Y, w * 1.3f, Palette.A(bright, 0.95f));
        }

        for (int i = 0; i < 8; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = rng.Range(0.18f, 0.37f);
            c.FillCircle(MathF.Cos(a) * d, MathF.Sin(a) * d, rng.Range(0.008f, 0.018f), Palette.A(bright, 0.8f));
        }

        c.FillCircle(0, 0, 0.08f, Paint.Radial(Vector2.Zero, 0.08f, Rgba.White, Palette.A(bright, 0.2f)));
    }

    private static void DrawHitFlash(VectorCanvas c)
    {
        c.FillGlow(0, 0, 0.44f, Palette.A(Rgba.Hex("#FFF6D8"), 0.8f));
        using (c.Push())
        {
            for (int i = 0; i < 4; i++)
            {
                // Each pass draws a two-ended sliver and turns the canvas by 45 degrees, so four
                // passes give eight rays: long ones level and upright, short ones on the
                // diagonals.
                float len = i % 2 == 0 ? 0.42f : 0.3f;
                c.FillPolygon(Paint.Linear(V(0, 0), V(len, 0), Rgba.White, Palette.A(Rgba.White, 0)),
                    V(0, 0.05f), V(len, 0), V(0, -0.05f), V(-len, 0));
                c.Rotate(45);
            }
        }

        c.FillCircle(0, 0, 0.09f, Rgba.White);
    }
}
