using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core.Practice;

/// <summary>
/// What a battle starts with: its level, the skills mounted and the level of each, and the cards taken before it
/// (card IDs, one entry per card taken). The one place that says where these come from: the title's practice while
/// it is in force, else the launch options (<c>--level</c>, <c>--skills</c>: each skill at its first level, no cards).
/// </summary>
public sealed record BattleStart(int Level, IReadOnlyList<SkillAtLevel> Skills, IReadOnlyList<int> Cards)
{
    /// <summary>A plain battle: level 1, nothing mounted, no card.</summary>
    public static readonly BattleStart Plain = new(1, [], []);

    /// <summary>How the next battle of <paramref name="scene"/> starts.</summary>
    public static BattleStart Of(Scene scene)
    {
        PracticePlan? practice = scene.Services.Find<PracticePlan>();
        return practice is { Active: true } ? practice.ToStart() : FromOptions(scene.Services.Find<GameOptions>());
    }

    public static BattleStart FromOptions(GameOptions? options)
    {
        if (options == null)
        {
            return Plain;
        }

        var skills = new List<SkillAtLevel>();
        foreach (int k in options.Skills ?? [])
        {
            skills.Add(new SkillAtLevel(k, 1));
        }

        return new BattleStart(options.StartLevel ?? 1, skills, []);
    }
}

/// <summary>Skill <paramref name="Skill"/> (1 to 6) at level <paramref name="Level"/> (1 is the skill's own card, each more an upgrade card).</summary>
public readonly record struct SkillAtLevel(int Skill, int Level);
