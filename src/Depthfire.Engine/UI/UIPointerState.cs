using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// Who holds the pointer and who is under it, shared by every canvas of a scene: a press held by one canvas
/// must reach it even while another canvas lies under the pointer.
/// </summary>
internal sealed class UIPointerState
{
    public UIWidget? Captured { get; private set; }

    public UICanvas? Owner { get; private set; }

    /// <summary>The frame count when the owner last routed the held press (a missed frame ends it).</summary>
    public long RoutedFrame { get; set; }

    public UIWidget? Hovered { get; private set; }

    public UICanvas? HoverOwner { get; private set; }

    public static UIPointerState For(Scene scene)
    {
        UIPointerState? state = scene.Services.Find<UIPointerState>();
        if (state == null)
        {
            state = new UIPointerState();
            scene.Services.Set(state);
        }

        return state;
    }

    public void Capture(UIWidget widget, UICanvas owner, long frame)
    {
        Captured = widget;
        Owner = owner;
        RoutedFrame = frame;
    }

    /// <summary>Lets go without telling the widget (its release is being handled).</summary>
    public void Release()
    {
        Captured = null;
        Owner = null;
    }

    /// <summary>Ends a press that will see no release.</summary>
    public void Cancel()
    {
        UIWidget? widget = Captured;
        Release();
        widget?.PointerCancel();
    }

    public void SetHover(UIWidget? widget, UICanvas? owner)
    {
        if (Hovered == widget)
        {
            HoverOwner = owner;
            return;
        }

        if (Hovered != null)
        {
            Hovered.IsHovered = false;
        }

        Hovered = widget;
        HoverOwner = owner;
        if (widget != null)
        {
            widget.IsHovered = true;
        }
    }
}
