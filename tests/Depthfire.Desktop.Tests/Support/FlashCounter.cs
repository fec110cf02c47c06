namespace Depthfire.Desktop.Tests.Support;

/// <summary>
/// Counts flashes in recorded frames, the way photosensitivity guidance measures them: the screen is cut into
/// overlapping regions, each about a quarter of the screen's width and a third of its height (near the ten degrees
/// of vision the guidance uses at a desk), and each region's mean relative luminance is followed frame by frame.
/// A sharp change is a rise or a fall of at least <see cref="Step"/> (a tenth of full white) between turning points,
/// the darker side below 0.8; a flash is a rise and a fall. The limit is three flashes in any one second.
/// </summary>
public sealed class FlashCounter
{
    public const double Step = 0.1;

    public const int Limit = 3;

    private readonly int columns;
    private readonly int rows;
    private readonly int fps;
    private readonly List<double[]> series = [];

    /// <param name="columns">Regions across (overlapping by half); <paramref name="rows"/> likewise down.</param>
    public FlashCounter(int fps = 60, int columns = 7, int rows = 5)
    {
        this.fps = fps;
        this.columns = columns;
        this.rows = rows;
    }

    public int Frames => series.Count;

    public void Add(PngImage frame)
    {
        // Regions of two column steps by two row steps, one step apart: 7 x 5 regions of a quarter by a third.
        int stepX = frame.Width / (columns + 1), stepY = frame.Height / (rows + 1);
        if (columns * rows == 0)
        {
            return;
        }

        var means = new double[columns * rows];
        for (int ry = 0; ry < rows; ry++)
        {
            for (int rx = 0; rx < columns; rx++)
            {
                double sum = 0;
                int n = 0;
                for (int y = ry * stepY; y < (ry + 2) * stepY; y++)
                {
                    for (int x = rx * stepX; x < (rx + 2) * stepX; x++)
                    {
                        (byte r, byte g, byte b, _) = frame.Pixel(x, y);
                        sum += Luminance(r, g, b);
                        n++;
                    }
                }

                means[(ry * columns) + rx] = sum / n;
            }
        }

        series.Add(means);
    }

    /// <summary>The most flashes any region shows in any one second, and where and when.</summary>
    public (int Flashes, int Region, int Frame) Worst()
    {
        (int Flashes, int Region, int Frame) worst = (0, -1, -1);
        for (int region = 0; region < columns * rows; region++)
        {
            List<int> changes = SharpChanges(region);
            for (int i = 0; i < changes.Count; i++)
            {
                int j = i;
                while (j + 1 < changes.Count && changes[j + 1] - changes[i] < fps)
                {
                    j++;
                }

                int flashes = (j - i + 1) / 2;
                if (flashes > worst.Flashes)
                {
                    worst = (flashes, region, changes[i]);
                }
            }
        }

        return worst;
    }

    /// <summary>The frames at which a region's luminance turns by at least <see cref="Step"/> (a zigzag with that threshold).</summary>
    public List<int> SharpChanges(int region)
    {
        var at = new List<int>();
        if (series.Count == 0)
        {
            return at;
        }

        double low = series[0][region], high = low;
        int trend = 0;
        for (int t = 1; t < series.Count; t++)
        {
            double v = series[t][region];
            high = trend >= 0 ? Math.Max(high, v) : high;
            low = trend <= 0 ? Math.Min(low, v) : low;
            if (trend != 1 && v - low >= Step && low < 0.8)
            {
                trend = 1;
                at.Add(t);
                high = v;
            }
            else if (trend != -1 && high - v >= Step && v < 0.8)
            {
                trend = -1;
                at.Add(t);
                low = v;
            }
        }

        return at;
    }

    /// <summary>Relative luminance of an sRGB colour, 0 for black to 1 for white.</summary>
    public static double Luminance(byte r, byte g, byte b) => (0.2126 * Linear(r)) + (0.7152 * Linear(g)) + (0.0722 * Linear(b));

    private static double Linear(byte c)
    {
        double s = c / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
