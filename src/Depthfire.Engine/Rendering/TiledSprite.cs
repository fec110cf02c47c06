using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Rendering;

/// <summary>
/// One sprite drawn <see cref="Copies"/> times side by side, centred on the node horizontally (the node's y is
/// the sprite's pivot height): a seamless strip for scrolling background layers. Rotation is not supported.
/// </summary>
public sealed class TiledSprite : Visual
{
    public int Sprite = -1;
    public int Copies = 2;
    public BlendMode Blend = BlendMode.Alpha;

    /// <summary>Width of the whole strip in world units (all copies, node scale applied).</summary>
    public float DrawnWidth => Sprite < 0 ? 0f : Scene.Sprites[Sprite].Width * Copies * MathF.Abs(Node.LossyScale.X);

    public override void Draw(DrawList list)
    {
        if (Sprite < 0)
        {
            return;
        }

        SpriteDef def = Scene.Sprites[Sprite];
        Node.GetDrawTransform(out Vector2 pos, out float rot, out Vector2 scale);
        float tile = def.Width * MathF.Abs(scale.X);

        // The strip is centred on the node: copy i's left edge, moved to where its pivot sits.
        float start = (-tile * Copies / 2f) + (def.Pivot.X * tile);
        for (int i = 0; i < Copies; i++)
        {
            list.Sprite(Sprite, pos + new Vector2(start + (i * tile), 0), rot, scale, Tint, Blend);
        }
    }
}
