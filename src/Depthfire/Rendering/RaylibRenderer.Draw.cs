using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Desktop.Rendering;

// Drawing of single commands. Everything arrives here in canvas pixels (y down) after the world list
// has been put through the camera; rotations are counter-clockwise degrees, so they flip sign on screen.
public sealed partial class RaylibRenderer
{
    private void DrawList(ReadOnlySpan<DrawCommand> commands, WorldView view, bool world)
    {
        float unit = world ? view.PixelsPerUnit : 1f;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            SetBlend(c.Blend);
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(in c, world ? view.ToCanvas(c.Position) : c.Position, unit);
                    break;
                case DrawKind.Rect:
                case DrawKind.RectOutline:
                    DrawRect(in c, world ? view.ToCanvas(c.Position + new Vector2(0f, c.Size.Y)) : c.Position, c.Size * unit, unit);
                    break;
                case DrawKind.Circle:
                    Raylib.DrawCircleV(world ? view.ToCanvas(c.Position) : c.Position, c.Radius * unit, ToColor(c.Color));
                    break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(
                        world ? view.ToCanvas(c.Position) : c.Position,
                        world ? view.ToCanvas(c.End) : c.End,
                        MathF.Max(c.Thickness * unit, 1f / windowScale),
                        ToColor(c.Color));
                    break;
                case DrawKind.Text:
                    DrawText(in c, world ? view.ToCanvas(c.Position) : c.Position, c.Size.Y * unit);
                    break;
            }
        }
    }

    private void DrawSprite(in DrawCommand c, Vector2 at, float unit)
    {
        if ((uint)c.Sprite >= (uint)atlas.Count)
        {
            return;
        }

        ref readonly AtlasRegion r = ref atlas.Region(c.Sprite);
        if (r.Page < 0)
        {
            return;
        }

        var quad = SpriteQuad.From(in r, at, c.Scale, c.Rotation, unit);
        Raylib.DrawTexturePro(atlas.Page(r.Page), quad.Source, quad.Dest, quad.Origin, quad.Rotation, ToColor(c.Color));
    }

    private void DrawRect(in DrawCommand c, Vector2 topLeft, Vector2 size, float unit)
    {
        var rect = new Rectangle(
            size.X < 0f ? topLeft.X + size.X : topLeft.X,
            size.Y < 0f ? topLeft.Y + size.Y : topLeft.Y,
            MathF.Abs(size.X),
            MathF.Abs(size.Y));
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        Color color = ToColor(c.Color);
        float radius = c.Radius * unit;
        if (c.Kind == DrawKind.Rect)
        {
            if (radius > 0f)
            {
                Raylib.DrawRectangleRounded(rect, Roundness(radius, rect), 0, color);
            }
            else
            {
                Raylib.DrawRectangleRec(rect, color);
            }

            return;
        }

        float thick = MathF.Max(c.Thickness * unit, 1f / windowScale);
        if (radius > 0f)
        {
            // raylib strokes rounded outlines outside the rectangle; inset so both outline kinds stay inside it.
            var inner = new Rectangle(rect.X + thick, rect.Y + thick, rect.Width - (2f * thick), rect.Height - (2f * thick));
            if (inner.Width > 0f && inner.Height > 0f)
            {
                Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(MathF.Max(0f, radius - thick), inner), 0, thick, color);
                return;
            }
        }

        Raylib.DrawRectangleLinesEx(rect, thick, color);
    }

    private static float Roundness(float radius, Rectangle rect) =>
        Math.Clamp(2f * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);

    private unsafe void DrawText(in DrawCommand c, Vector2 at, float height)
    {
        if (string.IsNullOrEmpty(c.Text) || height <= 0f)
        {
            return;
        }

        TextEntry entry = texts.Get(c.Text);
        float width = Width(entry, height, c.Font);
        float x = c.Align switch
        {
            TextAlign.Center => at.X - (width / 2f),
            TextAlign.Right => at.X - width,
            _ => at.X,
        };

        // Snap the pen to whole window pixels; glyphs between pixels look blurred.
        x = (MathF.Round(box.X + (x * windowScale)) - box.X) / windowScale;
        float y = (MathF.Round(box.Y + (at.Y * windowScale)) - box.Y) / windowScale;

        FontKind kind = Effective(entry, c.Font);
        Font font = fonts.ForHeight(kind, height * windowScale);
        fixed (byte* utf8 = entry.Utf8)
        {
            Raylib.DrawTextEx(font, (sbyte*)utf8, new Vector2(x, y), height, fonts.Spacing(kind, height), ToColor(c.Color));
        }
    }
}
