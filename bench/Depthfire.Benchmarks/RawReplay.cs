/*
 * Draws a recorded frame through direct raylib calls, world commands first and canvas commands
 * over them, as a baseline for timing a renderer. The public Draw opens the frame, works out the
 * world scale, passes each command to the private overload and closes the frame. Along the way
 * Blend switches the blend state only when it changes, and Fill gathers covered pixels until the
 * end, when it becomes a number of screens. The atlas stays the caller's; only the font is loaded
 * and released here, so both construction and disposal need the window open.
 */
using System.Numerics;
using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Graphics;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Benchmarks;

/// <summary>
/// The yardstick for the renderer: a recorded frame drawn with plain raylib calls, one call per command,
/// in order, with nothing culled, cut or merged, from the same atlas textures in the same window (a
/// 1280 × 720 window, so canvas pixels are window pixels). Text is set in one font loaded here.
/// </summary>
internal sealed unsafe class RawReplay : IDisposable
{
    private readonly AtlasTextures atlas;
    private readonly Font font;
    /// <summary>
    /// True while raylib is in additive mode. It must follow raylib's real state, since Blend
    /// relies on it to skip calls.
    /// </summary>
    private bool additive;

    public RawReplay(AtlasTextures atlas, string fontFile)
    {
        this.atlas = atlas;
        // Glyphs are rasterized at size 64 and scaled to other text heights; null and 0 select
        // raylib's default character set.
        font = Raylib.LoadFontEx(fontFile, 64, null, 0);
    }

    /// <summary>Area the GPU fills for the frame, in screens: every quad as sent, cut only by the window's edges.</summary>
    public double Fill { get; private set; }

    public void Draw(RecordedFrame frame)
    {
        Fill = 0;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(frame.Clear.R, frame.Clear.G, frame.Clear.B, frame.Clear.A));
        // Pixels per world unit: a view 18 units high gives 40.
        float ppu = 720f / frame.ViewHeight;
        foreach (DrawCommand c in frame.World)
        {
            Draw(in c, frame.Center, ppu, true);
        }

        foreach (DrawCommand c in frame.Canvas)
        {
            Draw(in c, frame.Center, 1f, false);
        }

        // Closes an additive block the last command may have left open, so the next frame starts
        // in alpha mode.
        Blend(BlendMode.Alpha);
        Raylib.EndDrawing();
        // From pixels to screens: 1,843,200 pixels become 2.
        Fill /= 1280.0 * 720.0;
    }

    public void Dispose() => Raylib.UnloadFont(font);

    private void Draw(in DrawCommand c, Vector2 center, float ppu, bool world)
    {
        Blend(c.Blend);
        // World y grows upward and window y downward, so y is subtracted. With the centre at (0,
        // 0) and 40 pixels per unit, (2, 1) lands at (720, 320).
        Vector2 at = world ? new Vector2(640f + ((c.Position.X - center.X) * ppu), 360f - ((c.Position.Y - center.Y) * ppu)) : c.Position;
        var color = new Color(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
        switch (c.Kind)
        {
            case DrawKind.Sprite:
                // The unsigned cast turns a negative index into a huge one, so one comparison
                // rejects both ends; a sprite with a negative page is skipped too.
                if ((uint)c.Sprite < (uint)atlas.Count && atlas.Region(c.Sprite).Page >= 0)
                {
                    ref readonly AtlasRegion r = ref atlas.Region(c.Sprite);
                    float w = r.Width * ppu * MathF.Abs(c.Scale.X), h = r.Height * ppu * MathF.Abs(c.Scale.Y);
                    bool fx = c.Scale.X < 0f, fy = c.Scale.Y < 0f;
                    // A negative source size makes raylib mirror the texture, while the drawn size
                    // stays positive.
                    var src = new Rectangle(r.Source.X, r.Source.Y, fx ? -r.Source.Width : r.Source.Width, fy ? -r.Source.Height : r.Source.Height);
                    // PivotY is measured from the bottom but raylib's origin from the top, hence 1
                    // - PivotY; mirroring swaps the side. At width 100, a PivotX of 0.25 gives 25,
                    // or 75 when flipped.
                    var origin = new Vector2((fx ? 1f - r.PivotX : r.PivotX) * w, (fy ? r.PivotY : 1f - r.PivotY) * h);
                    Raylib.DrawTexturePro(atlas.Page(r.Page), src, new Rectangle(at.X, at.Y, w, h), origin, -c.Rotation, color);
                    Fill += Seen(at.X - origin.X, at.Y - origin.Y, w, h);
                }

                break;
            case DrawKind.Rect:
            case DrawKind.RectOutline:
                {
                    float w = c.Size.X * ppu, h = c.Size.Y * ppu;
                    // A world rectangle is placed by its lower-left corner, so its top lies one
                    // height further up the window; a canvas one is placed by its top-left.
                    Vector2 top = world ? at - new Vector2(0f, h) : at;
                    var rect = new Rectangle(MathF.Min(top.X, top.X + w), MathF.Min(top.Y, top.Y + h), MathF.Abs(w), MathF.Abs(h));
                    if (c.Kind == DrawKind.RectOutline)
                    {
                        Raylib.DrawRectangleLinesEx(rect, MathF.Max(1f, c.Thickness * ppu), color);
                    }
                    else if (c.Radius > 0f)
                    {
                        // raylib takes roundness as a share of half the shorter side: radius 10 on
                        // 100 by 40 pixels gives 0.5.
                        Raylib.DrawRectangleRounded(rect, Math.Clamp(2f * c.Radius * ppu / MathF.Min(rect.Width, rect.Height), 0f, 1f), 0, color);
                    }
                    else
                    {
                        Raylib.DrawRectangleRec(rect, color);
                    }

                    Fill += Seen(rect.X, rect.Y, rect.Width, rect.Height);
                    break;
                }

            case DrawKind.Circle:
                Raylib.DrawCircleV(at, c.Radius * ppu, color);
                Fill += MathF.PI * c.Radius * ppu * c.Radius * ppu;
                break;
            case DrawKind.Line:
                {
                    Vector2 end = world ? new Vector2(640f + ((c.End.X - center.X) * ppu), 360f - ((c.End.Y - center.Y) * ppu)) : c.End;
                    Raylib.DrawLineEx(at, end, MathF.Max(1f, c.Thickness * ppu), color);
                    break;
                }

            case DrawKind.Text when !string.IsNullOrEmpty(c.Text):
                {
                    float height = c.Size.Y * ppu;
                    float width = Raylib.MeasureTextEx(font, c.Text, height, 0f).X;
                    // Alignment shifts the left edge: text 100 wide at x 300 starts at 250 when
                    // centred and at 200 when right-aligned.
                    float x = c.Align == TextAlign.Center ? at.X - (width / 2f) : c.Align == TextAlign.Right ? at.X - width : at.X;
                    Raylib.DrawTextEx(font, c.Text, new Vector2(x, at.Y), height, 0f, color);
                    Fill += Seen(x, at.Y, width, height);
                    break;
                }
        }
    }

    private void Blend(BlendMode mode)
    {
        bool add = mode == BlendMode.Additive;
        if (add == additive)
        {
            return;
        }

        if (add)
        {
            Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        }
        else
        {
            Raylib.EndBlendMode();
        }

        additive = add;
    }

    // The part of an upright rectangle inside the window (what the GPU rasterizes of it).
    private static double Seen(float x, float y, float w, float h)
    {
        float l = MathF.Max(0f, MathF.Min(x, x + w)), r = MathF.Min(1280f, MathF.Max(x, x + w));
        float t = MathF.Max(0f, MathF.Min(y, y + h)), b = MathF.Min(720f, MathF.Max(y, y + h));
        // Without an overlap an edge pair meets or crosses; returning 0 avoids a negative area, or
        // a positive one from two negative sides.
        return r > l && b > t ? (r - l) * (double)(b - t) : 0;
    }
}
