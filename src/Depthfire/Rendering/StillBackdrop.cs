using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The backdrop of a view over the scene (everything drawn before a <see cref="DrawKind.Backdrop"/> mark), kept in
/// a texture while it stays the same: a paused fight behind the pause menu is drawn once, then copied each frame.
/// Each frame's backdrop commands are compared with the last frame's; two equal frames in a row bake the texture.
/// A few changed commands (a part that spins on while paused) are drawn again into the texture only where they
/// were and are; many (a fight still moving under a panel) go back to drawing the backdrop directly.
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

        /// <summary>
        /// A few commands moved (a spinning part, a bobbing ship): draw the backdrop again into the texture where
        /// <see cref="Changes"/> were and are now (see <see cref="Old"/>), then copy it.
        /// </summary>
        Patch,
    }

    /// <summary>The most commands that may change for a patch; more, and the backdrop is drawn directly.</summary>
    public const int MostChanges = 64;

    // Where the last check found commands changed: world list first, then the canvas's (index + world count).
    private readonly int[] changes = new int[MostChanges];
    private int changeCount;

    /// <summary>True once the texture holds the recorded backdrop.</summary>
    public bool Baked { get; private set; }

    public RenderTexture2D Texture => texture;

    /// <summary>What to do with this frame's backdrop (its canvas part ends before <paramref name="cut"/>), drawn <paramref name="w"/> × <paramref name="h"/> window pixels.</summary>
    /// <param name="worldNear">How far (world units) a world command may drift and still count as drawn where it is.</param>
    /// <param name="canvasNear">The same for canvas commands, in canvas pixels.</param>
    public Use Check(RenderFrame frame, int cut, int w, int h, float worldNear, float canvasNear)
    {
        ReadOnlySpan<DrawCommand> ws = frame.World.Items;
        ReadOnlySpan<DrawCommand> cs = frame.Canvas.Items[..cut];
        if (recorded && w == width && h == height && frame.CameraCenter == center && frame.CameraViewHeight == viewHeight
            && frame.ClearColor == clear && ws.Length == worldCount && cs.Length == canvasCount)
        {
            changeCount = 0;
            if (Diff(ws, world.AsSpan(0, worldCount), 0, worldNear) && Diff(cs, canvas.AsSpan(0, canvasCount), worldCount, canvasNear))
            {
                return changeCount == 0 ? (Baked ? Use.Copy : Use.Bake) : Baked ? Use.Patch : Use.Bake;
            }
        }

        (width, height) = (w, h);
        Accept(frame, cut);
        Baked = false;
        return Use.Draw;
    }

    /// <summary>The indexes of the commands a patch redraws (world commands first, then the canvas's after them).</summary>
    public ReadOnlySpan<int> Changes => changes.AsSpan(0, changeCount);

    /// <summary>Command <paramref name="index"/> (as in <see cref="Changes"/>) as it was drawn into the texture.</summary>
    public ref readonly DrawCommand Old(int index) => ref index < worldCount ? ref world[index] : ref canvas[index - worldCount];

    /// <summary>After a patch: the changed commands are now drawn as they are (the drifting ones stay as drawn).</summary>
    public void AcceptChanges(RenderFrame frame)
    {
        ReadOnlySpan<DrawCommand> ws = frame.World.Items;
        ReadOnlySpan<DrawCommand> cs = frame.Canvas.Items;
        foreach (int i in Changes)
        {
            if (i < worldCount)
            {
                world[i] = ws[i];
            }
            else
            {
                canvas[i - worldCount] = cs[i - worldCount];
            }
        }
    }

    /// <summary>Keeps this frame's backdrop as the one the texture holds (after a bake) or will be compared with.</summary>
    public void Accept(RenderFrame frame, int cut)
    {
        ReadOnlySpan<DrawCommand> ws = frame.World.Items;
        ReadOnlySpan<DrawCommand> cs = frame.Canvas.Items[..cut];
        Record(ws, ref world, out worldCount);
        Record(cs, ref canvas, out canvasCount);
        (center, viewHeight, clear) = (frame.CameraCenter, frame.CameraViewHeight, frame.ClearColor);
        recorded = true;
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

    /// <summary>
    /// Notes the changed commands (numbered from <paramref name="first"/>); false when there are too many to patch.
    /// A command that has only drifted by less than <paramref name="near"/> (a slow bob) is not a change yet: the
    /// texture keeps it where it was drawn until the drift adds up to half a window pixel.
    /// </summary>
    private bool Diff(ReadOnlySpan<DrawCommand> now, ReadOnlySpan<DrawCommand> was, int first, float near)
    {
        for (int i = 0; i < now.Length; i++)
        {
            if (!Same(in now[i], in was[i]) && !Drifted(in now[i], in was[i], near))
            {
                if (now[i].Kind != was[i].Kind || changeCount == MostChanges)
                {
                    return false;
                }

                changes[changeCount++] = first + i;
            }
        }

        return true;
    }

    private static bool Drifted(in DrawCommand a, in DrawCommand b, float near)
    {
        DrawCommand moved = a;
        moved.Position = b.Position;
        moved.End = b.End;
        return Same(in moved, in b) && Vector2.DistanceSquared(a.Position, b.Position) < near * near
            && Vector2.DistanceSquared(a.End, b.End) < near * near;
    }

    internal static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Blend == b.Blend && a.Align == b.Align && a.Font == b.Font && a.Sprite == b.Sprite
        && a.Position == b.Position && a.End == b.End && a.Size == b.Size && a.Scale == b.Scale && a.Rotation == b.Rotation
        && a.Thickness == b.Thickness && a.Radius == b.Radius && a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
