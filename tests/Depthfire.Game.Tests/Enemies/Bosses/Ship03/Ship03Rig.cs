using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Ship03;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship03;

/// <summary>The enemy rig with the third boss at hand; the player's craft cannot die unless a test wants it to.</summary>
internal sealed class Ship03Rig
{
    public Ship03Rig()
    {
        R.Player.godMode = true;
    }

    public EnemyRig R { get; } = new();

    public BackGroundManager Bg => BackGroundManager._instance!;

    /// <summary>Where the wave director brings the ship in: just beyond the right border, on the water line.</summary>
    public Vector2 SpawnPoint => new(Bg.bgRightBorder + 4f, Bg.waterLimit + 0.7f);

    public ENShip03Action Ship(Vector2 at, bool holdMove = false, bool holdFire = false)
        => R.Spawn("ENShip03", at, holdMove, holdFire).GetComponent<ENShip03Action>()!;

    /// <summary>A component on one of the ship's children.</summary>
    public static T Part<T>(ENShip03Action ship)
        where T : Component
    {
        var list = new List<T>();
        ship.SceneObject.GetComponentsInChildren(list, true);
        return list.Single();
    }
}
