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
    /// made for each draw). Both grow as the panel's own texts do; as at 100 %, a long text shrinks until it fits
    /// its box and a long name to one line.
    /// </summary>
    public static void CardTexts(UILabel? title, UILabel? content, int percent)
    {
        if (percent <= 100)
        {
            return;
        }

        float k = MathF.Min(percent / 100f, Most);
        if (title != null)
        {
            title.FontHeight *= k;
        }

        if (content != null)
        {
            content.FontHeight *= k;
        }
    }
}
