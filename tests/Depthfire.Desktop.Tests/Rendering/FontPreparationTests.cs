using Depthfire.Desktop.Rendering;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Rendering;

/// <summary>The fonts rasterized on worker threads before there is a window: what each kind of font file gives.</summary>
public sealed class FontPreparationTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void EachFileGivesItsSizesOrSaysWhyNot()
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        File.Copy(Path.Combine(fonts, FontSet.BodyFile), Path.Combine(temp.Path, FontSet.BodyFile));
        File.WriteAllText(Path.Combine(temp.Path, FontSet.CharsetFile), "深海烈焰");

        // Zeros hold no font tables: the font library refuses them without reading past their end.
        File.WriteAllBytes(Path.Combine(temp.Path, FontSet.TitleFile), new byte[64]);

        FontPreparation prepared = FontSet.Prepare(temp.Path);

        FontPixels?[] body = Assert.IsType<FontPixels?[]>(prepared.Take(FontSet.BodyFile));
        Assert.Equal([32, 64], body.Select(f => f!.Size));
        Assert.All(body, f => Assert.Equal(95 + 4, f!.Count));
        Assert.All(prepared.Take(FontSet.TitleFile)!, Assert.Null);
        string empty = Path.Combine(temp.Path, "empty");
        Directory.CreateDirectory(empty);
        Assert.Null(FontSet.Prepare(empty).Take(FontSet.BodyFile));

        // Never put on the GPU (there is no window here): their pixels are freed, once.
        foreach (FontPixels? f in body)
        {
            f!.Dispose();
            f.Dispose();
            Assert.Throws<ObjectDisposedException>(() => f.ToFont());
        }
    }
}
