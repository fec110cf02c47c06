using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The renderer's own pictures, baked into the atlas with the game's: a white square that rectangles and
/// lines are drawn from, and a white disc for circles, so shapes share the sprites' texture (one batch) and
/// a circle is one quad instead of a fan of triangles.
/// </summary>
public static class RendererSprites
{
    /// <summary>What the names of the renderer's own pictures begin with.</summary>
    public const string Prefix = "Renderer/";

    public const string White = Prefix + "White";
    public const string Disc = Prefix + "Disc";

    /// <summary>Radius of the baked disc in pixels: circles up to about twice this stay crisp.</summary>
    public const float DiscRadius = 64f;

    public static (int White, int Disc) Register(SpriteBook book)
    {
        int white = book.Register(new SpriteDef(White, 1f, 1f, new Vector2(0.5f, 0.5f), 8f, c => c.FillRect(-1f, -1f, 2f, 2f, Rgba.White))
        {
            Edge = SpriteEdge.Extend,
        });
        int disc = book.Register(Disc, 2f, 2f, new Vector2(0.5f, 0.5f), DiscRadius, c => c.FillCircle(0f, 0f, 1f, Rgba.White));
        return (white, disc);
    }
}
