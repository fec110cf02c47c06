/*
 * Checks which inputs open fire once the settings change the binds or turn on auto-fire. Each test
 * prepares its GameSettings first, starts a fight with them, then works the harness input and
 * reads the attack pad. The pad's openFire shows whether the gun is told to shoot, and its
 * Direction shows where.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;
using Depthfire.Game.Player;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.UI;

namespace Depthfire.Game.Tests.Player;

/// <summary>Fire binds other than the left button, auto-fire, and a fire bind taken away from the mouse.</summary>
public sealed class FireBindTests
{
    private static (GameHarness H, AttackPad Pad) Fight(GameSettings settings)
    {
        GameHarness h = MenuDriver.FightWith(settings);
        return (h, h.Scene.FindPath("Canvas/AttackPad/JoyPad")!.GetComponent<AttackPad>()!);
    }

    [Fact]
    public void AFireKeyShootsTheWayTheGunLastAimed()
    {
        var settings = new GameSettings();
        // Slot 1 is a second bind beside slot 0; the last test overwrites slot 0 to take fire away
        // from the left button.
        settings.Bindings.Assign(InputAction.Fire, 1, Bind.Of(Key.F));
        (GameHarness h, AttackPad pad) = Fight(settings);

        h.Input.SetKey(Key.F, true);
        h.Step(2);
        Assert.True(pad.openFire);
        Assert.Equal(Vector2.UnitX, pad.Direction); // straight ahead before any aim

        h.Input.SetKey(Key.I, true); // aim up once, then let go of the aim
        h.Step();
        h.Input.SetKey(Key.I, false);
        h.Step();
        // With the aim key up, F alone keeps the fire going, and the pad holds the last bearing
        // instead of falling back to straight ahead.
        Assert.True(pad.openFire);
        Assert.Equal(Vector2.UnitY, pad.Direction);

        h.Input.SetKey(Key.F, false);
        h.Step();
        Assert.False(pad.openFire);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WithAutoFireTheMouseFiresWhereItAimsWithoutAButton(bool autoFire, bool fires)
    {
        (GameHarness h, AttackPad pad) = Fight(new GameSettings { AutoFire = autoFire });
        // The pointer moves 5 px between two frames with no button down, so auto-fire is the only
        // thing that can open fire.
        h.Input.SetPointer(new Vector2(900f, 250f), false);
        h.Step();
        h.Input.SetPointer(new Vector2(905f, 250f), false);
        h.Step();
        Assert.Equal(fires, pad.openFire);
    }

    [Fact]
    public void TheLeftButtonFiresNoMoreOnceFireIsBoundElsewhere()
    {
        var settings = new GameSettings();
        settings.Bindings.Assign(InputAction.Fire, 0, Bind.Of(MouseButton.Right));
        (GameHarness h, AttackPad pad) = Fight(settings);

        h.Input.SetPointer(new Vector2(900f, 250f), true);
        h.Step(2);
        Assert.False(pad.openFire);

        // The left button is released before the right one goes down, so the shot can come only
        // from the new bind.
        h.Input.SetPointer(new Vector2(900f, 250f), false);
        h.Input.SetMouse(MouseButton.Right, true);
        h.Step(2);
        Assert.True(pad.openFire);
    }
}
