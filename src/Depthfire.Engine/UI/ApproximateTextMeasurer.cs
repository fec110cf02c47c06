using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;

namespace Depthfire.Engine.UI;

/// <summary>
/// Text widths without a font: Latin characters a little over half the height, CJK ones a full square.
/// Labels use it when the scene has no <see cref="ITextMeasurer"/> (headless runs).
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureText(string text, float height, FontKind font)
    {
        float em = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            em += c == ' ' ? 0.3f : IsWide(c) ? 1f : 0.55f;
        }

        return em * height * (font == FontKind.Title ? 1.08f : 1f);
    }

    /// <summary>Ideographs, kana, hangul and full-width forms: one square each, and a line may break around them.</summary>
    internal static bool IsWide(char c) => c >= '\u2E80' && !char.IsSurrogate(c);
}
