using Depthfire.Engine.Platform;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>
/// The gamepad's rumble, felt on what jolts the view: heavy hits on the submarine and big blasts (its own end, a
/// boss going down). Scaled by the player's rumble strength; nothing at 0, without a pad or on a machine that has no
/// rumble. Small kicks (a craft's hit on the hull that barely shows) are not felt.
/// </summary>
public sealed class PadRumble
{
    /// <summary>Kicks below this do not rumble.</summary>
    public const float Threshold = 0.15f;

    private readonly IDevice? device;
    private readonly SettingsStore? store;

    public PadRumble(IDevice? device, SettingsStore? store)
    {
        this.device = device;
        this.store = store;
    }

    /// <summary>A kick of 0 to 1, as the screen shake takes it; true when the pad was asked to rumble.</summary>
    public bool Kick(float amount)
    {
        float strength = store?.Current.Access.Rumble / 100f ?? 1f;
        if (device == null || amount < Threshold || strength <= 0f)
        {
            return false;
        }

        float power = Math.Min(1f, amount * 1.5f) * strength;
        // The heavy motor carries the blast, the light one its crack.
        return device.Rumble(power, power * 0.6f, 0.15f + (0.35f * Math.Min(1f, amount)));
    }
}
