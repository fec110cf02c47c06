using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// The base of the interface's components. A widget lives on an object with a <see cref="UIRect"/> (one is added
/// on creation when missing) under a <see cref="UICanvas"/>, which lays it out, draws it and hands it the pointer.
/// Pointer callbacks run at the start of the frame, before fixed steps and frame hooks.
/// </summary>
public abstract class UIWidget : Component
{
    private UIRect? rect;

    public UIRect Rect => rect ??= GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    /// <summary>True while the pointer rests over this widget and nothing holds it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer passes through this widget as if it were not there (a control hidden by a setting).</summary>
    public bool PointerTransparent { get; set; }

    /// <summary>Whether a press on this widget stops at it (it then keeps the pointer until release).</summary>
    internal virtual bool TakesPointer => false;

    internal virtual void PointerDown(Vector2 canvas)
    {
    }

    /// <summary>While held: the pointer's position this frame and whether it is over this widget.</summary>
    internal virtual void PointerMove(Vector2 canvas, bool inside)
    {
    }

    internal virtual void PointerUp(Vector2 canvas, bool inside)
    {
    }

    /// <summary>The press ended without a release: the widget went inactive or its canvas went away.</summary>
    internal virtual void PointerCancel()
    {
    }

    /// <summary>Called in the draw pass before any graphic of the same object draws.</summary>
    internal virtual void PrepareDraw()
    {
    }

    protected override void OnCreate() => _ = Rect;

    // In a reusable template (a card) a widget comes back with every setting its template gave it.
    protected internal override Component? KeepBuilt() => CopyAsBuilt();

    protected internal override void PutBackBuilt(Component built)
    {
        var b = (UIWidget)built;
        rect = b.rect;
        IsHovered = b.IsHovered;
        PointerTransparent = b.PointerTransparent;
    }
}
