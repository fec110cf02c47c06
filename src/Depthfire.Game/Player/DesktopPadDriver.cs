using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;

namespace Depthfire.Game.Player;

/// <summary>
/// Feeds the keyboard, the mouse and a gamepad into the two on-screen joysticks, so the submarine and its gun
/// only ever read the joysticks. Moving: W A S D, the arrows, the D-pad or the left stick. Aiming and firing:
/// I J K L, the right stick past its dead zone, or the left mouse button held away from the on-screen
/// controls, which fires from the gun towards the pointer (a crosshair marks it). Fingers and the mouse on the
/// pads themselves go through the pads' own drag handling. Nothing is driven while a pad is hidden, the game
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
    private SceneObject? vehicle;
    private Unit? vehicleUnit;
    private MachineGun? vehicleGun;

    /// <summary>The left button is held in a press that began away from every widget.</summary>
    public bool MouseFiring => mouseFiring;

    protected override void OnFrame()
    {
        InputState input = Scene.Input;
        FindVehicle();
        bool open = !Blocked();

        if (input.PointerPressed)
        {
            mouseFiring = open && input.PointerInside && !Scene.PointerOverCanvas;
        }

        if (!input.PointerDown || !open)
        {
            mouseFiring = false;
        }

        if (input.PointerPressed || input.Pointer != lastPointer)
        {
            mouseAims = true;
        }

        lastPointer = input.Pointer;

        Drive(movePad, open ? DesktopControls.Move(input) : null, ref drivingMove);
        Drive(attackPad, open ? Aim(input) : null, ref drivingAttack);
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

    private Vector2? Aim(InputState input)
    {
        Vector2? aim = DesktopControls.KeyAim(input) ?? DesktopControls.StickAim(input);
        if (aim != null)
        {
            mouseAims = false; // the crosshair would mark nothing
            return aim;
        }

        return mouseFiring ? MouseAim(input) : null;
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
        }

        // The gun is mounted when the submarine starts, a frame after it appears.
        if (vehicle != null && (vehicleGun == null || vehicleGun.IsDestroyed))
        {
            vehicleGun = vehicle.GetComponentInChildren<MachineGun>();
        }
    }
}
