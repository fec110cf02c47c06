namespace Depthfire.Game.Tests.Data;

/// <summary>Which of the three weapon lists a case is about.</summary>
public enum WeaponTable
{
    Main,
    Skill,
    Enemy,
}
