using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Projectiles;

internal static class ShotRig
{
    /// <summary>A crab bubble, built by hand: its template belongs to the crab's family.</summary>
    public static SceneObject Bubble(EnemyRig rig, Vector2 at, Weapon? w)
    {
        SceneObject o = rig.H.Scene.Create("Bubble");
        o.Node.WorldPosition = new Vector3(at, 0);
        o.AddComponent<ENCrabBullet>().weapon = w;
        o.AddComponent(new CircleCollider { Radius = 0.1f });
        return o;
    }
}
