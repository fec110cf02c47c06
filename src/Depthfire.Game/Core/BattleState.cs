/*
 * Gives the stages of a battle fixed numbers, with READY as the default.
 */
namespace Depthfire.Game.Core;

public enum BattleState
{
    READY = 0,
    START = 1,
    REWARD = 2,
}
