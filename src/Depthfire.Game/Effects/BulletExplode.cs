using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.UI;

namespace Depthfire.Game.Effects;

/// <summary>A bullet splash: turns to face back along the shot, sounds, and removes itself after a second.</summary>
public sealed class BulletExplode : Component
{
    public float lifeTimer = 1f;

    protected override void BeforeFirstFrame()
    {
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
            Scene.Destroy(SceneObject);
        }
    }
}
