using System.Numerics;

namespace Depthfire.Desktop.Devices;

/// <summary>
/// Turns raw stick axes into the game's stick vector: y up (raylib's axes point down), a small round dead
/// zone so a resting stick that drifts does not steer, and the rest rescaled so full tilt is still 1.
/// </summary>
public static class StickFilter
{
    public const float DeadZone = 0.15f;

    public static Vector2 Apply(float rawX, float rawY)
    {
        var v = new Vector2(rawX, -rawY);
        float length = v.Length();
        if (!(length > DeadZone))
        {
            return Vector2.Zero;
        }

        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return v * (scaled / length);
    }
}
