/*
 * Runs the four small craft through a whole life: the engine loop they hum, a fight, and the end
 * by death or by a battle reset. The leak tests count the scene's objects before the spawn, let
 * FightFor run the craft until it has fired, end it, wait, and expect the same count again. All of
 * them share one rig, whose scene and audio records show what was left behind.
 */
using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class CraftLifetimeTests
{
    private readonly SmallCraftRig r = new();

    /// <summary>
    /// Craft name and start position. The player's craft is put 6 units to the right of that x, at
    /// y -1, so the weapons have a target.
    /// </summary>
    public static TheoryData<string, float, float> Crafts() => new()
    {
        { "ENSBMan01", -2f, -9.5f },
        { "ENHLC01", -6f, 5.5f },
        { "ENCrab01", -1f, -5.8f },
        { "ENRobFish01", -5f, -1f },
    };

    /// <summary>
    /// Object names that count as a shot. A craft whose shots are missing here fails in FightFor,
    /// even if it fires.
    /// </summary>
    private static readonly string[] Shots = ["Torpedo02", "Torpedo03", "Torpedo06", "ENCrabBL", "ENMachineGunBL01", "DummyMine01"];

    /// <summary>Runs the fight and makes sure the craft's weapons put shots in the water meanwhile.</summary>
    private void FightFor(float seconds)
    {
        bool fired = false;
        for (float t = 0f; t < seconds; t += r.Dt)
        {
            r.H.Step();
            // Latched, because a shot may be gone again before the fight ends.
            fired |= r.Scene.Objects.Any(o => Shots.Contains(o.Name));
        }

        // Without a shot the leak check would pass without testing much.
        Assert.True(fired, "the craft fired nothing");
    }

    [Theory]
    [InlineData("ENSBMan01", "MoveSBTK", 0.3f)]
    [InlineData("ENHLC01", "SupplyFly", 0.4f)]
    [InlineData("ENCrab01", "MoveSBTK", 0.3f)]
    [InlineData("ENRobFish01", "MoveSBTK", 0.3f)]
    public void EachCraftHumsItsOwnLoopUntilFrozen(string craft, string clip, float volume)
    {
        r.LoadClips("MoveSBTK", "SupplyFly");
        SceneObject c = r.Spawn(craft, new Vector2(4f, -3f));
        r.H.Step();
        AudioSource engine = c.GetComponent<AudioSource>()!;
        Assert.Equal((clip, volume, true), (engine.Clip, engine.Volume, engine.IsPlaying));
        Assert.Equal([clip], r.H.Audio.Loops.Values);

        c.GetComponent<Unit>()!.cantMove = true;
        r.H.Step();
        Assert.Empty(r.H.Audio.Loops);
    }

    [Theory]
    [MemberData(nameof(Crafts))]
    public void NothingIsLeftWhenACraftDiesAfterAFight(string craft, float x, float y)
    {
        r.LoadClips("MoveSBTK", "SupplyFly");
        r.H.Battle.areaDefence!.levelNum = 30; // the helicopter drops mines too
        r.PlacePlayer(new Vector2(x + 6f, -1f));
        // Lets the scene settle first, so the baseline holds nothing that is about to vanish by
        // itself.
        r.H.Run(2f);
        int baseline = Spares.ObjectsBesidesSpares(r.Scene);

        SceneObject c = r.Spawn(craft, new Vector2(x, y));
        FightFor(9f);
        // A loss this large ends the craft in one call.
        c.GetComponent<Unit>()!.SetLife(-1e7f);
        // Time for shots still in the water and effects to run out before the count.
        r.H.Run(14f);
        Assert.True(c.IsDestroyed);
        Assert.Empty(r.H.Audio.Loops);
        Assert.Equal(baseline, Spares.ObjectsBesidesSpares(r.Scene));
    }

    [Theory]
    [MemberData(nameof(Crafts))]
    public void NothingIsLeftWhenTheBattleResetsMidFight(string craft, float x, float y)
    {
        r.H.Battle.areaDefence!.levelNum = 30;
        r.PlacePlayer(new Vector2(x + 6f, -1f));
        r.H.Run(2f);
        int baseline = Spares.ObjectsBesidesSpares(r.Scene);

        r.Spawn(craft, new Vector2(x, y));
        FightFor(9f);
        // The reset comes with the craft alive and its shots under way, so both have to be cleared
        // up.
        r.H.Battle.InitGame();
        r.H.Run(14f);
        Assert.Empty(r.H.Battle.enemies);
        Assert.Equal(baseline, Spares.ObjectsBesidesSpares(r.Scene));
    }
}
