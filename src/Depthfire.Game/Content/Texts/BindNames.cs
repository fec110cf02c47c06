/*
 * Turns a stored bind into the short label shown to the player, in Chinese or English. Of reads
 * the bind's kind first, since that decides which enum the bare code number belongs to, then hands
 * keys, pad buttons and pad axes to a naming method each. The stick and D-pad names serve both as
 * labels for a whole control and as the prefix of a single direction. Nothing is cached: each call
 * works only from its arguments and the fixed arrow table.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.Content.Texts;

/// <summary>
/// What a bind is called in prompts and on the controls page. Keys are named by their position on a US
/// layout; pad buttons by the letters most pads print on them (south is A).
/// </summary>
public static class BindNames
{
    // Up, down, left, right: the order of the direction keys, D-pad buttons and stick halves.
    private static readonly string[] Arrows = ["↑", "↓", "←", "→"];

    /// <summary>
    /// A mouse code other than left or right is named as the middle button, and a kind without a
    /// case gives a dash, so an odd bind still yields a label instead of an exception.
    /// </summary>
    public static string Of(Bind bind, LaunguageType language)
    {
        bool zh = language == LaunguageType.Chinese;
        return bind.Kind switch
        {
            BindKind.Key => KeyName((Key)bind.Code, zh),
            BindKind.Mouse => (MouseButton)bind.Code switch
            {
                MouseButton.Left => zh ? "鼠标左键" : "Left mouse",
                MouseButton.Right => zh ? "鼠标右键" : "Right mouse",
                _ => zh ? "鼠标中键" : "Middle mouse",
            },
            BindKind.PadButton => PadName((PadButton)bind.Code, zh),
            BindKind.PadAxis => AxisName((PadAxis)bind.Code, zh),
            _ => "—",
        };
    }

    /// <summary>Four directions bound to one stick or the D-pad, named as one control.</summary>
    public static string LeftStick(LaunguageType language) => language == LaunguageType.Chinese ? "左摇杆" : "Left stick";

    public static string RightStick(LaunguageType language) => language == LaunguageType.Chinese ? "右摇杆" : "Right stick";

    public static string Dpad(LaunguageType language) => language == LaunguageType.Chinese ? "十字键" : "D-pad";

    /// <summary>
    /// Digits are worked out by distance from zero, which relies on each digit range being
    /// contiguous: a key 7 above Key.Zero gives '0' + 7 = '7'. Without the char cast the number 55
    /// would be printed. Keys without a case show their enum name in both languages.
    /// </summary>
    private static string KeyName(Key key, bool zh) => key switch
    {
        Key.Up => Arrows[0],
        Key.Down => Arrows[1],
        Key.Left => Arrows[2],
        Key.Right => Arrows[3],
        Key.Space => zh ? "空格" : "Space",
        Key.Escape => "Esc",
        Key.Backspace => zh ? "退格" : "Backspace",
        Key.LeftShift or Key.LeftControl or Key.LeftAlt => (zh ? "左 " : "Left ") + Modifier(key),
        Key.RightShift or Key.RightControl or Key.RightAlt => (zh ? "右 " : "Right ") + Modifier(key),
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        >= Key.Zero and <= Key.Nine => ((char)('0' + (key - Key.Zero))).ToString(),
        >= Key.Kp0 and <= Key.Kp9 => (zh ? "小键盘 " : "Num ") + (char)('0' + (key - Key.Kp0)),
        Key.KpEnter => zh ? "小键盘 Enter" : "Num Enter",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };

    /// <summary>
    /// The D-pad arrow is picked by distance from DpadUp, so the enum must keep up, down, left,
    /// right in the order of Arrows; a button 2 above DpadUp gets "←".
    /// </summary>
    private static string PadName(PadButton button, bool zh) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.Start => "Start",
        PadButton.Select => "Select",
        >= PadButton.DpadUp and <= PadButton.DpadRight => Dpad(zh ? LaunguageType.Chinese : LaunguageType.English) + " " + Arrows[button - PadButton.DpadUp],
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftThumb => "L3",
        PadButton.RightThumb => "R3",
        _ => button.ToString(),
    };

    /// <summary>
    /// Each half of a stick is an axis value of its own, indexed into Arrows from that stick's Up
    /// value. The triggers get the same labels here as in PadName, so a trigger reads alike whether
    /// bound as axis or button.
    /// </summary>
    private static string AxisName(PadAxis axis, bool zh)
    {
        LaunguageType language = zh ? LaunguageType.Chinese : LaunguageType.English;
        return axis switch
        {
            >= PadAxis.LeftStickUp and <= PadAxis.LeftStickRight => LeftStick(language) + " " + Arrows[axis - PadAxis.LeftStickUp],
            >= PadAxis.RightStickUp and <= PadAxis.RightStickRight => RightStick(language) + " " + Arrows[axis - PadAxis.RightStickUp],
            PadAxis.LeftTrigger => "LT",
            PadAxis.RightTrigger => "RT",
            _ => axis.ToString(),
        };
    }

    /// <summary>
    /// Gives the part of the name shared by the left and right key; KeyName adds the side. Its
    /// callers pass only Shift, Control and Alt keys, which is why the default can mean Alt.
    /// </summary>
    private static string Modifier(Key key) => key switch
    {
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        _ => "Alt",
    };
}
