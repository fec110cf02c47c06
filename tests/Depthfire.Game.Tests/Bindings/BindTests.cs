/*
 * Checks two sides of a bind: its text form and what it reads from an input state. The parsing
 * tests pass strings such as "key:W" through Bind.TryParse and ToString, which must undo each
 * other, while malformed text must fail. The reading tests fill an InputState by hand and query a
 * bind made with Bind.Of directly, with no binding set or controls in between.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.Tests.Bindings;

public sealed class BindTests
{
    /// <summary>
    /// Expected codes are cast from the enum members, so the rows still hold if an enum is
    /// renumbered.
    /// </summary>
    public static TheoryData<string, BindKind, int> GoodTexts() => new()
    {
        { "key:W", BindKind.Key, (int)Key.W },
        { "key:Kp7", BindKind.Key, (int)Key.Kp7 },
        { "mouse:Right", BindKind.Mouse, (int)MouseButton.Right },
        { "pad:South", BindKind.PadButton, (int)PadButton.South },
        { "pad:RightTrigger", BindKind.PadButton, (int)PadButton.RightTrigger },
        { "axis:LeftStickUp", BindKind.PadAxis, (int)PadAxis.LeftStickUp },
        { "none", BindKind.None, 0 },
    };

    [Theory]
    [MemberData(nameof(GoodTexts))]
    public void TheFileFormReadsBackToTheSameBind(string text, BindKind kind, int code)
    {
        // Each row must use the exact spelling ToString prints, since the same text is compared on
        // the way back.
        Assert.True(Bind.TryParse(text, out Bind bind));
        Assert.Equal(new Bind(kind, code), bind);
        Assert.Equal(text, bind.ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("W")]
    [InlineData(":W")]
    [InlineData("key:")]
    [InlineData("key:w")]          // names are exact
    [InlineData("key:3")]          // a number is not a name
    [InlineData("key:W, A")]       // nor a list of flags
    [InlineData("key:None")]
    [InlineData("key:Count")]
    [InlineData("pad:Count")]
    [InlineData("axis:Sideways")]
    [InlineData("joystick:South")]
    public void AnythingElseIsRefused(string? text)
    {
        // The out value counts as well: a failed parse must leave an empty bind, not a half-filled
        // one.
        Assert.False(Bind.TryParse(text, out Bind bind));
        Assert.True(bind.IsNone);
    }

    [Theory]
    [InlineData(PadAxis.LeftStickUp, 0f, 0.7f, 0.7f)]
    [InlineData(PadAxis.LeftStickDown, 0f, 0.7f, 0f)]    // the other half of the axis is not this bind
    [InlineData(PadAxis.LeftStickLeft, -0.4f, 0f, 0.4f)]
    [InlineData(PadAxis.RightStickRight, 0.9f, 0f, 0f)]  // the left stick moved, not the right
    public void AnAxisBindReadsOneHalfOfOneStick(PadAxis axis, float x, float y, float expected)
    {
        // Up is positive y and left is negative x, yet the value comes out positive: x = -0.4
        // reads 0.4 for LeftStickLeft.
        var input = new InputState { GamepadConnected = true, LeftStick = new(x, y) };
        Assert.Equal(expected, Bind.Of(axis).Value(input), 3);
    }

    [Fact]
    public void PadBindsReadNothingWithoutAPad()
    {
        // Stick, trigger and button are all set, so the zeros below can only come from
        // GamepadConnected being false.
        var input = new InputState { GamepadConnected = false, LeftStick = new(0f, 1f), RightTrigger = 1f };
        input.SetPad(PadButton.South, true);
        Assert.Equal(0f, Bind.Of(PadAxis.LeftStickUp).Value(input));
        Assert.Equal(0f, Bind.Of(PadAxis.RightTrigger).Value(input));
        Assert.False(Bind.Of(PadButton.South).Down(input));
        Assert.False(Bind.Of(PadButton.South).PressedNow(input));
    }
}
