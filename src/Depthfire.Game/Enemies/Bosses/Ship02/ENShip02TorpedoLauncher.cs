using Depthfire.Engine.Effects;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>The bow tubes: a row of torpedoes held and let go one by one, all the time, each with its own puff.</summary>
public sealed class ENShip02TorpedoLauncher : ENShip02HeldLauncher
{
    public ParticleEffect?[] particles = [];

    protected override void Loaded(LaunchedShot shot) => shot.direction = EnemyLauncher.TorpedoDirection(unit);

    protected override void Released(int index, LaunchedShot shot)
    {
        if (index < particles.Length)
        {
            particles[index]?.Play();
        }

        // Point the body the way it now leaves, right way up.
        shot.Node.LocalScale.X = MathF.Abs(shot.Node.LocalScale.X);
        shot.Node.WorldRotation = ProjectileImpact.Angle(shot.direction) - 180f;
    }
}
