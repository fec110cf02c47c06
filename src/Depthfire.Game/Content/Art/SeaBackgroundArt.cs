using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The sea's parallax layers, back to front: the sea gradient (stretched), far haze with distant ridges, rock
/// silhouettes with kelp forests, the sea floor with sand, rocks and a wreck, and a near layer of kelp. Each layer
/// is a 30-unit strip whose pivot is its bottom-left corner and whose left and right edges meet when tiled.
/// Darker and bluer with distance; soft layers are baked at lower resolution.
/// </summary>
public static class SeaBackgroundArt
{
    public const float Width = 30f;
    public const string SeaGradient = "BG/SeaGradient";
    public const string SeaGradientDeep = "BG/SeaGradientDeep";
    public const string SeaGradientMid = "BG/SeaGradientMid";
    public const string SeaGradientHazed = "BG/SeaGradientHazed";
    public const string FarHaze = "BG/FarHaze";
    public const string Rocks = "BG/Rocks";
    public const string Floor = "BG/Floor";
    public const string NearKelp = "BG/NearKelp";

    /// <summary>World height of the water from the surface to the floor, which the gradient spans.</summary>
    public const float SeaDepth = 9.5f;

    /// <summary>
    /// The gradient is drawn in two pieces, from the surface down to <see cref="GradientDepth"/> and from
    /// <see cref="DeepGradientDepth"/> to the floor: in between, the far haze's ridges hide it everywhere.
    /// Its colours still run over the whole depth. Where the far haze is left out (lower effect qualities) the
    /// middle piece fills the band, so every quality shows the same water.
    /// </summary>
    public const float GradientDepth = 5.3f;

    /// <inheritdoc cref="GradientDepth"/>
    public const float DeepGradientDepth = 7.3f;

    /// <summary>Where the far haze's strip starts (its bottom edge), in the world: the surface is at y = 2.</summary>
    public const float FarHazeY = -5.4f;

    // How deep below the surface that is.
    private const float FarHazeDepth = 2f - FarHazeY;

    // The haze band of the far layer, in its strip's units (one of depth): clear at the top, densest below.
    private const float HazeTop = 5.0f, HazeBottom = 1.6f, HazeDensity = 0.25f;
    private static readonly Rgba HazeColor = Rgba.Hex("#12578A");

    /// <summary>
    /// How much of what lies behind the far haze's band it hides at a depth below the surface (0 outside it).
    /// The band is drawn into the water's gradient and over the ridges only, so the strip is see-through above
    /// its ridges and is drawn no higher; what shines in front of the water there (the light shafts) is dimmed
    /// by this much in its own picture instead, as the band over it did.
    /// </summary>
    public static float HazeCover(float depth)
    {
        float y = FarHazeDepth - depth;
        return y >= HazeTop ? 0f : HazeDensity * Math.Clamp((HazeTop - y) / (HazeTop - HazeBottom), 0f, 1f);
    }

    // Baked at the column's old scale: 8.5 sprite units for the whole depth.
    private const float BakedPerDepth = 8.5f / SeaDepth;

    internal static void Register(SpriteBook book)
    {
        Add(book, SeaGradient, 0.25f, GradientDepth * BakedPerDepth, 0, 0, c => DrawSeaGradient(c, 0f, GradientDepth), 32, SpriteEdge.Extend);
        Add(book, SeaGradientHazed, 0.25f, GradientDepth * BakedPerDepth, 0, 0, c => DrawSeaGradient(c, 0f, GradientDepth, hazed: true), 32, SpriteEdge.Extend);
        Add(book, SeaGradientMid, 0.25f, (DeepGradientDepth - GradientDepth) * BakedPerDepth, 0, 0, c => DrawSeaGradient(c, GradientDepth, DeepGradientDepth), 32, SpriteEdge.Extend);
        Add(book, SeaGradientDeep, 0.25f, (SeaDepth - DeepGradientDepth) * BakedPerDepth, 0, 0, c => DrawSeaGradient(c, DeepGradientDepth, SeaDepth), 32, SpriteEdge.Extend);
        Add(book, FarHaze, Width, 6f, 0, 0, DrawFarHaze, 32, SpriteEdge.TileX);
        Add(book, Rocks, Width, 5f, 0, 0, DrawRocks, 48, SpriteEdge.TileX);
        Add(book, Floor, Width, 2.6f, 0, 0, DrawFloor, 64, SpriteEdge.TileX);
        Add(book, NearKelp, Width, 4.5f, 0, 0, DrawNearKelp, 64, SpriteEdge.TileX);
    }

    /// <summary>The part of the water's gradient from depth <paramref name="from"/> to <paramref name="to"/> below the surface.</summary>
    /// <param name="hazed">With the far haze's band over it (drawn where the far haze is).</param>
    private static void DrawSeaGradient(VectorCanvas c, float from, float to, bool hazed = false)
    {
        float height = (to - from) * BakedPerDepth;
        float surface = height + (from * BakedPerDepth);
        c.FillRect(-1, -1, 3, height + 2, Paint.Linear(V(0, surface), V(0, surface - (SeaDepth * BakedPerDepth)),
            new GradientStop(0, Palette.SeaTop), new GradientStop(0.45f, Palette.SeaMid), new GradientStop(1, Palette.SeaFloor)));
        if (hazed)
        {
            // The band's depths in this column's units, measured up from its bottom (depth `to`).
            float top = (to - (FarHazeDepth - HazeTop)) * BakedPerDepth, bottom = (to - (FarHazeDepth - HazeBottom)) * BakedPerDepth;
            c.FillRect(-1, bottom, 3, top - bottom, Haze(top, bottom));
        }
    }

    private static Paint Haze(float top, float bottom) =>
        Paint.Vertical(top, bottom, Palette.A(Palette.SeaTop, 0), Palette.A(HazeColor, HazeDensity));

    private static void DrawFarHaze(VectorCanvas c)
    {
        // Two ranges of distant ridges, barely darker than the water, fading into haze at their tops.
        Func<float, float> back = Strip.Waves(Width, 1, (1, 0.6f), (3, 0.5f), (7, 0.25f), (13, 0.1f));
        Func<float, float> front = Strip.Waves(Width, 2, (2, 0.5f), (5, 0.4f), (11, 0.18f), (23, 0.06f));
        Func<float, float> backTop = x => 3.6f + back(x), frontTop = x => 2.3f + front(x);
        Strip.FillUnder(c, Width, -0.2f, backTop, Paint.Vertical(4.6f, 0, Rgba.Hex("#0B3A62"), Rgba.Hex("#082A4A")), 0.2f);
        Strip.FillUnder(c, Width, -0.2f, frontTop, Paint.Vertical(3.2f, 0, Rgba.Hex("#0A3358"), Rgba.Hex("#06223C")), 0.2f);

        // Haze band over both, strongest at the ridge line; over the water it is part of the gradient.
        using (c.Push())
        {
            c.BeginPath();
            Strip.AddUnder(c, Width, -0.2f, backTop, 0.2f);
            Strip.AddUnder(c, Width, -0.2f, frontTop, 0.2f);
            c.Clip();
            c.FillRect(-1, HazeBottom, Width + 2, HazeTop - HazeBottom, Haze(HazeTop, HazeBottom));
        }
    }

    private static void DrawRocks(VectorCanvas c)
    {
        Func<float, float> ridge = Strip.Waves(Width, 3, (2, 0.7f), (4, 0.5f), (9, 0.3f), (17, 0.12f));
        // Pillars rising from the ridge line, and kelp forests between them.
        var rng = new ArtRandom(4);
        for (int i = 0; i < 7; i++)
        {
            float x = i * Width / 7 + rng.Range(0, 2.5f), h = rng.Range(2.4f, 3.8f), w = rng.Range(0.8f, 1.5f);
            uint seed = (uint)(40 + i);
            Strip.Wrapped(c, Width, x, w, k => Pillar(k, w, h, seed));
        }

        Strip.FillUnder(c, Width, -0.2f, x => 1.5f + ridge(x), Paint.Vertical(2.6f, 0, Rgba.Hex("#0A2E4C"), Rgba.Hex("#051A2E")), 0.1f);
        for (int i = 0; i < 16; i++)
        {
            float x = rng.Range(0, Width), h = rng.Range(1.2f, 2.6f);
            uint seed = (uint)(60 + i);
            float baseY = 1.2f + ridge(x);
            Strip.Wrapped(c, Width, x, 0.6f, k =>
            {
                k.Translate(0, baseY);
                Strip.Kelp(k, h, 0.35f, seed, Rgba.Hex("#0B3448"), Rgba.Hex("#0C384C"));
            });
        }
    }

    private static void Pillar(VectorCanvas c, float w, float h, uint seed)
    {
        var rng = new ArtRandom(seed);
        c.BeginPath().MoveTo(-w / 2, 0);
        int n = 8;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            c.LineTo(-w / 2 + w * 0.2f * t + rng.Range(-0.08f, 0.08f), 1.2f + (h - 1.2f) * t);
        }

        c.QuadTo(0, h + 0.25f, w * 0.3f, h * 0.95f);
        for (int i = n; i >= 0; i--)
        {
            float t = i / (float)n;
            c.LineTo(w / 2 - w * 0.15f * t + rng.Range(-0.08f, 0.08f), 1.2f + (h - 1.2f) * t);
        }

        c.LineTo(w / 2, 0).ClosePath().Fill(Paint.Vertical(h, 0, Rgba.Hex("#0B3050"), Rgba.Hex("#061C30")));
        // A faint rim where light from above grazes the spire.
        c.Stroke(Palette.A(Rgba.Hex("#2A6A8A"), 0.12f), 0.04f);
    }

    private static void DrawFloor(VectorCanvas c)
    {
        Func<float, float> dune = Strip.Waves(Width, 5, (3, 0.18f), (7, 0.1f), (19, 0.04f));
        var rng = new ArtRandom(6);

        // The wreck lies half sunk in the sand behind the near dunes.
        Strip.Wrapped(c, Width, 19.5f, 2.6f, Wreck);

        for (int i = 0; i < 16; i++)
        {
            float x = rng.Range(0, Width), w = rng.Range(0.5f, 1.6f), h = rng.Range(0.3f, 0.8f);
            float y = 1.0f + dune(x);
            uint seed = (uint)(80 + i);
            Strip.Wrapped(c, Width, x, w, k =>
            {
                k.Translate(0, y);
                Strip.Rock(k, w, h, seed, Paint.Vertical(h, 0, Rgba.Hex("#2C4A62"), Rgba.Hex("#122638")), Palette.A(Rgba.Hex("#081624"), 0.8f));
                ArtKit.Sheen(k, -w * 0.15f, h * 0.75f, w * 0.25f, h * 0.12f, 0.18f);
            });
        }

        // Sand: lit on its crest, ripples, darker below.
        Strip.FillUnder(c, Width, -0.2f, x => 1.05f + dune(x), Paint.Vertical(1.3f, 0, Rgba.Hex("#3C5A6E"), Rgba.Hex("#13283A")), 0.08f);
        c.BeginPath();
        for (float x = 0; x <= Width + 1e-3f; x += 0.08f)
        {
            c.LineTo(x, 1.05f + dune(x));
        }

        c.Stroke(Palette.A(Rgba.Hex("#7FA8BE"), 0.45f), 0.035f, roundCaps: false);
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(0.2f, 0.85f) + dune(x) * 0.5f, len = rng.Range(0.3f, 0.8f);
            Strip.Wrapped(c, Width, x, len, k => k.BeginPath().MoveTo(-len / 2, y).QuadTo(0, y + 0.05f, len / 2, y)
                .Stroke(Palette.A(Rgba.Hex("#5C7C90"), 0.35f), 0.025f));
        }

        // Shells and small weeds on the crest.
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Range(0, Width), y = 1.0f + dune(x), h = rng.Range(0.3f, 0.7f);
            uint seed = (uint)(120 + i);
            Strip.Wrapped(c, Width, x, 0.3f, k =>
            {
                k.Translate(0, y);
                Strip.Kelp(k, h, 0.12f, seed, Rgba.Hex("#1E5A50"), Rgba.Hex("#2A6E5E"));
            });
        }
    }

    private static void Wreck(VectorCanvas c)
    {
        Rgba hull = Rgba.Hex("#1E3446"), hullDark = Rgba.Hex("#0E1C28"), rust = Rgba.Hex("#4A3A34");
        using (c.Push())
        {
            c.Translate(0, 0.7f);
            c.Rotate(-8);
            // Broken mast leaning aft.
            c.StrokeLine(-0.4f, 0.6f, 0.3f, 2.0f, 0.12f, hullDark);
            c.StrokeLine(0.05f, 1.5f, 0.7f, 1.35f, 0.06f, hullDark);
            // Hull: bow intact, stern snapped off.
            c.BeginPath().MoveTo(-2.5f, 1.0f).LineTo(1.3f, 0.8f).LineTo(1.6f, 1.1f).LineTo(1.85f, 0.55f).LineTo(2.2f, 0.7f).LineTo(2.0f, -0.4f)
                .LineTo(-1.9f, -0.4f).CubicTo(-2.3f, -0.2f, -2.45f, 0.4f, -2.5f, 1.0f).ClosePath()
                .Fill(Paint.Vertical(1.0f, -0.4f, hull, hullDark)).Stroke(Palette.A(Rgba.Hex("#3A607A"), 0.5f), 0.04f);
            c.FillRect(-1.4f, 0.95f, 1.3f, 0.35f, hullDark);
            for (int i = 0; i < 6; i++)
            {
                c.FillCircle(-1.9f + i * 0.55f, 0.45f, 0.08f, Rgba.Hex("#08121A"));
            }

            c.FillRect(-2.0f, 0.0f, 3.6f, 0.12f, Palette.A(rust, 0.6f));
            // Weed hanging off the rail.
            for (int i = 0; i < 5; i++)
            {
                float x = -1.8f + i * 0.7f;
                c.StrokeLine(x, 0.95f - i * 0.03f, x + 0.05f, 0.55f - i * 0.03f, 0.05f, Palette.A(Rgba.Hex("#1E5A50"), 0.8f));
            }
        }
    }

    private static void DrawNearKelp(VectorCanvas c)
    {
        // Few tall dark strands with a faint rim of light, so they frame the field without hiding it.
        var rng = new ArtRandom(7);
        for (int i = 0; i < 6; i++)
        {
            float x = i * Width / 6 + rng.Range(-1.2f, 1.2f), h = rng.Range(1.8f, 4.0f);
            uint seed = (uint)(200 + i);
            int clump = 1 + (int)rng.Range(0, 3);
            Strip.Wrapped(c, Width, x, 1.2f, k =>
            {
                for (int j = 0; j < clump; j++)
                {
                    using (k.Push())
                    {
                        k.Translate(j * 0.3f - 0.3f, -0.1f);
                        Strip.Kelp(k, h * (1 - j * 0.2f), 0.5f, seed + (uint)j * 7, Rgba.Hex("#06241E"), Rgba.Hex("#0A3028"),
                            Palette.A(Rgba.Hex("#3FA08A"), 0.35f));
                    }
                }
            });
        }

        for (int i = 0; i < 9; i++)
        {
            float x = rng.Range(0, Width), w = rng.Range(0.8f, 1.8f), h = rng.Range(0.3f, 0.6f);
            uint seed = (uint)(240 + i);
            Strip.Wrapped(c, Width, x, w, k => Strip.Rock(k, w, h, seed, Paint.Vertical(h, 0, Rgba.Hex("#0C1E2C"), Rgba.Hex("#040C14"))));
        }
    }
}
