using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>
/// Shakes the main camera's view on big explosions and heavy hits. Kicks add up to a trauma of at most 1 that
/// fades over about a second; the view moves by the square of it, so small kicks barely show and big ones
/// jolt, scaled by the player's shake strength. Only the drawing moves (and it stands still while the game is paused); draws come from the
/// effects random, so a shake never changes the game's own random sequence.
/// </summary>
public sealed class ScreenShake : Component
{
    public static ScreenShake? _instance => Registry.Find<ScreenShake>();

    /// <summary>Largest displacement in world units, at full trauma.</summary>
    public float maxOffset = 0.35f;

    /// <summary>Trauma lost per second.</summary>
    public float recovery = 1.4f;

    private Camera? cam;
    private SettingsStore? store;
    private PadRumble? rumble;

    /// <summary>The player's setting; off keeps the view still whatever is kicked.</summary>
    public static bool On { get; set; } = true;

    public float Trauma { get; private set; }

    protected override void OnCreate()
    {
        Registry.Register(this, WhenHeld.TakeOver);
        cam = GetComponent<Camera>();
        store = Scene.Services.Find<SettingsStore>();
        rumble = new PadRumble(Scene.Services.Find<Depthfire.Engine.Platform.IDevice>(), store);
    }

    protected override void OnDestroyed() => Registry.Release(this);

    /// <summary>Adds trauma: about 0.3 for a craft's death, 0.6 and more for a boss's; a strong kick rumbles the pad too.</summary>
    public static void Kick(float amount)
    {
        if (_instance is not { } shake)
        {
            return;
        }

        shake.rumble?.Kick(amount); // the pad feels it whether or not the view shakes
        if (On)
        {
            shake.Trauma = Math.Clamp(shake.Trauma + amount, 0f, 1f);
        }
    }

    protected override void OnFrame()
    {
        if (cam == null)
        {
            return;
        }

        if (!On || DeltaTime <= 0f || Trauma <= 0f)
        {
            cam.ShakeOffset = Vector2.Zero;
            Trauma = On ? Trauma : 0f;
            return;
        }

        Trauma = Math.Max(0f, Trauma - (recovery * DeltaTime));
        float reach = maxOffset * Trauma * Trauma * Strength();
        cam.ShakeOffset = new Vector2(
            Scene.EffectRandom.Range(-reach, reach),
            Scene.EffectRandom.Range(-reach, reach));
    }

    /// <summary>The accessibility page's shake strength, 0 to 1.</summary>
    private float Strength() => store is null ? 1f : store.Current.Access.ShakeStrength / 100f;
}
