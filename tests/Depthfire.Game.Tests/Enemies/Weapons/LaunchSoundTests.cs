/*
 * Sends eight pairings of craft and weapon through one launch. The test spawns the craft locked in
 * place, picks the gun by weapon id, confirms its muzzle effect is quiet, lets Ready remove what
 * holds the gun back, then steps one frame and reads the audio log and the effect.
 */
using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies;
using Depthfire.Game.Enemies.SmallCraft;
using Depthfire.Game.Enemies.SmallCraftWeapons;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Tests.Enemies.Weapons;

/// <summary>Every launch sounds its clip at half volume and puffs the weapon's muzzle effect, which is quiet until then.</summary>
public class LaunchSoundTests
{
    private readonly EnemyRig rig = new();

    [Theory]
    [InlineData("ENSBM01", 20001, "RocketLaunch", "LounchInWater")]
    [InlineData("ENSBM02", 20002, "RocketLaunch", "ThrowInWater")]
    [InlineData("ENHLC01", 20003, "BarrageFire", "MachinegunFire")]
    [InlineData("ENHLC01", 20004, "RocketLaunch", "ThrowInWater")]
    [InlineData("ENRobFish01", 20006, "RocketLaunch", "LounchInWater")]
    [InlineData("ENSBMan01", 20008, "RocketLaunch", "LounchInWater")]
    [InlineData("ENCrab01", 20009, "BarrageFire", null)]
    [InlineData("ENCrab01", 20010, "RocketLaunch", "LounchInWater")]
    public void EachLaunchSoundsItsClipAtHalfVolumeAndPuffs(string craft, int weaponID, string clip, string? puff)
    {
        rig.H.Battle.areaDefence!.levelNum = 26; // the helicopter carries its bomb rack
        rig.Player.Node.WorldPosition = new Vector3(0, 3, 0);
        SceneObject host = rig.Spawn(craft, new Vector2(-6, -2), holdMove: true);
        var weapons = new List<Weapon>();
        host.GetComponentsInChildren(weapons, true);
        // A craft may carry several weapons, as ENCrab01 does with 20009 and 20010, so the id
        // selects the one to fire.
        SceneObject gun = weapons.First(w => w.weaponID == weaponID).SceneObject;
        // A weapon without a puff leaves effect null; the fallbacks below then make both effect
        // checks pass.
        ParticleEffect? effect = puff == null ? null : gun.Find(puff)!.GetComponent<ParticleEffect>();
        Assert.False(effect?.IsAlive ?? false);

        // The count so far is the index of the next sound, so earlier sounds are skipped and the
        // launch must be the first new one. It is read before Ready because one case there fires
        // at once.
        int heard = rig.H.Audio.OneShots.Count;
        Ready(host, gun);
        rig.H.Step();

        Assert.Equal((clip, 0.5f), rig.H.Audio.OneShots[heard]);
        Assert.True(effect?.IsAlive ?? true);
    }

    /// <summary>Makes the gun fire on the next frame, the way its craft would let it.</summary>
    private static void Ready(SceneObject host, SceneObject gun)
    {
        // The case depends on the gun's launcher class. A class with no case here passes through
        // unchanged and keeps its own timing, so a new row may need a new case.
        switch (gun.Components.First(c => c is EnemyLauncher or SmallCraftGun))
        {
            case ENSBM01Launcher l:
                l.timer = 0f;
                break;
            case ENSBM02Launcher l:
                l.timer = 0f;
                break;
            case ENBomberLauncher l:
                l.timer = 0f;
                break;
            // Both timers are cleared, since the gun paces its bursts and the shots within them
            // separately.
            case ENMachineGun01 l:
                (l.timer, l.childTimer) = (0f, 0f);
                break;
            case ENRobFishLauncher l:
                // This launcher is fired directly instead of waiting for the next frame.
                l.Launch();
                break;
            case ENSBManGun l:
                // The gun also depends on its host's state, so clearing the timers alone is not
                // enough here.
                host.GetComponent<ENSBMan01Action>()!.moveUp = false;
                (l.timer, l.miniTimer) = (0f, 0f);
                break;
            case ENCrabGun l:
                (l.timer, l.childTimer) = (0f, 0f);
                break;
            case ENUpLauncher01:
                // No timer is touched: this launcher is released by the host's HOLD mode.
                host.GetComponent<ENCrab01Action>()!.actionMode = ActionMode.HOLD;
                break;
        }
    }
}
