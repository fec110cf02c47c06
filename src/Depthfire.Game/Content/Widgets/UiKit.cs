using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// Helpers that keep the widget layouts short. Positions are in interface pixels (y up) relative to the anchor.
/// </summary>
internal static class UiKit
{
    /// <summary>
    /// Anchors are fractions of the parent, x from the left and y from the bottom, so an offset
    /// down from a top anchor is negative.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);

    /// <summary>An empty rectangle anchored at <paramref name="anchor"/> (pivot the same point unless given).</summary>
    public static SceneObject Rect(Scene s, SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        UIRect r = UIRect.Create(s, name, parent);
        r.SetAnchors(anchor, anchor);
        // With the pivot on the anchor, TopLeft and (40, -78) put the rectangle's top left corner
        // 40 right of and 78 below the parent's.
        r.Pivot = pivot ?? anchor;
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        return r.SceneObject;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static SceneObject Fill(Scene s, SceneObject parent, string name)
    {
        UIRect r = UIRect.Create(s, name, parent);
        r.Stretch();
        return r.SceneObject;
    }

    /// <summary>
    /// Without an edge colour no outline is set and edgeWidth has no effect.
    /// </summary>
    public static UIImage Box(SceneObject o, Rgba color, float radius = 0f, Rgba? edge = null, float edgeWidth = 2f)
    {
        var img = o.AddComponent<UIImage>();
        img.Color = color;
        img.CornerRadius = radius;
        if (edge is Rgba e)
        {
            img.OutlineColor = e;
            img.OutlineThickness = edgeWidth;
        }

        return img;
    }

    /// <summary>The dimming layer of a view over the scene (see <see cref="UIDimming"/>).</summary>
    public static UIDimming Dimming(SceneObject view)
    {
        var dim = view.AddComponent<UIDimming>();
        dim.Color = UiStyle.Dim;
        dim.BlocksPointer = true;
        return dim;
    }

    public static UIImage Picture(Scene s, SceneObject o, string sprite, bool preserveAspect = true)
    {
        var img = o.AddComponent<UIImage>();
        img.Sprite = s.Sprites.Find(sprite);
        img.PreserveAspect = preserveAspect;
        return img;
    }

    public static UILabel Label(SceneObject o, string text, float height, Rgba color, TextAlign align = TextAlign.Center, FontKind font = FontKind.Body)
    {
        var l = o.AddComponent<UILabel>();
        l.Text = text;
        l.FontHeight = height;
        l.Color = color;
        l.Align = align;
        l.Font = font;
        l.Effect = UITextEffect.Shadow;
        l.EffectColor = UiStyle.Shadow;
        l.BestFit = true;
        // The lower bound for BestFit is 60% of the asked height: a 44 label may go down to 26.4.
        l.MinFontHeight = height * 0.6f;
        return l;
    }

    /// <summary>A rounded button with a caption child named "Txt" (or <paramref name="captionName"/>).</summary>
    public static UIButton Button(Scene s, SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string caption, string captionName = "Txt")
    {
        SceneObject o = Rect(s, parent, name, anchor, pos, size);
        Box(o, UiStyle.Button, 14f, UiStyle.ButtonEdge, 2f);
        var b = o.AddComponent<UIButton>();
        Tints(b);
        Label(Fill(s, o, captionName), caption, size.Y * 0.45f, UiStyle.Text);
        return b;
    }

    /// <summary>A button's tints: a little darker at rest, white under the pointer, warm while pressed.</summary>
    public static void Tints(UIButton b)
    {
        b.NormalTint = new Rgba(215, 225, 235);
        b.HoverTint = Rgba.White;
        b.PressedTint = new Rgba(255, 236, 170);
    }
}
