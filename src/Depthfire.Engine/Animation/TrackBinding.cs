/*
 * Binds a clip track to the node and components it drives, then writes the track's value into them
 * on demand. Bind resolves the path and looks up the components the property needs; Apply samples
 * the track at a time and switches on the same property to choose the target. The lookups are not
 * repeated, so a component added after Bind goes unnoticed. A path that finds no node still gives
 * a binding, whose Apply does nothing.
 */
using Depthfire.Engine.Physics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Animation;

/// <summary>A clip track tied to the live node and component it drives, found once when the animator starts.</summary>
internal readonly struct TrackBinding
{
    private readonly AnimTrack track;
    private readonly Node? node;
    private readonly IAnimAlpha? alpha;
    private readonly SpriteVisual? sprite;
    private readonly Collider? collider;

    private TrackBinding(AnimTrack track, Node? node, IAnimAlpha? alpha, SpriteVisual? sprite, Collider? collider)
    {
        this.track = track;
        this.node = node;
        this.alpha = alpha;
        this.sprite = sprite;
        this.collider = collider;
    }

    public static TrackBinding Bind(AnimTrack track, Node root)
    {
        // An empty path means the root itself; any other path is searched from the root.
        Node? node = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (node == null)
        {
            return new TrackBinding(track, null, null, null, null);
        }

        SceneObject o = node.Owner;
        return track.Property switch
        {
            AnimProperty.Alpha => new TrackBinding(track, node, o.GetComponent<IAnimAlpha>(), o.GetComponent<SpriteVisual>(), null),
            AnimProperty.Sprite => new TrackBinding(track, node, null, o.GetComponent<SpriteVisual>(), null),
            AnimProperty.ColliderEnabled => new TrackBinding(track, node, null, null, o.GetComponent<Collider>()),
            _ => new TrackBinding(track, node, null, null, null),
        };
    }

    public void Apply(float time)
    {
        Node? n = node;
        // Checked on each call, since the object can be destroyed after the binding was made.
        if (n == null || n.Owner.IsDestroyed)
        {
            return;
        }

        float v = track.Evaluate(time);
        switch (track.Property)
        {
            case AnimProperty.PositionX:
                n.LocalPosition.X = v;
                break;
            case AnimProperty.PositionY:
                n.LocalPosition.Y = v;
                break;
            case AnimProperty.ScaleX:
                n.LocalScale.X = v;
                break;
            case AnimProperty.ScaleY:
                n.LocalScale.Y = v;
                break;
            case AnimProperty.Scale:
                n.LocalScale.X = v;
                n.LocalScale.Y = v;
                break;
            case AnimProperty.Rotation:
                n.LocalRotation = v;
                break;
            case AnimProperty.Active:
                // Interpolated values become a switch at the halfway mark: 0.49 turns the object
                // off, 0.5 turns it on.
                n.Owner.SetActive(v >= 0.5f);
                break;
            case AnimProperty.Alpha:
                if (alpha != null)
                {
                    alpha.Alpha = v;
                }
                else if (sprite != null)
                {
                    sprite.Alpha = v;
                }

                break;
            case AnimProperty.Sprite:
                if (sprite != null)
                {
                    // Rounds to the nearest index, with ties going to the even one: 1.4 gives 1,
                    // 1.5 and 2.5 both give 2.
                    sprite.Sprite = (int)MathF.Round(v);
                }

                break;
            case AnimProperty.ColliderEnabled:
                if (collider != null)
                {
                    collider.Enabled = v >= 0.5f;
                }

                break;
        }
    }
}
