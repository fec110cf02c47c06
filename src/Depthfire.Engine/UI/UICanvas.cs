using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// The root of a screen-space widget tree: the whole 1280 × 720 reference canvas (<see cref="UISpace"/>).
/// Put it on a root object; its node sits at the screen's centre, so its descendants' world positions are
/// interface pixels (y up). Each frame it lays the tree out, offers it the pointer (the last drawn widget under
/// the pointer gets it: later siblings and children lie on top) and draws it in hierarchy order, parents before
/// children, skipping inactive objects and disabled widgets. A widget that takes a press keeps the pointer until
/// release. A child object with its own canvas is left to that canvas.
/// </summary>
public sealed class UICanvas : CanvasLayer
{
    internal static readonly Vector2 RootMin = new(-UISpace.Width / 2f, -UISpace.Height / 2f);
    internal static readonly Vector2 RootSize = new(UISpace.Width, UISpace.Height);

    private readonly List<UIWidget> targets = [];
    private UIPointerState? pointer;
    private UIPointerPicks? picks;
    private DrawList? drawing;
    private bool collecting;

    /// <summary>Lays the tree out now, so rectangles and world positions can be read before the next frame.</summary>
    public void Layout() => Walk();

    public override bool RoutePointer(InputState input)
    {
        UIPointerState state = pointer ??= UIPointerState.For(Scene);
        UIPointerPicks pick = picks ??= UIPointerPicks.For(Scene);
        long frame = Clock.FrameCount;
        if (state.Captured != null && state.Owner != this)
        {
            if (state.Owner is { IsActiveAndEnabled: true } && state.RoutedFrame >= frame - 1)
            {
                return false; // its own canvas routes that press
            }

            state.Cancel();
        }

        targets.Clear();
        collecting = true;
        Walk();
        collecting = false;
        Vector2 p = input.Pointer;

        UIWidget? held = state.Captured;
        if (held != null)
        {
            if (held.IsActiveAndEnabled && state.RoutedFrame >= frame - 1)
            {
                state.RoutedFrame = frame;
                bool inside = pick.Playing ? pick.IsGiven(held) : held.Rect.Contains(p);
                state.SetHover(inside ? held : null, inside ? this : null);
                pick.Pick(inside ? held : null, p, !input.PointerDown);
                if (input.PointerDown)
                {
                    held.PointerMove(p, inside);
                }
                else
                {
                    state.Release();
                    held.PointerUp(p, inside);
                }

                return true;
            }

            state.Cancel();
        }

        UIWidget? top = null;
        if (pick.Playing)
        {
            top = pick.Find(targets);
        }
        else if (input.PointerInside)
        {
            for (int i = targets.Count - 1; i >= 0 && top == null; i--)
            {
                if (targets[i].Rect.Contains(p))
                {
                    top = targets[i];
                }
            }
        }

        // A press that began outside every widget belongs to the game until it ends.
        if (top == null || (input.PointerDown && !input.PointerPressed))
        {
            if (state.HoverOwner == this)
            {
                state.SetHover(null, null);
            }

            return false;
        }

        state.SetHover(top, this);
        pick.Pick(top, p, input.PointerPressed || input.PointerReleased);
        if (input.PointerPressed)
        {
            state.Capture(top, this, frame);
            top.PointerDown(p);
            if (!input.PointerDown && state.Captured == top)
            {
                state.Release(); // pressed and released within one frame
                top.PointerUp(p, true);
            }
        }

        return true;
    }

    public override void DrawCanvas(DrawList list)
    {
        drawing = list;
        Walk();
        drawing = null;
    }

    protected override void OnCreate()
        => Node.LocalPosition = new Vector3(UISpace.Center, Node.LocalPosition.Z);

    private void Walk() => Visit(SceneObject, LocalMatrix(Node), RootMin, RootSize, 1f, true);

    private void Visit(SceneObject o, in Matrix3x2 parentWorld, Vector2 parentMin, Vector2 parentSize, float parentAlpha, bool root)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        IReadOnlyList<Component> components = o.Components;
        UIRect? rect = null;
        UIGridLayout? grid = null;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is UIRect r)
            {
                rect = r;
            }
            else if (c is UIGridLayout g)
            {
                grid = g;
            }
            else if (!root && c is UICanvas)
            {
                return;
            }
        }

        Matrix3x2 world = parentWorld;
        Vector2 min = Vector2.Zero;
        Vector2 size = Vector2.Zero;
        float alpha = parentAlpha;
        if (root)
        {
            min = parentMin;
            size = parentSize;
            rect?.LayoutRoot(min, size);
        }
        else
        {
            if (rect != null)
            {
                rect.Layout(parentMin, parentSize);
                min = rect.LayoutMin;
                size = rect.LayoutSize;
            }

            world = LocalMatrix(o.Node) * parentWorld;
        }

        if (rect != null)
        {
            alpha *= rect.Alpha;
            rect.SetWorld(world, alpha);
            Offer(components, rect);
        }

        if (grid != null && grid.Enabled && !grid.IsDestroyed)
        {
            grid.Arrange(o.Node, size);
        }

        Node node = o.Node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i).Owner, world, min, size, alpha, false);
        }
    }

    /// <summary>Hands an object's widgets to the pass under way: pointer targets, or drawing.</summary>
    private void Offer(IReadOnlyList<Component> components, UIRect rect)
    {
        if (collecting)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UIWidget w && w.Enabled && !w.IsDestroyed && w.TakesPointer && !w.PointerTransparent)
                {
                    targets.Add(w);
                }
            }
        }
        else if (drawing != null)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UIWidget w && w.Enabled && !w.IsDestroyed)
                {
                    w.PrepareDraw();
                }
            }

            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UIGraphic g && g.Enabled && !g.IsDestroyed)
                {
                    g.Draw(drawing, rect);
                }
            }
        }
    }

    private static Matrix3x2 LocalMatrix(Node node)
    {
        Vector3 s = node.LocalScale;
        Vector3 p = node.LocalPosition;
        Matrix3x2 m = Matrix3x2.CreateScale(s.X, s.Y);
        if (node.LocalRotation != 0f)
        {
            m *= Matrix3x2.CreateRotation(node.LocalRotation * (MathF.PI / 180f));
        }

        m.M31 += p.X;
        m.M32 += p.Y;
        return m;
    }
}
