using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Desktop.Rendering;

// A still backdrop under a view (see StillBackdrop): drawn once into a texture the size of the canvas in the
// window, then copied, which fills each pixel once instead of once for every layer of the scene behind the view.
public sealed partial class RaylibRenderer
{
    // Copying without blending: the texture's alpha is not the picture's coverage, and the copy hides all under it.
    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    private int backdropCopies;

    /// <summary>On by default; off draws every backdrop as it is (the benchmarks compare both in one run).</summary>
    public bool KeepsStillBackdrops { get; set; } = true;

    /// <summary>The world and the canvas before <paramref name="canvasEnd"/>, as they are.</summary>
    private void DrawScene(RenderFrame frame, WorldView view, int canvasEnd)
    {
        if (view.IsValid)
        {
            DrawList(frame.World.Items, view, true);
        }

        DrawList(frame.Canvas.Items[..canvasEnd], view, false);
    }

    /// <summary>The index of the last backdrop mark in the canvas list, or −1.</summary>
    private static int BackdropCut(ReadOnlySpan<DrawCommand> canvas)
    {
        for (int i = canvas.Length - 1; i >= 0; i--)
        {
            if (canvas[i].Kind == DrawKind.Backdrop)
            {
                return i;
            }
        }

        return -1;
    }

    private StillBackdrop.Use CheckBackdrop(RenderFrame frame, int cut)
    {
        if (cut < 0 || !KeepsStillBackdrops)
        {
            backdrop.Forget();
            return StillBackdrop.Use.Draw;
        }

        return backdrop.Check(frame, cut, (int)box.Width, (int)box.Height);
    }

    private void BakeBackdrop(RenderFrame frame, WorldView view, int cut)
    {
        SetBlend(BlendMode.Alpha);
        Raylib.BeginTextureMode(backdrop.Target());
        Raylib.ClearBackground(ToColor(frame.ClearColor));
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, box.Scale));
        DrawScene(frame, view, cut);
        SetBlend(BlendMode.Alpha);
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
    }

    private void CopyBackdrop()
    {
        Texture2D t = backdrop.Texture.Texture;

        // Render textures come out upside down: a negative source height turns them back.
        var source = new Rectangle(0f, 0f, t.Width, -t.Height);
        var dest = new Rectangle(box.X, box.Y, t.Width, t.Height);
        SetBlend(BlendMode.Alpha);
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Custom);
        Raylib.DrawTexturePro(t, source, dest, Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
        stats.Batches++;
        stats.FillPixels += RenderFrame.CanvasWidth * RenderFrame.CanvasHeight;
        lastTexture = t.Id;
        backdropCopies++;
    }
}
