using Depthfire.Engine.Input;

namespace Depthfire.Game.Bindings;

/// <summary>
/// One key, mouse button, pad button or pad axis that triggers an action. Written to the settings file as
/// "key:W", "mouse:Left", "pad:South" or "axis:LeftStickUp"; keys are physical positions, named as on a US layout.
/// </summary>
public readonly record struct Bind(BindKind Kind, int Code)
{
    /// <summary>How far an axis must be pushed to count as held.</summary>
    public const float AxisThreshold = 0.5f;

    public static readonly Bind None = default;

    public bool IsNone => Kind == BindKind.None;

    /// <summary>Keys and mouse buttons belong in the keyboard slots; pad buttons and axes in the pad slots.</summary>
    public bool IsPad => Kind is BindKind.PadButton or BindKind.PadAxis;

    public static Bind Of(Key key) => new(BindKind.Key, (int)key);

    public static Bind Of(MouseButton button) => new(BindKind.Mouse, (int)button);

    public static Bind Of(PadButton button) => new(BindKind.PadButton, (int)button);

    public static Bind Of(PadAxis axis) => new(BindKind.PadAxis, (int)axis);

    /// <summary>How far the bind is pushed this frame, 0 to 1 (buttons and keys are 0 or 1).</summary>
    public float Value(InputState input) => Kind switch
    {
        BindKind.Key => input.KeyDown((Key)Code) ? 1f : 0f,
        BindKind.Mouse => input.MouseDown((MouseButton)Code) ? 1f : 0f,
        BindKind.PadButton => input.GamepadConnected && input.PadDown((PadButton)Code) ? 1f : 0f,
        BindKind.PadAxis => input.GamepadConnected ? AxisValue(input, (PadAxis)Code) : 0f,
        _ => 0f,
    };

    public bool Down(InputState input) => Kind == BindKind.PadAxis ? Value(input) >= AxisThreshold : Value(input) > 0f;

    /// <summary>
    /// A key or button that went down this frame (a tap released within the frame counts too). Axes have no
    /// edge of their own: <see cref="Controls"/> keeps their last state.
    /// </summary>
    public bool PressedNow(InputState input) => Kind switch
    {
        BindKind.Key => input.KeyPressed((Key)Code),
        BindKind.Mouse => input.MousePressed((MouseButton)Code),
        BindKind.PadButton => input.GamepadConnected && input.PadPressed((PadButton)Code),
        _ => false,
    };

    public override string ToString() => Kind switch
    {
        BindKind.Key => "key:" + (Key)Code,
        BindKind.Mouse => "mouse:" + (MouseButton)Code,
        BindKind.PadButton => "pad:" + (PadButton)Code,
        BindKind.PadAxis => "axis:" + (PadAxis)Code,
        _ => "none",
    };

    /// <summary>Reads the settings file's form; false for anything else (an unknown name, a number, "key:Count").</summary>
    public static bool TryParse(string? text, out Bind bind)
    {
        bind = None;
        int colon = text?.IndexOf(':', StringComparison.Ordinal) ?? -1;
        if (text is null || colon <= 0)
        {
            return text == "none";
        }

        string kind = text[..colon];
        string name = text[(colon + 1)..];
        bool ok = kind switch
        {
            "key" => Named(name, Key.Count, out int key) && key != (int)Key.None && Set(BindKind.Key, key, out bind),
            "mouse" => Named(name, MouseButton.Count, out int mouse) && Set(BindKind.Mouse, mouse, out bind),
            "pad" => Named(name, PadButton.Count, out int pad) && Set(BindKind.PadButton, pad, out bind),
            "axis" => Named(name, PadAxis.Count, out int axis) && Set(BindKind.PadAxis, axis, out bind),
            _ => false,
        };
        return ok;
    }

    private static bool Named<T>(string name, T count, out int code)
        where T : struct, Enum
    {
        code = 0;

        // Names only: Enum.TryParse would also take "3" or "W, A".
        if (name.Length == 0 || !char.IsLetter(name[0]) || name.Contains(',', StringComparison.Ordinal)
            || !Enum.TryParse(name, ignoreCase: false, out T value) || !Enum.IsDefined(value))
        {
            return false;
        }

        code = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
        return code < Convert.ToInt32(count, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static bool Set(BindKind kind, int code, out Bind bind)
    {
        bind = new Bind(kind, code);
        return true;
    }

    private static float AxisValue(InputState input, PadAxis axis) => axis switch
    {
        PadAxis.LeftStickUp => MathF.Max(0f, input.LeftStick.Y),
        PadAxis.LeftStickDown => MathF.Max(0f, -input.LeftStick.Y),
        PadAxis.LeftStickLeft => MathF.Max(0f, -input.LeftStick.X),
        PadAxis.LeftStickRight => MathF.Max(0f, input.LeftStick.X),
        PadAxis.RightStickUp => MathF.Max(0f, input.RightStick.Y),
        PadAxis.RightStickDown => MathF.Max(0f, -input.RightStick.Y),
        PadAxis.RightStickLeft => MathF.Max(0f, -input.RightStick.X),
        PadAxis.RightStickRight => MathF.Max(0f, input.RightStick.X),
        PadAxis.LeftTrigger => input.LeftTrigger,
        PadAxis.RightTrigger => input.RightTrigger,
        _ => 0f,
    };
}
