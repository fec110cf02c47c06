/*
 * Tests the lightning chain in a stepped game: what it locks on to, when it lets go, how its bolt
 * and glows follow the target and when its strikes take hp. The constructor mounts the skill on a
 * fresh rig for each test. The tests then place enemies with Away, let time run and read the
 * chain's state or the enemy's hp.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>The lightning chain: lock within 8, release beyond 10, the bolt redrawn each frame, strikes by atkSpd.</summary>
public class LightningSkillTests
{
    private readonly SkillRig rig = new();
    private readonly SkillLightningChain chain;

    public LightningSkillTests()
    {
        chain = rig.Mount<SkillLightningChain>(5);
        rig.H.Step();
        // No criticals: a critical doubles the damage, and the exact hp checks need each strike to
        // take 10.
        SkillRig.WeaponOf(chain).crushRate = 0;
    }

    // The skill sits on the periscope mount; targets are placed by their distance from it.
    private Vector2 Away(float distance) => chain.Node.Position2 + new Vector2(distance, 0);

    /// <summary>
    /// At 9 the enemy is inside the release distance of 10 but was not locked before, so it must
    /// stay unlocked.
    /// </summary>
    [Theory]
    [InlineData(7.9f, true)]
    [InlineData(8.1f, false)]
    [InlineData(9f, false)]
    public void ItLocksOnlyWithinEightUnits(float distance, bool locks)
    {
        Unit enemy = rig.Target(Away(distance));
        rig.H.Run(0.2f);
        Assert.Equal(locks, chain.target == enemy.Node);
        Assert.Equal(locks, chain.Line!.Enabled);
        Assert.Equal(locks, chain.StartGlow!.ActiveSelf);
    }

    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(10.5f, false)]
    public void ALockedEnemyIsKeptUntilItPassesTen(float distance, bool kept)
    {
        // The lock is made at 5 first, since 9.5 is already too far for a new one.
        Unit enemy = rig.Target(Away(5f));
        rig.H.Run(0.2f);
        enemy.Node.WorldPosition = new Vector3(Away(distance), 0);
        rig.H.Run(0.2f);
        Assert.Equal(kept, chain.target == enemy.Node);
        Assert.Equal(kept, chain.Line!.Enabled);
    }

    [Fact]
    public void TheBoltHasNinePointsFromTheSkillToTheTargetAndIsRedrawnEveryFrame()
    {
        Unit enemy = rig.Target(Away(6f));
        rig.H.Run(0.1f);
        Assert.Equal(9, chain.Points.Count);
        Assert.Equal(9, chain.Line!.PositionCount);
        Assert.Equal(chain.Node.WorldPosition, chain.Points[0]);
        Assert.Equal(enemy.Node.WorldPosition, chain.Points[8]);
        // The middle point is compared because both ends are pinned to the skill and the target,
        // which stand still here.
        Vector3 bend = chain.Points[4];
        rig.H.Step();
        Assert.NotEqual(bend, chain.Points[4]);
        Assert.Same(enemy.Node, chain.EndGlow!.Node.Parent);
    }

    [Fact]
    public void TheFirstStrikeComesASecondAfterTheLockThenOneEveryTenthForTenEach()
    {
        Unit enemy = rig.Target(Away(6f));
        rig.H.Run(0.95f);
        Assert.Equal(10000f, enemy.hp);
        rig.H.Run(0.1f);
        Assert.Equal(9990f, enemy.hp);
        // From 9990, six to eight more strikes of 10 leave 9930 to 9910.
        rig.H.Run(1f);
        // The frame that strikes reloads and the count-down starts on the next one: about eight a second at 60 frames.
        Assert.InRange(enemy.hp, 9910f, 9930f);
    }

    [Fact]
    public void WhilePausedTheBoltIsNotRedrawnAndAtMostOneStrikeFalls()
    {
        Unit enemy = rig.Target(Away(6f));
        rig.H.Run(2f);
        float hp = enemy.hp;
        Vector3 bend = chain.Points[4];
        rig.H.Scene.Clock.TimeScale = 0;
        rig.H.Run(1f);
        Assert.Equal(bend, chain.Points[4]);
        Assert.InRange(hp - enemy.hp, 0f, 10f);
    }

    [Fact]
    public void WhenTheTargetDiesItsGlowGoesWithItAndTheNextLockMakesANewOne()
    {
        Unit first = rig.Target(Away(4f));
        rig.H.Run(0.2f);
        var glow = chain.EndGlow!;
        // Read before the target is destroyed, because the same object may come back as the next
        // glow with a higher count.
        int glowLives = glow.Lives;
        rig.H.Scene.Destroy(first.SceneObject);
        first.isDead = true;
        rig.H.Battle.enemies.Remove(first.Node);
        // The end glow is a child of the target's node, so destroying the target takes it along.
        rig.H.Run(0.1f);
        Assert.True(glow.IsDestroyed);
        Assert.Null(chain.target);

        Unit second = rig.Target(Away(5f));
        rig.H.Run(0.1f);
        Assert.Same(second.Node, chain.target);
        // A new glow: another object, or the one that went with the first target built again in a new life.
        SceneObject next = chain.EndGlow!;
        Assert.True(!ReferenceEquals(glow, next) || next.Lives == glowLives + 1);
        Assert.Same(second.Node, next.Node.Parent);
    }

    [Fact]
    public void WhileTheHullCannotAttackTheBoltIsOffAndNothingIsHit()
    {
        // The chain gets 0.2 s to lock, so there is a bolt to switch off, yet less than the second
        // before a first strike, so the hp must still be full at the end.
        Unit enemy = rig.Target(Away(6f));
        rig.H.Run(0.2f);
        rig.Sub.unit!.cantAttack = true;
        rig.H.Run(2f);
        Assert.Null(chain.target);
        Assert.False(chain.Line!.Enabled);
        Assert.False(chain.EndGlow!.ActiveSelf);
        Assert.Equal(10000f, enemy.hp);
        Assert.Empty(rig.H.Audio.Loops);
    }
}
