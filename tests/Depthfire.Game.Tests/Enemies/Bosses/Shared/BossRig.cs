using System.Numerics;
using System.Reflection;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship01;

namespace Depthfire.Game.Tests.Enemies.Bosses.Shared;

/// <summary>
/// The first boss ship in the real battle scene, parked and with every switched gun off, and the player's craft
/// put where no autonomous gun can see it; tests switch on what they look at.
/// </summary>
internal sealed class BossRig
{
    /// <summary>Far from every gun (more than 8 units) and beyond a machine-gun round's 4 s of flight.</summary>
    public static readonly Vector2 FarCorner = new(-14f, -5f);

    private static readonly MethodInfo CopyOf = typeof(object).GetMethod("MemberwiseClone", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public EnemyRig Rig { get; } = new();

    public ENShip01Action Ship { get; private set; } = null!;

    public Unit ShipUnit => Ship.GetComponent<Unit>()!;

    public float Time => (float)Rig.H.Scene.Clock.Time;

    /// <summary>Spawns the ship; a parked ship's behaviour does nothing, so its guns stay as the test sets them.</summary>
    public ENShip01Action Spawn(Vector2 at, bool parked = true)
    {
        Rig.Player.godMode = true;
        PutPlayer(FarCorner);
        SceneObject o = Rig.Spawn("ENShip01", at, holdMove: parked);
        Ship = o.GetComponent<ENShip01Action>()!;
        return Ship;
    }

    public void PutPlayer(Vector2 at) => Rig.Player.Node.WorldPosition = new Vector3(at, 0);

    /// <summary>Steps until <paramref name="seconds"/> have passed, logging each new <typeparamref name="T"/> with the time it appeared.</summary>
    public List<(float Time, T Shot)> Record<T>(float seconds, bool copies = false)
        where T : Component
    {
        // A pooled shot fired again is the same object switched back on: a launch is a shot seen live anew. With
        // copies, each is kept as its fields were then, since a later launch of the same object changes them.
        var live = new HashSet<T>(Rig.All<T>().Where(c => c.SceneObject.ActiveInHierarchy));
        var log = new List<(float, T)>();
        Rig.Watch(seconds, t =>
        {
            foreach (T c in Rig.All<T>())
            {
                if (!c.SceneObject.ActiveInHierarchy)
                {
                    live.Remove(c);
                }
                else if (live.Add(c))
                {
                    log.Add((t, copies ? (T)CopyOf.Invoke(c, null)! : c));
                }
            }
        });
        return log;
    }
}
