using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>A widget that draws: a colour, a state tint (a button writes it) and whether it stops the pointer.</summary>
public abstract class UIGraphic : UIWidget
{
    public Rgba Color = Rgba.White;

    /// <summary>Multiplied into <see cref="Color"/>; a <see cref="UIButton"/> writes its state tint here.</summary>
    public Rgba Tint = Rgba.White;

    /// <summary>When true a press here stops at this graphic (modal masks, panels); otherwise it passes through.</summary>
    public bool BlocksPointer;

    internal override bool TakesPointer => BlocksPointer;

    protected internal override void PutBackBuilt(Component built)
    {
        base.PutBackBuilt(built);
        var b = (UIGraphic)built;
        (Color, Tint, BlocksPointer) = (b.Color, b.Tint, b.BlocksPointer);
    }

    /// <summary>Draws in canvas pixels; <paramref name="rect"/> holds this object's laid-out rectangle.</summary>
    protected internal abstract void Draw(DrawList list, UIRect rect);

    /// <summary>A colour with the tint and an opacity applied.</summary>
    protected Rgba Shade(Rgba color, float alpha)
    {
        Rgba c = Tint == Rgba.White ? color : color.Multiply(Tint);
        if (alpha >= 1f)
        {
            return c;
        }

        float a = alpha <= 0f ? 0f : alpha;
        return c with { A = (byte)((c.A * a) + 0.5f) };
    }
}
