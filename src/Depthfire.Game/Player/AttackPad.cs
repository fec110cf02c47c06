using System.Numerics;
using Depthfire.Engine.UI;

namespace Depthfire.Game.Player;

/// <summary>The aiming joystick ("AttackPad/JoyPad"): the main gun points along the knob's bearing and fires while it is held.</summary>
public class AttackPad : JoystickPad
{
    private Vector2 m_Direction;
    protected float m_Radius;
    public bool openFire;

    /// <summary>A unit vector from the pad's centre towards the knob, or zero.</summary>
    public Vector2 Direction => m_Direction;

    protected override float Rim => m_Radius;

    public void ResetAttackPad()
    {
        m_Direction = Vector2.Zero;
        openFire = false;
        ParkKnob();
    }

    /// <summary>Replaces the direction (nothing in the game calls it).</summary>
    public void SetDirection(Vector2 vector) => m_Direction = vector;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        m_Direction = Vector2.Zero;
        m_Radius = Rect.SizeDelta.X * 0.5f;
    }

    protected override void Steer(Vector2 direction)
    {
        m_Direction = direction;
        openFire = true;
    }

    protected override void Release()
    {
        m_Direction = Vector2.Zero;
        openFire = false;
    }
}
