/*
 * Covers the ENSBM02 mine layer: which weapons it mounts at a given level, how it seeks a cruising
 * depth, and how it shuttles between the side borders. MineLayer spawns it free to move but unable
 * to fire; the tests then set targetV or moveSpd, step the game and compare positions.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Submarines;

namespace Depthfire.Game.Tests.Enemies.Submarines;

public class MineLayerTests
{
    private readonly EnemyRig rig = new();

    private ENSBM02Action MineLayer(Vector2 at)
    {
        SceneObject o = rig.Spawn("ENSBM02", at, holdFire: true);
        return o.GetComponent<ENSBM02Action>()!;
    }

    [Theory]
    [InlineData(30, new[] { 20002 })]
    [InlineData(31, new[] { 20002, 20003 })]
    public void TheMachineGunJoinsFromLevelThirtyOne(int level, int[] weapons)
    {
        // The level is set before the spawn, and the mounted weapons are read straight after it.
        rig.H.Battle.areaDefence!.levelNum = level;
        SceneObject o = rig.Spawn("ENSBM02", new Vector2(5, -2), holdMove: true, holdFire: true);
        var found = new List<Weapon>();
        o.GetComponentsInChildren(found);
        // Order matters too: the parent checks below rely on 20002 being found first and 20003
        // second.
        Assert.Equal(weapons, found.Select(w => w.weaponID).ToArray());
        Assert.Same(o.Find("WeaponPos")!.Node, found[0].Node.Parent);
        if (weapons.Length > 1)
        {
            Assert.Same(o.Find("WeaponPos1")!.Node, found[1].Node.Parent);
        }
    }

    // Outside the water it heads straight back in at its own speed whatever its cruising depth says;
    // inside it goes for the cruising depth and holds within half a unit of it.
    [Theory]
    [InlineData(-7f, -20f, 1f)]
    [InlineData(3f, 10f, -1f)]
    [InlineData(-3f, -5f, -1f)]
    [InlineData(-3f, 0f, 1f)]
    [InlineData(-3f, -3.4f, 0f)]
    public void SeeksItsCruisingDepthInsideTheWater(float y, float targetV, float dy)
    {
        ENSBM02Action a = MineLayer(new Vector2(0, y));
        a.Node.WorldPosition = new Vector3(0, y, 0);
        a.targetV = targetV;
        // A full 3 s timer keeps a new depth from replacing targetV during the frame.
        a.moveTimer = 3f;
        rig.H.Step();
        // At 3, above the water line, it sinks although its target of 10 is higher; at -3 with
        // target -3.4 the gap is 0.4, so it holds.
        Assert.Equal(y + (dy * a.moveSpd * rig.Dt), a.Node.WorldPosition.Y, 4);
    }

    /// <summary>
    /// Past a border the craft already heads back in; at mid-field it keeps its starting heading,
    /// left. Scale 1 faces left.
    /// </summary>
    [Theory]
    [InlineData(18f, false, 1f)]
    [InlineData(-18f, true, -1f)]
    [InlineData(0f, false, 1f)]
    public void TurnsOnlyAtTheBorders(float x, bool right, float scale)
    {
        ENSBM02Action a = MineLayer(new Vector2(x, -2));
        Assert.Equal(right, a.moveRight);
        Assert.Equal(scale, a.Node.LocalScale.X);
        float before = a.Node.WorldPosition.X;
        rig.H.Step();
        Assert.Equal(right, a.Node.WorldPosition.X > before);
    }

    [Fact]
    public void ShuttlesBetweenTheBordersAndDrawsANewDepthEveryThreeSeconds()
    {
        ENSBM02Action a = MineLayer(new Vector2(18, -2));
        a.moveSpd = 8f;
        float minX = 0, maxX = 0;
        var depths = new HashSet<float>();
        rig.Watch(12f, _ =>
        {
            minX = MathF.Min(minX, a.Node.WorldPosition.X);
            maxX = MathF.Max(maxX, a.Node.WorldPosition.X);
            depths.Add(a.targetV);
            Assert.InRange(a.targetV, -5.5f, 2f);
        });

        // From 18 to the left border is 33 units, about 4.1 s at speed 8. A frame covers 0.13
        // units, so the overshoot stays within 0.2.
        Assert.InRange(minX, -15.2f, -15f);
        Assert.InRange(maxX, 15f, 18f);
        Assert.InRange(depths.Count, 4, 5); // the start draw, then one every 3 s
    }
}
