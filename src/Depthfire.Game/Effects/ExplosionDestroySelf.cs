using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.UI;

namespace Depthfire.Game.Effects;

/// <summary>An explosion that grows to its spawner's scale, lives as long as its effect, then sounds and goes.</summary>
public sealed class ExplosionDestroySelf : Component
{
    public float scale = 1f;
    public bool airExp;
    public float timer;

    /// <summary>How long the effect plays when it carries no particle effect of its own, in seconds.</summary>
    public float duration = 1.2f;

    public ParticleEffect? particleMain;

    private SoundManager? soundMgr;

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        particleMain = GetComponent<ParticleEffect>();
        timer = particleMain?.Duration ?? duration;
        ScreenShake.Kick(ShakeFor(scale));
        Node.LocalScale *= scale;
        if (!airExp && Node.ChildCount > 0)
        {
            Node.GetChild(0).LocalScale *= scale;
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
        Scene.Destroy(SceneObject);
    }
}
