using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Player;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>
/// The real game on its start view (no wave spawns anything), the submarine at the origin, skills mounted through
/// the battle manager as a card would, and still targets: plain enemy objects with a box and a unit.
/// </summary>
internal sealed class SkillRig
{
    public SkillRig()
    {
        H.Step();
        Sub.unit!.armorRecoverVolume = 0;
        Sub.unit.hpRecoverVolume = 0;
    }

    public GameHarness H { get; } = new();

    public SceneObject SubObject => H.Battle.playerVehicle!;

    public SubmarrineAction Sub => SubObject.GetComponent<SubmarrineAction>()!;

    /// <summary>Mounts skill <paramref name="k"/> (1 to 6) and lets it take its numbers.</summary>
    public T Mount<T>(int k)
        where T : Component
    {
        H.Battle.SpawnPlayerSkillWeapon(WeaponManager.FirstSkillID + k);
        T skill = Sub.skillPoses[k - 1].Owner.GetComponentInChildren<T>()!;
        Assert.NotNull(skill);
        return skill;
    }

    public static Weapon WeaponOf(Component skill) => skill.GetComponent<Weapon>()!;

    /// <summary>A still craft of side <paramref name="tag"/> with <paramref name="hp"/> HP, no armor, no defence.</summary>
    public Unit Target(Vector2 at, string tag = "Enemy", float hp = 10000f, float size = 1f)
    {
        SceneObject o = H.Scene.Create("Target");
        o.Tag = tag;
        o.Node.LocalPosition = new Vector3(at, 0);
        o.AddComponent(new BoxCollider { Size = new Vector2(size, size) });
        Unit unit = o.AddComponent<Unit>();
        unit.unitID = tag == "Enemy" ? 20001 : 10001; // a catalog record, so an enemy joins the battle's list
        H.Step();
        unit.maxHp = unit.hp = hp;
        unit.armor = unit.maxArmor = 0;
        unit.hpRecoverVolume = unit.armorRecoverVolume = 0;
        unit.def = 0;
        return unit;
    }

    public List<SceneObject> Live(string name)
    {
        var found = new List<SceneObject>();
        foreach (SceneObject o in H.Scene.Objects)
        {
            if (o.Name == name && !o.IsDestroyed && o.ActiveSelf) // spent shots wait switched off in the pool
            {
                found.Add(o);
            }
        }

        return found;
    }

    /// <summary>A shot that has ended: back in the pool (switched off) or destroyed.</summary>
    public static bool Spent(Component shot) => shot.IsDestroyed || !shot.SceneObject.ActiveSelf;

    public float CapAngle(int cap) => Sub.caps[cap - 1].LocalRotation;

    public int Launches => H.Audio.Count("RocketLaunch");

    /// <summary>Steps frame by frame until <paramref name="done"/> holds; the seconds it took, or -1 past <paramref name="limit"/>.</summary>
    public float Until(Func<bool> done, float limit = 20f)
    {
        float t = 0;
        while (!done())
        {
            if (t > limit)
            {
                return -1f;
            }

            H.Step();
            t += GameHarness.Frame;
        }

        return t;
    }
}
