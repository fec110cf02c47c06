using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Platform;

/// <summary>Draws frames. The desktop program implements it on the GPU; tests use a recording fake.</summary>
public interface IRenderer
{
    /// <summary>Bakes every registered sprite once, before the first frame.</summary>
    void Bake(SpriteBook sprites);

    /// <summary>Measures a text at a height in canvas pixels, returning its width in canvas pixels.</summary>
    float MeasureText(string text, float height, FontKind font);

    void Render(RenderFrame frame);
}
