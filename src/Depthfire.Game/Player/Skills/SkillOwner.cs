using Depthfire.Game.Core;

namespace Depthfire.Game.Player.Skills;

/// <summary>What every skill weapon looks up on the submarine that carries it.</summary>
internal static class SkillOwner
{
    /// <summary>The controller whose hatch covers the skill works, or none for a skill without a submarine.</summary>
    public static SubmarrineAction? Controller(Unit? unit) => unit?.GetComponent<SubmarrineAction>();

    /// <summary>
    /// The hull may not attack now. Shots already scheduled when that began are dropped too, so nothing at all
    /// leaves a held submarine (a card panel, a frozen hull).
    /// </summary>
    public static bool Held(Unit? unit) => unit != null && unit.cantAttack;
}
