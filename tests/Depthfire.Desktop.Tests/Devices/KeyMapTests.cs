/*
 * Walks the game's key and pad button enums and checks that each value maps to a distinct raylib
 * one. Keys are also mapped back, and unknown raylib keys must give None.
 */
using Depthfire.Desktop.Devices;
using Depthfire.Engine.Input;
using Raylib_cs;

namespace Depthfire.Desktop.Tests.Devices;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryKeyHasItsOwnRaylibKey()
    {
        var seen = new HashSet<KeyboardKey>();
        // None and Count only mark the ends, so a key added between them is tested without a
        // change here.
        for (Key k = Key.None + 1; k < Key.Count; k++)
        {
            KeyboardKey mapped = KeyMap.ToRaylib(k);
            Assert.NotEqual(KeyboardKey.Null, mapped);
            Assert.True(seen.Add(mapped), $"{k} shares {mapped} with another key");
            // The names must agree as well, which catches two swapped keys that are still unique.
            Assert.Equal(k.ToString(), mapped.ToString());
            Assert.Equal(k, KeyMap.FromRaylib(mapped));
        }

        Assert.Equal(Key.None, KeyMap.FromRaylib(KeyboardKey.CapsLock)); // a key no action can be bound to
        Assert.Equal(Key.None, KeyMap.FromRaylib((KeyboardKey)100000));
    }

    [Fact]
    public void EveryPadButtonHasItsOwnRaylibButton()
    {
        var seen = new HashSet<GamepadButton>();
        for (PadButton b = 0; b < PadButton.Count; b++)
        {
            GamepadButton mapped = KeyMap.ToRaylib(b);
            Assert.NotEqual(GamepadButton.Unknown, mapped);
            Assert.True(seen.Add(mapped), $"{b} shares {mapped} with another button");
        }

        // Uniqueness would also hold for shuffled buttons, so two known positions are pinned.
        Assert.Equal(GamepadButton.RightFaceDown, KeyMap.ToRaylib(PadButton.South));
        Assert.Equal(GamepadButton.LeftFaceUp, KeyMap.ToRaylib(PadButton.DpadUp));
    }
}
