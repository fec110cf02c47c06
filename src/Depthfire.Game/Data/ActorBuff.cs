using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Data;

/// <summary>
/// The buffs on one craft, ticked on every fixed step; finished ones are closed and go back to the pool.
/// It sits beside the craft's own <see cref="Unit"/> and derives from it, but none of the numbers it inherits
/// are used: every buff acts on <see cref="unit"/>, the craft's real stats.
/// </summary>
public sealed class ActorBuff : Unit
{
    public List<BuffData> buffs = new(8);
    public Unit? unit;

    private string? logMarker;

    protected override void OnCreate()
    {
        base.OnCreate();
        Link();
    }

    // Linked again here, as the buff runtime has it; nothing of the inherited start-up runs (no catalog
    // numbers, no enemy registration).
    protected override void BeforeFirstFrame() => Link();

    // The container has no numbers of its own to recover.
    protected override void OnFrame()
    {
    }

    protected override void OnFixedStep()
    {
        float dt = DeltaTime;
        for (int i = buffs.Count - 1; i >= 0; i--)
        {
            // A callback may have closed buffs below this one.
            if (i >= buffs.Count)
            {
                continue;
            }

            BuffData b = buffs[i];
            b.OnTick(dt);
            if (b._isFinsh)
            {
                b.CloseBuff();
                buffs.RemoveAt(i);
            }
        }
    }

    /// <summary>Puts a made buff on the unit and starts it; the same instance twice is ignored.</summary>
    public void AddBuff(BuffData buffData)
    {
        if (buffs.Contains(buffData))
        {
            return;
        }

        buffs.Add(buffData);
        buffData._isFinsh = false;
        buffData.OnStart?.Invoke();
    }

    /// <summary>The first live buff made from the record <paramref name="buffBaseID"/>, or null.</summary>
    public BuffData? GetBuffByBaseID(int buffBaseID)
    {
        for (int i = 0; i < buffs.Count; i++)
        {
            if (buffs[i].BuffID == buffBaseID)
            {
                return buffs[i];
            }
        }

        return null;
    }

    /// <summary>Applies the catalog buff <paramref name="buffID"/> to this craft; a missing record does nothing.</summary>
    public void DoBuff(int buffID)
    {
        Link();
        logMarker ??= "Unit:" + (unit ?? this).SceneObject.Name;
        Log.Debug(logMarker);
        BuffManager? mgr = BuffManager._instance;
        if (mgr != null && unit != null)
        {
            mgr.DoBuff(unit, mgr.GetBuffBase(buffID));
        }
    }

    // The craft's own stats component, never this container although it is a Unit too.
    private void Link()
    {
        if (unit != null)
        {
            return;
        }

        IReadOnlyList<Engine.Scenes.Component> parts = SceneObject.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Unit u && u is not Depthfire.Game.Data.ActorBuff)
            {
                unit = u;
                u.ActorBuff = this;
                return;
            }
        }
    }
}
