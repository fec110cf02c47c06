namespace Depthfire.Game.Autopilot;

/// <summary>What the autopilot did with the card panel: offers seen, cards taken, favours granted, skills per battle.</summary>
public sealed class AutopilotLedger
{
    public int OffersSeen { get; internal set; }

    public int RefreshesAsked { get; internal set; }

    public int RefreshesGranted { get; internal set; }

    public int DoublesAsked { get; internal set; }

    public int DoublesGranted { get; internal set; }

    /// <summary>Times each card ID was taken, the upgrade cards under their own IDs.</summary>
    public SortedDictionary<int, int> Taken { get; } = [];

    /// <summary>The skill cards owned when each battle ended, one list per battle in order.</summary>
    public List<int[]> SkillsPerBattle { get; } = [];

    internal void Take(int supplyID) => Taken[supplyID] = Taken.TryGetValue(supplyID, out int n) ? n + 1 : 1;
}
