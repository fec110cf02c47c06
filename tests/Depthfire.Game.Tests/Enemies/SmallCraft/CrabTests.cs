/*
 * Tests how the crab walks along the floor and when it stops. Spawn puts it at floor height with
 * the player's craft 8 units to the side, and the tests then move that craft to start or end a
 * hold. The action's mode, the animator's Launch flag and the node's X scale are read back after
 * stepping the rig.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Enemies;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class CrabTests
{
    private readonly SmallCraftRig r = new();

    private float FloorY => r.Bg.bgBottomBorder + 0.7f;

    private (SceneObject Craft, ENCrab01Action Action) Spawn(float x = 0f)
    {
        // After RemovePlayer there is no craft to place, so the crab then spawns alone.
        if (r.H.Battle.playerVehicle != null)
        {
            r.PlacePlayer(new Vector2(x + 8f, 0f)); // not above the crab when it starts
        }

        SceneObject c = r.Spawn("ENCrab01", new Vector2(x, FloorY));
        return (c, c.GetComponent<ENCrab01Action>()!);
    }

    /// <summary>
    /// The rows bracket both limits: a depth gap of 1.99 keeps it walking and 2 stops it, while a
    /// sideways gap of 0.45 still counts as in line and 0.6 does not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, ActionMode.MOVE)]   // too close in depth: keeps walking
    [InlineData(1.99f, 0.3f, ActionMode.MOVE)]
    [InlineData(2f, 0.3f, ActionMode.HOLD)]   // right above: stops and launches
    [InlineData(5f, -0.45f, ActionMode.HOLD)]
    [InlineData(-2f, 0.3f, ActionMode.HOLD)]  // right below counts too
    [InlineData(2f, 0.6f, ActionMode.MOVE)]   // above but off to the side: the mode stays as it was
    public void StopsOnlyWithThePlayersCraftRightAboveOrBelow(float dy, float dx, ActionMode mode)
    {
        (SceneObject c, ENCrab01Action a) = Spawn();
        // Without walking, the offsets placed below are still exact when the mode is chosen.
        a.moveSpd = 0f;
        r.PlacePlayer(new Vector2(c.Position.X + dx, c.Position.Y + dy));
        r.H.Step();
        Assert.Equal(mode, a.actionMode);
        Assert.Equal(mode == ActionMode.HOLD, c.GetComponent<Animator>()!.GetBool("Launch"));
    }

    [Fact]
    public void HoldsWhileTheCraftStaysAboveAndOneSecondMoreThenWalksOn()
    {
        (SceneObject c, ENCrab01Action a) = Spawn();
        r.PlacePlayer(new Vector2(c.Position.X, c.Position.Y + 4f));
        r.H.Step();
        Vector3 at = c.Position;
        // Three seconds outlast HoldTime, so a hold that still stands shows the countdown does not
        // run out under the craft.
        r.H.Run(3f);
        Assert.Equal(ActionMode.HOLD, a.actionMode);
        Assert.Equal(at, c.Position);

        r.PlacePlayer(new Vector2(c.Position.X + 3f, c.Position.Y + 4f));
        float held = r.StepUntil(() => a.actionMode == ActionMode.MOVE, 3f);
        // The rig's clock is a float sum of frames: a hold of exactly 60 frames may read a hair under 1 s.
        Assert.InRange(held, ENCrab01Action.HoldTime - Countdown.Tolerance, ENCrab01Action.HoldTime + (2 * r.Dt));
        r.H.Run(0.5f);
        Assert.NotEqual(at, c.Position);
        Assert.False(c.GetComponent<Animator>()!.GetBool("Launch"));
    }

    [Fact]
    public void WithoutThePlayersCraftItWalksAndTurnsOnlyAtTheBorders()
    {
        r.RemovePlayer();
        (SceneObject c, ENCrab01Action a) = Spawn(r.Bg.bgRightBorder + 3f);
        // X scale 1 is the art facing left and -1 facing right.
        Assert.Equal((false, 1f), (a.moveRight, c.Node.LocalScale.X));
        r.StepUntil(() => c.Position.X < r.Bg.bgLeftBorder);
        // The wait ends on the frame that crosses the border; the crab turns on the next one.
        r.H.Step();
        Assert.Equal((true, -1f), (a.moveRight, c.Node.LocalScale.X));
        Assert.Equal(ActionMode.MOVE, a.actionMode);
        Assert.Equal(FloorY, c.Position.Y);
    }

    [Fact]
    public void AfterAHoldTheNewDirectionDoesNotTurnTheArt()
    {
        (SceneObject c, ENCrab01Action a) = Spawn();
        r.H.PlayerUnit.godMode = true; // a dozen holds mean a dozen rockets
        var seen = new HashSet<bool>();
        for (int i = 0; i < 12; i++)
        {
            r.PlacePlayer(new Vector2(c.Position.X, c.Position.Y + 3f));
            r.H.Step();
            // Moving the craft aside lets the hold run out, and the crab picks a direction as it
            // walks on.
            r.PlacePlayer(new Vector2(c.Position.X + 5f, c.Position.Y + 3f));
            r.StepUntil(() => a.actionMode == ActionMode.MOVE, 3f);
            seen.Add(a.moveRight);
            Assert.Equal(1f, c.Node.LocalScale.X);
        }

        // Two entries mean both directions came up, so the unchanged scale was also checked while
        // moving right.
        Assert.Equal(2, seen.Count);
    }
}
