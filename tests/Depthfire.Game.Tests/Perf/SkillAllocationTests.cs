using System.Numerics;
using Depthfire.Game.Player.Skills;
using Depthfire.Game.Tests.Player.Skills;

namespace Depthfire.Game.Tests.Perf;

/// <summary>Skills that spawn nothing in a frame allocate nothing in it: the bolt's points, timers and delayed calls are reused.</summary>
public class SkillAllocationTests
{
    private static long BytesPerFrame(SkillRig rig, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.H.Step(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    [Fact]
    public void ZappingAndShieldingAllocateNothingBetweenStrikes()
    {
        var rig = new SkillRig();
        var chain = rig.Mount<SkillLightningChain>(5);
        rig.Mount<SkillShield>(6);
        rig.Target(chain.Node.Position2 + new Vector2(5, 0));
        rig.H.Run(12f); // one full shield cycle and the first strikes: buffs pooled, lists grown
        SkillRig.WeaponOf(chain).atkSpd = 1000f; // no more strikes, whose damage numbers are spawned
        rig.H.Run(0.5f);

        Assert.Equal(0, BytesPerFrame(rig, 600)); // ten seconds: the shield goes up and down again, the bolt is redrawn each frame
        Assert.Equal(9, chain.Points.Count);
    }

    [Fact]
    public void HeldSalvoSkillsAllocateNothingWhileTheyKeepClosingTheirHatches()
    {
        var rig = new SkillRig();
        rig.Mount<SkillUpTorpedo>(1);
        rig.Mount<SkillMissileLauncher>(3);
        rig.Mount<SkillDummyMineLauncher>(2);
        rig.Mount<SkillLazerLauncher>(4);
        rig.Sub.unit!.cantAttack = true;
        rig.H.Run(2f);
        Assert.Equal(0, BytesPerFrame(rig, 300));
    }
}
