using System.Numerics;
using Depthfire.Engine.UI;

namespace Depthfire.Game.Player;

/// <summary>
/// What the two joysticks share on top of the drag area: the knob (child "Img"), and a hold by another device
/// (keyboard, mouse, gamepad) that moves the knob and steers exactly as a finger would, so the game reads one
/// path whatever drives it. A finger on the pad takes over from a device at once.
/// </summary>
public abstract class JoystickPad : UIDragArea
{
    private bool deviceHold;

    /// <summary>A device, not a finger, holds the pad.</summary>
    public bool IsHeldByDevice => deviceHold;

    /// <summary>The knob, the drag area's moving content.</summary>
    public UIRect? Knob => Content ?? SceneObject.Find("Img")?.GetComponent<UIRect>();

    /// <summary>The largest knob offset, in interface units.</summary>
    protected abstract float Rim { get; }

    /// <summary>
    /// Holds the pad from a device. <paramref name="stick"/> is the push in the unit disc: the knob shows at that
    /// fraction of the rim, the direction is its bearing (zero for a zero push, like a finger on the centre).
    /// Refused while a finger drags the pad.
    /// </summary>
    public bool SetExternalInput(Vector2 stick)
    {
        if (IsDragging)
        {
            return false;
        }

        deviceHold = true;
        ReturnToCenter = false;
        UIRect? knob = Knob;
        if (knob != null)
        {
            knob.AnchoredPosition = PadMath.ClampToRadius(stick, 1f) * Rim;
        }

        Steer(PadMath.Bearing(stick));
        return true;
    }

    /// <summary>Ends a device hold as a finger's release would; the knob eases back. Nothing if no device holds it.</summary>
    public void ReleaseExternalInput()
    {
        if (!deviceHold)
        {
            return;
        }

        deviceHold = false;
        ReturnToCenter = true;
        if (!IsDragging)
        {
            Release();
        }
    }

    /// <summary>A drag is in progress towards <paramref name="direction"/> (unit or zero).</summary>
    protected abstract void Steer(Vector2 direction);

    /// <summary>The drag has ended.</summary>
    protected abstract void Release();

    /// <summary>The knob follows the pointer but stays inside the rim; the pad steers by its bearing.</summary>
    protected override void OnDrag(Vector2 pointer)
    {
        base.OnDrag(pointer);
        UIRect? knob = Knob;
        Vector2 v = knob?.AnchoredPosition ?? Vector2.Zero;
        if (v.Length() > Rim)
        {
            v = PadMath.ClampToRadius(v, Rim);
            knob!.AnchoredPosition = v;
        }

        Steer(PadMath.Bearing(v));
    }

    protected override void OnEndDrag(Vector2 pointer)
    {
        base.OnEndDrag(pointer);
        Release();
    }

    protected override void OnBeginDrag(Vector2 pointer)
    {
        deviceHold = false;
        ReturnToCenter = true;
        base.OnBeginDrag(pointer);
    }

    protected override void OnFrame()
    {
        // A reset parks the knob far outside the pad; like a clamped scroll view, bring it straight back in
        // rather than sweeping it across the screen.
        UIRect? knob = Knob;
        if (!IsDragging && !deviceHold && knob != null && knob.AnchoredPosition.Length() > Rim + 0.5f)
        {
            knob.AnchoredPosition = Vector2.Zero;
        }

        base.OnFrame();
    }

    /// <summary>For the resets: ends a device hold and parks the knob at world position (0, 0, 0).</summary>
    protected void ParkKnob()
    {
        deviceHold = false;
        ReturnToCenter = true;
        UIRect? knob = Knob;
        if (knob != null)
        {
            knob.Node.WorldPosition = Vector3.Zero;
        }
    }
}
