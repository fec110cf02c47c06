using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;

namespace Depthfire.Engine.Tests.UI;

/// <summary>Every character half as wide as the text is high; counts its calls.</summary>
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public int Calls { get; private set; }

    public float MeasureText(string text, float height, FontKind font)
    {
        Calls++;
        return text.Length * height * 0.5f;
    }
}
