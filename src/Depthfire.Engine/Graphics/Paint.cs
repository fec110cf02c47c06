using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// What a shape is filled with: a solid colour, or a linear or radial gradient. Gradient points are in the
/// canvas's user space at the moment of the fill, so a gradient follows the transform of the shape it fills.
/// Colours between stops are blended with premultiplied alpha, so fading to transparent does not darken.
/// </summary>
public sealed class Paint
{
    private const int LutSize = 1024;
    private float[]? lut;

    private Paint(PaintKind kind, Rgba color, Vector2 start, Vector2 end, float radius, GradientStop[] stops)
    {
        Kind = kind;
        Color = color;
        Start = start;
        End = end;
        Radius = radius;
        Stops = stops;
    }

    public PaintKind Kind { get; }

    /// <summary>The colour of a solid paint.</summary>
    public Rgba Color { get; }

    /// <summary>Linear: the point at offset 0. Radial: the centre.</summary>
    public Vector2 Start { get; }

    /// <summary>Linear: the point at offset 1.</summary>
    public Vector2 End { get; }

    /// <summary>Radial: the distance from the centre at offset 1.</summary>
    public float Radius { get; }

    public IReadOnlyList<GradientStop> Stops { get; }

    public static Paint Solid(Rgba color) => new(PaintKind.Solid, color, default, default, 0, []);

    public static Paint Linear(Vector2 from, Vector2 to, Rgba startColor, Rgba endColor)
        => Linear(from, to, new GradientStop(0, startColor), new GradientStop(1, endColor));

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops)
        => new(PaintKind.Linear, default, from, to, 0, Sorted(stops));

    public static Paint Radial(Vector2 center, float radius, Rgba innerColor, Rgba outerColor)
        => Radial(center, radius, new GradientStop(0, innerColor), new GradientStop(1, outerColor));

    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops)
        => new(PaintKind.Radial, default, center, center, radius, Sorted(stops));

    /// <summary>Vertical linear gradient from <paramref name="topColor"/> at y = <paramref name="top"/> to
    /// <paramref name="bottomColor"/> at y = <paramref name="bottom"/>: the common case for shaded hulls.</summary>
    public static Paint Vertical(float top, float bottom, Rgba topColor, Rgba bottomColor)
        => Linear(new Vector2(0, top), new Vector2(0, bottom), topColor, bottomColor);

    public static implicit operator Paint(Rgba color) => Solid(color);

    /// <summary>Premultiplied RGBA (0..1) of the solid colour.</summary>
    internal Vector4 Premultiplied => Premultiply(Color);

    /// <summary>The gradient as <see cref="LutSize"/> premultiplied RGBA entries, built once on first use.</summary>
    internal float[] Lookup => lut ??= BuildLookup();

    internal static int LookupLength => LutSize;

    internal static Vector4 Premultiply(Rgba c)
    {
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    private static GradientStop[] Sorted(GradientStop[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("a gradient needs at least one stop", nameof(stops));
        }

        var copy = (GradientStop[])stops.Clone();
        // Stable by offset, so two stops at one offset make a hard edge in the order given.
        var ordered = copy.Select((s, i) => (s, i)).OrderBy(p => p.s.Offset).ThenBy(p => p.i).Select(p => p.s);
        return [.. ordered];
    }

    private float[] BuildLookup()
    {
        var stops = (GradientStop[])Stops;
        var table = new float[LutSize * 4];
        int k = 0;
        for (int i = 0; i < LutSize; i++)
        {
            float t = i / (float)(LutSize - 1);
            while (k < stops.Length - 1 && stops[k + 1].Offset < t)
            {
                k++;
            }

            Vector4 c;
            if (t <= stops[0].Offset)
            {
                c = Premultiply(stops[0].Color);
            }
            else if (k >= stops.Length - 1 || t >= stops[^1].Offset)
            {
                c = Premultiply(stops[^1].Color);
            }
            else
            {
                GradientStop a = stops[k], b = stops[k + 1];
                float span = b.Offset - a.Offset;
                float f = span <= 0 ? 1 : (t - a.Offset) / span;
                c = Vector4.Lerp(Premultiply(a.Color), Premultiply(b.Color), f);
            }

            table[i * 4] = c.X;
            table[i * 4 + 1] = c.Y;
            table[i * 4 + 2] = c.Z;
            table[i * 4 + 3] = c.W;
        }

        return table;
    }
}
