using Depthfire.Game.Data;

namespace Depthfire.Game.Autopilot;

/// <summary>
/// The autopilot's rule for a card: a heal while the hull is low, else a skill weapon (a new one before an
/// upgrade), else the main gun, else whatever hardens the hull; rarer cards first within a kind. A card it has never
/// taken counts for more than the gun, so over a long run every card gets tried.
/// </summary>
public static class CardChoice
{
    /// <summary>Below this share of its HP the submarine wants a heal above all.</summary>
    public const float LowHp = 0.5f;

    /// <summary>Cards that score below this are not worth taking without asking for another draw first.</summary>
    public const int Wanted = 60;

    /// <summary>What a card never taken before adds to its score.</summary>
    public const int Untried = 40;

    public static int Score(SupplyData card, float hpShare, bool tried = true)
    {
        int rarity = ((int)card.quality * 3) + (tried ? 0 : Untried);
        if (Heals(card.supplyID))
        {
            return (hpShare < LowHp ? 120 : 15) + rarity;
        }

        return card.type switch
        {
            SupplyType.SKILL => (card.supplyID < 40000 ? 110 : 95) + rarity,
            SupplyType.WEAPON => 80 + rarity,
            _ => 45 + rarity,
        };
    }

    /// <summary>Index of the best of <paramref name="cards"/>; the first among equals; −1 for none.</summary>
    public static int Best(IReadOnlyList<SupplyData> cards, float hpShare, Func<int, bool>? tried = null)
    {
        int best = -1, bestScore = int.MinValue;
        for (int i = 0; i < cards.Count; i++)
        {
            int s = Score(cards[i], hpShare, tried?.Invoke(cards[i].supplyID) ?? true);
            if (s > bestScore)
            {
                best = i;
                bestScore = s;
            }
        }

        return best;
    }

    /// <summary>HP recover and raise-max-HP cards, which heal as they are taken.</summary>
    public static bool Heals(int supplyID) => supplyID is >= 10001 and <= 10003 or >= 10007 and <= 10009;

    /// <summary>A card worth a sponsor video to double: the gun and the skill upgrades.</summary>
    public static bool WorthDoubling(SupplyData card) => card.type == SupplyType.WEAPON || card.supplyID > 40000;
}
