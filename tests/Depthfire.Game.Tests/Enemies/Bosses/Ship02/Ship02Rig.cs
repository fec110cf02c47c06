using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Ship02;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship02;

/// <summary>The battle scene in READY with the second boss spawned, and handles on its parts.</summary>
internal sealed class Ship02Rig
{
    public Ship02Rig(Vector2 at, bool holdMove = false, bool holdFire = false)
    {
        Player.armorRecoverVolume = 0f;
        Player.hpRecoverVolume = 0f;
        Boss = R.Spawn("ENShip02", at, holdMove, holdFire);
        Action = Boss.GetComponent<ENShip02Action>()!;
        Unit = Boss.GetComponent<Unit>()!;
    }

    public EnemyRig R { get; } = new();

    public SceneObject Boss { get; }

    public ENShip02Action Action { get; }

    public Unit Unit { get; }

    public Unit Player => R.Player;

    public float Life => EnemyRig.Life(Player);

    public BackGroundManager Bg => BackGroundManager._instance!;

    public T Part<T>()
        where T : Component
        => Boss.GetComponentInChildren<T>()!;

    public void PlacePlayer(Vector2 at) => Player.Node.WorldPosition = new Vector3(at, 0f);

    public void PlaceBoss(Vector2 at) => Boss.Node.WorldPosition = new Vector3(at, 0f);

    /// <summary>Stops the racks that cycle on their own, so a test hears only the part it watches.</summary>
    public void StopRacks()
    {
        Part<ENShip02TorpedoLauncher>().Enabled = false;
        Part<ENShip02MainGunLauncher>().Enabled = false;
    }

    /// <summary>Counts frames on which the player's craft lost life, over <paramref name="seconds"/>.</summary>
    public int Hits(float seconds)
    {
        int hits = 0;
        float last = Life;
        R.Watch(seconds, _ =>
        {
            if (Life < last - 0.001f)
            {
                hits++;
            }

            last = Life;
        });
        return hits;
    }
}
