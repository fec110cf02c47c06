/*
 * Tests how the robot fish picks its mode from the place of the player's craft, and what it does
 * in each: patrol, chase, shoot with the cannon or ram. SpawnStill holds the fish at Home with the
 * player's craft out of sight, so a test sets up a case by placing that craft and stepping once.
 * The action's timers carry state from one mode to the next: the cannon's cool-down blocks a new
 * hold, and the lock after a ram delays the next choice.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Content.Templates;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class RobotFishTests
{
    private static readonly Vector2 Home = new(0f, -2f);

    private readonly SmallCraftRig r = new();

    /// <summary>A fish that holds its place while it patrols or chases, with the player's craft far away at first.</summary>
    private (SceneObject Fish, ENRobFish01Action Action) SpawnStill()
    {
        r.PlacePlayer(new Vector2(0f, 6f));
        SceneObject f = r.Spawn("ENRobFish01", Home);
        var a = f.GetComponent<ENRobFish01Action>()!;
        // Chasing scales this speed, so zero stops patrol and chase alike. A ram moves by its own
        // rule and still works.
        a.moveSpd = 0f;
        // Undoes any movement made during the spawn, as the tests measure from Home.
        f.Position = new Vector3(Home, 0f);
        return (f, a);
    }

    /// <summary>
    /// Reads which parts are shown and the mouth's angle, which together tell the attack poses
    /// apart.
    /// </summary>
    private static (bool Cannon, bool Driller, bool Rush, float Mouth) Look(SceneObject f)
        => (f.Find("Cannon")!.ActiveSelf, f.Find("Driller")!.ActiveSelf, f.Find("RushEffect01")!.ActiveSelf,
            f.Find("Body/Mouth")!.Node.LocalRotation);

    /// <summary>
    /// The rows bracket the limits: seen when less than 10 sideways and less than 3 in depth; level
    /// at 0.4 but not at 0.5; close enough to ram below 4. A level craft further off is shot at if
    /// cannonCD is 0 and chased if it is not.
    /// </summary>
    [Theory]
    [InlineData(3.9f, 0f, 0f, ActionMode.PAUNCH)] // level and close: ram
    [InlineData(-3.9f, 0.4f, 0f, ActionMode.PAUNCH)]
    [InlineData(4f, 0f, 0f, ActionMode.HOLD)]     // level, cannon ready: shoot
    [InlineData(4f, 0f, 1f, ActionMode.TRAIL)]    // level, cannon cooling: chase
    [InlineData(9.9f, 0.5f, 0f, ActionMode.TRAIL)] // not level: chase
    [InlineData(9.9f, 2.9f, 0f, ActionMode.TRAIL)]
    [InlineData(10f, 0f, 0f, ActionMode.MOVE)]    // out of sight sideways
    [InlineData(5f, 3f, 0f, ActionMode.MOVE)]     // out of sight in depth
    public void ChoosesItsModeByWhereThePlayersCraftIs(float dx, float dy, float cannonCD, ActionMode mode)
    {
        (SceneObject f, ENRobFish01Action a) = SpawnStill();
        a.cannonCD = cannonCD;
        r.PlacePlayer(Home + new Vector2(dx, dy));
        r.H.Step();
        Assert.Equal(mode, a.actionMode);
        Assert.Equal(mode is ActionMode.HOLD or ActionMode.PAUNCH, a.attacking);
        (bool, bool, bool, float) look = mode switch
        {
            ActionMode.HOLD => (true, false, false, 60f),
            ActionMode.PAUNCH => (false, true, true, 90f),
            _ => (false, false, false, 0f),
        };
        Assert.Equal(look, Look(f));
    }

    [Fact]
    public void TheCannonFiresOncePerHoldAndCannotFireAgainForThreeSeconds()
    {
        (_, ENRobFish01Action a) = SpawnStill();
        // Level and 6 away: too far to ram and well in sight, so the fish changes between shooting
        // and chasing. With its speed at zero the distance stays the same.
        r.PlacePlayer(Home + new Vector2(-6f, 0f));
        var shots = new List<float>();
        for (float t = 0f; t < 10f; t += r.Dt)
        {
            int before = r.Count("Torpedo06");
            r.H.Step();
            if (r.Count("Torpedo06") > before)
            {
                shots.Add(t);
            }

            // A fish in hold must have fired by the end of the step: either the cool-down is
            // running or canLaunch is used up.
            Assert.True(a.actionMode != ActionMode.HOLD || a.cannonCD > 0 || !a.canLaunch);
        }

        // Shots at about 0, 3, 6 and 9 s fit into the 10 s.
        Assert.Equal(4, shots.Count);
        for (int i = 1; i < shots.Count; i++)
        {
            // Times are float sums of frames: exactly 180 frames may read a hair under 3 s.
            Assert.InRange(shots[i] - shots[i - 1], ENRobFish01Action.CannonCoolDown - Countdown.Tolerance, ENRobFish01Action.CannonCoolDown + (2 * r.Dt));
        }
    }

    [Fact]
    public void TheCannonShellFliesTheWayTheFishFaces()
    {
        (SceneObject f, _) = SpawnStill();
        r.PlacePlayer(Home + new Vector2(-6f, 0f));
        r.H.Step();
        Torpedo01 t = r.All("Torpedo06").Single().GetComponent<Torpedo01>()!;
        Assert.Equal(1f, f.Node.LocalScale.X);
        Assert.Equal(new Vector2(-1f, 0f), t.direction);
        Assert.Equal((0.5f, 0.3f), (t.scale, t.effectScale));
        // The life gives the shell a reach of 20 units at its template's speed.
        Assert.Equal(20f / SmallCraftWeaponTemplates.Torpedo06Speed, t.lifeTime, 4);
        Assert.Equal(("RocketLaunch", 0.5f), r.H.Audio.OneShots[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARamWindsUpForASecondThenEasesToTenUnitsBeyondThePlayersCraft(bool moveRight)
    {
        (SceneObject f, ENRobFish01Action a) = SpawnStill();
        // The side to overshoot on follows moveRight and not the place of the craft, which is to
        // the right in both cases.
        a.moveRight = moveRight;
        Vector2 player = Home + new Vector2(2f, 0.2f);
        r.PlacePlayer(player);
        r.H.Step();
        Assert.Equal(ActionMode.PAUNCH, a.actionMode);
        // The fish keeps still while winding up, so its first sideways movement ends the wind-up.
        // One step was already taken above, hence the lower bound of 1 s less a frame.
        float windUp = r.StepUntil(() => f.Position.X != Home.X, 2f);
        Assert.InRange(windUp, 1f - r.Dt, 1f + (2 * r.Dt));

        // With the craft at x 2 the goal is 12 or -8.
        float goal = player.X + (moveRight ? 10f : -10f);
        for (int i = 0; i < 30; i++)
        {
            float x = f.Position.X;
            r.H.Step();
            // Each frame covers the share Dt of the distance left, so the ram starts fast and
            // slows down. From 0 to 12 the first frame moves 12 / 60 = 0.2.
            Assert.Equal((goal - x) * r.Dt, f.Position.X - x, 4);
            // The craft is 0.2 higher, yet the ram stays at the fish's own depth.
            Assert.Equal(Home.Y, f.Position.Y);
        }
    }

    [Fact]
    public void AfterARamTheModeStaysLockedForOneAndAHalfSecondsWithTheRushLookShown()
    {
        (SceneObject f, ENRobFish01Action a) = SpawnStill();
        r.PlacePlayer(Home + new Vector2(2f, 0f));
        r.H.Step();
        float ram = r.StepUntil(() => a.actionMode == ActionMode.MOVE, 4f);
        // One second of wind-up and 1.5 s of ramming.
        Assert.InRange(ram, 2.5f - r.Dt, 2.5f + (3 * r.Dt));
        // The timers are filled again as the ram ends; lockStateTimer holds the mode for the next
        // 1.5 s.
        Assert.Equal((false, 1.5f, 1.5f, 1f), (a.attacking, a.punchTimer, a.lockStateTimer, a.holdTimer));

        r.PlacePlayer(new Vector2(0f, 6f));
        // Stops 0.1 s before the lock ends; the 0.2 s run further down takes it past the end.
        r.H.Run(1.4f);
        Assert.Equal(ActionMode.MOVE, a.actionMode);
        // The mode is back to MOVE, but the drill, the rush effect and the open mouth stay until
        // the lock is over.
        Assert.Equal((false, true, true, 90f), Look(f));
        r.H.Run(0.2f);
        Assert.Equal((false, false, false, 0f), Look(f));
    }

    [Fact]
    public void LosingThePlayersCraftMidAttackLeavesTheFishPatrollingForGood()
    {
        (SceneObject f, ENRobFish01Action a) = SpawnStill();
        r.PlacePlayer(Home + new Vector2(-6f, 0f));
        r.H.Step();
        Assert.Equal(ActionMode.HOLD, a.actionMode);
        r.RemovePlayer();
        // Gives the fish its speed back, so that patrolling shows as a change of place.
        a.moveSpd = 2f;
        Vector3 at = f.Position;
        r.H.Run(5f);
        Assert.Equal(ActionMode.MOVE, a.actionMode);
        // The attack was cut off, so attacking stays set although the fish patrols. Code that
        // reads this flag cannot take it to mean an attack mode.
        Assert.True(a.attacking);
        Assert.NotEqual(at, f.Position);
    }

    /// <summary>
    /// Both depths are too far off to be level, so the fish chases instead of shooting.
    /// </summary>
    [Theory]
    [InlineData(6f, 1f, -1f)]
    [InlineData(-5f, -2f, 1f)]
    public void ItChasesStraightAtThePlayersCraftAtOneAndAHalfTimesItsSpeed(float dx, float dy, float scaleX)
    {
        (SceneObject f, ENRobFish01Action a) = SpawnStill();
        a.moveSpd = 2f;
        r.PlacePlayer(Home + new Vector2(dx, dy));
        r.H.Step();
        Assert.Equal(ActionMode.TRAIL, a.actionMode);
        Vector2 moved = f.Node.Position2 - Home;
        // Speed 2 times 1.5 is 3 units per second, or 0.05 a frame. For the offset (6, 1) that
        // makes about (0.049, 0.008).
        Vector2 expected = Vector2.Normalize(new Vector2(dx, dy)) * (1.5f * 2f * r.Dt);
        Assert.Equal(expected.X, moved.X, 4);
        Assert.Equal(expected.Y, moved.Y, 4);
        // Scale -1 faces right, and moveRight has to agree with it.
        Assert.Equal((scaleX, scaleX < 0), (f.Node.LocalScale.X, a.moveRight));
    }

    [Fact]
    public void TheCoolDownRunsOnWhileTheFishIsFrozen()
    {
        (SceneObject f, ENRobFish01Action a) = SpawnStill();
        f.GetComponent<Unit>()!.cantMove = true;
        a.cannonCD = 3f;
        // A place that would make a free fish shoot or chase, so MOVE at the end shows that a
        // frozen one does not choose a mode.
        r.PlacePlayer(Home + new Vector2(-6f, 0f));
        r.H.Run(1f);
        // One second off the 3 s, give or take the rounding of frames.
        Assert.InRange(a.cannonCD, 2f - (2 * r.Dt), 2f + r.Dt);
        Assert.Equal(ActionMode.MOVE, a.actionMode);
    }
}
