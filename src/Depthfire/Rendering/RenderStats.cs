namespace Depthfire.Desktop.Rendering;

/// <summary>
/// What drawing one frame cost, counted by the renderer: commands sent to the GPU and dropped as wholly
/// outside the canvas, the area filled (canvas pixels, each quad clipped to the canvas; a shape counts its
/// own area) and how many batches the GPU got (a new one at every change of texture or blend mode).
/// </summary>
public struct RenderStats
{
    public int Commands;
    public int Drawn;
    public int Culled;
    public int Batches;
    public double FillPixels;

    /// <summary>The area filled in screens: 1 is every canvas pixel once.</summary>
    public readonly double Screens => FillPixels / (1280.0 * 720.0);

    public override readonly string ToString() =>
        $"{Commands} commands, {Drawn} drawn, {Culled} culled, {Batches} batches, {Screens:0.00} screens of fill";
}
