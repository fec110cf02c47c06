using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.UI.Menus;

/// <summary>
/// A menu of buttons that the mouse, the keyboard and the gamepad all work: the move actions walk the focus
/// (up and down; left and right change the focused entry's value), Confirm clicks it, Back calls
/// <see cref="onBack"/>, and the pointer resting on an entry focuses it. The focused entry has a bright, thick
/// edge. Only the open menu on the highest <see cref="Layer"/> listens, and not in the frame it opened or came
/// back on top, so the press that opened it does nothing more. Presses it listens to are consumed.
/// </summary>
public sealed class MenuList : Component
{
    public static readonly Rgba FocusEdge = Rgba.Hex("#FFC94A");

    public readonly List<MenuItem> items = [];

    /// <summary>Called on Back; null ignores it.</summary>
    public Action? onBack;

    /// <summary>The entries stand in a row: left and right walk the focus as up and down do.</summary>
    public bool Horizontal;

    /// <summary>The pause action steps back too (the pause menu closes on the key that opened it).</summary>
    public bool PauseIsBack;

    /// <summary>Menus opened over others have higher layers.</summary>
    public int Layer = 1;

    public Rgba Edge = Rgba.Hex("#7FE6FF");

    public float EdgeWidth = 2f;

    public float FocusEdgeWidth = 5f;

    private Controls? controls;
    private MenuRegistry? registry;
    private bool listening;
    private UIWidget? lastHovered;
    private System.Numerics.Vector2 lastPointer;

    public int Focus { get; private set; }

    public MenuItem? Focused => Focus >= 0 && Focus < items.Count ? items[Focus] : null;

    public MenuItem Add(UIButton button, Action<int>? adjust = null)
    {
        var item = new MenuItem(button, adjust);
        items.Add(item);
        return item;
    }

    public void FocusOn(int index)
    {
        if (items.Count > 0)
        {
            Focus = ((index % items.Count) + items.Count) % items.Count;
        }
    }

    protected override void OnCreate()
    {
        controls = Scene.Services.Find<Controls>();
        registry = Scene.Services.Find<MenuRegistry>();
        if (registry == null)
        {
            registry = new MenuRegistry();
            Scene.Services.Set(registry);
        }

        registry.Add(this);
    }

    protected override void OnDestroyed() => registry?.Remove(this);

    protected override void OnDisabled() => listening = false;

    protected override void OnFrame()
    {
        bool top = registry == null || registry.IsTop(this);
        bool wasListening = listening;
        listening = top;
        if (top)
        {
            FollowPointer(wasListening);
            if (wasListening && controls != null)
            {
                Listen(controls);
            }
        }

        ShowFocus();
    }

    private void Listen(Controls c)
    {
        if (c.Take(InputAction.MoveUp))
        {
            FocusOn(Focus - 1);
        }

        if (c.Take(InputAction.MoveDown))
        {
            FocusOn(Focus + 1);
        }

        bool left = c.Take(InputAction.MoveLeft);
        bool right = c.Take(InputAction.MoveRight);
        if (Horizontal && (left || right))
        {
            FocusOn(Focus + (right ? 1 : -1));
        }
        else if ((left || right) && Focused?.Adjust is Action<int> adjust)
        {
            adjust(right ? 1 : -1);
        }

        bool back = c.Take(InputAction.Back);
        bool confirm = c.Take(InputAction.Confirm);
        back |= c.Take(InputAction.Pause) && PauseIsBack;
        if (back)
        {
            onBack?.Invoke();
        }
        else if (confirm && Focused is MenuItem item && item.Button.IsActiveAndEnabled)
        {
            item.Button.Click();
        }
    }

    /// <summary>
    /// The pointer takes the focus when it moves onto an entry, not while it rests there (the keys keep theirs), nor
    /// in the frame the menu opens under a resting pointer.
    /// </summary>
    private void FollowPointer(bool wasListening)
    {
        var input = Scene.Input;
        bool moved = wasListening && (input.Pointer != lastPointer || input.PointerPressed);
        lastPointer = input.Pointer;
        UIWidget? hovered = null;
        for (int i = 0; i < items.Count && hovered == null; i++)
        {
            if (items[i].Button.IsHovered)
            {
                hovered = items[i].Button;
                if (hovered != lastHovered && moved)
                {
                    Focus = i;
                }
            }
        }

        if (moved || !wasListening)
        {
            lastHovered = hovered;
        }
    }

    private void ShowFocus()
    {
        for (int i = 0; i < items.Count; i++)
        {
            UIImage? frame = items[i].Frame;
            if (frame != null)
            {
                bool focused = i == Focus;
                frame.OutlineColor = focused ? FocusEdge : Edge;
                frame.OutlineThickness = focused ? FocusEdgeWidth : EdgeWidth;
            }
        }
    }
}
