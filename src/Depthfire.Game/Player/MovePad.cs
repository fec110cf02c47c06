using System.Numerics;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;

namespace Depthfire.Game.Player;

/// <summary>
/// The movement joystick ("MovePad/JoyPad"): the knob's bearing is the submarine's heading, and its
/// sideways sign tells the play field which way to scroll the background.
/// </summary>
public class MovePad : JoystickPad
{
    private Vector2 m_Direction;
    protected float m_Radius;
    public bool move;
    private BackGroundManager? backGroundMgr;

    /// <summary>A unit vector from the pad's centre towards the knob, or zero.</summary>
    public Vector2 Direction => m_Direction;

    protected override float Rim => m_Radius;

    // A reset may come before the pad's first frame (the submarine starts while the pads are hidden).
    private BackGroundManager? BackGround => backGroundMgr ??= BackGroundManager._instance;

    public void ResetMovePad()
    {
        m_Direction = Vector2.Zero;
        move = false;
        ParkKnob();
        SetScroll(BackGroundManager.BGMoveDir.HOLD);
    }

    /// <summary>Adds to the direction (nothing in the game calls it).</summary>
    public void SetDirection(Vector2 vector) => m_Direction += vector;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        backGroundMgr = BackGroundManager._instance;
        m_Direction = Vector2.Zero;
        m_Radius = Rect.SizeDelta.X * 0.5f;
    }

    protected override void Steer(Vector2 direction)
    {
        m_Direction = direction;
        move = true;
        SetScroll(direction.X > 0 ? BackGroundManager.BGMoveDir.RIGHT
            : direction.X < 0 ? BackGroundManager.BGMoveDir.LEFT
            : BackGroundManager.BGMoveDir.HOLD);
    }

    protected override void Release()
    {
        m_Direction = Vector2.Zero;
        move = false;
        SetScroll(BackGroundManager.BGMoveDir.HOLD);
    }

    private void SetScroll(BackGroundManager.BGMoveDir dir)
    {
        BackGroundManager? bg = BackGround;
        if (bg != null)
        {
            bg.bgMoveDir = dir;
        }
    }
}
