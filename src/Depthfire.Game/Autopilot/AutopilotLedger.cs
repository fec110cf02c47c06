namespace Depthfire.Game.Autopilot;

/// <summary>What the autopilot did with the card panel: offers seen, cards taken, favours granted, skills per battle.</summary>
public sealed class AutopilotLedger
{
    private const int CardRoom = 128;

    public int OffersSeen { get; internal set; }

    public int RefreshesAsked { get; internal set; }

    public int RefreshesGranted { get; internal set; }

    public int DoublesAsked { get; internal set; }

    public int DoublesGranted { get; internal set; }

    /// <summary>Times each card ID was taken, the upgrade cards under their own IDs, in the order of the IDs.</summary>
    /// <remarks>A sorted list with room for every card: a sorted tree compiled new balancing code on the game thread
    /// whenever a new card first tilted it, late in a measured battle; this one runs the same few paths from its
    /// first card on.</remarks>
    public SortedList<int, int> Taken { get; } = new(CardRoom);

    /// <summary>The skill cards owned when each battle ended, one list per battle in order.</summary>
    public List<int[]> SkillsPerBattle { get; } = [];

    internal void Take(int supplyID) => Taken[supplyID] = Taken.TryGetValue(supplyID, out int n) ? n + 1 : 1;
}
