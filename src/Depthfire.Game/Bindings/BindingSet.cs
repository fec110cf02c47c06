using Depthfire.Engine.Input;

namespace Depthfire.Game.Bindings;

/// <summary>
/// Every action's binds: <see cref="SlotsPerAction"/> slots, the first <see cref="KeySlots"/> for keys and mouse
/// buttons, the rest for pad buttons and axes. An empty slot is <see cref="Bind.None"/>.
/// </summary>
public sealed class BindingSet
{
    public const int KeySlots = 2;
    public const int PadSlots = 2;
    public const int SlotsPerAction = KeySlots + PadSlots;

    private readonly Bind[] slots = new Bind[(int)InputAction.Count * SlotsPerAction];

    /// <summary>The binds a new player starts with; never changed.</summary>
    public static BindingSet Defaults { get; } = CreateDefaults();

    /// <summary>Counts changes, so prompts know when to rewrite themselves.</summary>
    public int Version { get; private set; }

    public Bind Get(InputAction action, int slot) => slots[Index(action, slot)];

    /// <summary>Puts a bind in a slot; a bind of the wrong family for the slot (a key in a pad slot) is refused.</summary>
    public bool Set(InputAction action, int slot, Bind bind)
    {
        if (!bind.IsNone && bind.IsPad != IsPadSlot(slot))
        {
            return false;
        }

        slots[Index(action, slot)] = bind;
        Version++;
        return true;
    }

    public static bool IsPadSlot(int slot) => slot >= KeySlots;

    public void CopyFrom(BindingSet other)
    {
        Array.Copy(other.slots, slots, slots.Length);
        Version++;
    }

    public void ResetToDefaults() => CopyFrom(Defaults);

    public BindingSet Clone()
    {
        var copy = new BindingSet();
        copy.CopyFrom(this);
        return copy;
    }

    public bool SameAs(BindingSet other) => slots.AsSpan().SequenceEqual(other.slots);

    /// <summary>
    /// Another action that already uses <paramref name="bind"/> where both can be asked for at the same time,
    /// with its slot; null when the bind is free. The slot being written is not a conflict with itself.
    /// </summary>
    public (InputAction Action, int Slot)? FindConflict(InputAction action, int slot, Bind bind)
    {
        if (bind.IsNone)
        {
            return null;
        }

        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            var other = (InputAction)a;
            if (!ActionContexts.Overlap(action, other))
            {
                continue;
            }

            for (int s = 0; s < SlotsPerAction; s++)
            {
                if ((other != action || s != slot) && Get(other, s) == bind)
                {
                    return (other, s);
                }
            }
        }

        return null;
    }

    /// <summary>Writes a bind and clears it from wherever it conflicted, so no two live actions share it.</summary>
    public bool Assign(InputAction action, int slot, Bind bind)
    {
        if (!bind.IsNone && bind.IsPad != IsPadSlot(slot))
        {
            return false;
        }

        while (FindConflict(action, slot, bind) is (InputAction other, int otherSlot))
        {
            slots[Index(other, otherSlot)] = Bind.None;
        }

        slots[Index(action, slot)] = bind;
        Version++;
        return true;
    }

    private static int Index(InputAction action, int slot)
    {
        if ((uint)action >= (uint)InputAction.Count || (uint)slot >= SlotsPerAction)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), $"{action} slot {slot}");
        }

        return ((int)action * SlotsPerAction) + slot;
    }

    private static BindingSet CreateDefaults()
    {
        var d = new BindingSet();
        Keys(d, InputAction.MoveUp, Bind.Of(Key.W), Bind.Of(Key.Up), Bind.Of(PadButton.DpadUp), Bind.Of(PadAxis.LeftStickUp));
        Keys(d, InputAction.MoveDown, Bind.Of(Key.S), Bind.Of(Key.Down), Bind.Of(PadButton.DpadDown), Bind.Of(PadAxis.LeftStickDown));
        Keys(d, InputAction.MoveLeft, Bind.Of(Key.A), Bind.Of(Key.Left), Bind.Of(PadButton.DpadLeft), Bind.Of(PadAxis.LeftStickLeft));
        Keys(d, InputAction.MoveRight, Bind.Of(Key.D), Bind.Of(Key.Right), Bind.Of(PadButton.DpadRight), Bind.Of(PadAxis.LeftStickRight));
        Keys(d, InputAction.AimUp, Bind.Of(Key.I), Bind.None, Bind.Of(PadAxis.RightStickUp), Bind.None);
        Keys(d, InputAction.AimDown, Bind.Of(Key.K), Bind.None, Bind.Of(PadAxis.RightStickDown), Bind.None);
        Keys(d, InputAction.AimLeft, Bind.Of(Key.J), Bind.None, Bind.Of(PadAxis.RightStickLeft), Bind.None);
        Keys(d, InputAction.AimRight, Bind.Of(Key.L), Bind.None, Bind.Of(PadAxis.RightStickRight), Bind.None);
        Keys(d, InputAction.Fire, Bind.Of(MouseButton.Left), Bind.None, Bind.Of(PadAxis.RightTrigger), Bind.Of(PadButton.RightShoulder));
        Keys(d, InputAction.Pause, Bind.Of(Key.Escape), Bind.Of(Key.P), Bind.Of(PadButton.Start), Bind.None);
        Keys(d, InputAction.Confirm, Bind.Of(Key.Enter), Bind.Of(Key.Space), Bind.Of(PadButton.South), Bind.Of(PadButton.Start));
        Keys(d, InputAction.Back, Bind.Of(Key.Escape), Bind.Of(Key.Backspace), Bind.Of(PadButton.East), Bind.None);
        Keys(d, InputAction.Refresh, Bind.Of(Key.R), Bind.None, Bind.Of(PadButton.West), Bind.None);
        Keys(d, InputAction.Mute, Bind.Of(Key.M), Bind.None, Bind.None, Bind.None);
        Keys(d, InputAction.Fullscreen, Bind.Of(Key.F11), Bind.None, Bind.None, Bind.None);
        Keys(d, InputAction.Screenshot, Bind.Of(Key.F12), Bind.None, Bind.None, Bind.None);
        return d;
    }

    private static void Keys(BindingSet d, InputAction action, Bind k1, Bind k2, Bind p1, Bind p2)
    {
        d.Set(action, 0, k1);
        d.Set(action, 1, k2);
        d.Set(action, 2, p1);
        d.Set(action, 3, p2);
    }
}
