using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.UI.Settings;

/// <summary>Finds the key, button or pushed axis that went down this frame, for the controls page to bind.</summary>
public static class BindCapture
{
    /// <summary>How far a stick or trigger must be pushed to be taken as the bind.</summary>
    public const float AxisThreshold = 0.6f;

    /// <summary>The first new press of the wanted family (keys and mouse, or pad); Escape and Delete are left to the page.</summary>
    public static Bind? Find(InputState input, bool pad, ReadOnlySpan<bool> axesHeldBefore)
    {
        if (!pad)
        {
            for (int k = 1; k < (int)Key.Count; k++)
            {
                var key = (Key)k;
                if (key is not (Key.Escape or Key.Delete) && input.KeyPressed(key))
                {
                    return Bind.Of(key);
                }
            }

            for (int m = 0; m < (int)MouseButton.Count; m++)
            {
                if (input.MousePressed((MouseButton)m))
                {
                    return Bind.Of((MouseButton)m);
                }
            }

            return null;
        }

        if (!input.GamepadConnected)
        {
            return null;
        }

        for (int b = 0; b < (int)PadButton.Count; b++)
        {
            if (input.PadPressed((PadButton)b))
            {
                return Bind.Of((PadButton)b);
            }
        }

        for (int a = 0; a < (int)PadAxis.Count; a++)
        {
            Bind axis = Bind.Of((PadAxis)a);
            if (axis.Value(input) >= AxisThreshold && (a >= axesHeldBefore.Length || !axesHeldBefore[a]))
            {
                return axis;
            }
        }

        return null;
    }

    /// <summary>Which axes are pushed now, so one held from before the capture is not taken.</summary>
    public static void AxesHeld(InputState input, Span<bool> into)
    {
        for (int a = 0; a < into.Length && a < (int)PadAxis.Count; a++)
        {
            into[a] = input.GamepadConnected && Bind.Of((PadAxis)a).Value(input) >= AxisThreshold;
        }
    }

    /// <summary>A press from the other family, to say the slot takes the other kind of device.</summary>
    public static bool OtherFamilyPressed(InputState input, bool pad)
    {
        Bind? other = Find(input, !pad, stackalloc bool[(int)PadAxis.Count]);
        return other != null;
    }
}
