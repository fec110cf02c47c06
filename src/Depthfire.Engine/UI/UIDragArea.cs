using System.Numerics;

namespace Depthfire.Engine.UI;

/// <summary>
/// A surface that takes a press inside it and reports the drag: begin (on the press), drag (each frame the
/// pointer moved while held) and end (on release, or when the area goes inactive mid-drag). Positions are canvas
/// pixels (y down) as the pointer gives them; <see cref="CanvasToLocal"/> turns them into the area's local space.
/// The <see cref="Content"/> child (a joystick's knob) moves with the pointer and, once released, eases back to
/// anchored position zero. Joysticks derive from it and extend <see cref="OnDrag"/> and <see cref="OnEndDrag"/>,
/// calling the base first so the knob has moved when they read it.
/// </summary>
public class UIDragArea : UIWidget
{
    public readonly List<Action<Vector2>> onBeginDrag = [];

    public readonly List<Action<Vector2>> onDrag = [];

    public readonly List<Action<Vector2>> onEndDrag = [];

    /// <summary>The moving child, a direct child of this area; the first child with a rectangle unless set.</summary>
    public UIRect? Content;

    /// <summary>The content's pivot jumps under the pointer (and a drag is reported on the press); otherwise it moves by the pointer's travel.</summary>
    public bool JumpToPointer;

    /// <summary>After release the content returns to anchored position zero.</summary>
    public bool ReturnToCenter = true;

    /// <summary>Time constant of that return in real seconds; 0 snaps at once.</summary>
    public float ReturnTime = 0.06f;

    private bool dragging;
    private Vector2 pressLocal;
    private Vector2 contentStart;
    private Vector2 lastPointer;

    public bool IsDragging => dragging;

    /// <summary>The pointer's last position in canvas pixels (y down) during or at the end of a drag.</summary>
    public Vector2 LastPointer => lastPointer;

    internal override bool TakesPointer => true;

    /// <summary>A canvas point (y down) in this area's local space: relative to its pivot, y up, the content's units.</summary>
    public Vector2 CanvasToLocal(Vector2 canvas) => Rect.CanvasToLocal(canvas);

    protected virtual void OnBeginDrag(Vector2 pointer) => Raise(onBeginDrag, pointer);

    /// <summary>Moves the content with the pointer, then tells the listeners.</summary>
    protected virtual void OnDrag(Vector2 pointer)
    {
        UIRect? content = FindContent();
        if (content != null)
        {
            Vector2 local = CanvasToLocal(pointer);
            content.AnchoredPosition = JumpToPointer
                ? local - content.AnchorReference()
                : contentStart + (local - pressLocal);
        }

        Raise(onDrag, pointer);
    }

    protected virtual void OnEndDrag(Vector2 pointer) => Raise(onEndDrag, pointer);

    protected override void BeforeFirstFrame() => FindContent();

    protected override void OnFrame()
    {
        UIRect? content = Content;
        if (dragging || !ReturnToCenter || content == null || content.IsDestroyed)
        {
            return;
        }

        Vector2 at = content.AnchoredPosition;
        if (at == Vector2.Zero)
        {
            return;
        }

        Vector2 next = ReturnTime <= 0f ? Vector2.Zero : at * MathF.Exp(-Clock.UnscaledDelta / ReturnTime);
        content.AnchoredPosition = next.LengthSquared() < 0.25f ? Vector2.Zero : next;
    }

    internal override void PointerDown(Vector2 canvas)
    {
        dragging = true;
        lastPointer = canvas;
        pressLocal = CanvasToLocal(canvas);
        contentStart = FindContent()?.AnchoredPosition ?? Vector2.Zero;
        OnBeginDrag(canvas);
        if (JumpToPointer && dragging)
        {
            OnDrag(canvas);
        }
    }

    internal override void PointerMove(Vector2 canvas, bool inside)
    {
        if (dragging && canvas != lastPointer)
        {
            lastPointer = canvas;
            OnDrag(canvas);
        }
    }

    internal override void PointerUp(Vector2 canvas, bool inside)
    {
        PointerMove(canvas, inside);
        EndDrag();
    }

    internal override void PointerCancel() => EndDrag();

    private void EndDrag()
    {
        if (dragging)
        {
            dragging = false;
            OnEndDrag(lastPointer);
        }
    }

    private UIRect? FindContent()
    {
        if (Content == null)
        {
            for (int i = 0; i < Node.ChildCount && Content == null; i++)
            {
                Content = Node.GetChild(i).Owner.GetComponent<UIRect>();
            }
        }

        return Content;
    }

    private static void Raise(List<Action<Vector2>> listeners, Vector2 pointer)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            listeners[i](pointer);
        }
    }
}
