using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Rendering;

/// <summary>Draws one baked sprite at its node (world position, rotation and signed scale, so mirroring works).</summary>
public sealed class SpriteVisual : Visual
{
    /// <summary>Sprite handle in the scene's sprite book; -1 draws nothing.</summary>
    public int Sprite = -1;

    public BlendMode Blend = BlendMode.Alpha;

    /// <summary>Opacity multiplied into the tint (animations fade it).</summary>
    public float Alpha = 1f;

    public override void Draw(DrawList list)
    {
        if (Sprite < 0 || Alpha <= 0f)
        {
            return;
        }

        Node.GetDrawTransform(out System.Numerics.Vector2 pos, out float rot, out System.Numerics.Vector2 scale);
        Rgba tint = Alpha >= 1f ? Tint : Tint.WithAlpha(Alpha * Tint.A / 255f);
        list.Sprite(Sprite, pos, rot, scale, tint, Blend);
    }
}
