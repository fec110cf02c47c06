/*
 * Pins which contact layer colliders get and which layers may meet. EnemyRig supplies a scene with
 * a player, and helpers here spawn shots, enemies and plain objects into it; xUnit builds a new
 * instance of the class for each test case, so no scene is shared. The tests cover the layer of
 * single templates, the matrix between layers, one torpedo contact played through the simulation,
 * and a sweep over all templates. That sweep protects the assumption that lets the matrix leave
 * out contacts within one side.
 */
using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Player;
using Depthfire.Game.Tests.Enemies;

namespace Depthfire.Game.Tests.Core;

/// <summary>The layer each real template's collider lands on, and the contacts that still happen across layers.</summary>
public class ContactLayerRuleTests
{
    private readonly EnemyRig rig = new();

    /// <summary>
    /// Plain rounds go on the Shot layer, which ignores other shots. The numbered torpedoes and the
    /// mine go on AnyContact, which still meets them. DelayTorpedo01 belongs with the plain rounds
    /// despite its name.
    /// </summary>
    [Theory]
    [InlineData(MachineGun.BulletPath, ContactLayers.Shot)]
    [InlineData("Bullets/ENMachineGunBL01", ContactLayers.Shot)]
    [InlineData("Bullets/ENMachineGunBL03", ContactLayers.Shot)]
    [InlineData("Bullets/LazerCanonBL", ContactLayers.Shot)]
    [InlineData("Bullets/EnBallBL2", ContactLayers.Shot)]
    [InlineData("Bullets/DelayTorpedo01", ContactLayers.Shot)]
    [InlineData("Bullets/ENCrabBL", ContactLayers.Shot)]
    [InlineData("Bullets/Torpedo01", ContactLayers.AnyContact)]
    [InlineData("Bullets/Torpedo06", ContactLayers.AnyContact)]
    [InlineData("Bullets/DummyMine01", ContactLayers.AnyContact)]
    public void ShotTemplatesLandOnTheirLayer(string template, int layer)
    {
        SceneObject shot = rig.Shot(template, new Vector2(30, 30));
        Assert.Equal(layer, LayerOf(shot));
    }

    [Fact]
    public void CraftFollowTheirTagAndOtherThingsAreScenery()
    {
        // Movement and fire are held so that the enemy neither wanders nor adds shots to the
        // scene.
        SceneObject enemy = rig.Spawn("ENSBM02", new Vector2(8, -4), holdMove: true, holdFire: true);
        Assert.Equal(ContactLayers.Player, LayerOf(rig.Player.SceneObject));
        Assert.Equal(ContactLayers.Enemy, LayerOf(enemy));
        SceneObject thing = rig.Dummy("Untagged", new Vector2(-8, 1));
        Assert.Equal(ContactLayers.Scenery, LayerOf(thing));

        // The tag is read again when it changes, as the battle does when it spawns a craft.
        thing.Tag = "Enemy";
        Assert.Equal(ContactLayers.Enemy, LayerOf(thing));
    }

    /// <summary>
    /// Shots meet craft of either side but not each other or scenery. AnyContact meets its own
    /// layer too, unlike the other four.
    /// </summary>
    [Theory]
    [InlineData(ContactLayers.Shot, ContactLayers.Shot, false)]
    [InlineData(ContactLayers.Shot, ContactLayers.Scenery, false)]
    [InlineData(ContactLayers.Player, ContactLayers.Player, false)]
    [InlineData(ContactLayers.Enemy, ContactLayers.Enemy, false)]
    [InlineData(ContactLayers.Scenery, ContactLayers.Scenery, false)]
    [InlineData(ContactLayers.Shot, ContactLayers.Player, true)]
    [InlineData(ContactLayers.Shot, ContactLayers.Enemy, true)]
    [InlineData(ContactLayers.Player, ContactLayers.Enemy, true)]
    [InlineData(ContactLayers.AnyContact, ContactLayers.Shot, true)]
    [InlineData(ContactLayers.AnyContact, ContactLayers.AnyContact, true)]
    [InlineData(ContactLayers.AnyContact, ContactLayers.Scenery, true)]
    public void TheGameMatrix(int a, int b, bool meet)
    {
        // Asked in both orders, because the answer must not depend on which collider comes first.
        Assert.Equal(meet, rig.H.Scene.Physics.Matrix.Meets(a, b));
        Assert.Equal(meet, rig.H.Scene.Physics.Matrix.Meets(b, a));
    }

    // A torpedo whose firer has died still goes off on the next thing it touches, another shot included.
    [Fact]
    public void AnOrphanTorpedoStillGoesOffOnAShot()
    {
        Unit hunter = rig.Spawn("ENSBM01", new Vector2(-10, -5), holdMove: true, holdFire: true).GetComponent<Unit>()!;
        // The weapon is fetched while its firer is still alive; both shots keep it as their weapon
        // after the death.
        Weapon w = rig.Gun(hunter);
        hunter.Dead();
        rig.H.Step();

        // Both shots start on the same spot and hardly move, so they overlap from the first step
        // without relying on aim.
        var at = new Vector2(4, 1);
        SceneObject round = rig.Shot("Bullets/ENMachineGunBL01", at);
        GunBullet g = round.GetComponent<GunBullet>()!;
        (g.weapon, g.spd, g.lifeTime) = (w, 0f, 5f);
        SceneObject torpedo = rig.Shot("Bullets/Torpedo01", at);
        Torpedo01 t = torpedo.GetComponent<Torpedo01>()!;
        (t.weapon, t.spd, t.lifeTime) = (w, 0.01f, 5f);
        // Counted just before the steps, so that anything set off earlier, such as by the firer's
        // death, is left out of the comparison.
        int booms = rig.Booms;

        rig.H.Step(3);

        Assert.True(torpedo.IsDestroyed);
        // Only the torpedo reacts: the round is touched but survives, and exactly one boom is
        // added.
        Assert.False(round.IsDestroyed);
        Assert.Equal(booms + 1, rig.Booms);
    }

    // Craft of one side never meet each other, which holds only while no craft listens to contacts. Every template is
    // built here, so a new craft or weapon that breaks the rule shows up at once (and the matrix wants a look).
    [Fact]
    public void NoTemplateListensToContactsFromACraftLayer()
    {
        var colliders = new List<Collider>();
        var checkedPaths = new List<string>();
        // Copied to a list first, so that building templates cannot disturb the enumeration.
        foreach (string path in rig.H.Scene.Templates.Paths.ToList())
        {
            SceneObject o = rig.H.Scene.Instantiate(path, new Vector3(500, 500, 0));
            // Inactive children are included, since a collider that is switched on later must obey
            // the same rule.
            o.GetComponentsInChildren(colliders, includeInactive: true);
            foreach (Collider c in colliders)
            {
                int layer = rig.H.Scene.Physics.LayerOf(c);
                // Listening is judged by the components on the collider's own object, not by those
                // of its parent or of the template root.
                bool listens = c.SceneObject.Components.Any(ContactListeners.Listen);
                // The pattern covers both craft layers, so a collider there passes only if nothing
                // on its object listens.
                Assert.False(listens && layer is ContactLayers.Player or ContactLayers.Enemy, $"{path}: {c.SceneObject.Name} listens on a craft layer");
                Assert.False(listens && layer == ContactLayers.Scenery, $"{path}: {c.SceneObject.Name} listens but is scenery");
                // Added once for each collider, so a path can occur several times; the count below
                // therefore uses distinct paths.
                checkedPaths.Add(path);
            }

            colliders.Clear();
        }

        // These two checks keep the sweep from passing because it found few or no colliders.
        Assert.Contains(MachineGun.BulletPath, checkedPaths);
        Assert.True(checkedPaths.Distinct().Count() > 20, $"only {checkedPaths.Distinct().Count()} templates carry colliders");
    }

    /// <summary>
    /// Works only for an object that carries a collider itself; one sitting on a child would not be
    /// found.
    /// </summary>
    private int LayerOf(SceneObject o) => rig.H.Scene.Physics.LayerOf(o.GetComponent<Collider>()!);
}
