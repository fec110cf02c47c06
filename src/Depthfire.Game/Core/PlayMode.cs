/*
 * Lists the play modes; AreaDefence, its only value, is the default.
 */
namespace Depthfire.Game.Core;

public enum PlayMode
{
    AreaDefence = 0,
}
