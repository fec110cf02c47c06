using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.UI;

namespace Depthfire.Game.Effects;

/// <summary>An explosion that grows to its spawner's scale, lives as long as its effect, then sounds and goes.</summary>
public sealed class ExplosionDestroySelf : Component
{
    public float scale = 1f;
    public bool airExp;
    public float timer;

    /// <summary>How long the effect plays, in seconds.</summary>
    public float duration = 1.2f;

    private SoundManager? soundMgr;

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        timer = duration;
        Node.LocalScale *= scale;
        if (!airExp && Node.ChildCount > 0)
        {
            Node.GetChild(0).LocalScale *= scale;
        }
    }

    protected override void OnFrame()
    {
        if (timer > 0)
        {
            timer -= DeltaTime;
            return;
        }

        soundMgr?.PlayAudio("ExplosionM");
        Scene.Destroy(SceneObject);
    }
}
