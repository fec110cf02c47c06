/*
 * Counts a timer down each frame and, once it has run out, applies the stored state to the target
 * object, flips it and restarts the timer.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;

namespace Depthfire.Game.Effects;

/// <summary>Blinks an object: on after the first period, then toggling every period.</summary>
public sealed class Shinning : Component
{
    public float time = 0.5f;
    public SceneObject? shnningObj;
    public float timer;
    /// <summary>
    /// The state to apply at the next toggle, not the current one.
    /// </summary>
    public bool active;

    protected override void BeforeFirstFrame()
    {
        active = true;
        timer = time;
    }

    protected override void OnFrame()
    {
        if (timer > 0)
        {
            Countdown.Tick(ref timer, DeltaTime);
            return;
        }

        shnningObj?.SetActive(active);
        active = !active;
        timer = time;
    }
}
