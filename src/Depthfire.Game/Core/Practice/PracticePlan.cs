namespace Depthfire.Game.Core.Practice;

/// <summary>
/// A practice battle chosen on the title's Practice page: the level it starts at and the skills mounted at its
/// start. In force from the page's Start until the player is back on the title; such a battle is marked as
/// practice and never raises the saved highest score. The command line's --level and --skills work as before.
/// </summary>
public sealed class PracticePlan
{
    /// <summary>The start levels offered: the first, and each boss.</summary>
    public static readonly int[] Levels = [1, 10, 20, 30];

    public const int SkillCount = 6;

    public bool Active { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>Skill k (1 to 6) is mounted when entry k − 1 is true.</summary>
    public bool[] Skills { get; } = new bool[SkillCount];

    /// <summary>The chosen skills' numbers, in order.</summary>
    public List<int> SkillNumbers()
    {
        var list = new List<int>(SkillCount);
        for (int k = 0; k < SkillCount; k++)
        {
            if (Skills[k])
            {
                list.Add(k + 1);
            }
        }

        return list;
    }
}
