/*
 * Exercises the ENSBM01 hunter's steering: the one-frame horizontal rules, the random redraw, the
 * turn at the left border, the depth cycle and the drift without a target. Hunter spawns the craft
 * with its weapon held and a known speed. The tests then overwrite its public state fields, step
 * the real game and read back position, facing and flags. Facing is visible twice, as faceRight
 * and as a local X scale of -1 for right and 1 for left.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Enemies.Submarines;

namespace Depthfire.Game.Tests.Enemies.Submarines;

public class HunterTests
{
    private const float Speed = 6f; // 0.1 units a frame at 60 frames a second

    private readonly EnemyRig rig = new();

    /// <summary>
    /// Overwrites the speed drawn at spawn, which varies from craft to craft, so that expected
    /// positions can be computed exactly.
    /// </summary>
    private ENSBM01Action Hunter(Vector2 at)
    {
        SceneObject o = rig.Spawn("ENSBM01", at, holdFire: true);
        var a = o.GetComponent<ENSBM01Action>()!;
        a.moveSpd = Speed;
        return a;
    }

    // Target (the player's craft) at x = 0, closeLimit 3, v = 0.1 a frame. dx is in units of v; "refresh" rows
    // must draw again (closeLimit, parked at 10 before the frame, comes back 3 or 4).
    [Theory]
    [InlineData(false, false, false, -5f, 1f, true, false, false, false)]
    [InlineData(false, false, true, 5f, -1f, false, false, true, false)]
    [InlineData(false, false, false, -3f, 0f, false, true, false, false)]
    [InlineData(false, false, false, 2.9f, 0f, false, true, false, false)]
    [InlineData(false, true, false, -2f, -1.5f, true, true, false, false)]
    [InlineData(false, true, false, 0f, 1.5f, false, true, false, false)]
    [InlineData(false, true, false, -6.95f, -1.5f, true, false, true, true)]
    [InlineData(false, true, false, 6.95f, 1.5f, false, false, true, true)]
    [InlineData(true, false, true, 3f, 0f, false, true, true, false)]
    [InlineData(true, false, true, -5f, 1f, true, false, true, false)]
    [InlineData(true, false, true, -3f, 2f, true, false, true, false)]
    [InlineData(true, false, true, 2.9f, 2f, true, false, true, false)]
    [InlineData(true, false, false, -3f, 0f, true, true, false, false)]
    [InlineData(true, false, false, 5f, -1f, false, false, false, false)]
    [InlineData(true, false, false, 3f, -2f, false, false, false, false)]
    [InlineData(true, false, false, -2.9f, -2f, false, false, false, false)]
    [InlineData(true, true, true, 6.9f, 1.5f, false, true, true, false)]
    [InlineData(true, true, true, 7f, 0f, false, false, false, true)]
    [InlineData(true, true, false, -6.9f, -1.5f, false, true, false, false)]
    [InlineData(true, true, false, -7f, 0f, false, false, false, true)]
    public void HorizontalStateTable(bool passerBy, bool keepAway, bool moveRight, float x, float dx,
        bool faceRight, bool keepAwayAfter, bool moveRightAfter, bool refresh)
    {
        ENSBM01Action a = Hunter(new Vector2(x, 0));
        // Pins the start again after the spawn, so nothing that happened to the position meanwhile
        // enters the expected sum.
        a.Node.WorldPosition = new Vector3(x, 0, 0);
        a.passerBy = passerBy;
        a.keepAway = keepAway;
        a.moveRight = moveRight;
        a.faceRight = false;
        a.closeLimit = 3f;
        // With the timer at 6 the frame must leave the depth at exactly 0, so only the horizontal
        // rules show.
        a.moveTimer = 6f;
        if (refresh)
        {
            // A draw yields 3 or 4, so starting from 3 could not tell a fresh draw from an
            // untouched value.
            a.closeLimit = 10f;
        }

        rig.H.Step();

        // Row x = -2, dx = -1.5 ends at -2 - 1.5 * 6 / 60 = -2.15. Near 7 units the two modes
        // differ: a craft that is no passer-by goes from 6.95 to 7.1 and redraws in that same
        // frame, while a passer-by going from 6.9 to 7.05 still keeps away, and one that starts a
        // frame at 7 redraws without moving.
        Assert.Equal(x + (dx * Speed * rig.Dt), a.Node.WorldPosition.X, 4);
        Assert.Equal(0f, a.Node.WorldPosition.Y);
        Assert.Equal(faceRight, a.faceRight);
        Assert.Equal(faceRight ? -1f : 1f, a.Node.LocalScale.X);
        Assert.Equal(keepAwayAfter, a.keepAway);
        Assert.Equal(moveRightAfter, a.moveRight);
        if (refresh)
        {
            Assert.Contains(a.closeLimit, new[] { 3f, 4f });
        }
        else
        {
            // After a redraw passerBy may hold either value, so it is compared only where no draw
            // is due.
            Assert.Equal(passerBy, a.passerBy);
        }
    }

    /// <summary>
    /// The expected share is 1/3 with a standard deviation of about 0.0086 over 3000 draws, so the
    /// limits lie roughly four deviations away on both sides.
    /// </summary>
    [Fact]
    public void DrawsCloseLimitOfThreeOrFourAndPassesByOneTimeInThree()
    {
        ENSBM01Action a = Hunter(new Vector2(-5, 0));
        var limits = new HashSet<float>();
        int passes = 0;
        const int draws = 3000;
        for (int i = 0; i < draws; i++)
        {
            a.RefreshRandom();
            limits.Add(a.closeLimit);
            passes += a.passerBy ? 1 : 0;
        }

        Assert.Equal(new HashSet<float> { 3f, 4f }, limits);
        Assert.InRange(passes / (float)draws, 0.30f, 0.37f);
    }

    /// <summary>
    /// At -18 the craft is 3 units outside the field. Whichever way passerBy was drawn, the border
    /// forces it to true.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BeyondTheLeftBorderItStartsARightwardPassByRun(bool drawnPasserBy)
    {
        ENSBM01Action a = Hunter(new Vector2(-18, 0));
        Assert.Equal(-18f, a.Node.WorldPosition.X); // first frame: it found its target, nothing else
        a.passerBy = drawnPasserBy;
        a.keepAway = false;
        rig.H.Step();
        Assert.True(a.passerBy);
        Assert.True(a.moveRight);
        Assert.True(a.faceRight);
        Assert.True(a.Node.WorldPosition.X > -18f);
        Assert.Equal(-1f, a.Node.LocalScale.X);
    }

    /// <summary>
    /// Level flight fills 0 to 3 s and 6 to 9 s, tracking 3 to 6 s and 9 to 12 s. At 1 unit a
    /// second, one tracking phase climbs from -5 to about -2, hence the -2.5 limit.
    /// </summary>
    [Fact]
    public void HoldsDepthForThreeSecondsThenTracksForThreeEverySixSeconds()
    {
        ENSBM01Action a = Hunter(new Vector2(-6, -5));
        a.moveSpd = 1f;
        var held = new List<(float T, float Y)>();
        float start = (float)rig.H.Scene.Clock.Time;
        rig.Watch(12.5f, t =>
        {
            // The window is 0.02 s wide and a frame about 0.0167 s, so at least one frame hits it;
            // a second hit sets the same position again.
            if (MathF.Abs(t - start - 6.5f) < 0.01f)
            {
                rig.Player.Node.WorldPosition = new Vector3(0, -6, 0); // the target dives away mid-cycle
            }

            held.Add((t - start, a.Node.WorldPosition.Y));
        });

        float At(float t) => held.First(s => s.T >= t).Y;
        Assert.Equal(-5f, At(2.95f));
        Assert.True(At(3.3f) > -5f, "tracks upward after 3 s");
        float top = At(6.05f);
        Assert.True(top > -2.5f);
        Assert.Equal(top, At(8.9f)); // level flight again while the target is below
        Assert.True(At(9.5f) < top, "tracks downward from 9 s");
    }

    /// <summary>
    /// Six seconds at speed 2 would cover 12 units and reach -22, so ending near -18 means it
    /// stopped there. The further 2 s confirm that it stays put.
    /// </summary>
    [Fact]
    public void WithoutATargetItDriftsOutPastTheLeftBorderFacingLeft()
    {
        ENSBM01Action a = Hunter(new Vector2(-10, 0));
        a.moveSpd = 2f;
        rig.RemovePlayer();
        rig.H.Run(6f);
        Assert.Equal(-18f, a.Node.WorldPosition.X, 1);
        Assert.True(a.Node.WorldPosition.X <= -18f);
        float x = a.Node.WorldPosition.X;
        rig.H.Run(2f);
        Assert.Equal(x, a.Node.WorldPosition.X);
        Assert.Equal(1f, a.Node.LocalScale.X);
        Assert.Null(a.target);
    }
}
