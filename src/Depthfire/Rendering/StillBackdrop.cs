using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The backdrop of a view over the scene (everything drawn before a <see cref="DrawKind.Backdrop"/> mark), kept in
/// a texture while it stays the same: a paused fight behind the pause menu is drawn once, then copied each frame.
/// Each frame's backdrop commands are compared with the last frame's; two equal frames in a row bake the texture,
/// and any difference (a fight still moving under a panel) goes back to drawing it directly.
/// </summary>
internal sealed class StillBackdrop : IDisposable
{
    private DrawCommand[] world = new DrawCommand[256];
    private DrawCommand[] canvas = new DrawCommand[256];
    private int worldCount;
    private int canvasCount;
    private Vector2 center;
    private float viewHeight;
    private Rgba clear;
    private int width;
    private int height;
    private bool recorded;
    private RenderTexture2D texture;

    public enum Use
    {
        /// <summary>Draw the backdrop directly: it is new or has just changed.</summary>
        Draw,

        /// <summary>The same as last frame: draw it into <see cref="Texture"/> now, then copy it.</summary>
        Bake,

        /// <summary>The texture holds it: copy it.</summary>
        Copy,
    }

    /// <summary>True once the texture holds the recorded backdrop.</summary>
    public bool Baked { get; private set; }

    public RenderTexture2D Texture => texture;

    /// <summary>What to do with this frame's backdrop (its canvas part ends before <paramref name="cut"/>), drawn <paramref name="w"/> × <paramref name="h"/> window pixels.</summary>
    public Use Check(RenderFrame frame, int cut, int w, int h)
    {
        ReadOnlySpan<DrawCommand> ws = frame.World.Items;
        ReadOnlySpan<DrawCommand> cs = frame.Canvas.Items[..cut];
        if (recorded && w == width && h == height && frame.CameraCenter == center && frame.CameraViewHeight == viewHeight
            && frame.ClearColor == clear && Same(ws, world.AsSpan(0, worldCount)) && Same(cs, canvas.AsSpan(0, canvasCount)))
        {
            return Baked ? Use.Copy : Use.Bake;
        }

        Record(ws, ref world, out worldCount);
        Record(cs, ref canvas, out canvasCount);
        (center, viewHeight, clear, width, height) = (frame.CameraCenter, frame.CameraViewHeight, frame.ClearColor, w, h);
        recorded = true;
        Baked = false;
        return Use.Draw;
    }

    /// <summary>A frame without a backdrop: the next one starts afresh.</summary>
    public void Forget()
    {
        recorded = false;
        Baked = false;
    }

    /// <summary>The texture to draw the backdrop into, sized to the canvas in the window.</summary>
    public RenderTexture2D Target()
    {
        if (texture.Id == 0 || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadRenderTexture(texture);
            }

            texture = Raylib.LoadRenderTexture(width, height);
        }

        Baked = true;
        return texture;
    }

    public void Dispose()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
            texture = default;
        }
    }

    private static void Record(ReadOnlySpan<DrawCommand> from, ref DrawCommand[] into, out int count)
    {
        if (into.Length < from.Length)
        {
            Array.Resize(ref into, Math.Max(from.Length, into.Length * 2));
        }

        from.CopyTo(into);
        count = from.Length;
    }

    private static bool Same(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<DrawCommand> b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }

        for (int i = 0; i < a.Length; i++)
        {
            if (!Same(in a[i], in b[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Blend == b.Blend && a.Align == b.Align && a.Font == b.Font && a.Sprite == b.Sprite
        && a.Position == b.Position && a.End == b.End && a.Size == b.Size && a.Scale == b.Scale && a.Rotation == b.Rotation
        && a.Thickness == b.Thickness && a.Radius == b.Radius && a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
