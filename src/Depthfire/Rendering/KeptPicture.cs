using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// One still picture of the canvas (the commands between a <see cref="DrawKind.PictureBegin"/> mark and its end, a
/// card on a panel), kept in a texture of whole window pixels while it stays the same: the commands of each frame
/// are compared with the last frame's, and two equal frames in a row bake it. A change (a hover, the selection, a
/// new text, another size or window) draws it directly again until it is still once more.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    private DrawCommand[] commands = new DrawCommand[64];
    private int count;
    private (float X, float Y, float Scale) window;
    private bool recorded;
    private RenderTexture2D texture;

    /// <summary>Where the picture begins in this frame's canvas list (the mark's index).</summary>
    public int Begin { get; set; }

    /// <summary>Where it ends (the end mark's index, or the list's end).</summary>
    public int End { get; set; }

    /// <summary>True while the texture holds the picture as this frame draws it.</summary>
    public bool Baked { get; private set; }

    /// <summary>Where the texture goes, in window pixels.</summary>
    public PixelRect Area { get; private set; }

    /// <summary>The part of <see cref="Area"/> anything was drawn in (window pixels): the rest of the texture is left uncopied.</summary>
    public PixelRect Drawn { get; private set; }

    /// <summary>The part of <see cref="Area"/> the picture covers wholly (window pixels), or empty.</summary>
    public PixelRect Opaque { get; private set; }

    public Texture2D Texture => texture.Texture;

    /// <summary>True when the picture is the same as last frame's, drawn in the same letterbox.</summary>
    public bool Check(ReadOnlySpan<DrawCommand> now, float boxX, float boxY, float scale)
    {
        bool same = recorded && now.Length == count && window == (boxX, boxY, scale) && Same(now, commands.AsSpan(0, count));
        if (!same)
        {
            if (commands.Length < now.Length)
            {
                Array.Resize(ref commands, Math.Max(now.Length, commands.Length * 2));
            }

            now.CopyTo(commands);
            count = now.Length;
            window = (boxX, boxY, scale);
            recorded = true;
            Baked = false;
        }

        return same;
    }

    /// <summary>The texture to draw the picture into, <paramref name="area"/>'s size (made or remade as needed).</summary>
    public RenderTexture2D Target(PixelRect area)
    {
        if (texture.Id == 0 || texture.Texture.Width != area.Width || texture.Texture.Height != area.Height)
        {
            Free();
            texture = Raylib.LoadRenderTexture(area.Width, area.Height);
        }

        Area = area;
        return texture;
    }

    /// <summary>After drawing into the texture: reads where it is opaque, so nothing under that part need be drawn.</summary>
    public unsafe void Accept()
    {
        Image image = Raylib.LoadImageFromTexture(texture.Texture);
        try
        {
            bool read = image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Data != null;
            var pixels = read ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4) : default;
            PixelRect opaque = read ? PixelRects.OpaqueMiddle(pixels, image.Width, image.Height) : default;
            PixelRect drawn = read ? PixelRects.Drawn(pixels, image.Width, image.Height) : new PixelRect(0, 0, Area.Width, Area.Height);
            Opaque = opaque.IsEmpty ? default : opaque with { X = opaque.X + Area.X, Y = opaque.Y + Area.Y };
            Drawn = drawn.IsEmpty ? default : drawn with { X = drawn.X + Area.X, Y = drawn.Y + Area.Y };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        Baked = true;
    }

    /// <summary>The picture left the screen: the next one starts afresh.</summary>
    public void Forget()
    {
        recorded = false;
        Baked = false;
        Free();
    }

    public void Dispose() => Free();

    private void Free()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
            texture = default;
        }

        Baked = false;
    }

    private static bool Same(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<DrawCommand> b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (!StillBackdrop.Same(in a[i], in b[i]))
            {
                return false;
            }
        }

        return true;
    }
}
