/*
 * Tests the crab's two weapon systems, which take turns by its mode: the claw guns spray bubbles
 * while it walks, and the launcher sends torpedoes up while it holds. Spawn returns a crab that
 * stands still with the player's craft off to the side, and HoverAbove switches it to hold. Shots
 * are mostly timed by ear: Sounds steps the rig and notes the frames on which a clip's play count
 * went up.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Templates;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.SmallCraft;
using Depthfire.Game.Enemies.SmallCraftWeapons;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class CrabWeaponTests
{
    private readonly SmallCraftRig r = new();

    private (SceneObject Craft, ENCrab01Action Action, List<ENCrabGun> Guns, ENUpLauncher01 Launcher) Spawn()
    {
        r.PlacePlayer(new Vector2(8f, 0f));
        SceneObject c = r.Spawn("ENCrab01", new Vector2(0f, r.Bg.bgBottomBorder + 0.7f));
        var guns = new List<ENCrabGun>();
        c.GetComponentsInChildren(guns);
        var a = c.GetComponent<ENCrab01Action>()!;
        // Standing still keeps the crab under the spot HoverAbove chose, so a hold does not end by
        // itself.
        a.moveSpd = 0f;
        return (c, a, guns, c.GetComponentInChildren<ENUpLauncher01>()!);
    }

    /// <summary>
    /// Same column and 4 units up, which is beyond the least depth of 2 that a hold needs.
    /// </summary>
    private void HoverAbove(SceneObject crab) => r.PlacePlayer(new Vector2(crab.Position.X, crab.Position.Y + 4f));

    /// <summary>Frame times (from now) at which the clip sounded, and how often each time.</summary>
    private List<float> Sounds(string clip, float seconds)
    {
        var times = new List<float>();
        for (float t = 0f; t < seconds; t += r.Dt)
        {
            int before = r.H.Audio.Count(clip);
            r.H.Step();
            // Two guns sounding on one frame add the same time twice, so the list length is the
            // number of shots and not of frames.
            for (int i = before; i < r.H.Audio.Count(clip); i++)
            {
                times.Add(t + r.Dt);
            }
        }

        return times;
    }

    [Fact]
    public void ClawsSprayBurstsOfBubblesEveryAttackIntervalWhileWalking()
    {
        (_, _, List<ENCrabGun> guns, _) = Spawn();
        Assert.Equal(2, guns.Count);
        Assert.All(guns, g => Assert.Equal(SmallCraftWeaponTemplates.CrabBurst, g.atkCount));
        float pause = guns[0].weapon!.atkSpd;

        // The window covers the first wait, a burst, the pause and a second burst, but ends before
        // a third.
        List<float> shots = Sounds("BarrageFire", 5f + 1f + pause + 1f);
        // Both claws fire, so one round holds twice CrabBurst sounds and shots[burst] is the first
        // of the second round.
        int burst = SmallCraftWeaponTemplates.CrabBurst * 2;
        Assert.Equal(2 * burst, shots.Count);
        Assert.InRange(shots[0], ENCrabGun.FirstBurstDelay - (2 * r.Dt), ENCrabGun.FirstBurstDelay + (2 * r.Dt));
        // A burst of n shots has n - 1 gaps of at least 0.1 s; the upper bound leaves room for
        // rounding to whole frames. With n = 5 the range would be 0.4 to 0.6 s.
        Assert.InRange(shots[burst - 1] - shots[0], (SmallCraftWeaponTemplates.CrabBurst - 1) * 0.1f, SmallCraftWeaponTemplates.CrabBurst * 0.12f);
        // The pause, then the spacing the second burst starts with, each rounded up to whole frames.
        Assert.InRange(shots[burst] - shots[burst - 1], pause + 0.1f, pause + 0.1f + (6 * r.Dt));
        Assert.True(r.Count("ENCrabBL") > 0);
    }

    [Fact]
    public void InHoldNoBubblesAreFiredAndTheBubbleTimersStandStill()
    {
        (SceneObject c, ENCrab01Action a, List<ENCrabGun> guns, _) = Spawn();
        // Stops short of the first burst, so the timers are caught in the middle of their count.
        r.H.Run(2f);
        float timer = guns[0].timer;
        HoverAbove(c);
        r.H.Run(4f);
        Assert.Equal(ActionMode.HOLD, a.actionMode);
        Assert.Equal(timer, guns[0].timer);
        Assert.Equal(0, r.H.Audio.Count("BarrageFire"));
    }

    [Fact]
    public void EnteringHoldFiresAnUpwardTorpedoAtOnceThenOneEveryAttackInterval()
    {
        (SceneObject c, _, _, ENUpLauncher01 launcher) = Spawn();
        r.H.Run(1f);
        Assert.Equal(0, r.H.Audio.Count("RocketLaunch"));

        HoverAbove(c);
        List<float> shots = Sounds("RocketLaunch", 5f);
        float interval = launcher.weapon!.atkSpd;
        // Sounds stamps a shot at the end of its frame, so one Dt means it was fired on the very
        // first step of the hold.
        Assert.Equal(r.Dt, shots[0], 4);
        // Shots at about 0, 1 and 2 intervals fit in 5 s while a fourth does not, which needs an
        // interval of roughly 1.7 to 2.5 s. Changing atkSpd beyond that changes this count.
        Assert.Equal(3, shots.Count);
        Assert.InRange(shots[1] - shots[0], interval, interval + (2 * r.Dt));
        Assert.InRange(shots[2] - shots[1], interval, interval + (2 * r.Dt));
    }

    [Fact]
    public void LeavingHoldResetsTheLauncherSoTheNextHoldFiresAtOnce()
    {
        (SceneObject c, ENCrab01Action a, _, ENUpLauncher01 launcher) = Spawn();
        HoverAbove(c);
        r.H.Run(0.5f);
        Assert.True(launcher.timer > 0);
        r.PlacePlayer(new Vector2(c.Position.X + 5f, c.Position.Y + 4f));
        r.StepUntil(() => a.actionMode == ActionMode.MOVE, 3f);
        // Gives the launcher a frame in which to see the new mode and clear its timer.
        r.H.Step();
        Assert.Equal(0f, launcher.timer);

        int before = r.H.Audio.Count("RocketLaunch");
        HoverAbove(c);
        r.H.Step();
        Assert.Equal(before + 1, r.H.Audio.Count("RocketLaunch"));
    }

    [Fact]
    public void TheUpwardTorpedoClimbsSlowlyForTheReachOfItsTemplateSpeed()
    {
        (SceneObject c, _, _, _) = Spawn();
        HoverAbove(c);
        r.H.Step();
        SceneObject shot = r.All("Torpedo03").Single();
        Torpedo01 t = shot.GetComponent<Torpedo01>()!;
        Assert.Equal(new Vector2(0f, 1f), t.direction);
        Assert.Equal(ENUpLauncher01.RiseSpeed, t.spd);
        // The life is 20 units divided by the template's speed, although the torpedo climbs at
        // RiseSpeed. With a template speed of 5 it would live 4 s, and at a rise of 2 cover 8
        // units instead of 20.
        Assert.Equal(20f / SmallCraftWeaponTemplates.Torpedo03Speed, t.lifeTime, 4);
        Assert.Equal((0.8f, 0.5f), (t.scale, t.effectScale));

        r.H.Step();
        Assert.Equal(-90f, shot.Node.WorldRotation, 3);
        float y = shot.Position.Y;
        r.H.Run(1f);
        // Precision 0 compares whole numbers, which absorbs the frame rounding of the one-second
        // run.
        Assert.Equal(ENUpLauncher01.RiseSpeed, (shot.Position.Y - y) / 1f, 0);
    }

    [Fact]
    public void ACrabThatCannotAttackFiresNothing()
    {
        (SceneObject c, _, _, _) = Spawn();
        c.GetComponent<Unit>()!.cantAttack = true;
        // Long enough for a first burst while walking; the hold that follows gives the launcher
        // its chance too.
        r.H.Run(7f);
        HoverAbove(c);
        r.H.Run(3f);
        Assert.Equal(0, r.H.Audio.Count("BarrageFire") + r.H.Audio.Count("RocketLaunch"));
    }
}
