using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;

namespace Depthfire.Game.Effects;

/// <summary>
/// An explosion that grows to its spawner's scale, lives as long as its effect, then sounds and goes. Spawned through
/// the <see cref="ShotPool"/>: a spent one waits switched off and blows up again, grown from its template's size.
/// </summary>
public sealed class ExplosionDestroySelf : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): as when it goes back to the pool.</summary>
    protected override void OnReused() => ((IRearmable)this).Spent();

    public float scale = 1f;
    public bool airExp;
    public float timer;

    /// <summary>How long the effect plays when it carries no particle effect of its own, in seconds.</summary>
    public float duration = 1.2f;

    public ParticleEffect? particleMain;

    private SoundManager? soundMgr;

    // The second layer's size in the template, which each blast enlarges by its own scale; read at the first start
    // only, since a blast reused from the pool starts again with the layer still enlarged.
    private Vector3 layerScale = Vector3.One;
    private bool layerRead;

    /// <summary>Spawns the explosion of <paramref name="path"/> at a point, grown by <paramref name="scale"/>.</summary>
    public static void Spawn(Scene scene, string path, Vector3 at, float scale, bool airExp = false)
    {
        SceneObject exp = ShotPool.Spawn(scene, path, new Vector3(at.X, at.Y, 0));
        ExplosionDestroySelf? e = exp.GetComponent<ExplosionDestroySelf>();
        if (e != null)
        {
            e.airExp = airExp;
            e.scale = scale;
        }
    }

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        particleMain = GetComponent<ParticleEffect>();
        if (Node.ChildCount > 0 && !layerRead)
        {
            layerScale = Node.GetChild(0).LocalScale;
            layerRead = true;
        }

        Arm();
    }

    private void Arm()
    {
        timer = particleMain?.Duration ?? duration;
        ScreenShake.Kick(ShakeFor(scale));
        Node.LocalScale *= scale;
        if (Node.ChildCount > 0)
        {
            Node.GetChild(0).LocalScale = airExp ? layerScale : layerScale * scale;
        }
    }

    /// <summary>Only big blasts shake the view: a small craft's (scale 1) not at all, a boss's (3 and up) hard.</summary>
    public static float ShakeFor(float scale) => Math.Max(0f, (scale - 1f) * 0.3f);

    protected override void OnFrame()
    {
        if (timer > 0)
        {
            Countdown.Tick(ref timer, DeltaTime);
            return;
        }

        soundMgr?.PlayAudio("ExplosionM");
        ShotPool.End(this);
    }
}
