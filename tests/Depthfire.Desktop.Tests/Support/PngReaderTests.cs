/*
 * Checks PngReader on a small embedded picture and on a text file with a .png name. PngReader.Read
 * takes a path, so each test first writes its input into the TempFolder held by the class, and
 * Dispose removes that folder again.
 */
namespace Depthfire.Desktop.Tests.Support;

public sealed class PngReaderTests : IDisposable
{
    // 3 x 5 RGBA, one row per filter type (none, sub, up, average, Paeth), written by an independent encoder.
    private const string FiveFilters =
        "iVBORw0KGgoAAAANSUhEUgAAAAMAAAAFCAYAAACAcVaiAAAAQ0lEQVR4nGNgYGBoCGBg+L8AiBlFbBj+BzCoMgBxIxOQwyBio9ooYuNVz6xRwcBo" +
        "JOdVbyQXy8AClKkXASoTYfBqBADB5wzg08jhFgAAAABJRU5ErkJggg==";

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void DecodesEveryFilterType()
    {
        string path = Path.Combine(temp.Path, "filters.png");
        File.WriteAllBytes(path, Convert.FromBase64String(FiveFilters));

        PngImage image = PngReader.Read(path);

        Assert.Equal((3, 5), (image.Width, image.Height));
        for (int y = 0; y < 5; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // The fixture's pixels follow this rule.
                var expected = ((byte)(((x * 80) + (y * 20)) % 256), (byte)(y * 60 % 256), (byte)(x * y * 37 % 256), (byte)((x + y) % 3 != 0 ? 255 : 128));
                // Worked for (2, 4): red 160 + 80 = 240, green 240, blue 296 % 256 = 40, and alpha
                // 128 because 2 + 4 divides by 3.
                Assert.Equal(expected, image.Pixel(x, y));
            }
        }
    }

    [Fact]
    public void RefusesAFileThatIsNotAPng()
    {
        string path = Path.Combine(temp.Path, "text.png");
        File.WriteAllText(path, "hello, not a picture");

        Assert.Throws<InvalidDataException>(() => PngReader.Read(path));
    }
}
