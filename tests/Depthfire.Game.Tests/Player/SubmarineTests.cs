/*
 * Checks the player submarine inside a running fight: what start-up mounts and measures, how the
 * move pad drives it, how the action state holds it, and how its hatches turn. xUnit builds the
 * class anew for each case, so each has its own Fight, and the helper properties look their
 * components up in that fight's scene. A test sets a state or a drag, usually lets frames run,
 * then reads position, animator, spray, eye and sound loops.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Game.Effects;
using Depthfire.Game.Player;

namespace Depthfire.Game.Tests.Player;

public class SubmarineTests
{
    private readonly Fight f = new();

    private Animator Anim => f.SubObject.GetComponent<Animator>()!;

    private ParticleEffect Spray => f.SubObject.Find("BackBody/SprayPt")!.GetComponent<ParticleEffect>()!;

    private float EyeSpeed => f.SubObject.Find("Eye")!.GetComponent<SelfRotate>()!.rotateSPD;

    /// <summary>
    /// The loops are searched by value, so a loop playing the move clip counts whatever key it runs
    /// under.
    /// </summary>
    private bool Humming => f.H.Audio.Loops.ContainsValue(SubmarrineAction.MoveClip);

    [Fact]
    public void StartMountsTheMainGunAndTakesTheFieldWithTheWaterLineAsCeiling()
    {
        SubmarrineAction sub = f.Sub;
        Assert.Same(sub.weaponPoses[0], f.Gun.Node.Parent);
        Assert.Same(f.H.PlayerUnit, f.GunWeapon.unit);
        Assert.Equal((-15f, 15f, 2f, -6.5f), (sub.leftBorder, sub.rightBorder, sub.topBorder, sub.bottomBorder));
        Assert.Same(f.MovePad, sub.movePad);
        Assert.Equal(SubmarrineAction.MoveClip, sub.AudioClip);
        Assert.Equal((4, 6), (sub.caps.Length, sub.skillPoses.Length));
        Assert.False(Spray.IsPlaying);
    }

    /// <summary>
    /// The drag gives only a direction, not a strength: (30, 40) has length 50, so its unit vector
    /// (0.6, 0.8) times the speed of 3 gives (1.8, 2.4), with y negated because the pointer's y
    /// grows downward.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 3f, 0f)]
    [InlineData(-50f, 0f, -3f, 0f)]
    [InlineData(0f, 50f, 0f, -3f)]       // pointer down is down
    [InlineData(30f, 40f, 1.8f, -2.4f)]
    [InlineData(4f, 0f, 3f, 0f)]         // a small push moves at full speed
    public void TheMovePadSteersAtTheUnitsSpeed(float dx, float dy, float ex, float ey)
    {
        Assert.Equal(3f, f.H.PlayerUnit.moveSpd);
        f.Drag(Fight.MoveCentre, new Vector2(dx, dy));
        // Read after the drag, so that movement during the drag itself stays out of the one-second
        // measure.
        Vector3 before = f.SubObject.Node.WorldPosition;
        f.H.Run(1f);

        Vector3 moved = f.SubObject.Node.WorldPosition - before;
        Assert.Equal(ex, moved.X, 2);
        Assert.Equal(ey, moved.Y, 2);
    }

    /// <summary>
    /// Hitting a border also drops z to 0: (0, 4, 2) ends at (0, 2, 0), while (3, 1, 2) lies within
    /// the borders and keeps its z of 2.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 5f, 15f, 0f, 0f)]
    [InlineData(-20f, -9f, 3f, -15f, -6.5f, 0f)]
    [InlineData(0f, 4f, 2f, 0f, 2f, 0f)]     // the water line is the ceiling, not the field's top
    [InlineData(3f, 1f, 2f, 3f, 1f, 2f)]     // inside: nothing clamped, z kept
    public void EveryFrameClampsIntoTheField(float x, float y, float z, float ex, float ey, float ez)
    {
        f.SubObject.Node.LocalPosition = new Vector3(x, y, z);
        f.H.Step();
        Assert.Equal(new Vector3(ex, ey, ez), f.SubObject.Node.WorldPosition);
    }

    [Fact]
    public void WithCantMoveNeitherMovesNorClampsButStillHumsAndSprays()
    {
        f.H.PlayerUnit.cantMove = true;
        // Past the right border of 15 and above the ceiling of 2, so a clamp on either axis would
        // show even if the drag moved nothing.
        var outside = new Vector3(20f, 5f, 1f);
        f.SubObject.Node.LocalPosition = outside;
        f.Drag(Fight.MoveCentre, new Vector2(50f, 0f));
        f.H.Run(0.5f);

        Assert.Equal(outside, f.SubObject.Node.WorldPosition);
        Assert.True(Humming);
        Assert.True(Spray.IsPlaying);
        Assert.True(Anim.GetBool("Move"));
    }

    [Fact]
    public void AHeldHullHumsAndSpinsItsEyeButStaysPutWithoutSpray()
    {
        // SKILL3 clears the submarine's own canMove, a different switch from the unit's cantMove:
        // here the Move flag and the spray stay off too, and only the hum and the eye respond.
        f.Sub.SetActionState(ActionState.SKILL3);
        Vector3 before = f.SubObject.Node.WorldPosition;
        f.Drag(Fight.MoveCentre, new Vector2(50f, 0f));
        f.H.Run(0.5f);

        Assert.Equal(before, f.SubObject.Node.WorldPosition);
        Assert.True(Humming);
        Assert.Equal(-10f, EyeSpeed);
        Assert.False(Anim.GetBool("Move"));
        Assert.False(Spray.IsPlaying);
    }

    [Fact]
    public void ReleasingStopsHumSprayAndMove()
    {
        f.Drag(Fight.MoveCentre, new Vector2(50f, 0f));
        // All three must be on first, or the checks after the release would pass without proving
        // anything.
        Assert.True(Humming && Spray.IsPlaying && Anim.GetBool("Move"));

        f.Lift();
        Assert.False(Humming);
        Assert.False(Spray.IsPlaying);
        Assert.False(Anim.GetBool("Move"));
    }

    /// <summary>
    /// In NORMAL a drag changes the spin from -0.5 to -3; the skill states expect -10, one case
    /// without a drag and one with it.
    /// </summary>
    [Theory]
    [InlineData(ActionState.NORMAL, false, -0.5f)]
    [InlineData(ActionState.NORMAL, true, -3f)]
    [InlineData(ActionState.SKILL1, false, -10f)]
    [InlineData(ActionState.SKILL2, true, -10f)]
    public void TheEyeSpinsByStateAndDrag(ActionState state, bool drag, float expected)
    {
        f.Sub.SetActionState(state);
        if (drag)
        {
            f.Drag(Fight.MoveCentre, new Vector2(50f, 0f));
        }
        else
        {
            f.H.Step();
        }

        Assert.Equal(expected, EyeSpeed);
    }

    /// <summary>
    /// The same number serves as the enum value and as the animator's State, so renumbering
    /// ActionState would break its link with the animator.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void SetActionStateShowsTheStateAndHoldsTheHullForMissilesAndLaser(int state, bool canMove)
    {
        f.Sub.SetActionState((ActionState)state);
        Assert.Equal(((ActionState)state, canMove, state), (f.Sub.actionState, f.Sub.canMove, Anim.GetInteger("State")));
    }

    [Fact]
    public void AnUnknownStateChangesNothing()
    {
        f.Sub.SetActionState(ActionState.SKILL3);
        // 7 is none of the states tested above. Starting from SKILL3 instead of the fresh state
        // makes a silent fall back to NORMAL visible.
        f.Sub.SetActionState((ActionState)7);
        Assert.Equal((ActionState.SKILL3, false, 3), (f.Sub.actionState, f.Sub.canMove, Anim.GetInteger("State")));
    }

    [Fact]
    public void SetNormalActionStateOnlyResetsTheAnimator()
    {
        // Only the animator's State returns to 0. The hull stays held as SKILL4 left it, so code
        // that wants it to move again must go through SetActionState.
        f.Sub.SetActionState(ActionState.SKILL4);
        f.Sub.SetNormalActionState();
        Assert.Equal((ActionState.SKILL4, false, 0), (f.Sub.actionState, f.Sub.canMove, Anim.GetInteger("State")));
    }

    [Theory]
    [InlineData("OpenCap1", 0, 135f)]
    [InlineData("CloseCap1", 0, 19.6f)]
    [InlineData("OpenCap2", 1, -145f)]
    [InlineData("CloseCap2", 1, -31f)]
    [InlineData("OpenCap3", 2, 33f)]
    [InlineData("CloseCap3", 2, 0f)]
    [InlineData("OpenCap4", 3, -45f)]
    [InlineData("CloseCap4", 3, 0f)]
    public void HatchCoversTurnToTheirAngles(string operation, int cap, float angle)
    {
        SubmarrineAction sub = f.Sub;
        foreach (var c in sub.caps)
        {
            // 77 is not a target angle of any hatch, so a cover turned by the wrong operation
            // shows up below.
            c.LocalRotation = 77f;
        }

        // The method is looked up by name, so renaming a hatch operation, or making it non-public,
        // still compiles but fails here on a null method.
        typeof(SubmarrineAction).GetMethod(operation)!.Invoke(sub, null);

        for (int i = 0; i < sub.caps.Length; i++)
        {
            Assert.Equal(i == cap ? angle : 77f, sub.caps[i].LocalRotation);
        }
    }
}
