using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// Which widget the pointer picked in a frame, named by its place in the scene rather than by where it lies on the
/// screen, so a recording can carry the choice itself: played back in another layout (another language, interface
/// size or font), the pointer still presses, hovers and releases the same buttons. While <see cref="Playing"/>,
/// the canvases take the pick given instead of testing rectangles.
/// </summary>
public sealed class UIPointerPicks
{
    private UIWidget? resolved;
    private ulong resolvedId;

    /// <summary>The canvases follow <see cref="Given"/> and <see cref="GivenAt"/>, not the pointer's position.</summary>
    public bool Playing { get; set; }

    /// <summary>The widget routing picked this frame (under the pointer, or held with the pointer on it); null for none.</summary>
    public UIWidget? Picked { get; private set; }

    /// <summary>Where the pointer lay in the picked widget's box (0 to 1 across and down) at its last press or release.</summary>
    public Vector2 PickedAt { get; private set; }

    /// <summary>While playing: the id (<see cref="IdOf"/>) of the widget to pick; 0 for none.</summary>
    public ulong Given { get; set; }

    /// <summary>While playing: where in that widget's box the pointer is taken to be.</summary>
    public Vector2 GivenAt { get; set; }

    public static UIPointerPicks For(Scene scene)
    {
        UIPointerPicks? picks = scene.Services.Find<UIPointerPicks>();
        if (picks == null)
        {
            picks = new UIPointerPicks();
            scene.Services.Set(picks);
        }

        return picks;
    }

    /// <summary>
    /// A widget's name in the scene: the names of its object and every parent, each with its place among its
    /// siblings, hashed (FNV-1a, 64 bits). The same scene built in any language or size gives the same ids.
    /// </summary>
    public static ulong IdOf(UIWidget widget)
    {
        ulong h = 14695981039346656037UL;
        for (Node? n = widget.SceneObject.Node; n != null; n = n.Parent)
        {
            string name = n.Owner.Name;
            for (int i = 0; i < name.Length; i++)
            {
                h = (h ^ name[i]) * 1099511628211UL;
            }

            int place = 0;
            if (n.Parent is { } parent)
            {
                while (place < parent.ChildCount && parent.GetChild(place) != n)
                {
                    place++;
                }
            }

            h = (h ^ (uint)place ^ 0x2F00u) * 1099511628211UL;
        }

        return h == 0 ? 1 : h;
    }

    /// <summary>
    /// The pointer as a widget's handler should read it: the pointer itself, or while playing, the recorded place in
    /// the widget's box as this layout lays it out.
    /// </summary>
    public Vector2 PointerOn(UIWidget widget, Vector2 pointer)
    {
        if (!Playing)
        {
            return pointer;
        }

        UIBox box = widget.Rect.CanvasBounds;
        return box.Position + (GivenAt * box.Size);
    }

    internal void BeginFrame() => Picked = null;

    /// <summary>Routing picked <paramref name="widget"/>; a press or release notes where on it.</summary>
    internal void Pick(UIWidget? widget, Vector2 pointer, bool pressOrRelease)
    {
        Picked = widget;
        if (widget != null && pressOrRelease)
        {
            PickedAt = Playing ? GivenAt : Fraction(widget.Rect.CanvasBounds, pointer);
        }
    }

    /// <summary>While playing: whether <paramref name="widget"/> is the one given.</summary>
    internal bool IsGiven(UIWidget widget) => Given != 0 && ((ReferenceEquals(widget, resolved) && resolvedId == Given) || Matches(widget));

    /// <summary>While playing: the given widget among <paramref name="targets"/>, the last drawn first; null when absent.</summary>
    internal UIWidget? Find(List<UIWidget> targets)
    {
        if (Given == 0)
        {
            return null;
        }

        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (IsGiven(targets[i]))
            {
                return targets[i];
            }
        }

        return null;
    }

    private bool Matches(UIWidget widget)
    {
        if (IdOf(widget) != Given)
        {
            return false;
        }

        resolved = widget;
        resolvedId = Given;
        return true;
    }

    private static Vector2 Fraction(UIBox box, Vector2 p) => new(
        box.Width > 0f ? (p.X - box.X) / box.Width : 0.5f,
        box.Height > 0f ? (p.Y - box.Y) / box.Height : 0.5f);
}
