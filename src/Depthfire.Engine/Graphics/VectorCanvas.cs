using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// A drawing surface for sprite art. Shapes are painted straight away onto a premultiplied pixel buffer with
/// antialiased coverage and source-over (or additive) compositing.
/// <para>Coordinates are user units: for a sprite, its own units with the origin at the pivot and y up.
/// A transform stack (<see cref="Translate(float, float)"/>, <see cref="Rotate"/>, <see cref="Scale(float, float)"/>,
/// <see cref="Save"/>/<see cref="Restore"/> or <c>using (canvas.Push())</c>) keeps art code in local frames.
/// Rotation is in degrees, counter-clockwise.</para>
/// <para>Paths are built with MoveTo/LineTo/QuadTo/CubicTo/Arc/ClosePath or the Add… shapes and then filled,
/// stroked or used as a clip. Points are transformed when they are added; the one-call helpers
/// (FillCircle, StrokeLine, …) start a new path.</para>
/// </summary>
public sealed partial class VectorCanvas
{
    private readonly float[] pixels;
    private readonly Stack<CanvasState> saved = new();
    private CanvasState state;

    /// <summary>A canvas of <paramref name="width"/> × <paramref name="height"/> pixels whose user space maps to
    /// pixels (y down, origin top-left) through <paramref name="baseTransform"/>.</summary>
    public VectorCanvas(int width, int height, Matrix3x2 baseTransform)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        PixelWidth = width;
        PixelHeight = height;
        pixels = new float[width * height * 4];
        raster = new CoverageRasterizer(width, height);
        rowAction = CompositeRow;
        clipRowAction = ClipRow;
        state = new CanvasState(baseTransform, 1f, BlendMode.Alpha, FillRule.NonZero, null);
    }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>The current user-to-pixel transform.</summary>
    public Matrix3x2 Transform => state.Transform;

    /// <summary>How many pixels one user unit spans under the current transform (geometric mean of both axes).</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(state.Transform.GetDeterminant()));

    /// <summary>One pixel in user units: handy for hairlines and outlines that must stay crisp.</summary>
    public float PixelSize => 1f / PixelsPerUnit;

    /// <summary>Multiplies the alpha of everything drawn; saved and restored with the transform.</summary>
    public float Opacity
    {
        get => state.Opacity;
        set => state = state with { Opacity = Math.Clamp(value, 0f, 1f) };
    }

    /// <summary><see cref="BlendMode.Alpha"/> paints over; <see cref="BlendMode.Additive"/> adds light (glows).</summary>
    public BlendMode Blend
    {
        get => state.Blend;
        set => state = state with { Blend = value };
    }

    public FillRule FillRule
    {
        get => state.Rule;
        set => state = state with { Rule = value };
    }

    public void Save() => saved.Push(state);

    public void Restore()
    {
        if (saved.Count > 0)
        {
            state = saved.Pop();
        }
    }

    /// <summary>Saves the state and restores it when the returned scope is disposed.</summary>
    public CanvasScope Push()
    {
        Save();
        return new CanvasScope(this);
    }

    public void Translate(float x, float y) => Apply(Matrix3x2.CreateTranslation(x, y));

    public void Translate(Vector2 offset) => Translate(offset.X, offset.Y);

    public void Rotate(float degrees) => Apply(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));

    public void Scale(float sx, float sy) => Apply(Matrix3x2.CreateScale(sx, sy));

    public void Scale(float s) => Scale(s, s);

    /// <summary>Applies <paramref name="m"/> in user space, before the current transform.</summary>
    public void Apply(Matrix3x2 m) => state = state with { Transform = m * state.Transform };

    /// <summary>Maps a user-space point to pixel coordinates.</summary>
    public Vector2 ToPixel(Vector2 p) => Vector2.Transform(p, state.Transform);

    /// <summary>The painted pixels as straight-alpha RGBA8, top row first.</summary>
    public RgbaImage ToImage()
    {
        var image = new RgbaImage(PixelWidth, PixelHeight);
        byte[] dst = image.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3];
            if (a <= 0.5f / 255f)
            {
                continue;
            }

            float inv = 1f / a;
            dst[i] = ToByte(pixels[i] * inv);
            dst[i + 1] = ToByte(pixels[i + 1] * inv);
            dst[i + 2] = ToByte(pixels[i + 2] * inv);
            dst[i + 3] = ToByte(a);
        }

        return image;
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
