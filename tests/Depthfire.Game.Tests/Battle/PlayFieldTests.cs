/*
 * Checks how the camera follows the player's craft and how the background layers scroll and wrap.
 * The constructor runs one frame, so the camera view and the layers are already measured when a
 * test reads them. Camera tests place the craft or the camera and let it ease to its target, while
 * layer tests set a direction and run one frame of known length, so that each movement can be
 * worked out by hand.
 */
using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Battle;

public class PlayFieldTests
{
    private readonly GameHarness h = new();
    private readonly CameraMove cam;

    public PlayFieldTests()
    {
        h.Step();
        cam = h.Scene.MainCamera!.GetComponent<CameraMove>()!;
    }

    /// <summary>
    /// Half of this view, 10 by 5.625, is what the clamps below keep inside the field.
    /// </summary>
    [Fact]
    public void CameraViewIsMeasuredOnCreation() => Assert.Equal((20f, 11.25f), (cam.srcW, cam.srcH));

    /// <summary>
    /// The offset is taken off the limit and added back after clamping, so the view stops exactly
    /// at the edge: a craft at 14 is held to 2, and 2 + 3 = 5.
    /// </summary>
    [Theory]
    [InlineData(14f, 0f, 3f, 5f)]     // clamped at the right edge: 15 − 10 − 3 + 3
    [InlineData(-14f, 0f, 3f, -5f)]   // clamped at the left edge: −15 + 10 − 3 + 3
    [InlineData(0f, 0f, 3f, 3f)]      // leading the submarine by the offset
    [InlineData(0f, 0f, 0f, 0f)]
    public void CameraTargetStaysInsideTheField(float subX, float subY, float offset, float expectedX)
    {
        h.Battle.playerVehicle!.Node.LocalPosition = new Vector3(subX, subY, 0);
        cam.offset = offset;
        // At 60 frames a second each frame leaves 11/12 of the horizontal distance, so after 360
        // frames nothing measurable remains.
        h.Run(6f); // long enough to converge
        Assert.Equal(expectedX, cam.Node.WorldPosition.X, 2);
    }

    [Theory]
    [InlineData(6f, 0.875f)]   // 6.5 − 11.25 / 2
    [InlineData(-6f, -0.875f)]
    public void CameraClampsVertically(float subY, float expectedY)
    {
        h.Battle.playerVehicle!.Node.LocalPosition = new Vector3(0, subY, 0);
        h.Run(6f);
        Assert.Equal(expectedY, cam.Node.WorldPosition.Y, 0.001f);
    }

    [Fact]
    public void CameraMovesAFifthOfTheWayAtFivePerSecondOverAFiftiethSecond()
    {
        cam.offset = 0;
        cam.Node.WorldPosition = new Vector3(2, 0, -10);
        // The camera covers a fifth of the 2 units to its target at 0, which leaves 1.6.
        h.Step(1, 0.04f); // t = 5 × 0.04 = 0.2
        Assert.Equal(1.6f, cam.Node.WorldPosition.X, 3);
    }

    [Fact]
    public void PausedGameMovesNeitherLayersNorCamera()
    {
        BackGroundManager bg = BackGroundManager._instance!;
        // Two units off its target, so a camera that was not paused would visibly move.
        cam.Node.WorldPosition = new Vector3(2, 0, -10);
        // Copied into an array at once; a lazy query would read the positions after the pause and
        // compare them with themselves.
        float[] before = bg.picInfoes.Select(p => p.bgMap.WorldPosition.X).ToArray();
        h.Game.PauseGame();
        h.Step(30);
        Assert.Equal(before, bg.picInfoes.Select(p => p.bgMap.WorldPosition.X).ToArray());
        Assert.Equal(2f, cam.Node.WorldPosition.X);
        h.Game.CancelPause();
    }

    /// <summary>
    /// In HOLD the front layer still drifts left at half its speed, 0.5 × 0.1 s = 0.05, while the
    /// far one stands still. LEFT moves the far layer right at full speed, and RIGHT brings it back
    /// by the same amount.
    /// </summary>
    [Fact]
    public void LayersDriftAndScrollAgainstTheSteering()
    {
        BackGroundManager bg = BackGroundManager._instance!;
        PicInfo front = bg.picInfoes[0], far = bg.picInfoes[2];
        float f0 = front.bgMap.LocalPosition.X, r0 = far.bgMap.LocalPosition.X;

        bg.bgMoveDir = BackGroundManager.BGMoveDir.HOLD;
        h.Step(1, 0.1f);
        Assert.Equal(f0 - (0.05f * front.mapSpd), front.bgMap.LocalPosition.X, 4);
        Assert.Equal(r0, far.bgMap.LocalPosition.X, 4);

        bg.bgMoveDir = BackGroundManager.BGMoveDir.LEFT;
        h.Step(1, 0.1f);
        Assert.Equal(r0 + (0.1f * far.mapSpd), far.bgMap.LocalPosition.X, 4);

        bg.bgMoveDir = BackGroundManager.BGMoveDir.RIGHT;
        h.Step(1, 0.1f);
        Assert.Equal(r0, far.bgMap.LocalPosition.X, 4);
    }

    /// <summary>
    /// The wrap points lie half a tile to each side of the start, which makes them one tile apart.
    /// </summary>
    [Fact]
    public void EachLayerWrapsOneTileEitherSideOfWhereItStarted()
    {
        BackGroundManager bg = BackGroundManager._instance!;
        Assert.NotEmpty(bg.picInfoes);
        foreach (PicInfo p in bg.picInfoes)
        {
            // The picture holds picNum tiles side by side: one tile is its drawn width / picNum.
            float drawn = p.bgMap.Owner.GetComponent<TiledSprite>()!.DrawnWidth;
            Assert.Equal(drawn / p.picNum, p.distance, 3);
            Assert.Equal(p.right - p.left, p.distance, 4);
        }

        // A layer that stands still in HOLD still sits where it was measured, halfway between its wrap points.
        PicInfo far = bg.picInfoes[2];
        Assert.Equal((far.left + far.right) / 2f, far.bgMap.WorldPosition.X, 3);
    }

    [Fact]
    public void ALayerPastItsLeftEdgeJumpsOneTileRight()
    {
        BackGroundManager bg = BackGroundManager._instance!;
        PicInfo p = bg.picInfoes[2];
        // With a distance of 0 the expected value below would also fit a layer that never jumped.
        Assert.True(p.distance > 0, "layer was measured");
        p.bgMap.WorldPosition = new Vector3(p.left + 0.01f, p.bgMap.WorldPosition.Y, 0);
        bg.bgMoveDir = BackGroundManager.BGMoveDir.RIGHT;
        h.Step(1, 0.1f); // moves left by 0.1 × speed, crossing the edge
        // The jump adds a whole tile to the position already past the edge, so the overshoot is
        // kept and no seam shows.
        float expected = p.left + 0.01f - (0.1f * p.mapSpd) + p.distance;
        Assert.Equal(expected, p.bgMap.WorldPosition.X, 3);
    }
}
