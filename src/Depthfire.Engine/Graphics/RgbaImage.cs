namespace Depthfire.Engine.Graphics;

/// <summary>A picture in memory: <see cref="Width"/> × <see cref="Height"/> RGBA8 pixels, top row first, straight alpha.</summary>
public sealed class RgbaImage(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];
}
