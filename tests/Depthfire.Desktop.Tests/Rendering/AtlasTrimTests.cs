using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class AtlasTrimTests
{
    // A 20 x 10 px art area (2 x 1 units at 10 px a unit) inside the rasterizer's margin.
    private const int ArtW = 20, ArtH = 10;

    [Theory]
    [InlineData(0, 0, 20, 10, 255, 0f, 0f, 0f, 0f)] // all seen: nothing cut
    [InlineData(5, 3, 10, 4, 255, 4f, 2f, 4f, 2f)] // a block in the middle: cut to it, one pixel kept around
    [InlineData(5, 3, 10, 4, AtlasTextures.Unseen, 4f, 2f, 4f, 2f)] // faint, but enough to be seen
    [InlineData(0, 9, 1, 1, 255, 0f, 8f, 18f, 0f)] // one pixel in the bottom-left corner
    [InlineData(-1, -1, 0, 0, 255, 0f, 0f, 0f, 0f)] // nothing seen at all: drawn as it is
    [InlineData(5, 3, 10, 4, AtlasTextures.Unseen - 1, 0f, 0f, 0f, 0f)] // too faint to be seen: as if empty
    public void TheSeeThroughEdgesAreCutLeavingAOnePixelBorder(int x, int y, int w, int h, byte alpha, float left, float top, float right, float bottom)
    {
        int m = SpriteRasterizer.Margin, width = ArtW + (2 * m), height = ArtH + (2 * m);
        byte[] pixels = new byte[width * height * 4];
        for (int py = 0; py < h; py++)
        {
            for (int px = 0; px < w; px++)
            {
                // Full colour, so only the alpha can tell a faint pixel from a seen one.
                int at = (((y + py + m) * width) + x + px + m) * 4;
                pixels.AsSpan(at, 3).Fill(255);
                pixels[at + 3] = alpha;
            }
        }

        // The margin's own (bled or wrapped) pixels never count.
        pixels[3] = 255;
        var region = new AtlasRegion { Width = 2f, Height = 1f, PixelsPerUnit = 10f };

        AtlasTextures.SetTrims(ref region, pixels, width, height);

        Assert.Equal(left / ArtW, region.TrimLeft, 4);
        Assert.Equal(top / ArtH, region.TrimTop, 4);
        Assert.Equal(right / ArtW, region.TrimRight, 4);
        Assert.Equal(bottom / ArtH, region.TrimBottom, 4);
    }
}
