/*
 * Tells binds apart by input source; Controls treats PadAxis separately.
 */
namespace Depthfire.Game.Bindings;

public enum BindKind
{
    None,
    Key,
    Mouse,
    PadButton,
    PadAxis,
}
