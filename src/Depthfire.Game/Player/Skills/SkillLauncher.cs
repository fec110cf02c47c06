using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The start-up every skill weapon shares: its <see cref="Weapon"/> (kept when one was given before the first
/// frame), the submarine's unit and controller (whose hatches the skill works) and the sound and battle managers.
/// A skill adds its own steps after <c>base.BeforeFirstFrame()</c>; its rhythm is a <see cref="Salvo"/>.
/// </summary>
public abstract class SkillLauncher : Component
{
    public Weapon? weapon;
    protected Unit? unit;
    protected SoundManager? soundMgr;
    protected BattleManager? battleMgr;
    protected SubmarrineAction? sbAction;

    /// <summary>The hull may not attack now (see <see cref="SkillOwner.Held"/>).</summary>
    protected bool Held => SkillOwner.Held(unit);

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        battleMgr = BattleManager._instance;
        weapon ??= GetComponent<Weapon>();
        unit = weapon?.unit;
        sbAction = SkillOwner.Controller(unit);
    }
}
