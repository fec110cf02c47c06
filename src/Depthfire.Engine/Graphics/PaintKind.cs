/*
 * Tells which Paint properties apply: Color for Solid, geometry and Stops otherwise.
 */
namespace Depthfire.Engine.Graphics;

public enum PaintKind : byte
{
    Solid,
    Linear,
    Radial,
}
