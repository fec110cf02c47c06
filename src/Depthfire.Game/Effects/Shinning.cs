/*
 * Counts a timer down frame by frame and, once it has run out, applies a stored on/off state to
 * the target and flips it.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>Blinks an object: on after the first period, then toggling every period; held lit under "reduce flashing".</summary>
public sealed class Shinning : Component
{
    public float time = 0.5f;
    public SceneObject? shnningObj;
    public float timer;
    /// <summary>
    /// The state the next toggle will apply, not the current one; it starts true, so the first
    /// toggle switches the object on.
    /// </summary>
    public bool active;
    private SettingsStore? store;

    protected override void BeforeFirstFrame()
    {
        store = Scene.Services.Find<SettingsStore>();
        active = true;
        timer = time;
    }

    protected override void OnFrame()
    {
        if (FlashRules.Reduce(store))
        {
            if (shnningObj is { ActiveSelf: false })
            {
                shnningObj.SetActive(true);
            }

            // Timer and next state stand still meanwhile, so blinking later resumes mid-period.
            return;
        }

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
