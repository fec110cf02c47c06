using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Desktop.Rendering;

// Still pictures of the canvas (see KeptPicture): baked into textures before the frame is drawn, copied in their
// place as one quad each, and what lies under their opaque parts (the fight under the cards) is not drawn at all.
public sealed partial class RaylibRenderer
{
    // Blend factors of GL: pictures are drawn into their textures with the colour premultiplied by coverage.
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303;

    private const int MostPictures = 8;

    private readonly List<KeptPicture> pictures = [];
    private int pictureCount;

    // True while a picture is drawn into its texture: blending keeps the coverage in the alpha channel.
    private bool intoPicture;

    /// <summary>On by default; off draws every picture as it is (the benchmarks and tests compare both).</summary>
    public bool KeepsPictures { get; set; } = true;

    /// <summary>Finds this frame's pictures, and bakes those that have stayed the same since the last frame.</summary>
    private void PreparePictures(RenderFrame frame, WorldView view)
    {
        ReadOnlySpan<DrawCommand> canvas = frame.Canvas.Items;
        int n = 0;
        for (int i = 0; i < canvas.Length && n < MostPictures && KeepsPictures; i++)
        {
            if (canvas[i].Kind != DrawKind.PictureBegin)
            {
                continue;
            }

            int end = i + 1;
            while (end < canvas.Length && canvas[end].Kind != DrawKind.PictureEnd)
            {
                end++;
            }

            if (n == pictures.Count)
            {
                pictures.Add(new KeptPicture());
            }

            KeptPicture p = pictures[n++];
            (p.Begin, p.End) = (i, end);
            if (p.Check(canvas[(i + 1)..end], box.X, box.Y, box.Scale) && !p.Baked)
            {
                BakePicture(p, canvas[(i + 1)..end], view);
            }

            i = end;
        }

        for (int k = n; k < pictureCount; k++)
        {
            pictures[k].Forget();
        }

        pictureCount = n;
    }

    private void BakePicture(KeptPicture p, ReadOnlySpan<DrawCommand> commands, WorldView view)
    {
        PixelRect area = PictureArea(commands);
        if (area.IsEmpty)
        {
            return;
        }

        RenderTexture2D target = p.Target(area);
        SetBlend(BlendMode.Alpha);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.X - area.X, box.Y - area.Y), Vector2.Zero, 0f, box.Scale));
        intoPicture = true;
        ApplyBlend(BlendMode.Alpha);
        clip = CanvasArea(area);
        DrawList(commands, view, false, p.Begin + 1);
        clip = CanvasRect;
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
        intoPicture = false;
        ApplyBlend(BlendMode.Alpha);
        p.Accept();
    }

    /// <summary>The window pixels a picture's commands cover, a pixel more all round for filtered edges.</summary>
    private PixelRect PictureArea(ReadOnlySpan<DrawCommand> commands)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        var none = new WorldView(Vector2.Zero, 0f);
        foreach (ref readonly DrawCommand c in commands)
        {
            Rectangle r = Bounds(in c, none, false);
            if (r.Width <= 0f || r.Height <= 0f)
            {
                continue;
            }

            (x0, y0) = (MathF.Min(x0, r.X), MathF.Min(y0, r.Y));
            (x1, y1) = (MathF.Max(x1, r.X + r.Width), MathF.Max(y1, r.Y + r.Height));
        }

        if (x1 <= x0 || y1 <= y0)
        {
            return default;
        }

        float s = box.Scale;
        var all = new PixelRect((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        int left = (int)MathF.Floor(box.X + (x0 * s)) - 1, top = (int)MathF.Floor(box.Y + (y0 * s)) - 1;
        int right = (int)MathF.Ceiling(box.X + (x1 * s)) + 1, bottom = (int)MathF.Ceiling(box.Y + (y1 * s)) + 1;
        return new PixelRect(left, top, right - left, bottom - top).Intersect(all);
    }

    /// <summary>The canvas rectangle of some window pixels.</summary>
    private Rectangle CanvasArea(PixelRect r) =>
        new((r.X - box.X) / box.Scale, (r.Y - box.Y) / box.Scale, r.Width / box.Scale, r.Height / box.Scale);

    /// <summary>The baked picture that begins at canvas command <paramref name="index"/>, or null (also while shading: a copy would not take it).</summary>
    private KeptPicture? PictureAt(int index)
    {
        if (shading)
        {
            return null;
        }

        for (int k = 0; k < pictureCount; k++)
        {
            if (pictures[k].Begin == index)
            {
                return pictures[k].Baked ? pictures[k] : null;
            }
        }

        return null;
    }

    private void CopyPicture(KeptPicture p)
    {
        // Only where anything was drawn; the wholly opaque middle replaces what is under it, so it is copied as it is.
        PixelRect d = p.Drawn, o = p.Opaque.Intersect(d);
        Use(p.Texture.Id, BlendMode.Alpha, 0f);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        if (o.IsEmpty)
        {
            CopyPart(p, d);
        }
        else
        {
            CopyPart(p, new PixelRect(d.X, d.Y, d.Width, o.Y - d.Y));
            CopyPart(p, new PixelRect(d.X, o.Bottom, d.Width, d.Bottom - o.Bottom));
            CopyPart(p, new PixelRect(d.X, o.Y, o.X - d.X, o.Height));
            CopyPart(p, new PixelRect(o.Right, o.Y, d.Right - o.Right, o.Height));
        }

        Raylib.EndBlendMode();
        if (!o.IsEmpty)
        {
            (Rectangle source, Rectangle dest) = PictureQuad(p, o);
            copyShader.Copy(p.Texture, source, dest);
            stats.Batches++;
        }
    }

    /// <summary>Copies the window pixels <paramref name="r"/> of a picture from its texture, blended as it is.</summary>
    private void CopyPart(KeptPicture p, PixelRect r)
    {
        if (!r.IsEmpty)
        {
            (Rectangle source, Rectangle dest) = PictureQuad(p, r);
            Raylib.DrawTexturePro(p.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        }
    }

    /// <summary>Where in its texture a picture's window pixels <paramref name="r"/> are, and where they go on the canvas.</summary>
    private (Rectangle Source, Rectangle Dest) PictureQuad(KeptPicture p, PixelRect r)
    {
        // Render textures come out upside down: rows are counted from the bottom and a negative height turns them back.
        Texture2D t = p.Texture;
        var source = new Rectangle(r.X - p.Area.X, t.Height - (r.Y - p.Area.Y) - r.Height, r.Width, -r.Height);
        Rectangle dest = CanvasArea(r);
        stats.FillPixels += dest.Width * dest.Height;
        return (source, dest);
    }
}
