using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// The rectangle of an interface object, placed inside its parent's rectangle.
/// <para>Space: interface pixels with y up (see <see cref="UISpace"/>); every vector here is (x right, y up).</para>
/// <para><see cref="AnchorMin"/> and <see cref="AnchorMax"/> are points of the parent's rectangle as fractions
/// (0, 0 bottom left; 1, 1 top right). Equal anchors pin the rectangle to one point; apart, they stretch it
/// with the parent. Size = (AnchorMax − AnchorMin) × parent size + <see cref="SizeDelta"/>.
/// <see cref="Pivot"/> is the point of this rectangle (0..1, from the bottom left) that its node sits on, and
/// the point it scales and turns about. <see cref="AnchoredPosition"/> is the pivot's offset from the anchor
/// point (the anchors mixed by the pivot), so (0, 0) with centred anchors sits in the parent's middle, and
/// (10, −10) with anchors and pivot at (0, 1) sits 10 px in from the parent's top-left corner.</para>
/// <para>The node is the transform: its local position is the pivot relative to the parent's pivot, and its
/// scale and rotation apply to the rectangle (pop-in banners scale the node). Writing the node's position
/// (world position, an animation) is the same as writing <see cref="AnchoredPosition"/>; when the parent
/// resizes, the anchored position is kept and the node follows.</para>
/// </summary>
public sealed class UIRect : Component, Animation.IAnimAlpha
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchored;

    // Node position and anchor point as of the last sync, to tell who moved it.
    private Vector2 lastLocal;
    private Vector2 lastRef;
    private bool synced;
    private bool forceWrite;

    private Vector2 layoutMin;
    private Vector2 layoutSize;
    private Matrix3x2 world = Matrix3x2.Identity;
    private Vector2 worldScale = Vector2.One;

    protected internal override Component? KeepBuilt() => CopyAsBuilt();

    /// <summary>Back as built, in a reusable template (a card): anchors, size, place and the last layout as they were.</summary>
    protected internal override void PutBackBuilt(Component built)
    {
        var b = (UIRect)built;
        (anchorMin, anchorMax, pivot, sizeDelta, anchored) = (b.anchorMin, b.anchorMax, b.pivot, b.sizeDelta, b.anchored);
        (lastLocal, lastRef, synced, forceWrite) = (b.lastLocal, b.lastRef, b.synced, b.forceWrite);
        (layoutMin, layoutSize, world, worldScale, Alpha, WorldAlpha) = (b.layoutMin, b.layoutSize, b.world, b.worldScale, b.Alpha, b.WorldAlpha);
    }

    /// <summary>Opacity of this rectangle and everything under it (multiplied down the tree; fades write it).</summary>
    public float Alpha { get; set; } = 1f;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reanchor(value, anchorMax, pivot);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reanchor(anchorMin, value, pivot);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Reanchor(anchorMin, anchorMax, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The pivot's offset from the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync(AnchorReference());
            return anchored;
        }

        set
        {
            anchored = value;
            Write(AnchorReference());
        }
    }

    /// <summary>The current size, from the parents' sizes (no layout pass needed).</summary>
    public Vector2 Size
    {
        get
        {
            ParentRect(out _, out Vector2 parentSize);
            return ((anchorMax - anchorMin) * parentSize) + sizeDelta;
        }
    }

    /// <summary>The node's local scale in x and y.</summary>
    public Vector2 Scale
    {
        get => new(Node.LocalScale.X, Node.LocalScale.Y);
        set => Node.LocalScale = new Vector3(value.X, value.Y, Node.LocalScale.Z);
    }

    /// <summary>The node's local rotation, degrees counter-clockwise. Sprites turn with it; colour boxes and text do not.</summary>
    public float Rotation
    {
        get => Node.LocalRotation;
        set => Node.LocalRotation = value;
    }

    /// <summary>Interface-space transform (y up) of this rectangle's local space, as of the canvas's last layout.</summary>
    public Matrix3x2 WorldMatrix => world;

    /// <summary>The opacity after the parents' <see cref="Alpha"/>, as of the last layout.</summary>
    public float WorldAlpha { get; private set; } = 1f;

    /// <summary>Size along x and y after the parents' scales, as of the last layout.</summary>
    public Vector2 WorldScale => worldScale;

    /// <summary>Bottom-left corner relative to the pivot, in local units, as of the last layout.</summary>
    public Vector2 LayoutMin => layoutMin;

    public Vector2 LayoutSize => layoutSize;

    /// <summary>The bounds on the canvas (pixels, y down), as of the last layout.</summary>
    public UIBox CanvasBounds => BoundsOf(layoutMin, layoutSize);

    /// <summary>Makes an object with a rectangle (the usual first step of building a widget).</summary>
    public static UIRect Create(Scene scene, string name, SceneObject? parent = null)
        => scene.Create(name, parent).AddComponent<UIRect>();

    public void SetAnchors(Vector2 min, Vector2 max) => Reanchor(min, max, pivot);

    /// <summary>Fills the parent: anchors at its corners, no size delta, no offset.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas bounds (pixels, y down) of part of this rectangle given in local units.</summary>
    public UIBox BoundsOf(Vector2 localMin, Vector2 localSize)
    {
        Vector2 a = UISpace.ToCanvas(Vector2.Transform(localMin, world));
        Vector2 b = UISpace.ToCanvas(Vector2.Transform(localMin + localSize, world));
        if (world.M12 != 0f || world.M21 != 0f)
        {
            Vector2 c = UISpace.ToCanvas(Vector2.Transform(new Vector2(localMin.X + localSize.X, localMin.Y), world));
            Vector2 d = UISpace.ToCanvas(Vector2.Transform(new Vector2(localMin.X, localMin.Y + localSize.Y), world));
            Vector2 lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            Vector2 hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new UIBox(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }

        Vector2 min = Vector2.Min(a, b);
        Vector2 max = Vector2.Max(a, b);
        return new UIBox(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A canvas point (pointer pixels, y down) in this rectangle's local space: relative to the pivot, y up, own units.</summary>
    public Vector2 CanvasToLocal(Vector2 canvas)
        => Matrix3x2.Invert(world, out Matrix3x2 inverse)
            ? Vector2.Transform(UISpace.FromCanvas(canvas), inverse)
            : Vector2.Zero;

    /// <summary>True when a canvas point (y down) falls inside this rectangle as last laid out (turns and scales included).</summary>
    public bool Contains(Vector2 canvas)
    {
        if (!Matrix3x2.Invert(world, out Matrix3x2 inverse))
        {
            return false;
        }

        Vector2 p = Vector2.Transform(UISpace.FromCanvas(canvas), inverse);
        return p.X >= layoutMin.X && p.X <= layoutMin.X + layoutSize.X
            && p.Y >= layoutMin.Y && p.Y <= layoutMin.Y + layoutSize.Y;
    }

    /// <summary>The anchor point in the parent's local space (relative to the parent's pivot).</summary>
    internal Vector2 AnchorReference()
    {
        ParentRect(out Vector2 parentMin, out Vector2 parentSize);
        return AnchorReference(parentMin, parentSize);
    }

    /// <summary>Layout pass: size and position inside a parent rectangle given relative to the parent's pivot.</summary>
    internal void Layout(Vector2 parentMin, Vector2 parentSize)
    {
        layoutSize = ((anchorMax - anchorMin) * parentSize) + sizeDelta;
        layoutMin = -pivot * layoutSize;
        Sync(AnchorReference(parentMin, parentSize));
    }

    /// <summary>Layout pass for the canvas's own object: the whole screen, node untouched.</summary>
    internal void LayoutRoot(Vector2 min, Vector2 size)
    {
        layoutMin = min;
        layoutSize = size;
    }

    internal void SetWorld(in Matrix3x2 matrix, float alpha)
    {
        world = matrix;
        WorldAlpha = alpha;
        worldScale = new Vector2(
            MathF.Sqrt((matrix.M11 * matrix.M11) + (matrix.M12 * matrix.M12)),
            MathF.Sqrt((matrix.M21 * matrix.M21) + (matrix.M22 * matrix.M22)));
    }

    /// <summary>A grid layout places this rectangle; the node is written in the layout pass that follows.</summary>
    internal void SetCell(Vector2 anchor, Vector2 size, Vector2 anchoredPosition)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        sizeDelta = size;
        anchored = anchoredPosition;
        forceWrite = true;
    }

    private Vector2 AnchorReference(Vector2 parentMin, Vector2 parentSize)
        => parentMin + (parentSize * (anchorMin + ((anchorMax - anchorMin) * pivot)));

    private void Reanchor(Vector2 min, Vector2 max, Vector2 newPivot)
    {
        Vector2 keep = AnchoredPosition;
        anchorMin = min;
        anchorMax = max;
        pivot = newPivot;
        anchored = keep;
        Write(AnchorReference());
    }

    private void Sync(Vector2 anchorRef)
    {
        Vector3 lp = Node.LocalPosition;
        Vector2 local = new(lp.X, lp.Y);
        if (forceWrite)
        {
            Write(anchorRef);
            return;
        }

        if (!synced || local != lastLocal)
        {
            // The node was moved directly (or this rectangle is new): the node wins.
            anchored = local - anchorRef;
        }
        else if (anchorRef != lastRef)
        {
            Write(anchorRef); // the parent changed size: keep the anchored offset
            return;
        }

        synced = true;
        lastLocal = local;
        lastRef = anchorRef;
    }

    private void Write(Vector2 anchorRef)
    {
        Vector2 local = anchorRef + anchored;
        Node.LocalPosition = new Vector3(local, Node.LocalPosition.Z);
        synced = true;
        forceWrite = false;
        lastLocal = local;
        lastRef = anchorRef;
    }

    private void ParentRect(out Vector2 min, out Vector2 size)
    {
        Node? parent = Node.Parent;
        if (parent != null)
        {
            if (parent.Owner.GetComponent<UICanvas>() != null)
            {
                min = UICanvas.RootMin;
                size = UICanvas.RootSize;
                return;
            }

            UIRect? rect = parent.Owner.GetComponent<UIRect>();
            if (rect != null)
            {
                size = rect.Size;
                min = -rect.pivot * size;
                return;
            }
        }

        // A plain node (or none) is a point.
        min = Vector2.Zero;
        size = Vector2.Zero;
    }
}
