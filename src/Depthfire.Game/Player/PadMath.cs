using System.Numerics;

namespace Depthfire.Game.Player;

/// <summary>The joysticks' arithmetic: the rim clamp, the bearing, and a round dead zone for sticks.</summary>
internal static class PadMath
{
    /// <summary><paramref name="v"/> shortened to <paramref name="radius"/> along its bearing when it reaches past it.</summary>
    public static Vector2 ClampToRadius(Vector2 v, float radius)
    {
        float length = v.Length();
        return length > radius && length > 0f ? v * (radius / length) : v;
    }

    /// <summary>The unit vector along <paramref name="v"/>, or zero: how far a knob is pushed never matters.</summary>
    public static Vector2 Bearing(Vector2 v)
    {
        float length = v.Length();
        return length > 0f ? v / length : Vector2.Zero;
    }

    /// <summary>
    /// A stick past a round dead zone, rescaled so the push grows from 0 at the zone's edge to 1 at full tilt;
    /// zero inside the zone. Round, not per axis, so the bearing keeps every angle instead of snapping.
    /// </summary>
    public static Vector2 DeadZone(Vector2 stick, float zone)
    {
        float length = stick.Length();
        if (!(length > zone))
        {
            return Vector2.Zero;
        }

        float push = MathF.Min(1f, (length - zone) / (1f - zone));
        return stick * (push / length);
    }
}
