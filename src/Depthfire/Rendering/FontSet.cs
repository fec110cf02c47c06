using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The fonts, by kind, each baked at a small and a large size. Text is drawn from the size closest above
/// its on-screen height so it stays sharp. Missing font files fall back to raylib's built-in font. The
/// small size goes on the GPU at once; the large one when text is first drawn from it (a small window may
/// never need it, and the first frame comes sooner), though text is always measured with its metrics.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    public const string BodyFile = "DepthfireCJK.ttf";
    public const string TitleFile = "DepthfireTitle.ttf";
    public const string CharsetFile = "charset.txt";

    private static readonly int[] Sizes = [32, 64];

    // [kind][size index]; a kind with no file of its own holds the body fonts or raylib's default.
    private readonly Font[][] fonts = new Font[2][];

    // [kind][size index]: the pixels of a size not on the GPU yet (its font above holds only its metrics).
    private readonly FontPixels?[][] waiting = new FontPixels?[2][];
    private readonly bool[] isDefault = new bool[2];
    private readonly List<Font> owned = [];

    public FontSet(string folder)
        : this(Prepare(folder))
    {
    }

    /// <summary>Makes the set from fonts rasterized beforehand (the window's thread: their atlases go on the GPU).</summary>
    public FontSet(FontPreparation prepared)
    {
        Font[]? body = Upload(prepared, BodyFile, out FontPixels?[] bodyWaiting);
        Font[]? title = Upload(prepared, TitleFile, out FontPixels?[] titleWaiting);

        fonts[(int)FontKind.Body] = body ?? BuiltIn();
        waiting[(int)FontKind.Body] = bodyWaiting;
        isDefault[(int)FontKind.Body] = body is null;
        fonts[(int)FontKind.Title] = title ?? fonts[(int)FontKind.Body];
        waiting[(int)FontKind.Title] = title is null ? bodyWaiting : titleWaiting;
        isDefault[(int)FontKind.Title] = title is null && body is null;
    }

    /// <summary>Starts rasterizing the fonts of <paramref name="folder"/> on worker threads, before there is a window.</summary>
    public static FontPreparation Prepare(string folder) => new(folder, [BodyFile, TitleFile], Sizes);

    /// <summary>The font used to measure text: the largest size, so widths do not depend on the window.</summary>
    public Font Measuring(FontKind kind) => fonts[(int)kind][Sizes.Length - 1];

    /// <summary>The font to draw text that is <paramref name="pixelHeight"/> window pixels tall.</summary>
    public Font ForHeight(FontKind kind, float pixelHeight)
    {
        Font[] set = fonts[(int)kind];
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (pixelHeight <= Sizes[i] * 1.25f)
            {
                return Drawable(kind, i);
            }
        }

        return Drawable(kind, Sizes.Length - 1);
    }

    // The font of a size, its atlas put on the GPU first if it waits; one that fails draws with the small size.
    private Font Drawable(FontKind kind, int size)
    {
        FontPixels?[] sizes = waiting[(int)kind];
        if (sizes[size] is FontPixels pixels)
        {
            sizes[size] = null;
            Font font = pixels.ToFont();
            if (font.Texture.Id == 0)
            {
                Log.Warning($"font {kind} at {Sizes[size]} px could not be put on the GPU; drawn from {Sizes[0]} px");
                Raylib.UnloadFont(font);
                font = fonts[(int)kind][0];
            }
            else
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                owned.Add(font);
            }

            fonts[(int)kind][size] = font;
        }

        return fonts[(int)kind][size];
    }

    /// <summary>Gap between letters: none for our fonts, a tenth of the height for the built-in pixel font.</summary>
    public float Spacing(FontKind kind, float height) => isDefault[(int)kind] ? height / 10f : 0f;

    public void Dispose()
    {
        foreach (Font f in owned)
        {
            Raylib.UnloadFont(f);
        }

        owned.Clear();
        foreach (FontPixels?[] sizes in waiting)
        {
            foreach (FontPixels? pixels in sizes)
            {
                pixels?.Dispose();
            }
        }
    }

    private static Font[] BuiltIn()
    {
        var set = new Font[Sizes.Length];
        Array.Fill(set, Raylib.GetFontDefault());
        return set;
    }

    private Font[]? Upload(FontPreparation prepared, string name, out FontPixels?[] later)
    {
        later = new FontPixels?[Sizes.Length];
        FontPixels?[]? baked = prepared.Take(name);
        if (baked is null)
        {
            Log.Info($"font {name} not found in {prepared.Folder}; using a fallback");
            return null;
        }

        var set = new Font[Sizes.Length];
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (baked[i] is FontPixels pixels)
            {
                // Only the small size goes on the GPU now; the others measure with their metrics until drawn.
                set[i] = i == 0 ? pixels.ToFont() : pixels.Metrics(set[0].Texture);
                later[i] = i == 0 ? null : pixels;
            }

            if (set[i].GlyphCount <= 0 || set[i].Texture.Id == 0)
            {
                Log.Warning($"font {name} could not be loaded; using a fallback");
                if (set[0].Glyphs != null)
                {
                    Raylib.UnloadFont(set[0]);
                }

                for (int j = 1; j < Sizes.Length; j++)
                {
                    baked[j]?.Dispose();
                    later[j] = null;
                }

                return null;
            }
        }

        Raylib.SetTextureFilter(set[0].Texture, TextureFilter.Bilinear);
        owned.Add(set[0]);
        Log.Info($"font {name}: {baked[0]!.Count} characters at {string.Join("/", Sizes)} px");
        return set;
    }
}
