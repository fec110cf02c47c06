using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>What <see cref="VectorCanvas.Save"/> keeps: transform (user space to pixels), opacity, blend, fill rule and clip mask.</summary>
internal readonly record struct CanvasState(Matrix3x2 Transform, float Opacity, BlendMode Blend, FillRule Rule, float[]? Clip);
