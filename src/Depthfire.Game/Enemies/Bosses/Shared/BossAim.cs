using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Shared;

/// <summary>Turning and aiming helpers the boss guns share.</summary>
public static class BossAim
{
    /// <summary>
    /// Turns a node toward a world angle (degrees) by at most <paramref name="maxStep"/>. On a mirrored craft the
    /// drawn angle is the negated rotation, so the wanted one is negated too.
    /// </summary>
    public static void TurnTowards(Node node, float wanted, float maxStep)
    {
        if (node.Mirrored)
        {
            wanted = -wanted;
        }

        float current = node.WorldRotation;
        float delta = Math.Clamp(ENMachineGun01.DeltaAngle(current, wanted), -maxStep, maxStep);
        node.WorldRotation = current + delta;
    }

    /// <summary>The unit vector from one node to another, or <paramref name="fallback"/> when they coincide.</summary>
    public static Vector2 Toward(Node from, Node to, Vector2 fallback)
    {
        Vector2 v = to.Position2 - from.Position2;
        return v.LengthSquared() > 0 ? Vector2.Normalize(v) : fallback;
    }

    /// <summary>The Z angle in degrees of the direction from one node to another.</summary>
    public static float AngleTo(Node from, Node to) => ProjectileImpact.Angle(to.Position2 - from.Position2);

    /// <summary>The player's craft node, or none while it does not exist.</summary>
    public static Node? PlayerNode(Core.BattleManager? battleMgr)
    {
        SceneObject? player = battleMgr?.playerVehicle;
        return player != null && !player.IsDestroyed ? player.Node : null;
    }

    public static bool Gone(Node? target) => target == null || target.Owner.IsDestroyed;
}
