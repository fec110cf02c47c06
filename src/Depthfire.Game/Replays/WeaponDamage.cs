namespace Depthfire.Game.Replays;

/// <summary>
/// The damage the player's weapons dealt in the battle, by weapon: the main gun first, then the six skills in
/// their catalog order (the plasma shield's slot stays at 0). A hit counts what the craft lost, armor and HP, not
/// what the weapon asked for: a hit on a shielded or dead craft counts nothing, a killing blow only what was left.
/// </summary>
public sealed class WeaponDamage
{
    public const int MainGunID = 10001;
    public const int FirstSkillID = 21001;
    public const int Slots = 1 + SkillList.Count;

    private readonly float[] dealt = new float[Slots];

    /// <summary>Damage dealt by slot: 0 the main gun, k the skill k (weapon 21000 + k).</summary>
    public ReadOnlySpan<float> Dealt => dealt;

    public float Total
    {
        get
        {
            float sum = 0;
            foreach (float d in dealt)
            {
                sum += d;
            }

            return sum;
        }
    }

    /// <summary>The slot of a player weapon, or -1 for any other.</summary>
    public static int SlotOf(int weaponID) => weaponID == MainGunID ? 0
        : weaponID >= FirstSkillID && weaponID < FirstSkillID + SkillList.Count ? 1 + weaponID - FirstSkillID
        : -1;

    /// <summary>Adds what a hit of weapon <paramref name="weaponID"/> took from a craft (its armor and HP before less after).</summary>
    public void Add(int weaponID, float before, float after)
    {
        int slot = SlotOf(weaponID);
        if (slot >= 0 && before > after)
        {
            dealt[slot] += before - after;
        }
    }

    public void Clear() => Array.Clear(dealt);
}
