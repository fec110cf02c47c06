namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>The second boss's glowing ball: round, so it never turns; only the player's craft sets it off.</summary>
public sealed class EnBallBullet2 : PlayerOnlyShot
{
}
