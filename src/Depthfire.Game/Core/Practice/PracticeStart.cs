using Depthfire.Game.Replays;

namespace Depthfire.Game.Core.Practice;

/// <summary>
/// A Practice page's choice carried into a battle that starts in a game of its own (and into its recording): the
/// start level and the skills mounted at the start.
/// </summary>
public sealed record PracticeStart(int Level, IReadOnlyList<int> Skills)
{
    public static PracticeStart? Of(PracticePlan? plan) => plan is { Active: true } ? new PracticeStart(plan.Level, plan.SkillNumbers()) : null;

    /// <summary>A plan in force with this choice, for the new game's services.</summary>
    public PracticePlan ToPlan()
    {
        var plan = new PracticePlan { Active = true, Level = Level };
        foreach (int k in Skills)
        {
            plan.Skills[k - 1] = true;
        }

        return plan;
    }

    public void Write(ByteWriter w)
    {
        w.VarUInt((ulong)Level);
        w.VarUInt((ulong)Skills.Count);
        foreach (int k in Skills)
        {
            w.VarUInt((ulong)k);
        }
    }

    public static PracticeStart Read(ref ByteReader r)
    {
        int level = r.Count(ReplayHeader.LevelLimit, "a practice level");
        if (level == 0)
        {
            throw new ReplayDamagedException("a practice from level 0");
        }

        var skills = new int[r.Count(PracticePlan.SkillCount, "practice skills")];
        for (int i = 0; i < skills.Length; i++)
        {
            skills[i] = r.Count(PracticePlan.SkillCount, "a practice skill");
            if (skills[i] == 0)
            {
                throw new ReplayDamagedException("a practice skill numbered 0");
            }
        }

        return new PracticeStart(level, skills);
    }
}
