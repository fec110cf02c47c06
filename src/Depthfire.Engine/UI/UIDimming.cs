using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.UI;

/// <summary>
/// A dimming layer over its whole rectangle, left out under a box that lies on it (a menu's or a panel's
/// background): that box is given the colour it would have over the dimming (<see cref="Cover"/>), so the
/// picture stays the same while the pixels under the box are filled once less. The box's rounded corners are
/// dimmed as squares (the box over them differs from the rest of it by a few levels at most).
/// </summary>
public sealed class UIDimming : UIGraphic
{
    private UIImage? box;

    /// <summary>Leaves <paramref name="cover"/>'s rectangle out and gives it its colour over this dimming.</summary>
    public void Cover(UIImage cover)
    {
        box = cover;
        cover.Color = Over(cover.Color, Color);
    }

    /// <summary>One colour that looks like <paramref name="top"/> drawn over <paramref name="under"/> (both see-through).</summary>
    public static Rgba Over(Rgba top, Rgba under)
    {
        float a2 = top.A / 255f, a1 = under.A / 255f;
        float a = 1f - ((1f - a1) * (1f - a2));
        if (a <= 0f)
        {
            return Rgba.Transparent;
        }

        byte Mix(byte c2, byte c1) => (byte)Math.Clamp(MathF.Round(((c2 * a2) + (c1 * a1 * (1f - a2))) / a), 0f, 255f);
        return new Rgba(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), (byte)MathF.Round(a * 255f));
    }

    protected internal override void Draw(DrawList list, UIRect rect)
    {
        Rgba color = Shade(Color, rect.WorldAlpha);
        if (color.A == 0)
        {
            return;
        }

        UIBox all = rect.CanvasBounds;
        UIRect? under = box is { IsActiveAndEnabled: true } ? box.SceneObject.GetComponent<UIRect>() : null;
        if (under == null)
        {
            list.Rect(all.Position, all.Size, color);
            return;
        }

        UIBox hole = under.CanvasBounds;
        float left = Math.Clamp(hole.X, all.X, all.Right), right = Math.Clamp(hole.Right, all.X, all.Right);
        float top = Math.Clamp(hole.Y, all.Y, all.Bottom), bottom = Math.Clamp(hole.Bottom, all.Y, all.Bottom);
        Strip(list, all.X, all.Y, all.Width, top - all.Y, color);
        Strip(list, all.X, bottom, all.Width, all.Bottom - bottom, color);
        Strip(list, all.X, top, left - all.X, bottom - top, color);
        Strip(list, right, top, all.Right - right, bottom - top, color);

        float r = MathF.Min(box!.CornerRadius * MathF.Min(under.WorldScale.X, under.WorldScale.Y), MathF.Min(right - left, bottom - top) / 2f);
        if (r > 0f)
        {
            Strip(list, left, top, r, r, color);
            Strip(list, right - r, top, r, r, color);
            Strip(list, left, bottom - r, r, r, color);
            Strip(list, right - r, bottom - r, r, r, color);
        }
    }

    private static void Strip(DrawList list, float x, float y, float w, float h, Rgba color)
    {
        if (w > 0f && h > 0f)
        {
            list.Rect(new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(w, h), color);
        }
    }
}
