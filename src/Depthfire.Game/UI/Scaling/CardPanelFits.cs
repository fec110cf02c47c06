using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// The card panel at a larger size. Its three cards already fill the screen's width, so they keep their size and
/// their texts grow inside them; the title, the line under the cards and the two buttons with their key caps grow
/// into the panel's margins.
/// </summary>
internal static class CardPanelFits
{
    /// <summary>How much the panel's own texts and buttons grow at most: as much as its margins hold.</summary>
    private const float Most = 1.35f;

    public static void Panel(SceneObject panel, float s)
    {
        if (s == 1f)
        {
            return;
        }

        float k = MathF.Min(s, Most);
        ScreenFits.Put(panel, "TitleTxt", new Vector2(0, -8), new Vector2(800, 58 * k));
        ScreenFits.Text(panel, "TitleTxt", 44f * k);
        ScreenFits.Put(panel, "CardList", new Vector2(0, 44));
        ScreenFits.Put(panel, "DoDoubleTxt", new Vector2(0, -197), new Vector2(600, 40 * k));
        ScreenFits.Text(panel, "DoDoubleTxt", 28f * k);
        Vector2 size = new(360 * MathF.Min(k, 1.15f), 72 * k);
        foreach ((string name, float x) in (ReadOnlySpan<(string, float)>)[("ChangeCardBtn", -1f), ("DoubleEffectBtn", -1f), ("ConfirmCardBtn", 1f), ("ContinueBtn", 1f)])
        {
            if (ScreenFits.Put(panel, name, new Vector2(x * ((size.X / 2f) + 35f), 14), size)?.SceneObject is SceneObject button)
            {
                ScreenFits.Text(button, "Txt", size.Y * 0.45f);
                ScreenFits.Put(button, "KeyCap", new Vector2(12, 0), new Vector2(120, 48));
                ScreenFits.Text(button, "KeyCap/KeyTxt", 24f);
                ScreenFits.Put(button, "Txt", new Vector2(70, 0), new Vector2(-156, -8));
            }
        }
    }

    /// <summary>
    /// A card's name and text at interface size <paramref name="percent"/>, set as the card is made (the cards are
    /// made for each draw). The card keeps its size and its plates, so the texts take more of them instead: the
    /// name runs nearer the ends of its plate (clear of the arrow heads), the description nearer its plate's edges
    /// with its lines closer together, fitted in finer steps. Both start at the full size; as at 100 %, a text too
    /// long for its box shrinks until it fits, a name to one line.
    /// </summary>
    public static void CardTexts(UILabel? title, UILabel? content, int percent)
    {
        if (percent <= 100)
        {
            return;
        }

        float s = percent / 100f;
        if (title != null)
        {
            title.FontHeight *= s;
            Widen(title.Rect, NameGain, 0f);
        }

        if (content != null)
        {
            content.FontHeight *= s;
            content.LineSpacing = TextLineSpacing;
            content.FitStep = TextFitStep; // in tenths from the larger size, a long text fell under its 100 % size
            Widen(content.Rect, TextGain, TextGain);
        }
    }

    // Card pixels each text's box gains on every side at a larger size (the name only sideways: its plate is no
    // taller), and the description's line spacing there (1.18 at 100 %).
    private const float NameGain = 8f, TextGain = 3f, TextLineSpacing = 1.08f, TextFitStep = 0.97f;

    // Both boxes hang from their top-left corner on the card.
    private static void Widen(UIRect r, float x, float y)
    {
        r.AnchoredPosition += new Vector2(-x, y);
        r.SizeDelta += new Vector2(2f * x, 2f * y);
    }
}
