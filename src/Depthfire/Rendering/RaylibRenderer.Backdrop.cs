using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Desktop.Rendering;

// A still backdrop under a view (see StillBackdrop): drawn once into a texture the size of the canvas in the
// window, then copied, which fills each pixel once instead of once for every layer of the scene behind the view.
public sealed partial class RaylibRenderer
{
    // Blend factors and equation of GL (the pictures' textures are drawn with them). The backdrop is copied without
    // blending: the texture's alpha is not the picture's coverage, and the copy hides all under it.
    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    private int backdropCopies;
    private int backdropPatches;

    // The rectangles a backdrop patch draws again (canvas pixels).
    private const int Patches = 4;
    private readonly Rectangle[] patches = new Rectangle[Patches];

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

        // Half a window pixel: a drift the eye cannot see.
        var view = new WorldView(frame.CameraCenter, frame.CameraViewHeight);
        float near = 0.5f / box.Scale;
        return backdrop.Check(frame, cut, (int)box.Width, (int)box.Height, view.IsValid ? near / view.PixelsPerUnit : 0f, near);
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
        backdrop.Accept(frame, cut);
    }

    /// <summary>
    /// Draws the backdrop again into its texture, cut to where its changed commands were and are now: in up to
    /// <see cref="Patches"/> rectangles, each change joining the one it grows least, so that a part spinning on one
    /// side and a ship bobbing on the other do not make one patch as wide as the screen.
    /// </summary>
    private void PatchBackdrop(RenderFrame frame, WorldView view, int cut)
    {
        int worlds = frame.World.Count;
        int count = 0;
        foreach (int i in backdrop.Changes)
        {
            bool inWorld = i < worlds;
            ref readonly DrawCommand now = ref inWorld ? ref frame.World.Items[i] : ref frame.Canvas.Items[i - worlds];
            count = Gather(Bounds(in now, view, inWorld), count);
            count = Gather(Bounds(in backdrop.Old(i), view, inWorld), count);
        }

        backdrop.AcceptChanges(frame);
        SetBlend(BlendMode.Alpha);
        Raylib.BeginTextureMode(backdrop.Texture);
        for (int k = 0; k < count; k++)
        {
            // Whole texture pixels, a pixel more all round for the soft edges of filtered quads.
            Rectangle r = patches[k];
            float s = box.Scale;
            int x0 = Math.Max(0, (int)MathF.Floor(r.X * s) - 1), y0 = Math.Max(0, (int)MathF.Floor(r.Y * s) - 1);
            int x1 = Math.Min((int)box.Width, (int)MathF.Ceiling((r.X + r.Width) * s) + 1);
            int y1 = Math.Min((int)box.Height, (int)MathF.Ceiling((r.Y + r.Height) * s) + 1);
            if (x1 <= x0 || y1 <= y0)
            {
                continue;
            }

            Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
            Raylib.ClearBackground(ToColor(frame.ClearColor));
            clip = new Rectangle(x0 / s, y0 / s, (x1 - x0) / s, (y1 - y0) / s);
            Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, s));
            DrawScene(frame, view, cut);
            SetBlend(BlendMode.Alpha);
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
        }

        clip = CanvasRect;
        Raylib.EndTextureMode();
        backdropPatches++;
    }

    /// <summary>Adds a changed area to the patches: into one it overlaps, else a new one while there is room, else into the one it grows least.</summary>
    private int Gather(Rectangle r, int count)
    {
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return count;
        }

        int into = -1;
        float growth = float.MaxValue;
        for (int k = 0; k < count; k++)
        {
            Rectangle u = Union(patches[k], r);
            float g = (u.Width * u.Height) - (patches[k].Width * patches[k].Height);
            if (Overlap(patches[k], r))
            {
                (into, growth) = (k, -1f);
                break;
            }

            if (g < growth)
            {
                (into, growth) = (k, g);
            }
        }

        if (growth >= 0f && count < Patches)
        {
            patches[count] = r;
            return count + 1;
        }

        patches[into] = Union(patches[into], r);

        // Patches that now overlap are drawn once, as one.
        for (int k = 0; k < count; k++)
        {
            if (k != into && Overlap(patches[k], patches[into]))
            {
                patches[into] = Union(patches[into], patches[k]);
                patches[k] = patches[count - 1];
                count--;
                into = into == count ? k : into;
                k = -1;
            }
        }

        return count;
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new Rectangle(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    /// <summary>Where a command lands on the canvas (a little generous for text), or an empty rectangle.</summary>
    private Rectangle Bounds(in DrawCommand c, WorldView view, bool world)
    {
        float unit = world ? view.PixelsPerUnit : 1f;
        switch (c.Kind)
        {
            case DrawKind.Sprite when (uint)c.Sprite < (uint)atlas.Count:
                AtlasRegion r = atlas.Region(c.Sprite);
                r.TrimLeft = r.TrimTop = r.TrimRight = r.TrimBottom = 0f;
                return SpriteQuad.From(in r, world ? view.ToCanvas(c.Position) : c.Position, c.Scale, c.Rotation, unit).Bounds();
            case DrawKind.Rect or DrawKind.RectOutline:
                Vector2 at = world ? view.ToCanvas(c.Position + new Vector2(0f, c.Size.Y)) : c.Position;
                Vector2 size = c.Size * unit;
                return new Rectangle(MathF.Min(at.X, at.X + size.X), MathF.Min(at.Y, at.Y + size.Y), MathF.Abs(size.X), MathF.Abs(size.Y));
            case DrawKind.Circle:
                Vector2 centre = world ? view.ToCanvas(c.Position) : c.Position;
                float radius = c.Radius * unit;
                return new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius);
            case DrawKind.Line:
                Vector2 a = world ? view.ToCanvas(c.Position) : c.Position, b = world ? view.ToCanvas(c.End) : c.End;
                float thick = MathF.Max(c.Thickness * unit, 1f);
                return new Rectangle(MathF.Min(a.X, b.X) - thick, MathF.Min(a.Y, b.Y) - thick, MathF.Abs(b.X - a.X) + (2f * thick), MathF.Abs(b.Y - a.Y) + (2f * thick));
            case DrawKind.Text when !string.IsNullOrEmpty(c.Text):
                Vector2 pen = world ? view.ToCanvas(c.Position) : c.Position;
                float height = c.Size.Y * unit;
                float width = Width(texts.Get(c.Text), height, c.Font);
                return new Rectangle(pen.X - width - 2f, pen.Y - 2f, (2f * width) + 4f, height * 1.5f);
            default:
                return default;
        }
    }

    /// <summary>
    /// Copies the kept backdrop into the window, or into one part of it (inside the canvas's camera), shaded as the
    /// shades of <paramref name="mask"/> over it leave it.
    /// </summary>
    private void CopyBackdrop(bool inPart = false, int mask = 0)
    {
        Texture2D t = backdrop.Texture.Texture;

        // Render textures come out upside down: a negative source height turns them back. Inside the canvas's
        // camera (drawn in parts) the window pixels are given in canvas units.
        var source = new Rectangle(0f, 0f, t.Width, -t.Height);
        var pixels = new PixelRect((int)box.X, (int)box.Y, t.Width, t.Height);
        Rectangle dest = inPart ? CanvasArea(pixels) : new Rectangle(box.X, box.Y, t.Width, t.Height);
        SetBlend(BlendMode.Alpha);
        if (mask == 0)
        {
            copyShader.Copy(t, source, dest);
        }
        else
        {
            (float scale, Vector3 offset) = Shading(mask, shadeCount);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.BeginShaderMode(shadeShader.Shader);
            shadeShader.Set(scale, offset);
            Raylib.DrawTexturePro(t, source, dest, Vector2.Zero, 0f, Color.White);
            Raylib.EndShaderMode();
            Rlgl.EnableColorBlend();
        }

        stats.Batches++;
        stats.FillPixels += inPart ? clip.Width * clip.Height : RenderFrame.CanvasWidth * RenderFrame.CanvasHeight;
        lastTexture = t.Id;
    }
}
