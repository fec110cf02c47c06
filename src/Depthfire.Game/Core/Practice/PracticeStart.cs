using Depthfire.Game.Replays;

namespace Depthfire.Game.Core.Practice;

/// <summary>
/// A Practice page's choice (<see cref="BattleStart"/>: the level, the skills at their levels, the cards taken
/// before) carried into a battle that starts in a game of its own, and into its recording.
/// </summary>
public static class PracticeStart
{
    /// <summary>More cards than the page lets anyone take: a count past it is damage.</summary>
    private const int CardLimit = 1000;

    /// <summary>The choice of <paramref name="plan"/> while it is in force; null otherwise.</summary>
    public static BattleStart? Of(PracticePlan? plan) => plan is { Active: true } ? plan.ToStart() : null;

    /// <summary>A plan in force with this choice, for the new game's services.</summary>
    public static PracticePlan ToPlan(BattleStart start)
    {
        var plan = new PracticePlan { Active = true, Level = start.Level };
        foreach (SkillAtLevel s in start.Skills)
        {
            plan.SkillLevels[s.Skill - 1] = s.Level;
        }

        foreach (int card in start.Cards)
        {
            plan.Cards[card] = plan.CardCount(card) + 1;
        }

        return plan;
    }

    public static void Write(BattleStart start, ByteWriter w)
    {
        w.VarUInt((ulong)start.Level);
        w.VarUInt((ulong)start.Skills.Count);
        foreach (SkillAtLevel s in start.Skills)
        {
            w.VarUInt((ulong)s.Skill);
            w.VarUInt((ulong)s.Level);
        }

        w.VarUInt((ulong)start.Cards.Count);
        foreach (int card in start.Cards)
        {
            w.VarUInt((ulong)card);
        }
    }

    /// <summary>Reads what <see cref="Write"/> wrote; a level, skill or card no page offers is damage.</summary>
    public static BattleStart Read(ref ByteReader r)
    {
        int level = r.Count(ReplayHeader.LevelLimit, "a practice level");
        if (level == 0)
        {
            throw new ReplayDamagedException("a practice from level 0");
        }

        var skills = new SkillAtLevel[r.Count(PracticePlan.SkillCount, "practice skills")];
        for (int i = 0; i < skills.Length; i++)
        {
            int skill = r.Count(PracticePlan.SkillCount, "a practice skill");
            int at = r.Count(PracticePlan.MaxSkillLevel, "a practice skill's level");
            skills[i] = skill > 0 && at > 0 ? new SkillAtLevel(skill, at) : throw new ReplayDamagedException("a practice skill numbered or levelled 0");
        }

        var cards = new int[r.Count(CardLimit, "practice cards")];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = r.Count(99_999, "a practice card");
        }

        return new BattleStart(level, skills, cards);
    }
}
