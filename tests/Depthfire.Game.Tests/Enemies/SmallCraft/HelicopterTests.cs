/*
 * Checks the ENHLC01 helicopter in a running game: its weapons by level, its flight between the
 * background borders and its rotor sound. Each test spawns one craft through SmallCraftRig, and
 * reads the results from its components and the recorded audio loops. What shapes the spawn, the
 * level or the sound clip, is set before the craft exists.
 */
using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class HelicopterTests
{
    private readonly SmallCraftRig r = new();

    /// <summary>
    /// 25 and 26 sit on either side of the change: the second weapon appears only from the latter.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 20003 })]
    [InlineData(25, new[] { 20003 })]
    [InlineData(26, new[] { 20003, 20004 })]
    [InlineData(40, new[] { 20003, 20004 })]
    public void CarriesItsMachineGunAndFromLevel26AlsoTheBomber(int level, int[] weapons)
    {
        r.H.Battle.areaDefence!.levelNum = level;
        SceneObject heli = r.Spawn("ENHLC01", new Vector2(0f, 5.5f));
        var found = new List<Weapon>();
        heli.GetComponentsInChildren(found);
        // Sorted by id, so the order of the weapons in the craft's tree does not matter.
        Assert.Equal(weapons, found.Select(w => w.weaponID).Order().ToArray());
        Assert.All(found, w => Assert.Same(heli.GetComponent<Unit>(), w.unit));
    }

    [Fact]
    public void FliesBorderToBorderAtItsOwnSpeedWithoutChangingHeight()
    {
        SceneObject heli = r.Spawn("ENHLC01", new Vector2(r.Bg.bgLeftBorder - 3f, 5.5f));
        var a = heli.GetComponent<ENHLC01Action>()!;
        // A base speed of 4, drawn within 30 percent either way, gives 2.8 to 5.2.
        Assert.InRange(a.moveSpd, 0.7f * 4f, 1.3f * 4f);
        Assert.True(a.moveRight);
        Assert.Equal(-1f, heli.Node.LocalScale.X);

        float x = heli.Position.X;
        r.H.Step();
        Assert.Equal(a.moveSpd * r.Dt, heli.Position.X - x, 4);

        r.StepUntil(() => heli.Position.X > r.Bg.bgRightBorder);
        // StepUntil stops once the craft is past the border; one more frame lets the craft react
        // and turn.
        r.H.Step();
        Assert.False(a.moveRight);
        Assert.Equal(1f, heli.Node.LocalScale.X);
        r.StepUntil(() => heli.Position.X < r.Bg.bgLeftBorder, 40f);
        Assert.Equal(5.5f, heli.Position.Y);
    }

    [Fact]
    public void ItsRotorChopLoopsAtPointFourAndStopsWhileFrozenOrMuted()
    {
        r.LoadClips("SupplyFly");
        SceneObject heli = r.Spawn("ENHLC01", new Vector2(0f, 5.5f));
        AudioSource engine = heli.GetComponent<AudioSource>()!;
        r.H.Step();
        Assert.Equal(("SupplyFly", 0.4f, true), (engine.Clip, engine.Volume, engine.Loop));
        Assert.Contains("SupplyFly", r.H.Audio.Loops.Values);

        Unit unit = heli.GetComponent<Unit>()!;
        unit.cantMove = true;
        Vector3 at = heli.Position;
        r.H.Run(1f);
        Assert.Empty(r.H.Audio.Loops);
        Assert.Equal(at, heli.Position);

        // Movement is given back before muting, so the silence that follows comes from mute alone;
        // the changed position confirms that the craft is flying again.
        unit.cantMove = false;
        SoundManager._instance!.mute = true;
        r.H.Run(0.5f);
        Assert.Empty(r.H.Audio.Loops);
        Assert.NotEqual(at, heli.Position);
    }
}
