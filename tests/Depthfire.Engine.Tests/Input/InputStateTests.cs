/*
 * Feeds InputState one poll per frame and checks that a press is reported in the frame where it
 * was queued or where the key went from up to down. The same sequence drives a key and a pad
 * button, which must behave alike.
 */
using Depthfire.Engine.Input;

namespace Depthfire.Engine.Tests.Input;

public sealed class InputStateTests
{
    // Each step is one frame: is the key down at the poll, and did the platform queue a press since the last one.
    [Theory]
    [InlineData("tap inside one frame", new[] { false }, new[] { true }, new[] { true })]
    [InlineData("held over three frames counts once", new[] { true, true, true }, new[] { true, false, false }, new[] { true, false, false })]
    [InlineData("down edge without a queued press", new[] { true, true }, new[] { false, false }, new[] { true, false })]
    [InlineData("released and pressed again inside one frame", new[] { true, true }, new[] { true, true }, new[] { true, true })]
    [InlineData("two taps in two frames", new[] { false, false }, new[] { true, true }, new[] { true, true })]
    [InlineData("nothing", new[] { false, false }, new[] { false, false }, new[] { false, false })]
    public void A_key_press_counts_once_and_is_never_lost(string name, bool[] down, bool[] queued, bool[] pressed)
    {
        // One state lives through all frames of a case, because a down edge is judged against the
        // previous frame.
        var state = new InputState();
        for (int frame = 0; frame < down.Length; frame++)
        {
            state.SetKey(Key.Space, down[frame], queued[frame]);
            state.SetPad(PadButton.South, down[frame], queued[frame]);
            Assert.True(pressed[frame] == state.KeyPressed(Key.Space), $"{name}: key, frame {frame}");
            Assert.True(pressed[frame] == state.PadPressed(PadButton.South), $"{name}: pad, frame {frame}");
            // Down follows the poll alone: a tap inside one frame reads as pressed but not down.
            Assert.Equal(down[frame], state.KeyDown(Key.Space));
        }
    }
}
