using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;

namespace Depthfire.Game.Effects;

/// <summary>
/// A bullet splash: turns to face back along the shot, sounds, and removes itself after a second. Spawned through
/// the <see cref="ShotPool"/>, so a spent splash is switched off and splashes again at the next hit.
/// </summary>
public sealed class BulletExplode : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): as when it goes back to the pool.</summary>
    protected override void OnReused() => ((IRearmable)this).Spent();

    public float lifeTimer = 1f;

    /// <summary>A splash of <paramref name="path"/> where a shot struck, turned as it flew and sized by <paramref name="size"/>.</summary>
    public static void Spawn(Scene scene, string path, Node shot, float size = 1f)
    {
        SceneObject splash = ShotPool.Spawn(scene, path, shot.WorldPosition, shot.WorldRotation);
        splash.Node.LocalScale *= size;
    }

    protected override void BeforeFirstFrame() => Arm();

    private void Arm()
    {
        lifeTimer = 1f;
        Node.LocalRotation += 180f;
        SoundManager._instance?.PlayAudio("BulletHit", 0.5f);
    }

    protected override void OnFrame()
    {
        if (lifeTimer > 0)
        {
            Countdown.Tick(ref lifeTimer, DeltaTime);
        }
        else
        {
            ShotPool.End(this);
        }
    }
}
