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
            if (o.Node.Parent != null || o.Tag == "Player" || !IsShot(o.Name))
            {
                continue;
            }

            Vector2 d = me - o.Node.Position2;
            push += Push(d, d.Length(), 2.8f, 2.2f);
        }

        return push;
    }

    /// <summary>A gentle pull towards the left-middle of the sea, where the view leads and shots have time to be seen.</summary>
    public static Vector2 Home(Vector2 me)
    {
        var home = new Vector2(-6f, -2f);
        Vector2 d = home - me;
        float len = d.Length();
        return len < 0.5f ? Vector2.Zero : d / len * MathF.Min(1f, len / 4f) * 0.6f;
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
