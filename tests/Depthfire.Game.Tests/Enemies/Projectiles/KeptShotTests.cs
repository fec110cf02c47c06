/*
 * Compares two lives of one shot. The theory takes its expected numbers from a shot in a separate
 * rig, then in its own rig overwrites a first shot's fields, scale and last part, destroys it and
 * asks for the same template again. Numbers flattens whichever shot component is present into one
 * tuple, so a single assertion serves every template.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Projectiles;

/// <summary>
/// The craft's torpedoes, mines and the crab's bubbles are built again from the ones that ended: a reused shot carries
/// nothing of its first life (its launcher's numbers, its speed, its firer, where its parts had moved).
/// </summary>
public class KeptShotTests
{
    private readonly EnemyRig rig = new();

    public static TheoryData<string> Reused =>
        ["Bullets/Torpedo01", "Bullets/DelayTorpedo01", "Bullets/Torpedo02", "Bullets/Torpedo03", "Bullets/Torpedo06", "Bullets/ENCrabBL", "Bullets/DummyMine01"];

    /// <summary>
    /// The slots change meaning with the component: the first is spd for a launched shot but
    /// lerpSmooth for a mine, so tuples compare only within one template. An object with none of
    /// the three gives default, and two such would compare equal.
    /// </summary>
    private static (float, float, Vector2, bool, float, float, float, Weapon?) Numbers(SceneObject o) => o.GetComponent<LaunchedShot>() is { } l
        ? (l.spd, l.lifeTime, l.direction, l.holdLaunch, l.scale, l.effectScale, l.movSpd, l.weapon)
        : o.GetComponent<ENCrabBullet>() is { } b ? (0f, 0f, default, false, 0f, 0f, 0f, b.weapon)
        : o.GetComponent<DummyMine01>() is { } m ? (m.lerpSmooth, m.lifeTime, m.tarPos, false, m.scale, m.downDistance, 0f, m.weapon) : default;

    [Theory]
    [MemberData(nameof(Reused))]
    public void AReusedShotStartsAsTheTemplateBuiltIt(string template)
    {
        // A rig of its own keeps the expected shot out of the scene whose shots are reused.
        var fresh = new EnemyRig();
        var expected = Numbers(fresh.Shot(template, new Vector2(8, -5)));
        Vector3 trailAt = fresh.H.Scene.Objects[^1].Node.LocalPosition;

        Weapon weapon = rig.Gun(rig.Spawn("ENSBM01", new Vector2(-12, 5), holdMove: true, holdFire: true).GetComponent<Unit>()!);
        SceneObject first = rig.Shot(template, new Vector2(8, -5));
        if (first.GetComponent<LaunchedShot>() is { } l)
        {
            (l.weapon, l.direction, l.spd, l.lifeTime, l.scale, l.effectScale, l.holdLaunch) = (weapon, new Vector2(0, 1), 0.5f, 0.4f, 2f, 0.9f, false);
        }
        else if (first.GetComponent<DummyMine01>() is { } m)
        {
            (m.weapon, m.lifeTime, m.scale, m.downDistance, m.lerpSmooth) = (weapon, 5f, 2f, 1f, 9f);
        }
        else
        {
            first.GetComponent<ENCrabBullet>()!.weapon = weapon;
        }

        // 0.3 s stays below the 0.4 s lifeTime set above, so that timer does not end a launched
        // shot first.
        rig.H.Run(0.3f);
        first.Node.LocalScale = new Vector3(5, 5, 1);
        rig.H.Scene.Objects[^1].Node.LocalPosition = new Vector3(7, 7, 0);
        rig.H.Scene.Destroy(first);
        rig.H.Step(1);

        // Asked for at x 0 rather than 8, so a position left over from the first life would show
        // in the last assertion.
        SceneObject again = rig.Shot(template, new Vector2(0, -5));

        Assert.Same(first, again);
        Assert.Equal(expected, Numbers(again));
        Assert.Equal(Vector3.One, again.Node.LocalScale);
        Assert.Equal(trailAt, rig.H.Scene.Objects[^1].Node.LocalPosition);
        Assert.Equal(new Vector3(0, -5, 0), again.Node.WorldPosition);
    }
}
