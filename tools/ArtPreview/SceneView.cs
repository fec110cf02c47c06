using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

namespace Depthfire.ArtPreview;

/// <summary>A mock battle frame at 1280 × 720: backdrop, layers, craft and effects where the game would put them.</summary>
internal static class SceneView
{
    public static RgbaImage Render(Baked baked)
    {
        var c = new Compositor(1280, 720, Rgba.Hex("#0E4D7A"));
        c.FillGradient(0, 720, Rgba.Hex("#0E4D7A"), Rgba.Hex("#041426"));
        foreach (SpriteAssembly a in GameArt.Assemblies())
        {
            CraftSheet.DrawAssembly(baked, c, a, new Vector2(640, 360), Baked.ScreenPpu, 1, false);
        }

        return c.ToImage();
    }
}
