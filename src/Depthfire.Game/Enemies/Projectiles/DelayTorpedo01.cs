namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>A frame-paced torpedo that only the player's craft sets off.</summary>
public sealed class DelayTorpedo01 : PlayerOnlyShot
{
    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();

        // The art points left.
        Node.WorldRotation = ProjectileImpact.Angle(direction) - 180f;
    }
}
