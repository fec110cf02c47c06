/*
 * Feeds two seconds of synthetic 64 x 36 frames to a FlashCounter and compares its worst
 * one-second count, then checks the luminance formula by itself.
 */
namespace Depthfire.Desktop.Tests.Support;

/// <summary>The flash count on made-up frames: a square that blinks, fades or shimmers over a dark sea.</summary>
public sealed class FlashCounterTests
{
    private const int W = 64, H = 36;

    // A 16 x 12 square in the upper left at grey level <paramref name="level"/> on a dark blue ground.
    private static PngImage Frame(byte level)
    {
        var px = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
        {
            for (int x = 0; x < W; x++)
            {
                int p = ((y * W) + x) * 4;
                bool inSquare = x < 16 && y < 12;
                (px[p], px[p + 1], px[p + 2], px[p + 3]) = inSquare ? (level, level, level, (byte)255) : ((byte)10, (byte)40, (byte)80, (byte)255);
            }
        }

        return new PngImage(W, H, px);
    }

    [Theory]
    [InlineData("steady", 0)]
    [InlineData("blink 2 Hz", 2)]
    [InlineData("blink 5 Hz", 5)]
    [InlineData("blink every frame", 30)]
    [InlineData("fade in and stay", 0)]
    [InlineData("shimmer below the step", 0)]
    [InlineData("one flash then steady", 1)]
    public void FlashesInTheWorstSecond(string pattern, int expected)
    {
        // Steps are 64 / 4 = 16 and 36 / 3 = 12 pixels, so region 0 spans 32 x 24 and the square
        // fills a quarter of it. Levels 20 to 230 move its mean by about 0.196, over the 0.1 step;
        // 60 to 80 by only 0.009.
        var counter = new FlashCounter(fps: 60, columns: 3, rows: 2);
        for (int f = 0; f < 120; f++)
        {
            // At 2 Hz, the changes at frames 15, 30, 45 and 60 share one window: 4 / 2 = 2
            // flashes. The fade is a single rise, and 1 / 2 rounds down to 0.
            byte level = pattern switch
            {
                "blink 2 Hz" => (byte)((f / 15) % 2 == 0 ? 20 : 230),
                "blink 5 Hz" => (byte)((f / 6) % 2 == 0 ? 20 : 230),
                "blink every frame" => (byte)(f % 2 == 0 ? 20 : 230),
                "fade in and stay" => (byte)Math.Min(230, 20 + (f * 4)),
                "shimmer below the step" => (byte)(f % 2 == 0 ? 60 : 80),
                "one flash then steady" => (byte)(f is >= 30 and < 36 ? 230 : 20),
                _ => 20,
            };
            counter.Add(Frame(level));
        }

        Assert.Equal(expected, counter.Worst().Flashes);
    }

    /// <summary>
    /// Grey 128 gives 0.2158 rather than 0.5 because sRGB is linearised first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0.0)]
    [InlineData(255, 255, 255, 1.0)]
    [InlineData(255, 0, 0, 0.2126)]
    [InlineData(0, 255, 0, 0.7152)]
    [InlineData(128, 128, 128, 0.2158)]
    public void LuminanceIsTheRelativeLuminanceOfSrgb(byte r, byte g, byte b, double expected)
        => Assert.Equal(expected, FlashCounter.Luminance(r, g, b), 3);
}
