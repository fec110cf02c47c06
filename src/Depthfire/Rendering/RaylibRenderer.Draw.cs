using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Desktop.Rendering;

// Drawing of single commands. Everything arrives here in canvas pixels (y down) after the world list
// has been put through the camera; rotations are counter-clockwise degrees, so they flip sign on screen.
public sealed partial class RaylibRenderer
{
    private static readonly Rectangle CanvasRect = new(0f, 0f, RenderFrame.CanvasWidth, RenderFrame.CanvasHeight);

    // The part of the canvas being drawn: all of it, or the patch of a still backdrop (quads are cut to it).
    private Rectangle clip = CanvasRect;

    /// <param name="first">For canvas commands: the index in the frame's canvas list of the first of <paramref name="commands"/>.</param>
    private void DrawList(ReadOnlySpan<DrawCommand> commands, WorldView view, bool world, int first = 0)
    {
        float unit = world ? view.PixelsPerUnit : 1f;
        stats.Commands += commands.Length;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            if (c.Kind == DrawKind.PictureBegin && !intoPicture && PictureAt(first + i) is { } kept)
            {
                // A baked picture is one quad; its commands are skipped up to its end mark.
                CopyPicture(kept);
                stats.Drawn++;
                i = Math.Min(kept.End - first, commands.Length - 1);
                continue;
            }

            if (c.Kind is DrawKind.Backdrop or DrawKind.PictureBegin or DrawKind.PictureEnd)
            {
                continue;
            }

            if (culling && world && !Overlaps(worldBounds[i]))
            {
                stats.Culled++;
                continue;
            }

            bool drawn = c.Kind switch
            {
                DrawKind.Sprite => DrawSprite(in c, world ? view.ToCanvas(c.Position) : c.Position, unit),
                DrawKind.Rect or DrawKind.RectOutline => DrawRect(in c, world ? view.ToCanvas(c.Position + new Vector2(0f, c.Size.Y)) : c.Position, c.Size * unit, unit),
                DrawKind.Circle => DrawCircle(in c, world ? view.ToCanvas(c.Position) : c.Position, c.Radius * unit),
                DrawKind.Line => DrawLine(in c, world ? view.ToCanvas(c.Position) : c.Position, world ? view.ToCanvas(c.End) : c.End, unit),
                DrawKind.Text => DrawText(in c, world ? view.ToCanvas(c.Position) : c.Position, c.Size.Y * unit),
                _ => false,
            };
            if (drawn)
            {
                stats.Drawn++;
            }
            else
            {
                stats.Culled++;
            }
        }
    }

    private bool DrawSprite(in DrawCommand c, Vector2 at, float unit)
    {
        if ((uint)c.Sprite >= (uint)atlas.Count)
        {
            return false;
        }

        ref readonly AtlasRegion r = ref atlas.Region(c.Sprite);

        // Loading an on-demand page can drop the sprite (its drawing failed), so the page is read again.
        if (r.Page < 0 || !atlas.EnsureResident(r.Page) || r.Page < 0)
        {
            return false;
        }

        Texture2D page = atlas.Page(r.Page);

        // Bands only upright: turned, neighbouring bands would not meet on exactly the same edge.
        if (r.BandCount == 0 || c.Rotation != 0f)
        {
            // A faint sprite is cut closer: its faintest edges would change nothing under it.
            AtlasRegion cut = r;
            Vector4 t = atlas.FaintTrims(c.Sprite, in r, c.Color.A);
            (cut.TrimLeft, cut.TrimTop, cut.TrimRight, cut.TrimBottom) = (t.X, t.Y, t.Z, t.W);
            var quad = SpriteQuad.From(in cut, at, c.Scale, c.Rotation, unit);
            (Vector4 across, Vector4 down) = atlas.Corners(c.Sprite, c.Color.A);
            if (across != Vector4.Zero && quad.TryClip(clip, out SpriteQuad kept) && Whole(kept.Dest, quad.Dest)
                && SpriteCorners.Shares(across, down, t, r.Width * r.PixelsPerUnit, r.Height * r.PixelsPerUnit, c.Scale.X < 0f, c.Scale.Y < 0f, out Vector4 a, out Vector4 b))
            {
                return DrawCut(in c, page, in quad, a, b);
            }

            return Draw(in c, page, quad);
        }

        AtlasRegion untrimmed = r;
        untrimmed.TrimLeft = untrimmed.TrimTop = untrimmed.TrimRight = untrimmed.TrimBottom = 0f;
        var whole = SpriteQuad.From(in untrimmed, at, c.Scale, 0f, unit);
        bool drawn = false;
        for (int k = 0; k < r.BandCount; k++)
        {
            (float top, float bottom) = atlas.BandTrims(in r, k);
            if (top + bottom < 1f)
            {
                drawn |= Draw(in c, page, SpriteBands.UprightBand(in whole, k, r.BandCount, top, bottom));
            }
        }

        return drawn;
    }

    // The clip left the quad as it was (compared field by field: the struct's own Equals would box).
    private static bool Whole(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private bool Draw(in DrawCommand c, Texture2D page, SpriteQuad quad)
    {
        if (!quad.TryClip(clip, out quad))
        {
            return false;
        }

        Use(page.Id, c.Blend, Seen(in quad));
        Raylib.DrawTexturePro(page, quad.Source, quad.Dest, quad.Origin, quad.Rotation, ToColor(c.Color));
        return true;
    }

    private bool DrawCircle(in DrawCommand c, Vector2 center, float radius)
    {
        if (radius <= 0f || !Overlaps(new Rectangle(center.X - radius, center.Y - radius, 2f * radius, 2f * radius)))
        {
            return false;
        }

        // The disc handle is -1 until Bake has run, and its page is negative when it has no place
        // in the atlas; raylib's own circle is the fallback for both.
        if (disc >= 0 && atlas.Region(disc).Page >= 0)
        {
            ref readonly AtlasRegion r = ref atlas.Region(disc);
            Texture2D page = atlas.Page(r.Page);
            Use(page.Id, c.Blend, MathF.PI * radius * radius);
            var dest = new Rectangle(center.X - radius, center.Y - radius, 2f * radius, 2f * radius);
            Raylib.DrawTexturePro(page, r.Source, dest, Vector2.Zero, 0f, ToColor(c.Color));
            return true;
        }

        Use(shapesTexture, c.Blend, MathF.PI * radius * radius);
        Raylib.DrawCircleV(center, radius, ToColor(c.Color));
        return true;
    }

    private bool DrawLine(in DrawCommand c, Vector2 from, Vector2 to, float unit)
    {
        // A line is at least one window pixel thick: at a windowScale of 0.5 the minimum is 2
        // canvas pixels, which the camera shrinks to 1.
        float thick = MathF.Max(c.Thickness * unit, 1f / windowScale);
        // The box grows by the thickness on each side, so a level line, whose ends span no height,
        // still has an area to test.
        var box = new Rectangle(MathF.Min(from.X, to.X) - thick, MathF.Min(from.Y, to.Y) - thick, MathF.Abs(to.X - from.X) + (2f * thick), MathF.Abs(to.Y - from.Y) + (2f * thick));
        if (!Overlaps(box))
        {
            return false;
        }

        Use(shapesTexture, c.Blend, Vector2.Distance(from, to) * thick);
        Raylib.DrawLineEx(from, to, thick, ToColor(c.Color));
        return true;
    }

    // The area of a quad the GPU fills: an upright one is already cut to the canvas; for a turned one the
    // share of its bounds on the canvas stands for the share of the quad.
    private float Seen(in SpriteQuad quad)
    {
        float area = MathF.Abs(quad.Dest.Width * quad.Dest.Height);
        if (quad.Rotation == 0f)
        {
            return area;
        }

        Rectangle b = quad.Bounds();
        float w = MathF.Min(b.X + b.Width, clip.X + clip.Width) - MathF.Max(b.X, clip.X);
        float h = MathF.Min(b.Y + b.Height, clip.Y + clip.Height) - MathF.Max(b.Y, clip.Y);
        return w <= 0f || h <= 0f ? 0f : area * (w * h) / (b.Width * b.Height);
    }

    private bool Overlaps(Rectangle r) =>
        r.X < clip.X + clip.Width && r.Y < clip.Y + clip.Height && r.X + r.Width > clip.X && r.Y + r.Height > clip.Y;

    /// <summary>Sets the blend mode and counts the frame's batches and fill: a new batch at every change of texture or blend.</summary>
    private void Use(uint texture, BlendMode mode, float area)
    {
        // Must run before SetBlend, which overwrites blend. The zero test counts the first draw of
        // a frame even when lastTexture still matches from the frame before.
        if (texture != lastTexture || mode != blend || stats.Batches == 0)
        {
            stats.Batches++;
            lastTexture = texture;
        }

        SetBlend(mode);
        stats.FillPixels += area;
    }

    private bool DrawRect(in DrawCommand c, Vector2 topLeft, Vector2 size, float unit)
    {
        var rect = new Rectangle(
            size.X < 0f ? topLeft.X + size.X : topLeft.X,
            size.Y < 0f ? topLeft.Y + size.Y : topLeft.Y,
            MathF.Abs(size.X),
            MathF.Abs(size.Y));
        if (rect.Width <= 0f || rect.Height <= 0f || !Overlaps(rect))
        {
            return false;
        }

        Color color = ToColor(c.Color);
        float radius = c.Radius * unit;
        if (c.Kind == DrawKind.Rect)
        {
            float w = MathF.Min(rect.X + rect.Width, clip.X + clip.Width) - MathF.Max(rect.X, clip.X);
            float h = MathF.Min(rect.Y + rect.Height, clip.Y + clip.Height) - MathF.Max(rect.Y, clip.Y);
            Use(shapesTexture, c.Blend, w * h);
            if (radius > 0f)
            {
                Raylib.DrawRectangleRounded(rect, Roundness(radius, rect), 0, color);
            }
            else
            {
                Raylib.DrawRectangleRec(rect, color);
            }

            return true;
        }

        float thick = MathF.Max(c.Thickness * unit, 1f / windowScale);
        Use(shapesTexture, c.Blend, 2f * (rect.Width + rect.Height) * thick);
        if (radius > 0f)
        {
            // raylib strokes rounded outlines outside the rectangle; inset so both outline kinds stay inside it.
            var inner = new Rectangle(rect.X + thick, rect.Y + thick, rect.Width - (2f * thick), rect.Height - (2f * thick));
            if (inner.Width > 0f && inner.Height > 0f)
            {
                Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(MathF.Max(0f, radius - thick), inner), 0, thick, color);
                return true;
            }
        }

        Raylib.DrawRectangleLinesEx(rect, thick, color);
        return true;
    }

    /// <summary>
    /// raylib wants the corner radius as a share of half the shorter side: radius 10 on 100 by 40
    /// gives 0.5, and 20 or more gives 1. Both sides must be above zero, which the callers check
    /// first.
    /// </summary>
    private static float Roundness(float radius, Rectangle rect) =>
        Math.Clamp(2f * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);

    private unsafe bool DrawText(in DrawCommand c, Vector2 at, float height)
    {
        if (string.IsNullOrEmpty(c.Text) || height <= 0f)
        {
            return false;
        }

        TextEntry entry = texts.Get(c.Text);
        // Width comes from the measuring font, as in MeasureText, so alignment agrees with
        // measured layouts whichever baked size is drawn.
        float width = Width(entry, height, c.Font);
        float x = c.Align switch
        {
            TextAlign.Center => at.X - (width / 2f),
            TextAlign.Right => at.X - width,
            _ => at.X,
        };

        // Snap the pen to whole window pixels; glyphs between pixels look blurred.
        x = (MathF.Round(box.X + (x * windowScale)) - box.X) / windowScale;
        // With box.Y = 0 and a scale of 1.5, y = 10.2 is window pixel 15.3, rounds to 15 and goes
        // back to 10.
        float y = (MathF.Round(box.Y + (at.Y * windowScale)) - box.Y) / windowScale;

        FontKind kind = Effective(entry, c.Font);
        if (!Overlaps(new Rectangle(x, y, width, height)))
        {
            return false;
        }

        // The font is chosen by height in window pixels, but the text is drawn at its canvas
        // height because the camera does the scaling.
        Font font = fonts.ForHeight(kind, height * windowScale);
        Use(font.Texture.Id, c.Blend, width * height);
        // Pins the bytes so the garbage collector cannot move them while raylib reads them.
        fixed (byte* utf8 = entry.Utf8)
        {
            Raylib.DrawTextEx(font, (sbyte*)utf8, new Vector2(x, y), height, fonts.Spacing(kind, height), ToColor(c.Color));
        }

        return true;
    }
}
