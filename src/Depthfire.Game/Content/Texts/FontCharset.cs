using System.Text;

namespace Depthfire.Game.Content.Texts;

/// <summary>Turns the bundled character list into the codepoints a font loader bakes.</summary>
public static class FontCharset
{
    /// <summary>First codepoint of the title font (space).</summary>
    public const int TitleFirst = 0x20;

    /// <summary>Last codepoint of the title font (tilde).</summary>
    public const int TitleLast = 0x7E;

    /// <summary>
    /// The distinct codepoints of <paramref name="charsetText"/>, in first-seen order. Line breaks are
    /// skipped, so a list saved by an editor that adds one still reads the same.
    /// </summary>
    public static int[] Codepoints(string charsetText)
    {
        var seen = new HashSet<int>();
        var codepoints = new List<int>(charsetText.Length);
        foreach (Rune rune in charsetText.EnumerateRunes())
        {
            if (rune.Value is '\n' or '\r' || !seen.Add(rune.Value))
            {
                continue;
            }

            codepoints.Add(rune.Value);
        }

        return [.. codepoints];
    }

    /// <summary>The codepoints of the title font: printable ASCII.</summary>
    public static int[] TitleCodepoints()
    {
        var codepoints = new int[TitleLast - TitleFirst + 1];
        for (int i = 0; i < codepoints.Length; i++)
        {
            codepoints[i] = TitleFirst + i;
        }

        return codepoints;
    }
}
