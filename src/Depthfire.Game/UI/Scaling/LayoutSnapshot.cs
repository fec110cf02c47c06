using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// A screen's layout as it was built (at 100 %): every rectangle's anchors, pivot, size, place and scale and every
/// label's text sizes under one root, so a larger size can be laid out from it and 100 % put back exactly.
/// </summary>
internal sealed class LayoutSnapshot
{
    private readonly List<(UIRect Rect, Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Size, Vector2 At, Vector2 Scale)> rects = [];
    private readonly List<(UILabel Label, float Height, float Least, bool Wrap)> labels = [];

    public static LayoutSnapshot Take(SceneObject root)
    {
        var snapshot = new LayoutSnapshot();
        snapshot.Add(root);
        return snapshot;
    }

    public void Restore()
    {
        foreach ((UIRect r, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 at, Vector2 scale) in rects)
        {
            if (r.IsDestroyed)
            {
                continue;
            }

            r.SetAnchors(min, max);
            r.Pivot = pivot;
            r.SizeDelta = size;
            r.AnchoredPosition = at;
            r.Scale = scale;
        }

        foreach ((UILabel l, float height, float least, bool wrap) in labels)
        {
            l.FontHeight = height;
            l.MinFontHeight = least;
            l.Wrap = wrap;
        }
    }

    private void Add(SceneObject o)
    {
        if (o.GetComponent<UIRect>() is UIRect r)
        {
            rects.Add((r, r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta, r.AnchoredPosition, r.Scale));
        }

        if (o.GetComponent<UILabel>() is UILabel l)
        {
            labels.Add((l, l.FontHeight, l.MinFontHeight, l.Wrap));
        }

        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            Add(o.Node.GetChild(i).Owner);
        }
    }
}
