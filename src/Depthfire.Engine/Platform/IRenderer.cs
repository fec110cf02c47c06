using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Platform;

/// <summary>Draws frames. The desktop program implements it on the GPU; tests use a recording fake.</summary>
public interface IRenderer : ITextMeasurer
{
    /// <summary>Bakes every registered sprite once, before the first frame.</summary>
    void Bake(SpriteBook sprites);

    void Render(RenderFrame frame);
}
