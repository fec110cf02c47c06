using System.Numerics;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>The helicopter's bomb rack: drops mines that sink slowly a random 5 to 10 units, at a jittered pace.</summary>
public sealed class ENBomberLauncher : MineRack
{
    /// <summary>Shortest and longest sinking distance of a mine.</summary>
    public Vector2 range = new(5f, 10f);

    protected override void Launch() => DropMine(0.6f, Scene.Random.Range(range.X, range.Y), 1f);
}
