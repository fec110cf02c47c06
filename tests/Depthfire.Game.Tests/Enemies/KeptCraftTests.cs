using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Enemies;

/// <summary>
/// Craft that sink come back as the next craft of their kind: a reused craft, its weapons included, starts field
/// for field as a new one does. Two new craft built one after the other tell which fields differ between any two
/// (times, counters, random draws); the reused one may differ from a new one there and nowhere else.
/// </summary>
public class KeptCraftTests
{
    public static TheoryData<string> Crafts => ["ENSBM01", "ENSBM02", "ENSBM03", "ENSBMan01", "ENHLC01", "ENCrab01", "ENRobFish01"];

    [Theory]
    [MemberData(nameof(Crafts))]
    public void AReusedCraftStartsAsANewOne(string craft)
    {
        var rig = new EnemyRig();
        var at = new Vector2(6, 1);
        bool hold = craft == "ENSBM03"; // the suicide sub runs at the player and blows up
        SceneObject first = rig.Spawn(craft, at, holdMove: hold);
        Unit sunk = first.GetComponent<Unit>()!;
        var firstBuilt = TreeState.Of(first);
        SceneObject other = rig.Spawn(craft, at, holdMove: hold);
        var otherBuilt = TreeState.Of(other);
        var anyTwo = TreeState.Differences(firstBuilt, otherBuilt);

        // A life: it moves, fires, is hit, and sinks.
        rig.H.Run(1.5f);
        if (!first.IsDestroyed)
        {
            sunk.SetHP(-sunk.hp / 2);
            sunk.hpGrowth = 2.2f; // as the wave director sets it on a later level's craft
            rig.H.Run(0.5f);
            rig.H.Scene.Destroy(first);
        }

        rig.H.Step();
        for (int i = 0; i < 900 && sunk.ShotsOut > 0; i++)
        {
            rig.H.Step(); // its last shots end
        }

        Assert.Equal(1, rig.H.Scene.KeptCount("EnemyTroops/" + craft));

        SceneObject again = rig.Spawn(craft, at, holdMove: hold);

        Assert.Same(first, again);
        var stale = TreeState.Differences(TreeState.Of(again), otherBuilt).Where(d => !anyTwo.ContainsKey(d.Key)).Select(d => $"{d.Key}: {d.Value}").ToList();
        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }

    [Fact]
    public void ACraftWhoseTorpedoStillFliesIsNotTheNextCraft()
    {
        var rig = new EnemyRig();
        SceneObject first = rig.Spawn("ENSBM01", new Vector2(6, 1), holdMove: true);
        rig.H.Run(8f);
        Unit sunk = first.GetComponent<Unit>()!;
        SceneObject? torpedo = rig.H.Scene.Objects.FirstOrDefault(o => !Spares.Gone(o) && o.GetComponent<Torpedo01>() is { unit: var u } && u == sunk);
        Assert.NotNull(torpedo);
        float firerSpeed = sunk.moveSpd;
        rig.H.Scene.Destroy(first);
        rig.H.Step();

        SceneObject second = rig.Spawn("ENSBM01", new Vector2(-6, 1), holdMove: true, holdFire: true);

        Assert.NotSame(first, second);
        Assert.Equal(firerSpeed, sunk.moveSpd); // the torpedo still reads the sunk craft's numbers
        rig.H.Scene.Destroy(torpedo!);
        rig.H.Step();
        Assert.Equal(0, sunk.ShotsOut);
        Assert.Same(first, rig.Spawn("ENSBM01", new Vector2(0, 1), holdMove: true, holdFire: true));
    }
}
