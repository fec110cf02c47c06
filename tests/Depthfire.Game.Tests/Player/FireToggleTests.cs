/*
 * Tests the fire key in both modes, first through a whole game and then on FireToggle alone. The
 * theory binds F to fire, taps it twice and reads openFire from the attack pad after each press
 * and each release. The fact feeds key states straight to Update, one a call.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;
using Depthfire.Game.Player;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.UI;

namespace Depthfire.Game.Tests.Player;

/// <summary>Fire held or toggled: with the toggle a tap of a fire key starts the gun and the next tap stops it.</summary>
public sealed class FireToggleTests
{
    [Theory]
    [InlineData(false, new[] { true, false, true, false })]
    [InlineData(true, new[] { true, true, false, false })]
    public void AFireKeyHoldsOrToggles(bool toggle, bool[] firingAfterEachStep)
    {
        var settings = new GameSettings();
        settings.Bindings.Assign(InputAction.Fire, 1, Bind.Of(Key.F));
        settings.Access.FireToggle = toggle;
        GameHarness h = MenuDriver.FightWith(settings);
        AttackPad pad = h.Scene.FindPath("Canvas/AttackPad/JoyPad")!.GetComponent<AttackPad>()!;

        var seen = new List<bool>();
        h.Input.SetKey(Key.F, true);   // first tap: down
        h.Step(2);
        seen.Add(pad.openFire);
        h.Input.SetKey(Key.F, false);  // released
        h.Step(2);
        seen.Add(pad.openFire);
        h.Input.SetKey(Key.F, true);   // second tap
        h.Step(2);
        seen.Add(pad.openFire);
        h.Input.SetKey(Key.F, false);
        h.Step(2);
        seen.Add(pad.openFire);
        Assert.Equal(firingAfterEachStep, seen);
    }

    [Fact]
    public void TheToggleCountsEachPressOnce()
    {
        var t = new FireToggle();
        // The press at index 1 starts the fire, holding at 2 and 3 changes nothing, the release at
        // 4 leaves it on, and the new press at 5 stops it.
        bool[] down = [false, true, true, true, false, true, false, false];
        bool[] firing = [false, true, true, true, true, false, false, false];
        Assert.Equal(firing, down.Select(t.Update).ToArray());
        // This press starts the fire again, and a release alone would not end it, so the false
        // below can only come from Reset.
        t.Update(true);
        t.Reset();
        Assert.False(t.Update(false));
    }
}
