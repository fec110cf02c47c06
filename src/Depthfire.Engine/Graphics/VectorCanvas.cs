namespace Depthfire.Engine.Graphics;

/// <summary>Placeholder: the vector drawing surface that sprites paint on (filled in by the art pipeline).</summary>
public sealed class VectorCanvas
{
}
