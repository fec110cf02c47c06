/*
 * Writes a word as thick strokes along letter skeletons, without a font. Word steps through the
 * characters from left to right and calls Build three times for each, to stroke a shadow, an
 * outline and the shaded face in that order. Build only lays down the path for one letter, in
 * coordinates that start at its bottom-left; position, width and colour are Word's part.
 */
using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

/// <summary>Chunky stroked capitals for the English title (only the letters it needs), outlined and bevel-lit.</summary>
internal static class Lettering
{
    /// <summary>Draws <paramref name="word"/> with its bottom-left at (x, y), each letter <paramref name="w"/> by <paramref name="h"/>.</summary>
    public static void Word(VectorCanvas c, string word, float x, float y, float w, float h, float stroke, Rgba top, Rgba mid, Rgba bottom, Rgba ink)
    {
        // Lit from above: a bright cap, the body colour, a deep base.
        Paint fill = Paint.Linear(new(0, h), new(0, -stroke / 2),
            new GradientStop(0, top), new GradientStop(0.3f, mid), new GradientStop(0.38f, mid), new GradientStop(1, bottom));
        float cx = x;
        foreach (char ch in word)
        {
            float lw = ch == 'I' ? w * 0.45f : w;
            for (int pass = 0; pass < 3; pass++)
            {
                using (c.Push())
                {
                    // A stroke spreads half its width past the path, so the path is inset by that
                    // much and shrunk by a full stroke. With w = 100 and stroke = 20 it runs from
                    // 10 to 90 and the paint fills 0 to 100.
                    c.Translate(cx + stroke / 2, y + stroke / 2);
                    if (pass == 0)
                    {
                        c.Translate(5, -6); // drop shadow
                    }

                    Build(c, ch, lw - stroke, h - stroke);
                    if (pass == 0)
                    {
                        c.Stroke(Palette.A(ink, 0.6f), stroke + 10, roundCaps: false);
                    }
                    else if (pass == 1)
                    {
                        // Reaches 4.5 past the face on each side.
                        c.Stroke(ink, stroke + 9, roundCaps: false);
                    }
                    else
                    {
                        c.Stroke(fill, stroke, roundCaps: false);
                    }
                }
            }

            // With stroke = 20 the gap is 18, and two outlines take 9 of it. At a stroke of 10
            // neighbouring outlines touch.
            cx += lw + stroke * 0.9f;
        }
    }

    private static void Build(VectorCanvas c, char ch, float w, float h)
    {
        c.BeginPath();
        switch (ch)
        {
            case 'D':
                // The control points lie outside the box at 1.05 w, but the curve itself only
                // reaches 0.9 w.
                c.MoveTo(0, 0).LineTo(0, h).LineTo(w * 0.45f, h).CubicTo(w * 1.05f, h, w * 1.05f, 0, w * 0.45f, 0).ClosePath();
                break;
            case 'E':
                c.MoveTo(w, h).LineTo(0, h).LineTo(0, 0).LineTo(w, 0);
                c.MoveTo(0, h / 2).LineTo(w * 0.8f, h / 2);
                break;
            case 'F':
                c.MoveTo(w, h).LineTo(0, h).LineTo(0, 0);
                c.MoveTo(0, h / 2).LineTo(w * 0.8f, h / 2);
                break;
            case 'P':
                c.MoveTo(0, 0).LineTo(0, h).LineTo(w * 0.55f, h).CubicTo(w * 1.1f, h, w * 1.1f, h * 0.45f, w * 0.55f, h * 0.45f).LineTo(0, h * 0.45f);
                break;
            case 'R':
                c.MoveTo(0, 0).LineTo(0, h).LineTo(w * 0.55f, h).CubicTo(w * 1.1f, h, w * 1.1f, h * 0.45f, w * 0.55f, h * 0.45f).LineTo(0, h * 0.45f);
                c.MoveTo(w * 0.45f, h * 0.45f).LineTo(w, 0);
                break;
            case 'T':
                c.MoveTo(0, h).LineTo(w, h);
                c.MoveTo(w / 2, h).LineTo(w / 2, 0);
                break;
            case 'H':
                c.MoveTo(0, 0).LineTo(0, h);
                c.MoveTo(w, 0).LineTo(w, h);
                c.MoveTo(0, h / 2).LineTo(w, h / 2);
                break;
            case 'I':
                c.MoveTo(w / 2, 0).LineTo(w / 2, h);
                break;
            default:
                // Lower case and spaces end here too, after the letters before them have been
                // drawn.
                throw new ArgumentException($"no drawn letter for '{ch}'", nameof(ch));
        }
    }
}
