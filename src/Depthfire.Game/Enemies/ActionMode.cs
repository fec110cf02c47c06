namespace Depthfire.Game.Enemies;

/// <summary>What an enemy behaviour is doing this frame.</summary>
public enum ActionMode
{
    MOVE = 0,
    TRAIL = 1,
    HOLD = 2,
    PAUNCH = 3,
}
