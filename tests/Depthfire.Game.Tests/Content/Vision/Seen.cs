using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Tests.Content.Vision;

/// <summary>
/// Colours as a player sees them: drawn over the sea (blended as the GPU blends, on the stored sRGB values), then
/// the game's colour transform for its mode, then the player's own colour vision, on linear RGB.
/// </summary>
internal static class Seen
{
    public static Vector3 Colour(Rgba c, Rgba sea, ColourMatrix drawn, ColourMatrix vision)
    {
        float a = c.A / 255f;
        return Through(Linear((c.R * a) + (sea.R * (1 - a)), (c.G * a) + (sea.G * (1 - a)), (c.B * a) + (sea.B * (1 - a))), drawn, vision);
    }

    /// <summary>The mean seen colour of a baked sprite's body (its pixels at least half opaque) over the sea.</summary>
    public static Vector3 Body(RgbaImage image, Rgba sea, ColourMatrix drawn, ColourMatrix vision)
    {
        Vector3 sum = Vector3.Zero;
        int n = 0;
        byte[] px = image.Pixels;
        for (int p = 0; p < px.Length; p += 4)
        {
            if (px[p + 3] >= 128)
            {
                sum += Colour(new Rgba(px[p], px[p + 1], px[p + 2], px[p + 3]), sea, drawn, vision);
                n++;
            }
        }

        return n > 0 ? sum / n : Vector3.Zero;
    }

    public static double Luminance(Vector3 linear) => (0.2126 * linear.X) + (0.7152 * linear.Y) + (0.0722 * linear.Z);

    /// <summary>The luminance contrast ratio, as accessibility guidance defines it (1 to 21).</summary>
    public static double Contrast(Vector3 a, Vector3 b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The CIE 1976 colour difference (D65 white).</summary>
    public static double DeltaE(Vector3 a, Vector3 b) => Vector3.Distance(Lab(a), Lab(b));

    private static Vector3 Through(Vector3 linear, ColourMatrix drawn, ColourMatrix vision)
    {
        // The frame is stored in 8 bits after the game's transform, so it is clamped there.
        Vector3 frame = Vector3.Clamp(drawn.Apply(linear), Vector3.Zero, Vector3.One);
        return Vector3.Clamp(vision.Apply(frame), Vector3.Zero, Vector3.One);
    }

    private static Vector3 Linear(float r, float g, float b) => new(L(r / 255f), L(g / 255f), L(b / 255f));

    private static float L(float s) => s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);

    private static Vector3 Lab(Vector3 c)
    {
        float x = ((0.4124f * c.X) + (0.3576f * c.Y) + (0.1805f * c.Z)) / 0.95047f;
        float y = (0.2126f * c.X) + (0.7152f * c.Y) + (0.0722f * c.Z);
        float z = ((0.0193f * c.X) + (0.1192f * c.Y) + (0.9505f * c.Z)) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);
        return new Vector3((116f * F(y)) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
