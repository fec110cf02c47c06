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
        Rectangle src = region.Source;
        if (flipX)
        {
            src.Width = -src.Width;
        }

        if (flipY)
        {
            src.Height = -src.Height;
        }

        // The pivot is measured from the bottom; a mirrored picture has it on the mirrored side.
        var origin = new Vector2(
            (flipX ? 1f - region.PivotX : region.PivotX) * w,
            (flipY ? region.PivotY : 1f - region.PivotY) * h);
        return new SpriteQuad(src, new Rectangle(at.X, at.Y, w, h), origin, -rotation);
    }
}
