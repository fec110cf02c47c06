using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Enemies;

/// <summary>The real battle scene in READY (player's craft idle at the origin, no waves), with helpers to place craft and shots.</summary>
internal sealed class EnemyRig
{
    public EnemyRig()
    {
        H.Step();

        // The player's craft is a target dummy here: its own controller would clamp where a test puts it.
        H.Battle.playerVehicle!.GetComponent<Depthfire.Game.Player.SubmarrineAction>()!.Enabled = false;
    }

    public GameHarness H { get; } = new();

    public float Dt => GameHarness.Frame;

    public Unit Player => H.PlayerUnit;

    /// <summary>Spawns a craft; held ones neither move nor fire from their very first frame.</summary>
    public SceneObject Spawn(string craft, Vector2 at, bool holdMove = false, bool holdFire = false)
    {
        SceneObject o = H.Battle.SpawnEnemyByName(craft, at);
        Unit u = o.GetComponent<Unit>()!;
        u.cantMove = holdMove;
        u.cantAttack = holdFire;
        H.Step();
        return o;
    }

    /// <summary>A weapon with fixed numbers (it never takes catalog values), mounted on the firer's craft.</summary>
    public Weapon Gun(Unit firer, float atk = 40f)
    {
        SceneObject o = H.Scene.Create("TestGun");
        o.Node.SetParent(firer.Node);
        var w = new Weapon { Enabled = false, unit = firer, atk = atk, atkSpd = 1f, atkRange = 20f };
        o.AddComponent(w);
        return w;
    }

    /// <summary>An object of a given tag that anything can touch.</summary>
    public SceneObject Dummy(string tag, Vector2 at)
    {
        SceneObject o = H.Scene.Create("Dummy");
        o.Tag = tag;
        o.Node.WorldPosition = new Vector3(at, 0);
        o.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f) });
        return o;
    }

    public SceneObject Shot(string template, Vector2 at) => H.Scene.Instantiate(template, new Vector3(at, 0));

    public static float Life(Unit u) => u.hp + u.armor;

    public int Booms => H.Audio.Count("ExplosionM");

    /// <summary>The size of the newest explosion in the scene.</summary>
    public float LastBlast()
    {
        IReadOnlyList<SceneObject> all = H.Scene.Objects;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (!all[i].IsDestroyed && all[i].GetComponent<ExplosionDestroySelf>() is ExplosionDestroySelf e)
            {
                return e.scale;
            }
        }

        return float.NaN;
    }

    /// <summary>Objects on the field with a <typeparamref name="T"/>; spent shots waiting in the pool are not.</summary>
    public int Count<T>()
        where T : Component
    {
        int n = 0;
        foreach (SceneObject o in H.Scene.Objects)
        {
            if (!Spares.Gone(o) && o.GetComponent<T>() != null)
            {
                n++;
            }
        }

        return n;
    }

    public List<T> All<T>()
        where T : Component
    {
        var list = new List<T>();
        foreach (SceneObject o in H.Scene.Objects)
        {
            if (!o.IsDestroyed && o.GetComponent<T>() is T c)
            {
                list.Add(c);
            }
        }

        return list;
    }

    /// <summary>Removes the player's craft without a game over, as if it had just been destroyed.</summary>
    public void RemovePlayer()
    {
        H.Scene.Destroy(H.Battle.playerVehicle!);
        H.Battle.playerVehicle = null;
        H.Step();
    }

    /// <summary>Gives the audio player an engine clip, so looping sources really start.</summary>
    public void LoadEngineClip() => H.Scene.Services.Find<AudioPlayer>()!.LoadClip("MoveSBTK", new short[2205], 22050);

    /// <summary>Steps frame by frame, calling <paramref name="each"/> with the game time after every frame.</summary>
    public void Watch(float seconds, Action<float> each)
    {
        int frames = (int)MathF.Ceiling(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            H.Step();
            each((float)H.Scene.Clock.Time);
        }
    }
}
