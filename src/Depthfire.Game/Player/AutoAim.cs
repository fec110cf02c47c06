using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Player;

/// <summary>
/// The auto-aim assist: when the player does not aim, the gun is pointed at the nearest enemy in view and fires,
/// so the submarine can be played with one stick or one hand. Enemies outside the view are left alone.
/// </summary>
public static class AutoAim
{
    /// <summary>World units beyond the view's edge that still count as in view (a craft half entered).</summary>
    public const float Margin = 0.5f;

    /// <summary>The bearing from <paramref name="gun"/> to the nearest enemy in view, or null when there is none.</summary>
    public static Vector2? Toward(Camera? camera, Node? gun)
    {
        List<Node>? enemies = BattleManager._instance?.enemies;
        if (camera == null || gun == null || enemies == null)
        {
            return null;
        }

        Vector2 from = gun.Position2;
        Vector2 half = new Vector2(camera.ViewWidth, camera.ViewHeight) * 0.5f + new Vector2(Margin);
        Vector2 centre = camera.Center;
        float best = float.PositiveInfinity;
        Vector2 target = default;
        for (int i = 0; i < enemies.Count; i++)
        {
            Node e = enemies[i];
            if (e.Owner.IsDestroyed)
            {
                continue;
            }

            Vector2 p = e.Position2;
            Vector2 d = Vector2.Abs(p - centre);
            if (d.X > half.X || d.Y > half.Y)
            {
                continue;
            }

            float distance = Vector2.DistanceSquared(p, from);
            if (distance < best)
            {
                best = distance;
                target = p;
            }
        }

        return float.IsPositiveInfinity(best) ? null : PadMath.Bearing(target - from);
    }
}
