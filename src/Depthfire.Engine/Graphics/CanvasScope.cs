namespace Depthfire.Engine.Graphics;

/// <summary>Restores the canvas state saved by <see cref="VectorCanvas.Push"/> when disposed.</summary>
public readonly struct CanvasScope(VectorCanvas canvas) : IDisposable
{
    public void Dispose() => canvas.Restore();
}
