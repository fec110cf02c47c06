/*
 * Tests the ENSBM03 craft, which patrols until the player's craft is near, then rams it and dies
 * in the blast. Suicide prepares a craft at an exact point, and the tests read its mode, movement
 * and the battle's life and score totals.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies;
using Depthfire.Game.Enemies.Submarines;

namespace Depthfire.Game.Tests.Enemies.Submarines;

public class SuicideSubTests
{
    private readonly EnemyRig rig = new();

    /// <summary>
    /// The craft is spawned locked, so it cannot start ramming before it is placed; the lock comes
    /// off last. moveRight = false fixes the patrol heading to the left.
    /// </summary>
    private ENSBM03Action Suicide(Vector2 at)
    {
        SceneObject o = rig.Spawn("ENSBM03", at, holdMove: true);
        var a = o.GetComponent<ENSBM03Action>()!;
        a.Node.WorldPosition = new Vector3(at, 0);
        a.moveRight = false;
        a.unit!.cantMove = false;
        return a;
    }

    // The player's craft sits at the origin. Within 5 units (strictly) it rams at twice its speed straight at it.
    [Theory]
    [InlineData(5f, 0f, false, -1f, 0f, 1f)]
    [InlineData(4.99f, 0f, true, -2f, 0f, 1f)]
    [InlineData(-3f, -3.99f, true, 2f * 0.6f, 2f * 0.8f, -1f)]
    [InlineData(0f, -6f, false, -1f, 0f, 1f)]
    public void RamsWithinFiveUnitsAndPatrolsBeyond(float x, float y, bool trail, float dxPerV, float dyPerV, float scale)
    {
        ENSBM03Action a = Suicide(new Vector2(x, y));
        // Its own depth as target keeps the patrol level, so the vertical step is 0.
        a.targetV = y;
        rig.H.Step();
        float v = a.moveSpd * rig.Dt;
        Assert.Equal(trail ? ActionMode.TRAIL : ActionMode.MOVE, a.actionMode);
        // From (-3, -3.99) the distance is about 4.99, so it rams along roughly (0.6, 0.8) at
        // twice v.
        Assert.Equal(x + (dxPerV * v), a.Node.WorldPosition.X, 3);
        Assert.Equal(y + (dyPerV * v), a.Node.WorldPosition.Y, 3);
        Assert.Equal(scale, a.Node.LocalScale.X);
        Assert.Equal(scale < 0, a.moveRight);
    }

    /// <summary>
    /// Two units is well inside ramming range, so only the missing target explains MOVE.
    /// </summary>
    [Fact]
    public void WithoutThePlayersCraftItPatrols()
    {
        ENSBM03Action a = Suicide(new Vector2(2, 0));
        rig.RemovePlayer();
        Assert.Null(a.target);
        Assert.Equal(ActionMode.MOVE, a.actionMode);
    }

    [Fact]
    public void ItsWarheadHurtsThePlayerAndTakesTheSubWithItForItsScore()
    {
        ENSBM03Action a = Suicide(new Vector2(3, 0));
        // Without this, recovery during the watch could hide part of the 200 lost.
        rig.Player.armorRecoverVolume = 0;
        float life = EnemyRig.Life(rig.Player);
        int score = rig.H.Battle.score;
        float[] blasts = [];
        rig.Watch(2f, _ =>
        {
            // The scales are copied on the first frame the sub is gone, since explosions may be
            // gone too when the watch ends.
            if (blasts.Length == 0 && a.SceneObject.IsDestroyed)
            {
                blasts = rig.All<ExplosionDestroySelf>().Select(e => e.scale).ToArray();
            }
        });

        Assert.True(a.SceneObject.IsDestroyed);
        Assert.Equal(life - 200f, EnemyRig.Life(rig.Player), 3); // weapon 20007 hits for 200
        Assert.Equal(score + 150, rig.H.Battle.score);
        Assert.Empty(rig.H.Battle.enemies);
        Assert.Equal([0.6f, 0.8f], blasts); // the charge, then the sub's own death explosion
    }
}
