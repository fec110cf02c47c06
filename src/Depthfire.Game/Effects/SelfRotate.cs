using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Effects;

/// <summary>Spins its node a fixed step every frame (not scaled by time, but not while paused), mirrored with its root.</summary>
public sealed class SelfRotate : Component
{
    public Node? rootTrans;
    public float rotateSPD = 4f;

    protected override void OnFrame()
    {
        // A paused game stands still.
        if (Clock.TimeScale <= 0f)
        {
            return;
        }

        float step = rotateSPD;
        if (rootTrans != null)
        {
            step *= rootTrans.LocalScale.X;
        }

        Node.LocalRotation += step;
    }
}
