using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Settings;

/// <summary>
/// The controls page: a line per action with two key-or-mouse slots and two pad slots. Up and down pick the
/// action, left and right the slot; Confirm (or a click on a slot) waits for the new bind, Esc cancels the
/// wait and Delete empties the slot. A bind another action already uses at the same time is shown as a
/// conflict first: Confirm moves it here (the other action loses it), Back keeps things as they were.
/// Every change is saved with the settings; "Reset to defaults" brings the first binds back. Here: the page's
/// modes and its answers to input; what it shows (lines, focus, message) is in ControlsScreen.View.cs.
/// </summary>
public sealed partial class ControlsScreen : Component
{
    private static readonly Rgba SlotFocus = Rgba.Hex("#FFC94A");
    private static readonly Rgba SlotEdge = Rgba.Hex("#7FE6FF");

    public readonly List<ControlsRow> rows = [];
    public MenuList? menu;
    public UILabel? title;
    public UILabel? keysHeader;
    public UILabel? padHeader;
    public UIButton? resetButton;
    public UIButton? backButton;
    public UILabel? message;

    private readonly bool[] axesBefore = new bool[(int)PadAxis.Count];
    private SettingsStore? store;
    private Controls? controls;
    private bool wired;
    private int column;
    private UIButton? lastHovered;
    private System.Numerics.Vector2 lastPointer;
    private int hintVersion = -1;
    private int shownLanguage = -1;
    private InputDevice hintDevice;

    /// <summary>What the page is doing: browsing, waiting for a bind, or asking about a conflict.</summary>
    public enum Mode
    {
        Browse,
        Capture,
        Conflict,
    }

    public Mode State { get; private set; }

    public int Column => column;

    /// <summary>The action and slot being bound (capture or conflict).</summary>
    public (InputAction Action, int Slot) Target { get; private set; }

    /// <summary>The bind waiting on a conflict answer.</summary>
    public Bind Pending { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    private BindingSet Binds => controls?.Bindings ?? BindingSet.Defaults;

    public void Open()
    {
        Wire();
        lastPointer = Scene.Input.Pointer;
        SceneObject.SetActive(true);
        menu?.FocusOn(0);
        column = 0;
        SetMode(Mode.Browse);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        SetMode(Mode.Browse);
        SceneObject.SetActive(false);
    }

    /// <summary>Starts waiting for a bind for <paramref name="action"/>'s slot.</summary>
    public void BeginCapture(InputAction action, int slot)
    {
        menu?.FocusOn((int)action);
        column = slot;
        Target = (action, slot);
        if (controls != null)
        {
            BindCapture.AxesHeld(controls.Input, axesBefore);
        }

        SetMode(Mode.Capture);
        Refresh();
    }

    /// <summary>Offers a bind for the target slot: bound at once when free, else shown as a conflict to confirm.</summary>
    public void Offer(Bind bind)
    {
        (InputAction action, int slot) = Target;
        if (Binds.FindConflict(action, slot, bind) != null)
        {
            Pending = bind;
            SetMode(Mode.Conflict);
        }
        else
        {
            Apply(bind);
        }

        Refresh();
    }

    /// <summary>The answer to a conflict: move the bind here, or keep everything as it was.</summary>
    public void ResolveConflict(bool accept)
    {
        if (State != Mode.Conflict)
        {
            return;
        }

        if (accept)
        {
            Apply(Pending);
        }
        else
        {
            SetMode(Mode.Browse);
        }

        Refresh();
    }

    public void ResetToDefaults()
    {
        Binds.ResetToDefaults();
        store?.BindingsChanged("controls reset to the defaults");
        SetMode(Mode.Browse);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (controls == null)
        {
            return;
        }

        switch (State)
        {
            case Mode.Capture:
                ListenForBind(controls.Input);
                break;
            case Mode.Conflict:
                if (controls.Take(InputAction.Confirm))
                {
                    ResolveConflict(true);
                }
                else if (controls.Take(InputAction.Back))
                {
                    ResolveConflict(false);
                }

                break;
            default:
                FollowPointer();
                if (controls.Bindings.Version != hintVersion || controls.LastDevice != hintDevice
                    || LaunguageManager._instance?.Version != shownLanguage)
                {
                    Refresh();
                }

                break;
        }

        ShowSlotFocus();
    }

    private void ListenForBind(InputState input)
    {
        bool pad = BindingSet.IsPadSlot(Target.Slot);
        if (input.KeyPressed(Key.Escape))
        {
            SetMode(Mode.Browse);
            Refresh();
            return;
        }

        if (input.KeyPressed(Key.Delete))
        {
            Apply(Bind.None);
            Refresh();
            return;
        }

        if (BindCapture.Find(input, pad, axesBefore) is Bind bind)
        {
            Offer(bind);
            return;
        }

        if (BindCapture.OtherFamilyPressed(input, pad) && message != null)
        {
            message.Text = Txt(pad ? DesktopTextKeys.CtlWrongDevice : DesktopTextKeys.CtlWrongDeviceKeys);
        }

        BindCapture.AxesHeld(input, axesBefore);
    }

    private void Apply(Bind bind)
    {
        (InputAction action, int slot) = Target;
        Binds.Assign(action, slot, bind);
        store?.BindingsChanged($"{action} slot {slot + 1} bound to {bind}");
        SetMode(Mode.Browse);
    }

    private void SetMode(Mode mode)
    {
        State = mode;
        if (controls != null)
        {
            controls.Capturing = mode == Mode.Capture;
        }

        // The menu walks the lines only while browsing; the page answers the other modes itself.
        if (menu != null)
        {
            menu.Enabled = mode == Mode.Browse;
        }
    }

    protected override void OnCreate()
    {
        store = Scene.Services.Find<SettingsStore>();
        controls = Scene.Services.Find<Controls>();
    }
}
