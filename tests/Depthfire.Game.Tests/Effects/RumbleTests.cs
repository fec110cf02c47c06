/*
 * Checks when the gamepad rumbles and how strongly, by reading the calls recorded by the harness's
 * device. Kicks come from an explosion or straight from ScreenShake.Kick, and the rumble setting
 * scales them. The last test uses PadRumble directly, with a device that lacks rumble and with
 * none.
 */
using System.Numerics;
using Depthfire.Engine.Platform;
using Depthfire.Game.Effects;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Effects;

/// <summary>Gamepad rumble through the device layer: on heavy hits and big blasts, scaled by the setting.</summary>
public sealed class RumbleTests : IDisposable
{
    /// <summary>
    /// The switch is static and outlives a harness, so it is turned on again after each test,
    /// including the one that runs with shake off.
    /// </summary>
    public void Dispose() => ScreenShake.On = true;

    private static GameHarness With(int rumble, bool shake = true)
    {
        var s = new GameSettings { ScreenShake = shake };
        s.Access.Rumble = rumble;
        var h = new GameHarness(settings: s);
        h.Step();
        return h;
    }

    [Theory]
    [InlineData(100, 1f)]
    [InlineData(50, 0.5f)]
    [InlineData(0, 0f)]
    public void ABossSizedBlastRumblesThePadByTheStrength(int strength, float share)
    {
        GameHarness h = With(strength);
        ExplosionDestroySelf.Spawn(h.Scene, "Effects/ExpInWater", Vector3.Zero, 4f); // a boss's blast
        h.Step();
        if (share == 0f)
        {
            // Strength 0 must make no device call at all, not a call with zero power.
            Assert.Empty(h.Device.Rumbles);
            return;
        }

        (float left, float right, float seconds) = Assert.Single(h.Device.Rumbles);
        Assert.Equal(share, left, 3);
        // The right motor runs weaker than the left but is not off.
        Assert.True(right < left && right > 0f);
        Assert.InRange(seconds, 0.3f, 0.5f);
    }

    [Fact]
    public void SmallKicksAreNotFeltAndTheShakeSwitchDoesNotSilenceThePad()
    {
        GameHarness h = With(100, shake: false);
        ExplosionDestroySelf.Spawn(h.Scene, "Effects/ExpInWater", Vector3.Zero, 1f); // a small craft's: no kick
        ScreenShake.Kick(PadRumble.Threshold / 2);
        h.Step();
        Assert.Empty(h.Device.Rumbles);

        ScreenShake.Kick(0.5f);
        // There is no step after the kick, so the rumble is sent within the Kick call itself.
        Assert.Single(h.Device.Rumbles);
    }

    [Fact]
    public void APlatformWithoutRumbleIsAskedAndNothingBreaks()
    {
        // Typed as the interface because PlainDevice defines no Rumble; the call reaches the
        // interface's default body, which returns false.
        IDevice plain = new PlainDevice();
        Assert.False(plain.Rumble(1f, 1f, 1f));
        Assert.False(new PadRumble(plain, SettingsStore.InMemory()).Kick(1f));
        Assert.False(new PadRumble(null, null).Kick(1f));
    }

    private sealed class PlainDevice : IDevice
    {
        public PlatformKind Platform => PlatformKind.Other;

        public string SystemLanguage => "en";

        public int ScreenWidth => 0;

        public int ScreenHeight => 0;

        public void Quit()
        {
        }
    }
}
