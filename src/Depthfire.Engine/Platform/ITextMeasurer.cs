using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Platform;

/// <summary>Text widths for layout, in canvas pixels.</summary>
public interface ITextMeasurer
{
    float MeasureText(string text, float height, FontKind font);
}
