using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Player;

/// <summary>
/// Feeds the keyboard, the mouse and a gamepad into the two on-screen joysticks through the player's binds, so
/// the submarine and its gun only ever read the joysticks. Moving: the move binds (W A S D, the arrows, the
/// D-pad or the left stick by default). Aiming and firing: the aim binds (I J K L, the right stick past its dead
/// zone), or a mouse fire bind (the left button) held away from the on-screen controls, which fires from the
/// gun towards the pointer (a crosshair marks it); with auto-fire on, the mouse fires wherever it aims. Another
/// fire bind (a key, a trigger) fires towards the pointer, else the last aim, else straight ahead. Fingers and the mouse on the
/// pads themselves go through the pads' own drag handling. The accessibility page can make the fire binds other than
/// the mouse a switch, and let the gun aim and fire by itself at the nearest enemy while the player does not aim. Nothing is driven while a pad is hidden, the game
/// is paused or the card panel holds the submarine; a gamepad unplugged mid-fight lets go of both pads.
/// </summary>
public sealed class DesktopPadDriver : Component
{
    public MovePad? movePad;
    public AttackPad? attackPad;

    /// <summary>The crosshair image, on a layer above the battle screens; shown while the mouse aims.</summary>
    public UIRect? crosshair;

    private bool drivingMove;
    private bool drivingAttack;
    private bool mouseFiring;
    private bool mouseAims;
    private Vector2 lastPointer;
    private Vector2 lastAim = Vector2.UnitX;
    private Controls? controls;
    private GameSettings? settings;
    private SceneObject? vehicle;
    private Unit? vehicleUnit;
    private MachineGun? vehicleGun;
    private readonly FireToggle fireToggle = new();

    /// <summary>The left button is held in a press that began away from every widget.</summary>
    public bool MouseFiring => mouseFiring;

    protected override void OnCreate()
    {
        controls = Scene.Services.Find<Controls>() ?? new Controls(BindingSet.Defaults);
        settings = Scene.Services.Find<SettingsStore>()?.Current;
    }

    protected override void OnFrame()
    {
        InputState input = Scene.Input;
        Controls c = controls!;
        FindVehicle();
        bool open = !Blocked();

        if (MouseFire(c, out bool pressed) && pressed)
        {
            mouseFiring = open && input.PointerInside && !Scene.PointerOverCanvas;
        }

        if (!MouseFire(c, out _) || !open)
        {
            mouseFiring = false;
        }

        if (input.PointerPressed || input.Pointer != lastPointer)
        {
            mouseAims = true;
        }

        lastPointer = input.Pointer;

        Drive(movePad, open ? DesktopControls.Move(c) : null, ref drivingMove);
        Drive(attackPad, open ? Aim(input, c) : null, ref drivingAttack);
        ShowCrosshair(input, open);
    }

    protected override void OnDisabled()
    {
        Drive(movePad, null, ref drivingMove);
        Drive(attackPad, null, ref drivingAttack);
        mouseFiring = false;
        crosshair?.SceneObject.SetActive(false);
    }

    private static void Drive(JoystickPad? pad, Vector2? push, ref bool driving)
    {
        if (pad == null)
        {
            return;
        }

        if (push is Vector2 p && pad.IsActiveAndEnabled)
        {
            if (pad.SetExternalInput(p))
            {
                driving = true;
            }
        }
        else if (driving)
        {
            pad.ReleaseExternalInput();
            driving = false;
        }
    }

    private Vector2? Aim(InputState input, Controls c)
    {
        Vector2? aim = DesktopControls.KeyAim(c) ?? DesktopControls.StickAim(c);
        if (aim is Vector2 a)
        {
            mouseAims = false; // the crosshair would mark nothing
            lastAim = a;
            return aim;
        }

        if (mouseFiring)
        {
            return MouseAim(input);
        }

        if (settings?.AutoFire == true && mouseAims && input.PointerInside && !Scene.PointerOverCanvas && !input.PointerIsTouch)
        {
            return MouseAim(input);
        }

        bool otherFire = OtherFireHeld(c);
        if (settings?.Access.FireToggle == true ? fireToggle.Update(otherFire) : otherFire)
        {
            return mouseAims && input.PointerInside ? MouseAim(input) : lastAim;
        }

        return settings?.Access.AutoAim == true ? AutoAim.Toward(Scene.MainCamera, vehicleGun?.Node ?? vehicle?.Node) : null;
    }

    /// <summary>Whether a mouse button bound to fire is held, and whether it went down this frame.</summary>
    private static bool MouseFire(Controls c, out bool pressed)
    {
        bool held = false;
        pressed = false;
        for (int s = 0; s < BindingSet.SlotsPerAction; s++)
        {
            Bind b = c.Bindings.Get(InputAction.Fire, s);
            if (b.Kind == BindKind.Mouse)
            {
                held |= b.Down(c.Input);
                pressed |= b.PressedNow(c.Input);
            }
        }

        return held || pressed;
    }

    private static bool OtherFireHeld(Controls c)
    {
        for (int s = 0; s < BindingSet.SlotsPerAction; s++)
        {
            Bind b = c.Bindings.Get(InputAction.Fire, s);
            if (b.Kind != BindKind.Mouse && !b.IsNone && b.Down(c.Input))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>From the gun to the world point under the pointer.</summary>
    private Vector2? MouseAim(InputState input)
    {
        Camera? camera = Scene.MainCamera;
        if (camera == null || vehicle == null)
        {
            return null;
        }

        Vector2 from = vehicleGun != null ? vehicleGun.Node.Position2 : vehicle.Node.Position2;
        return PadMath.Bearing(camera.CanvasToWorld(input.Pointer) - from);
    }

    private void ShowCrosshair(InputState input, bool open)
    {
        if (crosshair == null)
        {
            return;
        }

        bool show = open && mouseAims && input.PointerInside && attackPad != null && attackPad.IsActiveAndEnabled
            && (mouseFiring || !Scene.PointerOverCanvas);
        crosshair.SceneObject.SetActive(show);
        if (show)
        {
            crosshair.AnchoredPosition = UISpace.FromCanvas(input.Pointer) - UISpace.Center;
        }
    }

    /// <summary>A stopped clock, or the card panel holding the submarine (as its mask holds a finger).</summary>
    private bool Blocked() => Clock.TimeScale <= 0f || (vehicleUnit != null && vehicleUnit.UITime);

    private void FindVehicle()
    {
        SceneObject? current = BattleManager._instance?.playerVehicle;
        if (current != null && current.IsDestroyed)
        {
            current = null;
        }

        if (current != vehicle)
        {
            vehicle = current;
            vehicleUnit = current?.GetComponent<Unit>();
            vehicleGun = null;
            fireToggle.Reset(); // a new battle starts with the gun quiet
        }

        // The gun is mounted when the submarine starts, a frame after it appears.
        if (vehicle != null && (vehicleGun == null || vehicleGun.IsDestroyed))
        {
            vehicleGun = vehicle.GetComponentInChildren<MachineGun>();
        }
    }
}
