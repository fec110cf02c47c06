/*
 * Drags the two on-screen pads with the pointer and checks the knob, the bearing and what follows
 * from them: firing, moving and background scrolling. Fight.Drag presses on a pad's centre and
 * then moves by an offset, one frame each, and leaves the pointer down until Lift. Offsets are in
 * pointer pixels with y down, while knobs and bearings have y up, so expected y values change
 * sign.
 */
using System.Numerics;
using Depthfire.Game.Core;
using Depthfire.Game.Player;

namespace Depthfire.Game.Tests.Player;

public class JoystickTests
{
    private readonly Fight f = new();

    [Theory]
    [InlineData(false, 30f, 0f, 30f, 0f)]        // inside the rim: the knob follows, the bearing is unit
    [InlineData(true, 0f, -40f, 0f, 40f)]        // pointer up is interface up
    [InlineData(true, 300f, 400f, 60f, -80f)]    // beyond the rim: held on it along the same bearing
    [InlineData(false, -3f, 4f, -3f, -4f)]       // barely pushed still gives full length
    public void DragClampsTheKnobToTheRimAndGivesAUnitBearing(bool attack, float dx, float dy, float knobX, float knobY)
    {
        JoystickPad pad = attack ? f.AttackPad : f.MovePad;
        f.Drag(attack ? Fight.AttackCentre : Fight.MoveCentre, new Vector2(dx, dy));

        Vector2 knob = pad.Knob!.AnchoredPosition;
        // The 3 is a number of decimal places. The offset (300, 400) is 500 long and the rim is at
        // 100, so it shrinks to a fifth, (60, 80), and turns over to (60, -80).
        Assert.Equal(knobX, knob.X, 3);
        Assert.Equal(knobY, knob.Y, 3);
        Vector2 dir = attack ? f.AttackPad.Direction : f.MovePad.Direction;
        Assert.Equal(1f, dir.Length(), 4);
        // The bearing is the knob's position divided by its length: (-3, -4) has length 5, which
        // gives an X of -0.6.
        Assert.Equal(Vector2.Normalize(new Vector2(knobX, knobY)).X, dir.X, 4);
        Assert.True(attack ? f.AttackPad.openFire : f.MovePad.move);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKnobOnTheCentreGivesNoDirectionWhileTheDragLasts(bool attack)
    {
        // A zero offset has no bearing to normalise, so the direction must be zero while the pad
        // still counts as held.
        f.Drag(attack ? Fight.AttackCentre : Fight.MoveCentre, Vector2.Zero);

        Assert.Equal(Vector2.Zero, attack ? f.AttackPad.Direction : f.MovePad.Direction);
        Assert.True(attack ? f.AttackPad.openFire : f.MovePad.move);
    }

    [Theory]
    [InlineData(50f, 0f, BackGroundManager.BGMoveDir.RIGHT)]
    [InlineData(-50f, 20f, BackGroundManager.BGMoveDir.LEFT)]
    [InlineData(0f, -60f, BackGroundManager.BGMoveDir.HOLD)] // straight up
    [InlineData(0f, 60f, BackGroundManager.BGMoveDir.HOLD)]
    public void TheMovePadScrollsTheBackgroundBySideways(float dx, float dy, BackGroundManager.BGMoveDir expected)
    {
        // The manager is the static instance registered by the game that the field built before
        // this test ran.
        BackGroundManager bg = BackGroundManager._instance!;
        f.Drag(Fight.MoveCentre, new Vector2(dx, dy));
        // Only the sideways part counts: (-50, 20) scrolls LEFT despite its slant, and a push with
        // no x holds the background.
        Assert.Equal(expected, bg.bgMoveDir);

        f.Lift();
        Assert.Equal(BackGroundManager.BGMoveDir.HOLD, bg.bgMoveDir);
        Assert.False(f.MovePad.move);
        Assert.Equal(Vector2.Zero, f.MovePad.Direction);
    }

    [Fact]
    public void ReleasingStopsTheAttackPadAndTheKnobEasesHome()
    {
        f.Drag(Fight.AttackCentre, new Vector2(60f, 0f));
        f.Lift();

        Assert.False(f.AttackPad.openFire);
        Assert.Equal(Vector2.Zero, f.AttackPad.Direction);
        // Firing stops in the frame of the release, but the knob takes a few more to glide home.
        f.H.Run(0.5f);
        Assert.Equal(Vector2.Zero, f.AttackPad.Knob!.AnchoredPosition);
    }

    [Fact]
    public void AResetStopsThePadAndParksTheKnobAtTheWorldOrigin()
    {
        BackGroundManager bg = BackGroundManager._instance!;
        f.Drag(Fight.MoveCentre, new Vector2(-50f, 0f));
        // No frame is stepped after the reset and the pointer is still down, so the checks see
        // exactly what the call itself leaves behind.
        f.MovePad.ResetMovePad();

        Assert.False(f.MovePad.move);
        Assert.Equal(Vector2.Zero, f.MovePad.Direction);
        Assert.Equal(BackGroundManager.BGMoveDir.HOLD, bg.bgMoveDir);
        Assert.Equal(Vector3.Zero, f.MovePad.Knob!.Node.WorldPosition);
    }

    [Fact]
    public void AParkedKnobComesStraightBackOncePadIsFree()
    {
        f.AttackPad.ResetAttackPad();
        // One frame is enough here, unlike the glide after a release: with no finger on the pad,
        // the parked knob is put straight back on the centre.
        f.H.Step();
        Assert.Equal(Vector2.Zero, f.AttackPad.Knob!.AnchoredPosition);
    }
}
