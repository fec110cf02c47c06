using System.Numerics;

namespace Depthfire.Game.Data;

/// <summary>
/// One supply card. Shared by the offer, the card widgets and the selection, so a use taken through any of
/// them is taken from the catalog record.
/// </summary>
public sealed class SupplyData
{
    public int supplyID;
    public string name = "";
    public string descript = "";
    public int iconIndex;
    public SupplyQuality quality;
    public SupplyType type;
    public bool canDouble;
    public int levelLimit;

    /// <summary>x: first level the card is offered at (0 = from the start); y: last level (0 = no bound).</summary>
    public Vector2 waveLimit;

    /// <summary>Applications left: −1 unlimited, 0 no longer offered.</summary>
    public int useLimit;
    /// <summary>
    /// The amount as the card table gives it. No card reads it: each card's effect and amount are written where the
    /// card is applied (SupplyManager.Apply, SkillCards), as the gun cards' 5 %, 10 % and 15 % are.
    /// </summary>
    public float num;
    public float persistTime;
}
