/*
 * Cuts text at newlines and, when wrapping, fills each line greedily with as much as the measurer
 * says fits. Build resets the totals and passes each paragraph to Paragraph, which stores finished
 * lines through Add. The arrays are reused between builds, so only indexes below Count belong to
 * the current text.
 */
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;

namespace Depthfire.Engine.UI;

/// <summary>
/// A label's text cut into lines with their widths. Rebuilt only when the text or the box changes, so the
/// substrings it makes are not a per-frame cost.
/// </summary>
internal sealed class TextLines
{
    private const string NoBreakBefore = ",.!?:;)]}，。！？、：；）》」』”’";

    private string[] lines = new string[4];
    private float[] widths = new float[4];

    public int Count { get; private set; }

    public float Widest { get; private set; }

    public string Line(int i) => lines[i];

    public float Width(int i) => widths[i];

    public void Build(string text, float height, FontKind font, ITextMeasurer measurer, bool wrap, float maxWidth)
    {
        Count = 0;
        Widest = 0f;
        if (text.IndexOf('\n', StringComparison.Ordinal) < 0)
        {
            Paragraph(text, height, font, measurer, wrap, maxWidth);
            return;
        }

        int start = 0;
        // The <= lets a trailing newline produce a last empty line: "a\n" has length 2, start
        // becomes 2, and an empty paragraph follows.
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            Paragraph(text[start..end].TrimEnd('\r'), height, font, measurer, wrap, maxWidth);
            start = end + 1;
        }
    }

    private void Paragraph(string para, float height, FontKind font, ITextMeasurer measurer, bool wrap, float maxWidth)
    {
        // An empty paragraph still adds a line, which keeps blank lines; when wrapping, one made
        // only of spaces adds none.
        if (!wrap || para.Length == 0)
        {
            Add(para, measurer.MeasureText(para, height, font));
            return;
        }

        int start = 0;
        while (start < para.Length)
        {
            while (start < para.Length && para[start] == ' ')
            {
                start++;
            }

            if (start == para.Length)
            {
                break;
            }

            // The longest run of whole words (or single wide characters) that fits; at least one.
            int best = -1;
            string bestText = "";
            float bestWidth = 0f;
            for (int k = start + 1; k <= para.Length; k++)
            {
                if (!CanBreakBefore(para, k))
                {
                    continue;
                }

                // Trailing spaces are trimmed before measuring, so they never push a word onto the
                // next line.
                string candidate = para[start..k].TrimEnd();
                float w = measurer.MeasureText(candidate, height, font);
                // The first candidate is accepted at any width, and the end of the paragraph
                // always counts as a break, so best ends up past start and the outer loop
                // advances.
                if (best >= 0 && w > maxWidth)
                {
                    break;
                }

                best = k;
                bestText = candidate;
                bestWidth = w;
                if (w > maxWidth)
                {
                    break; // a single word wider than the box stays whole
                }
            }

            Add(bestText, bestWidth);
            start = best;
        }
    }

    private static bool CanBreakBefore(string s, int k)
    {
        if (k >= s.Length)
        {
            return true;
        }

        char c = s[k];
        // Tested before the wide-character rule, so a closing mark such as 。 stays on the line of
        // the character before it.
        if (NoBreakBefore.Contains(c, StringComparison.Ordinal))
        {
            return false;
        }

        return c == ' ' || ApproximateTextMeasurer.IsWide(c) || ApproximateTextMeasurer.IsWide(s[k - 1]);
    }

    private void Add(string line, float width)
    {
        // Both arrays grow together because Line and Width share one index.
        if (Count == lines.Length)
        {
            Array.Resize(ref lines, Count * 2);
            Array.Resize(ref widths, Count * 2);
        }

        lines[Count] = line;
        widths[Count] = width;
        Count++;
        Widest = MathF.Max(Widest, width);
    }
}
