using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Autopilot;

/// <summary>The autopilot's sense of danger: pushes away from what is close, a pull towards a safe spot.</summary>
internal static class Threat
{
    // Enemy shots by their template names (the objects' names).
    private static readonly string[] ShotNames = ["Torpedo", "DummyMine", "ENMachineGunBL", "ENCrabBL", "LazerCanonBL", "EnBall", "Bomb", "Drop", "Missile", "Spray"];

    /// <summary>A push away along <paramref name="away"/>, growing as the distance falls under <paramref name="range"/>.</summary>
    public static Vector2 Push(Vector2 away, float dist, float range, float weight)
    {
        if (dist >= range || dist < 1e-4f)
        {
            return Vector2.Zero;
        }

        return away / dist * ((range - dist) / range) * weight;
    }

    public static Vector2 FromShots(Scene scene, Vector2 me)
    {
        Vector2 push = Vector2.Zero;
        IReadOnlyList<SceneObject> all = scene.Objects;
        for (int i = 0; i < all.Count; i++)
        {
            SceneObject o = all[i];
            if (o.Node.Parent != null || !o.ActiveSelf || o.Tag == "Player" || !IsShot(o.Name))
            {
                continue;
            }

            Vector2 d = me - o.Node.Position2;
            push += Push(d, d.Length(), 2.2f, 1.2f);
        }

        return push;
    }

    /// <summary>Where to wait when no enemy is in the field: the left-middle of the sea, where shots are seen early.</summary>
    public static readonly Vector2 HomeSpot = new(-6f, -2f);

    /// <summary>Within the field (craft waiting beyond its edges are not worth chasing).</summary>
    public static bool InField(Vector2 p) => p.X > -15f && p.X < 15f && p.Y > -6.5f && p.Y < 6.5f;

    /// <summary>
    /// A spot about four and a half units from the target, on the side already held, inside the sea: level with
    /// it when it is under water, closer below it when it flies above the surface.
    /// </summary>
    public static Vector2 FiringSpot(Vector2 me, Vector2 target)
    {
        const float reach = 4.5f;
        float y = Math.Clamp(target.Y + 0.3f, -6f, 1.4f);
        float dy = target.Y - (y + 0.4f);
        float dx = MathF.Sqrt(MathF.Max(0.25f, (reach * reach) - (dy * dy)));
        float side = me.X <= target.X ? -1f : 1f;
        float x = target.X + (side * dx);
        if (x < -14f || x > 14f)
        {
            x = target.X - (side * dx); // no room on this side: go round to the other
        }

        return new Vector2(Math.Clamp(x, -14f, 14f), y);
    }

    /// <summary>Steering towards a spot, easing off as it is reached.</summary>
    public static Vector2 Towards(Vector2 me, Vector2 spot)
    {
        Vector2 d = spot - me;
        float len = d.Length();
        return len < 0.3f ? Vector2.Zero : d / len * MathF.Min(1f, len / 2f);
    }

    public static Vector2 Clamp(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;

    private static bool IsShot(string name)
    {
        for (int i = 0; i < ShotNames.Length; i++)
        {
            if (name.StartsWith(ShotNames[i], StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
