using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// A sprite stretched over the rectangle, or a plain colour box (rounded, outlined) when <see cref="Sprite"/> is −1.
/// <see cref="FillAmount"/> cuts a colour box from one side (bars); a sprite is squeezed to the filled part instead,
/// since sprites are drawn whole.
/// </summary>
public sealed class UIImage : UIGraphic
{
    /// <summary>Sprite handle in the scene's sprite book; −1 draws a colour box.</summary>
    public int Sprite = -1;

    /// <summary>Corner radius of the colour box and outline, in the rectangle's units.</summary>
    public float CornerRadius;

    public Rgba OutlineColor = Rgba.Transparent;

    /// <summary>Outline width in canvas pixels; 0 draws none.</summary>
    public float OutlineThickness;

    /// <summary>0..1 of the width drawn, from <see cref="FillOrigin"/>.</summary>
    public float FillAmount = 1f;

    public UIFillOrigin FillOrigin = UIFillOrigin.Left;

    /// <summary>Draws the sprite as large as fits inside the rectangle with its own proportions, centred.</summary>
    public bool PreserveAspect;

    protected internal override void PutBackBuilt(Component built)
    {
        base.PutBackBuilt(built);
        var b = (UIImage)built;
        (Sprite, CornerRadius, OutlineColor, OutlineThickness) = (b.Sprite, b.CornerRadius, b.OutlineColor, b.OutlineThickness);
        (FillAmount, FillOrigin, PreserveAspect) = (b.FillAmount, b.FillOrigin, b.PreserveAspect);
    }

    protected internal override void Draw(DrawList list, UIRect rect)
    {
        float alpha = rect.WorldAlpha;
        Vector2 min = rect.LayoutMin;
        Vector2 size = rect.LayoutSize;
        Vector2 scale = rect.WorldScale;
        float radius = CornerRadius * MathF.Min(scale.X, scale.Y);
        float fill = Math.Clamp(FillAmount, 0f, 1f);
        Rgba color = Shade(Color, alpha);
        if (fill > 0f && color.A > 0)
        {
            Vector2 fillMin = min;
            Vector2 fillSize = new(size.X * fill, size.Y);
            if (FillOrigin == UIFillOrigin.Right)
            {
                fillMin.X += size.X - fillSize.X;
            }

            if (Sprite >= 0)
            {
                DrawSprite(list, rect, fillMin, fillSize, color);
            }
            else
            {
                UIBox box = rect.BoundsOf(fillMin, fillSize);
                list.Rect(box.Position, box.Size, color, radius);
            }
        }

        if (OutlineThickness > 0f)
        {
            Rgba outline = Shade(OutlineColor, alpha);
            if (outline.A > 0)
            {
                UIBox box = rect.BoundsOf(min, size);
                list.RectOutline(box.Position, box.Size, outline, OutlineThickness, radius);
            }
        }
    }

    private void DrawSprite(DrawList list, UIRect rect, Vector2 min, Vector2 size, Rgba color)
    {
        SpriteBook book = Scene.Sprites;
        if (Sprite >= book.Count)
        {
            return;
        }

        SpriteDef def = book[Sprite];
        if (def.Width <= 0f || def.Height <= 0f)
        {
            return;
        }

        Vector2 drawn = size;
        if (PreserveAspect)
        {
            float k = MathF.Min(size.X / def.Width, size.Y / def.Height);
            drawn = new Vector2(def.Width * k, def.Height * k);
            min += (size - drawn) / 2f;
        }

        // The sprite's pivot lands on the matching point of the drawn area; the node's turn and scale carry it.
        Vector2 at = min + (drawn * def.Pivot);
        Matrix3x2 m = rect.WorldMatrix;
        Vector2 position = UISpace.ToCanvas(Vector2.Transform(at, m));
        Vector2 s = rect.WorldScale;

        // A mirrored transform comes out as a negative x scale at the node's own angle.
        bool mirrored = (m.M11 * m.M22) - (m.M12 * m.M21) < 0f;
        float angle = (mirrored ? MathF.Atan2(-m.M12, -m.M11) : MathF.Atan2(m.M12, m.M11)) * (180f / MathF.PI);
        Vector2 spriteScale = new(drawn.X / def.Width * (mirrored ? -s.X : s.X), drawn.Y / def.Height * s.Y);

        // Draw commands carry counter-clockwise degrees on screen, as interface angles are.
        list.Sprite(Sprite, position, angle, spriteScale, color);
    }
}
