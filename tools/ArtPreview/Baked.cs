using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

namespace Depthfire.ArtPreview;

/// <summary>The game's sprites, registered and baked once, looked up by name.</summary>
internal sealed class Baked
{
    /// <summary>Pixels a world unit covers on a 1280 × 720 screen.</summary>
    public const float ScreenPpu = 64f;

    public Baked()
    {
        GameArt.RegisterAll(Book);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Images = SpriteRasterizer.RasterizeAll(Book);
        BakeTime = clock.Elapsed;
    }

    public SpriteBook Book { get; } = new();

    public RgbaImage[] Images { get; }

    public TimeSpan BakeTime { get; }

    public SpriteDef Def(string name) => Book[Book.Get(name)];

    public RgbaImage Image(string name) => Images[Book.Get(name)];

    /// <summary>Scale from baked pixels to screen pixels: world art at 64 px a unit, interface art at 1 px a unit.</summary>
    public static float ScreenScale(SpriteDef def) => def.PixelsPerUnit >= 16 ? ScreenPpu / def.PixelsPerUnit : 1 / def.PixelsPerUnit;

    /// <summary>Draws the art area of a strip sprite with its bottom-left corner at <paramref name="at"/>, stretched to
    /// <paramref name="size"/> screen pixels (tiles and stretched gradients are drawn this way).</summary>
    public void DrawArea(Compositor target, string name, Vector2 at, Vector2 size, float alpha = 1, bool additive = false)
    {
        SpriteDef def = Def(name);
        RgbaImage img = Image(name);
        (int w, int h) = SpriteRasterizer.ArtSize(def);
        int m = SpriteRasterizer.Margin;
        var scale = new Vector2(size.X / w, size.Y / h);
        target.Draw(img, new Vector2(m, m + h), at, scale, new Vector4(m, m, m + w, m + h), 0, alpha, additive);
    }

    /// <summary>Draws sprite <paramref name="name"/> with its pivot at <paramref name="at"/> (screen pixels).</summary>
    public void Draw(Compositor target, string name, Vector2 at, float zoom = 1, float degrees = 0, float alpha = 1,
        bool additive = false, bool mirror = false)
    {
        SpriteDef def = Def(name);
        float s = ScreenScale(def) * zoom;
        target.Draw(Image(name), SpriteRasterizer.PivotPixel(def), at, new Vector2(mirror ? -s : s, s), degrees, alpha, additive);
    }
}
