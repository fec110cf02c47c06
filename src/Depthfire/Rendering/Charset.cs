using System.Text;

namespace Depthfire.Desktop.Rendering;

/// <summary>The characters to bake into the fonts: printable ASCII plus every character listed in charset.txt.</summary>
public static class Charset
{
    public static int[] Load(string? charsetFile)
    {
        var codepoints = new SortedSet<int>();
        for (int c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }

        if (charsetFile is not null && File.Exists(charsetFile))
        {
            foreach (Rune rune in File.ReadAllText(charsetFile).EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    codepoints.Add(rune.Value);
                }
            }
        }

        return [.. codepoints];
    }
}
