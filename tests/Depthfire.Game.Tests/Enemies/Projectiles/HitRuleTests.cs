/*
 * Tests which contacts hurt, and which end the shot, for different firers and targets. Firer()
 * supplies a weapon whose owner is the player, a living enemy or one just destroyed, and Target()
 * gives a position with the unit to watch. A nearly motionless shot is put right on the target, a
 * few frames run, and life is compared with its value beforehand. Torpedoes and mines follow one
 * rule, and the player-only shots another.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Projectiles;

/// <summary>Who a shot hurts: the player's craft at the origin, a held enemy sub, or an untagged object.</summary>
public class HitRuleTests
{
    /// <summary>
    /// The targets stand well apart from each other and from the origin, so a shot placed on one
    /// cannot touch another.
    /// </summary>
    private static readonly Vector2 EnemyAt = new(8, -4);
    private static readonly Vector2 ThingAt = new(-8, 1);

    private readonly EnemyRig rig = new();
    private readonly Unit enemy;

    public HitRuleTests()
    {
        // Recovering armor would blur the comparison of life before and after a hit.
        rig.Player.armorRecoverVolume = 0;
        enemy = rig.Spawn("ENSBM02", EnemyAt, holdMove: true, holdFire: true).GetComponent<Unit>()!;
        rig.Dummy("Untagged", ThingAt);
    }

    /// <summary>The firing weapon: the player's, a held enemy hunter's, or one whose hunter has just died.</summary>
    private Weapon Firer(string firer)
    {
        if (firer == "Player")
        {
            return rig.Gun(rig.Player);
        }

        Unit hunter = rig.Spawn("ENSBM01", new Vector2(-10, -5), holdMove: true, holdFire: true).GetComponent<Unit>()!;
        Weapon w = rig.Gun(hunter);
        // The hunter is destroyed and a frame run before the shot exists, so the shot holds a
        // weapon whose firer is already gone. Any name other than "Player" or "Gone" yields a
        // living hunter.
        if (firer == "Gone")
        {
            hunter.Dead();
            rig.H.Step();
        }

        return w;
    }

    /// <summary>
    /// Any other name gives the untagged object, which has no unit; callers must skip the life
    /// check when the unit is null.
    /// </summary>
    private (Vector2 At, Unit? Unit) Target(string other) => other switch
    {
        "Player" => (Vector2.Zero, rig.Player),
        "Enemy" => (EnemyAt, enemy),
        _ => (ThingAt, null),
    };

    // Torpedoes and mines hurt the side opposite their firer; with the firer gone they go off on anything, harmlessly.
    [Theory]
    [InlineData("Bullets/Torpedo01", "Player", "Enemy", true, true)]
    [InlineData("Bullets/Torpedo01", "Player", "Player", false, false)]
    [InlineData("Bullets/Torpedo01", "Player", "Untagged", false, false)]
    [InlineData("Bullets/Torpedo01", "Enemy", "Player", true, true)]
    [InlineData("Bullets/Torpedo01", "Enemy", "Enemy", false, false)]
    [InlineData("Bullets/Torpedo01", "Enemy", "Untagged", false, false)]
    [InlineData("Bullets/Torpedo01", "Gone", "Player", false, true)]
    [InlineData("Bullets/Torpedo01", "Gone", "Enemy", false, true)]
    [InlineData("Bullets/Torpedo01", "Gone", "Untagged", false, true)]
    [InlineData("Bullets/DummyMine01", "Player", "Enemy", true, true)]
    [InlineData("Bullets/DummyMine01", "Player", "Player", false, false)]
    [InlineData("Bullets/DummyMine01", "Enemy", "Player", true, true)]
    [InlineData("Bullets/DummyMine01", "Enemy", "Enemy", false, false)]
    [InlineData("Bullets/DummyMine01", "Enemy", "Untagged", false, false)]
    [InlineData("Bullets/DummyMine01", "Gone", "Player", false, true)]
    [InlineData("Bullets/DummyMine01", "Gone", "Enemy", false, true)]
    [InlineData("Bullets/DummyMine01", "Gone", "Untagged", false, true)]
    public void TorpedoesAndMinesHurtTheOtherSide(string template, string firer, string other, bool hurts, bool goesOff)
    {
        Weapon w = Firer(firer);
        (Vector2 at, Unit? target) = Target(other);
        // Life and explosions are read after Firer() has run its frames, so that nothing from the
        // hunter's arrival or death counts towards the shot's result.
        float life = target == null ? 0 : EnemyRig.Life(target);
        int booms = rig.Booms;

        SceneObject shot = rig.Shot(template, at);
        // A torpedo needs a heading and speed; 0.1 keeps it on the target for the frames below. A
        // mine needs only its weapon.
        if (shot.GetComponent<Torpedo01>() is Torpedo01 t)
        {
            t.weapon = w;
            t.direction = new Vector2(0, 1);
            t.spd = 0.1f;
            t.lifeTime = 5f;
        }
        else
        {
            shot.GetComponent<DummyMine01>()!.weapon = w;
        }

        rig.H.Step(3);

        Assert.Equal(goesOff, shot.IsDestroyed);
        Assert.Equal(goesOff ? booms + 1 : booms, rig.Booms);
        if (target != null)
        {
            // 40 is the default attack of the rig's gun, taken from hp and armor together: a life
            // of 100 must end at 60. With the firer gone the shot explodes, yet life must stay the
            // same.
            Assert.Equal(hurts ? life - 40f : life, EnemyRig.Life(target), 3);
        }
    }

    public static TheoryData<string, string> PlayerOnlyShots() => new()
    {
        { "Bullets/ENMachineGunBL01", "Enemy" },
        { "Bullets/ENMachineGunBL02", "Enemy" },
        { "Bullets/ENMachineGunBL04", "Enemy" },
        { "Bullets/ENMachineGunBL03", "Enemy" },
        { "Bullets/LazerCanonBL", "Enemy" },
        { "Bullets/EnBallBL2", "Enemy" },
        { "Bullets/DelayTorpedo01", "Enemy" },
        { "Bullets/ENMachineGunBL01", "Gone" },
        { "Bullets/ENMachineGunBL03", "Gone" },
        { "Bullets/LazerCanonBL", "Gone" },
        { "Bullets/EnBallBL2", "Gone" },
        { "Bullets/DelayTorpedo01", "Gone" },
        { "Bubble", "Enemy" },
        { "Bubble", "Gone" },
    };

    // Gun rounds, balls, the delayed torpedo and the crab's bubble hurt the player's craft only, firer alive or not.
    [Theory]
    [MemberData(nameof(PlayerOnlyShots))]
    public void PlayerOnlyShotsHurtThePlayerWhateverBecameOfTheFirer(string template, string firer)
    {
        Weapon w = Firer(firer);
        // The same weapon fires a new shot at each target in turn, and life is read afresh each
        // time. The player is the one target that should be hit; on the others the shot must
        // survive the contact.
        foreach (string other in new[] { "Enemy", "Untagged", "Player" })
        {
            (Vector2 at, Unit? target) = Target(other);
            float life = target == null ? 0 : EnemyRig.Life(target);
            SceneObject shot = Aim(template, at, w);
            rig.H.Step(3);
            bool hit = other == "Player";
            Assert.Equal(hit, shot.IsDestroyed);
            if (target != null)
            {
                Assert.Equal(hit ? life - 40f : life, EnemyRig.Life(target), 3);
            }

            // Clears away a shot that hit nothing, so it cannot take part in the next round.
            rig.H.Scene.Destroy(shot);
        }
    }

    /// <summary>A slow shot placed on a target, filled in as its spawner would.</summary>
    private SceneObject Aim(string template, Vector2 at, Weapon w)
    {
        // The bubble has its own builder, as it is none of the three kinds handled below.
        if (template == "Bubble")
        {
            return ShotRig.Bubble(rig, at, w);
        }

        SceneObject shot = rig.Shot(template, at);
        // First throws when the template has none of these components, so an unsupported template
        // fails here and does not fly on with unset fields.
        switch (shot.Components.OfType<Component>().First(c => c is LaunchedShot or GunBullet or EnergyBallBL))
        {
            case LaunchedShot l:
                (l.weapon, l.direction, l.spd, l.lifeTime) = (w, new Vector2(1, 0), 0.1f, 5f);
                break;
            case GunBullet g:
                (g.weapon, g.direction, g.spd, g.lifeTime) = (w, new Vector2(1, 0), 0.1f, 5f);
                break;
            case EnergyBallBL e:
                (e.weapon, e.direction, e.spd, e.lifeTime) = (w, new Vector2(1, 0), 0.1f, 5f);
                break;
        }

        return shot;
    }
}
