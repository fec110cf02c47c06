/*
 * Tests the robot fish's drill as a contact weapon: whom it hurts and how often. The fish is
 * frozen with its drill out, and the player's craft is moved onto the tip and away again while
 * Life tracks the damage. The constructor must switch off recovery first, or the life readings
 * would drift between hits.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.SmallCraftWeapons;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class DrillTests
{
    private static readonly Vector2 Home = new(0f, -2f);

    /// <summary>Where the player's craft overlaps the drill's tip but not the fish's mouth.</summary>
    private static readonly Vector2 OnTheDrill = Home + new Vector2(-2.1f, 0f);

    private readonly SmallCraftRig r = new();
    private readonly Unit player;

    public DrillTests()
    {
        player = r.H.PlayerUnit;
        player.armorRecoverVolume = 0f;
        player.hpRecoverVolume = 0f;
        // Eight units above the fish, out of the drill's reach until a test moves the craft in.
        r.PlacePlayer(new Vector2(0f, 6f));
    }

    private float Life => player.hp + player.armor;

    /// <summary>A fish frozen from its first frame, so its drill stays out as the template builds it.</summary>
    private SceneObject FrozenFishWithDrillOut()
    {
        SceneObject f = r.H.Battle.SpawnEnemyByName("ENRobFish01", Home);
        // Must come before the first step: a fish that is free to act hides its drill while it
        // patrols.
        f.GetComponent<Unit>()!.cantMove = true;
        r.H.Step();
        Assert.True(f.Find("Driller")!.ActiveSelf);
        return f;
    }

    [Fact]
    public void TheDrillHitsOncePerContactHoweverLongTheyOverlap()
    {
        SceneObject f = FrozenFishWithDrillOut();
        float atk = f.GetComponentInChildren<ENDriller01>()!.weapon!.atk;
        float before = Life;
        r.PlacePlayer(OnTheDrill);
        // About 90 frames of overlap cost a single atk.
        r.H.Run(1.5f);
        Assert.Equal(before - atk, Life, 3);

        r.PlacePlayer(new Vector2(0f, 6f));
        // The contact has to end for the next touch to count as a new one.
        r.H.Step(2);
        r.PlacePlayer(OnTheDrill);
        r.H.Step(2);
        Assert.Equal(before - (2 * atk), Life, 3);
    }

    [Fact]
    public void AHiddenDrillDoesNotBite()
    {
        SceneObject f = FrozenFishWithDrillOut();
        f.Find("Driller")!.SetActive(false);
        float before = Life;
        r.PlacePlayer(OnTheDrill);
        r.H.Run(0.5f);
        Assert.Equal(before, Life);
    }

    [Fact]
    public void TheDrillIgnoresEnemyCraft()
    {
        SceneObject f = FrozenFishWithDrillOut();
        // The same spot where the player's craft is hurt, so the side it belongs to makes the
        // difference.
        SceneObject sub = r.Spawn("ENSBM02", OnTheDrill);
        Unit u = sub.GetComponent<Unit>()!;
        u.cantMove = true;
        float hp = u.hp;
        r.H.Run(0.5f);
        Assert.Equal(hp, u.hp);
        Assert.False(f.IsDestroyed);
    }
}
