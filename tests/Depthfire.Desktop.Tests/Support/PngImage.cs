namespace Depthfire.Desktop.Tests.Support;

/// <summary>A decoded PNG: RGBA8 pixels, top row first.</summary>
public sealed record PngImage(int Width, int Height, byte[] Rgba)
{
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        int p = ((y * Width) + x) * 4;
        return (Rgba[p], Rgba[p + 1], Rgba[p + 2], Rgba[p + 3]);
    }
}
