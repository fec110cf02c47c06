using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Bosses.Shared;

/// <summary>
/// A lobbed bomb of the bosses' mortars and top cannon (a <see cref="DropBomb"/>): it bursts on the player's craft
/// or at a random depth near the sea floor.
/// </summary>
public sealed class ENShip01DropBullet : DropBomb
{
    public float spd;
    public float distance;

    protected override string Target => ProjectileImpact.Player;

    // Each bomb falls 3 to 5 units/s² and bursts from a unit under the sea floor to three above it.
    protected override (float G, float Depth) Fall(float seaFloor)
    {
        float g = Scene.Random.Range(3, 5);
        return (g, Scene.Random.Range(seaFloor - 1f, seaFloor + 3f));
    }
}
