/*
 * Tests the frogman's cycle: a slanted rise, a straight dive and a rest on the bottom. The tests
 * follow it through two values of the action: moveUp turns false at the surface and true again at
 * touchdown, and a positive idleTimer marks the rest. Most start him below the floor and step the
 * rig until one of these changes, then check position, facing or animation.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class FrogmanTests
{
    private readonly SmallCraftRig r = new();

    private (SceneObject Craft, ENSBMan01Action Action) SpawnBelowFloor(float x = 0f)
    {
        SceneObject f = r.Spawn("ENSBMan01", new Vector2(x, r.Bg.bgBottomBorder - 3f));
        return (f, f.GetComponent<ENSBMan01Action>()!);
    }

    [Fact]
    public void SurfacesOneAboveTheWaterLineThenTouchesDownOneAboveTheFloor()
    {
        (SceneObject f, ENSBMan01Action a) = SpawnBelowFloor();
        r.StepUntil(() => !a.moveUp);
        float surface = r.Bg.waterLimit + 1f;
        // He turns on the first frame past the mark, so he can overshoot by up to one frame's
        // rise.
        Assert.InRange(f.Position.Y, surface, surface + (ENSBMan01Action.RiseSpeed * r.Dt));

        r.StepUntil(() => a.idleTimer > 0);
        Assert.Equal(r.Bg.bgBottomBorder + 1f, f.Position.Y, 5);
        // The next rise is set already at touchdown; the idle timer is what holds him down.
        Assert.True(a.moveUp);
    }

    [Fact]
    public void RestsThreeSecondsOnTheBottomThenRisesAgain()
    {
        (SceneObject f, ENSBMan01Action a) = SpawnBelowFloor();
        r.StepUntil(() => a.idleTimer > 0);
        Vector3 landed = f.Position;
        // He lies perfectly still while resting, so the first change of position ends the rest.
        float rest = r.StepUntil(() => f.Position != landed);
        Assert.InRange(rest, ENSBMan01Action.RestTime, ENSBMan01Action.RestTime + (2 * r.Dt));
        Assert.True(f.Position.Y > landed.Y);
    }

    [Fact]
    public void RisesAtSevenOnASlantAndSinksStraightAtThree()
    {
        (SceneObject f, ENSBMan01Action a) = SpawnBelowFloor();
        Vector3 before = f.Position;
        r.H.Step();
        Vector3 step = f.Position - before;
        Assert.Equal(ENSBMan01Action.RiseSpeed * r.Dt, new Vector2(step.X, step.Y).Length(), 4);
        // Sideways to upward motion is 0.3 to 1, with RiseSpeed as the length of the whole step.
        // At 7 units per second that is about 6.7 up and 2 sideways.
        Assert.Equal(a.moveRight ? 0.3f : -0.3f, step.X / step.Y, 4);

        r.StepUntil(() => !a.moveUp);
        // Skips the frame after the turn, so the step measured next is sinking from start to end.
        r.H.Step();
        before = f.Position;
        r.H.Step();
        step = f.Position - before;
        Assert.Equal(0f, step.X);
        Assert.Equal(-ENSBMan01Action.SinkSpeed * r.Dt, step.Y, 5);
    }

    [Theory]
    [InlineData(0.5f, false, true)]  // touching down near the left border: the next rise drifts right
    [InlineData(-0.5f, true, false)] // near the right border: drifts left
    [InlineData(10f, true, true)]    // anywhere else the drift is kept
    [InlineData(10f, false, false)]
    public void TouchdownNearASideBorderTurnsTheNextRiseInward(float fromLeft, bool movingRight, bool expected)
    {
        // The sign picks the border: 0.5 is half a unit inside the left one, -0.5 half a unit
        // inside the right one.
        float x = fromLeft >= 0 ? r.Bg.bgLeftBorder + fromLeft : r.Bg.bgRightBorder + fromLeft;
        SceneObject f = r.Spawn("ENSBMan01", new Vector2(x, r.Bg.bgBottomBorder + 1.2f));
        var a = f.GetComponent<ENSBMan01Action>()!;
        // Starts him in a dive 0.2 above touchdown height, so the drift set here is the one judged
        // when he lands.
        a.moveUp = false;
        a.moveRight = movingRight;
        r.StepUntil(() => a.idleTimer > 0);
        Assert.Equal(expected, a.moveRight);

        float landedX = f.Position.X;
        // Waits until he is half a unit above his landing height; at a slant of 0.3 he has then
        // drifted about 0.15, enough to tell the side.
        r.StepUntil(() => a.idleTimer <= 0 && f.Position.Y > r.Bg.bgBottomBorder + 1.5f);
        Assert.Equal(expected, f.Position.X > landedX);
    }

    [Theory]
    [InlineData(6f, -1f)]
    [InlineData(-6f, 1f)]
    public void AlwaysFacesThePlayersCraftWhicheverWayItDrifts(float playerSide, float scaleX)
    {
        r.PlacePlayer(new Vector2(playerSide, 0f));
        (SceneObject f, ENSBMan01Action a) = SpawnBelowFloor();
        foreach (bool drift in new[] { true, false })
        {
            // Forces both drifts in turn, since facing must depend on the player's side and not on
            // the direction of travel.
            a.moveRight = drift;
            r.H.Run(0.5f);
            Assert.Equal(scaleX, f.Node.LocalScale.X);
            Assert.Equal(1f, f.Node.LocalScale.Y);
        }
    }

    [Fact]
    public void DrivesTheAnimationStateRiseSinkRest()
    {
        (SceneObject f, ENSBMan01Action a) = SpawnBelowFloor();
        Animator anim = f.GetComponent<Animator>()!;
        r.H.Step();
        Assert.Equal((1, "Rise"), (anim.GetInteger("State"), anim.CurrentState));
        r.StepUntil(() => !a.moveUp);
        // The animator shows the new state a frame after the action changes.
        r.H.Step();
        Assert.Equal((2, "Sink"), (anim.GetInteger("State"), anim.CurrentState));
        r.StepUntil(() => a.idleTimer > 0);
        r.H.Step();
        Assert.Equal((0, "Rest"), (anim.GetInteger("State"), anim.CurrentState));
    }

    [Fact]
    public void AFrozenFrogmanNeitherMovesNorTurns()
    {
        r.PlacePlayer(new Vector2(6f, 0f));
        (SceneObject f, _) = SpawnBelowFloor();
        f.GetComponent<Unit>()!.cantMove = true;
        Vector3 at = f.Position;
        // Crosses to the other side after the spawn. A frogman free to turn would go to scale 1,
        // so the -1 below is the facing he had at the start.
        r.PlacePlayer(new Vector2(-6f, 0f));
        r.H.Run(2f);
        Assert.Equal(at, f.Position);
        Assert.Equal(-1f, f.Node.LocalScale.X);
    }
}
