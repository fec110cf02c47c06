using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;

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
    public static SceneObject Sprite(Scene scene, SceneObject parent, string name, string sprite, Vector2 at, int order, float rotation = 0f)
    {
        SceneObject o = scene.Create(name, parent);
        o.Node.LocalPosition = new Vector3(at, 0);
        o.Node.LocalRotation = rotation;
        var v = o.AddComponent<SpriteVisual>();
        v.Sprite = scene.Sprites.Find(sprite);
        v.Order = order;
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
}
