using System.Numerics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The textured quad of one sprite command in canvas pixels, as raylib's DrawTexturePro takes it:
/// source rectangle (negative width or height mirrors), destination, origin (the pivot, from the
/// destination's top-left) and clockwise rotation.
/// </summary>
public readonly struct SpriteQuad
{
    public readonly Rectangle Source;
    public readonly Rectangle Dest;
    public readonly Vector2 Origin;
    public readonly float Rotation;

    private SpriteQuad(Rectangle source, Rectangle dest, Vector2 origin, float rotation)
    {
        Source = source;
        Dest = dest;
        Origin = origin;
        Rotation = rotation;
    }

    /// <param name="region">The baked sprite.</param>
    /// <param name="at">Where the pivot goes, in canvas pixels.</param>
    /// <param name="scale">Signed scale; negative mirrors along that axis, about the pivot.</param>
    /// <param name="rotation">Counter-clockwise degrees (y up), as world and canvas commands give it.</param>
    /// <param name="unit">Canvas pixels per sprite unit.</param>
    public static SpriteQuad From(in AtlasRegion region, Vector2 at, Vector2 scale, float rotation, float unit)
    {
        bool flipX = scale.X < 0f;
        bool flipY = scale.Y < 0f;
        float w = region.Width * unit * MathF.Abs(scale.X);
        float h = region.Height * unit * MathF.Abs(scale.Y);

        // Only the part inside the trims is drawn; a mirrored picture has its trims on the mirrored sides.
        float keepX = 1f - region.TrimLeft - region.TrimRight;
        float keepY = 1f - region.TrimTop - region.TrimBottom;
        Rectangle full = region.Source;
        var src = new Rectangle(full.X + (region.TrimLeft * full.Width), full.Y + (region.TrimTop * full.Height), keepX * full.Width, keepY * full.Height);
        if (flipX)
        {
            src.Width = -src.Width;
        }

        if (flipY)
        {
            src.Height = -src.Height;
        }

        // The pivot is measured from the bottom; a mirrored picture has it on the mirrored side.
        float skipX = (flipX ? region.TrimRight : region.TrimLeft) * w;
        float skipY = (flipY ? region.TrimBottom : region.TrimTop) * h;
        var origin = new Vector2(
            ((flipX ? 1f - region.PivotX : region.PivotX) * w) - skipX,
            ((flipY ? region.PivotY : 1f - region.PivotY) * h) - skipY);
        return new SpriteQuad(src, new Rectangle(at.X, at.Y, w * keepX, h * keepY), origin, -rotation);
    }

    /// <summary>An upright quad placed by its top-left corner.</summary>
    public static SpriteQuad Upright(Rectangle source, Rectangle dest) => new(source, dest, Vector2.Zero, 0f);

    /// <summary>The smallest upright rectangle holding the drawn quad, rotation included.</summary>
    public Rectangle Bounds()
    {
        float a = Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float lx = ((corner & 1) * Dest.Width) - Origin.X;
            float ly = ((corner >> 1) * Dest.Height) - Origin.Y;
            float x = Dest.X + (lx * cos) - (ly * sin);
            float y = Dest.Y + (lx * sin) + (ly * cos);
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }

        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Cuts an upright quad down to the part inside <paramref name="view"/>, the picture cut to match, so
    /// pixels nobody sees are never filled. False when nothing of it is inside. A turned quad is only
    /// tested against the view: it stays whole, or is dropped when wholly outside.
    /// </summary>
    public bool TryClip(Rectangle view, out SpriteQuad clipped)
    {
        clipped = this;
        if (Dest.Width <= 0f || Dest.Height <= 0f)
        {
            return false;
        }

        if (Rotation != 0f)
        {
            Rectangle b = Bounds();
            return b.X < view.X + view.Width && b.Y < view.Y + view.Height && b.X + b.Width > view.X && b.Y + b.Height > view.Y;
        }

        float left = Dest.X - Origin.X, top = Dest.Y - Origin.Y;
        float right = left + Dest.Width, bottom = top + Dest.Height;
        float l = MathF.Max(left, view.X), t = MathF.Max(top, view.Y);
        float r = MathF.Min(right, view.X + view.Width), b2 = MathF.Min(bottom, view.Y + view.Height);
        if (l >= r || t >= b2)
        {
            return false;
        }

        if (l == left && t == top && r == right && b2 == bottom)
        {
            return true;
        }

        (float sx, float sw) = Cut(Source.X, Source.Width, (l - left) / Dest.Width, (r - left) / Dest.Width);
        (float sy, float sh) = Cut(Source.Y, Source.Height, (t - top) / Dest.Height, (b2 - top) / Dest.Height);
        clipped = new SpriteQuad(new Rectangle(sx, sy, sw, sh), new Rectangle(l, t, r - l, b2 - t), Vector2.Zero, 0f);
        return true;
    }

    // The part of a source span from fraction f0 to f1 of the drawn extent; a negative size is mirrored, so
    // the drawn start is the span's far end.
    private static (float Start, float Size) Cut(float start, float size, float f0, float f1)
    {
        float length = MathF.Abs(size);
        if (size >= 0f)
        {
            return (start + (f0 * length), (f1 - f0) * length);
        }

        return (start + ((1f - f1) * length), -(f1 - f0) * length);
    }
}
