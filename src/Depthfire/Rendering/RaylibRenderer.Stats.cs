using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

// The renderer's own diagnostics (what each frame cost, and the run's totals) and its use of the atlas for shapes.
public sealed partial class RaylibRenderer
{
    /// <summary>What drawing the last frame cost.</summary>
    public RenderStats LastFrame => stats;

    private void LogTotals()
    {
        if (frames > 0)
        {
            Log.Info($"drawing: {frames} frames; mean {total.Commands / frames} commands, {total.Culled / frames} culled, {total.Batches / frames} batches, "
                + $"{total.Screens / frames:0.00} screens of fill; worst frame {peak.Screens:0.00} screens, {peak.Batches} batches; "
                + $"{backdropCopies} frames over a still backdrop ({backdropPatches} of them patched)");
        }
    }

    private void Tally()
    {
        frames++;
        total.Commands += stats.Commands;
        total.Drawn += stats.Drawn;
        total.Culled += stats.Culled;
        total.Batches += stats.Batches;
        total.FillPixels += stats.FillPixels;
        peak.Batches = Math.Max(peak.Batches, stats.Batches);
        peak.FillPixels = Math.Max(peak.FillPixels, stats.FillPixels);
    }

    // Rectangles and lines are drawn from the atlas's white square, so they batch with the sprites.
    private void UseAtlasForShapes()
    {
        if (white < 0 || atlas.Region(white).Page < 0)
        {
            // An empty texture puts raylib back on its own white pixel.
            Raylib.SetShapesTexture(default, default);
            shapesTexture = 1;
            return;
        }

        ref readonly AtlasRegion r = ref atlas.Region(white);
        Texture2D page = atlas.Page(r.Page);
        Raylib.SetShapesTexture(page, new Rectangle(r.Source.X + 2f, r.Source.Y + 2f, r.Source.Width - 4f, r.Source.Height - 4f));
        shapesTexture = page.Id;
    }
}
