/*
 * Eases the camera towards the player each frame and keeps its view inside the background's
 * borders. OnCreate takes the background manager and the view size once; OnFrame clamps a target
 * from them and moves part of the way there, leaving depth unchanged.
 */
using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>Follows the player's submarine smoothly, leading it by <see cref="offset"/>, never showing beyond the field.</summary>
public sealed class CameraMove : Component
{
    public Node? playerTransform;
    public float smoothing = 5f;
    public float offset = 3f;
    public BackGroundManager? backGroundMgr;
    public float srcW;
    public float srcH;

    protected override void OnCreate()
    {
        backGroundMgr = BackGroundManager._instance;
        Camera? cam = GetComponent<Camera>();
        if (cam != null)
        {
            srcW = cam.ViewWidth;
            srcH = cam.ViewHeight;
        }
    }

    protected override void OnFrame()
    {
        if (playerTransform == null || playerTransform.Owner.IsDestroyed || backGroundMgr == null)
        {
            return;
        }

        Vector3 p = playerTransform.WorldPosition;
        Vector3 c = Node.WorldPosition;
        BackGroundManager bg = backGroundMgr;

        float ty = p.Y;
        if (p.Y > bg.bgTopBorder - (srcH / 2))
        {
            ty = bg.bgTopBorder - (srcH / 2);
        }
        else if (p.Y < bg.bgBottomBorder + (srcH / 2))
        {
            ty = bg.bgBottomBorder + (srcH / 2);
        }

        float tx = p.X;
        // The offset comes off both limits because it is added after the clamp: with a right
        // border of 20, a width of 10 and an offset of 3, x stops at 12 + 3 = 15 and the view ends
        // at 20.
        float maxX = bg.bgRightBorder - (srcW / 2) - offset;
        float minX = bg.bgLeftBorder + (srcW / 2) - offset;
        if (p.X > maxX)
        {
            tx = maxX;
        }
        else if (p.X < minX)
        {
            tx = minX;
        }

        tx += offset;

        // Capped at 1 so a long frame lands on the target instead of passing it; 5 × 0.02 s covers
        // a tenth of the gap.
        float t = Math.Clamp(smoothing * DeltaTime, 0f, 1f);
        Node.WorldPosition = new Vector3(c.X + ((tx - c.X) * t), c.Y + ((ty - c.Y) * t), c.Z);
    }
}
