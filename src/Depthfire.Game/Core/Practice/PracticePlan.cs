namespace Depthfire.Game.Core.Practice;

/// <summary>
/// A practice battle chosen on the title's Practice page: the level it starts at, the level of each skill mounted
/// at its start and the cards taken before it. In force from the page's Start until the player is back on the
/// title; such a battle is marked as practice and never raises the saved highest score. The command line's
/// --level and --skills work as before (<see cref="BattleStart"/> says which one a battle follows).
/// </summary>
public sealed class PracticePlan
{
    /// <summary>The boss levels, always offered.</summary>
    public static readonly int[] BossLevels = [10, 20, 30];

    public const int SkillCount = 6;

    /// <summary>The highest skill level the page offers (the skill's card and four upgrades).</summary>
    public const int MaxSkillLevel = 5;

    /// <summary>The most of one card the page takes when the card itself has no limit.</summary>
    public const int MaxCardCount = 5;

    public bool Active { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>Skill k (1 to 6) is mounted at level entry k − 1; 0 leaves it off.</summary>
    public int[] SkillLevels { get; } = new int[SkillCount];

    /// <summary>How many of each card (by ID) are taken before the start; cards absent or at 0 are not.</summary>
    public Dictionary<int, int> Cards { get; } = [];

    /// <summary>The start levels on offer: every level up to <paramref name="highestReached"/>, and the boss levels.</summary>
    public static int[] Levels(int highestReached)
    {
        var levels = new SortedSet<int>(BossLevels);
        for (int l = 1; l <= highestReached; l++)
        {
            levels.Add(l);
        }

        levels.Add(1);
        return [.. levels];
    }

    public int CardCount(int id) => Cards.TryGetValue(id, out int n) ? n : 0;

    /// <summary>The battle start this plan asks for: skills in number order, cards in ID order.</summary>
    public BattleStart ToStart()
    {
        var skills = new List<SkillAtLevel>(SkillCount);
        for (int k = 0; k < SkillCount; k++)
        {
            if (SkillLevels[k] > 0)
            {
                skills.Add(new SkillAtLevel(k + 1, SkillLevels[k]));
            }
        }

        var cards = new List<int>();
        foreach (KeyValuePair<int, int> card in Cards.OrderBy(c => c.Key))
        {
            for (int i = 0; i < card.Value; i++)
            {
                cards.Add(card.Key);
            }
        }

        return new BattleStart(Level, skills, cards);
    }
}
