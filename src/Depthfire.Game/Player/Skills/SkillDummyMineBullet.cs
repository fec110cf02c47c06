using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// A dropped bomb: it drifts forward (left, the way the hull faces) at one unit a second and falls ever faster, its nose turning to follow its
/// path. It has no lifetime: it bursts on the first enemy it touches or when it passes the sea floor.
/// </summary>
public sealed class SkillDummyMineBullet : DropBomb
{
    protected override string Target => ProjectileImpact.Enemy;

    protected override (float G, float Depth) Fall(float seaFloor) => (5f, seaFloor);
}
