namespace Depthfire.Game.Player;

/// <summary>What the submarine is busy with: free, or one of the skills that hold it while they fire.</summary>
public enum ActionState
{
    NORMAL = 0,
    SKILL1 = 1,
    SKILL2 = 2,
    SKILL3 = 3,
    SKILL4 = 4,
}
