/*
 * Checks the table that maps each action to its slots of binds. Tests that change binds work on a
 * clone of BindingSet.Defaults, because that set is shared and other tests compare against it.
 * FindConflict only reports a clash, Assign also resolves it by emptying the other slot, and Set
 * writes or clears a single slot.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.Tests.Bindings;

public sealed class BindingSetTests
{
    [Fact]
    public void TheDefaultsGiveEveryActionABindAndShareNoneWhereTheyMeet()
    {
        BindingSet d = BindingSet.Defaults;
        for (InputAction a = 0; a < InputAction.Count; a++)
        {
            // Slot 0 is the one that must be filled; the other slots may be empty, and an empty
            // bind must then report no conflict.
            Assert.False(d.Get(a, 0).IsNone, $"{a} has no key");
            for (int s = 0; s < BindingSet.SlotsPerAction; s++)
            {
                // Each bind is offered to the slot it already sits in, so a hit means that some
                // other action holds it too.
                Assert.Null(d.FindConflict(a, s, d.Get(a, s)));
            }
        }
    }

    [Theory]
    [InlineData(InputAction.Fire, Key.W, InputAction.MoveUp)]         // fight and menus both move with W
    [InlineData(InputAction.Confirm, Key.M, InputAction.Mute)]        // mute works everywhere
    [InlineData(InputAction.Refresh, Key.Enter, InputAction.Confirm)] // both menu actions
    [InlineData(InputAction.Pause, Key.Backspace, null)]              // back is a menu key, pause a fight key
    [InlineData(InputAction.Back, Key.P, null)]
    [InlineData(InputAction.AimUp, Key.R, null)]
    public void AConflictIsAnotherActionListenedForAtTheSameTime(InputAction action, Key key, InputAction? expected)
    {
        var set = BindingSet.Defaults.Clone();
        // Nothing is written here: the key is only offered for slot 1. With no conflict, ?.Action
        // yields null and matches the null rows.
        Assert.Equal(expected, set.FindConflict(action, 1, Bind.Of(key))?.Action);
    }

    [Fact]
    public void AssigningAConflictingBindTakesItFromTheOtherAction()
    {
        var set = BindingSet.Defaults.Clone();
        int version = set.Version;
        // S is MoveDown's default in slot 0, so that slot must end up empty while its Down arrow
        // in slot 1 stays.
        Assert.True(set.Assign(InputAction.MoveUp, 0, Bind.Of(Key.S)));
        Assert.Equal(Bind.Of(Key.S), set.Get(InputAction.MoveUp, 0));
        Assert.True(set.Get(InputAction.MoveDown, 0).IsNone);
        Assert.Equal(Bind.Of(Key.Down), set.Get(InputAction.MoveDown, 1));
        Assert.True(set.Version > version);

        // The same bind again in the same slot is no conflict with itself.
        Assert.Null(set.FindConflict(InputAction.MoveUp, 0, Bind.Of(Key.S)));
    }

    [Theory]
    [InlineData(0, true)]   // a key slot refuses a pad bind
    [InlineData(2, false)]  // a pad slot refuses a key
    public void ASlotTakesOnlyItsOwnFamily(int slot, bool padBind)
    {
        var set = BindingSet.Defaults.Clone();
        Bind before = set.Get(InputAction.Fire, slot);
        Bind offered = padBind ? Bind.Of(PadButton.North) : Bind.Of(Key.F);
        // Set and Assign must both refuse, and the comparison with the earlier bind shows that a
        // refusal leaves the slot untouched.
        Assert.False(set.Set(InputAction.Fire, slot, offered));
        Assert.False(set.Assign(InputAction.Fire, slot, offered));
        Assert.Equal(before, set.Get(InputAction.Fire, slot));
        Assert.True(set.Set(InputAction.Fire, slot, Bind.None)); // any slot can be emptied
    }

    [Fact]
    public void ResetBringsTheDefaultsBackAndCopiesAreIndependent()
    {
        var set = BindingSet.Defaults.Clone();
        set.Assign(InputAction.Pause, 0, Bind.Of(Key.Tab));
        set.Set(InputAction.Fire, 0, Bind.None);
        Assert.False(set.SameAs(BindingSet.Defaults));
        // Pause was changed on the clone only; the defaults must still hold Escape.
        Assert.Equal(Bind.Of(Key.Escape), BindingSet.Defaults.Get(InputAction.Pause, 0));

        set.ResetToDefaults();
        Assert.True(set.SameAs(BindingSet.Defaults));
    }

    [Fact]
    public void ASlotOutsideTheTableThrows()
    {
        var set = new BindingSet();
        // Count and SlotsPerAction are each one past the last valid index, and each is paired with
        // a valid partner so that both bounds are tested separately.
        Assert.Throws<ArgumentOutOfRangeException>(() => set.Get(InputAction.Count, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => set.Get(InputAction.Fire, BindingSet.SlotsPerAction));
    }
}
