using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// Small helpers that keep template builders readable.
/// Colliders need no layer: <see cref="Core.ContactLayers.Of"/> puts each on one from its object, so a new template
/// gets it right by itself. Tag craft "Player" or "Enemy"; leave shots untagged with their contact handler on the
/// collider's own object (shots never meet shots); a shot that must react to anything it touches (other shots too)
/// implements <see cref="Enemies.Projectiles.IReactsToAnyContact"/>. Set <c>Collider.Layer</c> only to step outside
/// that rule.
/// </summary>
internal static class TemplateKit
{
    /// <summary>A child object at a local position drawing one sprite (nothing when the sprite is unknown).</summary>
    public static SceneObject Sprite(Scene scene, SceneObject parent, string name, string sprite, Vector2 at, int order, float rotation = 0f,
        BlendMode blend = BlendMode.Alpha)
    {
        SceneObject o = Mount(scene, parent, name, at, rotation);
        AddSprite(scene, o, sprite, order, blend);
        return o;
    }

    /// <summary>An empty child, used as a mount point or a pivot.</summary>
    public static SceneObject Mount(Scene scene, SceneObject parent, string name, Vector2 at, float rotation = 0f)
    {
        SceneObject o = scene.Create(name, parent);
        o.Node.LocalPosition = new Vector3(at, 0);
        o.Node.LocalRotation = rotation;
        return o;
    }

    public static SpriteVisual AddSprite(Scene scene, SceneObject o, string sprite, int order, BlendMode blend = BlendMode.Alpha)
    {
        var v = o.AddComponent<SpriteVisual>();
        v.Sprite = scene.Sprites.Find(sprite);
        v.Order = order;
        v.Blend = blend;
        return v;
    }

    /// <summary>A shot's object: its flight behaviour first, then its hit shape.</summary>
    public static SceneObject Shot(Scene scene, string name, Component behaviour, Collider shape)
    {
        SceneObject root = scene.Create(name);
        root.AddComponent(behaviour);
        root.AddComponent(shape);
        return root;
    }

    /// <summary>A weapon's object with its <see cref="Weapon"/> first, so its numbers are in before the firing part starts.</summary>
    public static SceneObject WeaponRoot(Scene scene, string name, int weaponID) => WeaponRoot(scene, name, weaponID, out _);

    /// <inheritdoc cref="WeaponRoot(Scene, string, int)"/>
    public static SceneObject WeaponRoot(Scene scene, string name, int weaponID, out Weapon weapon)
    {
        SceneObject root = scene.Create(name);
        weapon = root.AddComponent<Weapon>();
        weapon.weaponID = weaponID;
        return root;
    }

    /// <summary>
    /// A gun's "FirePos" at <paramref name="muzzle"/> and then the child named <paramref name="effect"/> (at
    /// <paramref name="effectAt"/>, or the muzzle) that carries its muzzle effect; returns that child.
    /// </summary>
    public static SceneObject FirePoint(Scene scene, SceneObject gun, Vector2 muzzle, string effect, Vector2? effectAt = null)
    {
        Mount(scene, gun, "FirePos", muzzle);
        return Mount(scene, gun, effect, effectAt ?? muzzle);
    }

    /// <summary>A glowing "Light" under <paramref name="parent"/>, dark at first, that <paramref name="root"/> blinks every <paramref name="period"/> seconds.</summary>
    public static void BlinkingLight(Scene scene, SceneObject root, SceneObject parent, string sprite, Vector2 at, int order, float period)
    {
        SceneObject light = Sprite(scene, parent, "Light", sprite, at, order, blend: BlendMode.Additive);
        light.SetActive(false);
        var blink = root.AddComponent<Shinning>();
        blink.time = period;
        blink.shnningObj = light;
    }

    /// <summary>A controller that only plays <paramref name="clip"/>, in a state of the clip's name.</summary>
    public static AnimatorController OneClip(AnimationClip clip) => new AnimatorController().State(clip.Name, clip).Default(clip.Name);

    /// <summary>A straight two-point line from the node's origin to <paramref name="end"/>, in the node's space.</summary>
    public static void StraightLine(LineRenderer line, Vector3 end)
    {
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, end);
    }

    /// <summary>A boss's hull art as its "Body" child, at draw order 5 (the guns under the hull below it, those on deck above).</summary>
    public static SceneObject Hull(Scene scene, SceneObject root, CraftBlueprint craft) =>
        Sprite(scene, root, "Body", craft.Name + "/Hull", Vector2.Zero, 5);

    /// <summary>A beam's "Lazer01" object: the hit it deals, then its box, switched off until a shot turns it on.</summary>
    public static SceneObject BeamEmitter(Scene scene, SceneObject gun, Vector2 at, LazerBullet hit, Vector2 size, Vector2 offset)
    {
        SceneObject lazer = Mount(scene, gun, "Lazer01", at);
        lazer.AddComponent(hit);
        lazer.AddComponent(new BoxCollider { Size = size, Offset = offset, Enabled = false });
        return lazer;
    }

    /// <summary>A beam's shots: "Idle" until the fire trigger, then one "Fire" run and back to "Idle" (the trigger is taken only in "Idle").</summary>
    public static AnimatorController BeamShots(AnimationClip idle, AnimationClip fire) => new AnimatorController()
        .Trigger(LazerBullet.FireTrigger)
        .State("Idle", idle)
        .State("Fire", fire)
        .Default("Idle")
        .Transition("Idle", "Fire", AnimCondition.Trigger(LazerBullet.FireTrigger))
        .TransitionAtEnd("Fire", "Idle");

    /// <summary>A row of launch points "FirePos0", "FirePos1"… under <paramref name="gun"/>, each with its own one-shot puff.</summary>
    public static (Node[] Poses, ParticleEffect?[] Puffs) FirePoints(Scene scene, SceneObject gun, Vector2[] at, Func<Scene, ParticleEffect> puff)
    {
        var poses = new Node[at.Length];
        var puffs = new ParticleEffect?[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            SceneObject p = Mount(scene, gun, "FirePos" + i, at[i]);
            poses[i] = p.Node;
            puffs[i] = p.AddComponent(puff(scene));
        }

        return (poses, puffs);
    }
}
