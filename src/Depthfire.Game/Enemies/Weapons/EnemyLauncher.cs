using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>
/// The firing part of an enemy weapon object, and the start-up every enemy and boss weapon shares: its
/// <see cref="Weapon"/>, the craft's unit, the sound and battle managers and the muzzle effect on a named child
/// (when it has one), which stays quiet until the first shot. A weapon adds its own steps after
/// <c>base.BeforeFirstFrame()</c>; its rhythm is a <see cref="Salvo"/>.
/// </summary>
public abstract class EnemyLauncher : Component
{
    public Weapon? weapon;
    public Unit? unit;
    public SoundManager? soundMgr;
    public BattleManager? battleMgr;
    public ParticleEffect? particle;

    /// <summary>The child that carries the muzzle effect; null for none (or several, found by the weapon).</summary>
    protected virtual string? ParticleChild => null;

    /// <summary>The craft cannot fire this frame.</summary>
    protected bool Held => unit != null && unit.cantAttack;

    /// <summary>Torpedoes leave the way the craft faces: a mirrored craft (negative horizontal scale) faces right.</summary>
    public static Vector2 TorpedoDirection(Unit? firer)
        => firer != null && firer.Node.LocalScale.X < 0 ? new Vector2(1, 0) : new Vector2(-1, 0);

    // A launcher's firing rhythm as its template set it, for a weapon built again from a kept one.
    private Salvo unusedBeat;
    private Salvo builtBeat;
    private bool beatRecorded;

    /// <summary>The launcher's firing rhythm, if it keeps one: put back as built when the weapon is reused.</summary>
    protected virtual ref Salvo Beat => ref unusedBeat;

    protected override void OnCreate()
    {
        if (!beatRecorded)
        {
            beatRecorded = true;
            builtBeat = Beat;
        }
    }

    /// <summary>What the start looks up again, and the firing rhythm as built.</summary>
    protected override void OnReused()
    {
        Beat = builtBeat;
        weapon = null;
        unit = null;
        soundMgr = null;
        battleMgr = null;
        particle = null;
    }

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        battleMgr = BattleManager._instance;
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        if (ParticleChild is string child)
        {
            particle = SceneObject.Find(child)?.GetComponent<ParticleEffect>();
            particle?.Stop();
        }
    }

    /// <summary>The launch sound and muzzle puff.</summary>
    protected void Flash(string clip)
    {
        soundMgr?.PlayAudio(clip, 0.5f);
        particle?.Play();
    }

    /// <summary>Where shots leave from, on the water plane.</summary>
    protected Vector3 Muzzle(Node at)
    {
        Vector3 p = at.WorldPosition;
        return new Vector3(p.X, p.Y, 0);
    }
}
