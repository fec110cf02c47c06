namespace Depthfire.Game.Data;

/// <summary>
/// The numbering of the six skills: skill k (1 to 6) is skill weapon <see cref="WeaponManager.FirstSkillID"/> + k,
/// its new-skill card <see cref="FirstNewCard"/> + k and its upgrade card <see cref="FirstUpgradeCard"/> + k.
/// </summary>
public static class SkillIds
{
    public const int Count = 6;
    public const int FirstNewCard = 30000;
    public const int FirstUpgradeCard = 40000;

    public static int Weapon(int k) => WeaponManager.FirstSkillID + k;

    public static int NewCard(int k) => FirstNewCard + k;

    /// <summary>True for the cards that mount a new skill (30001 to 30006).</summary>
    public static bool IsNewCard(int id) => id is > FirstNewCard and <= FirstNewCard + Count;

    /// <summary>The skill number of a new-skill card.</summary>
    public static int OfNewCard(int id) => id - FirstNewCard;
}
