/*
 * Names three vertical placements; Top, being zero, is the default value.
 */
namespace Depthfire.Engine.UI;

public enum UIVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
