using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Effects;

/// <summary>Spins its node a fixed step every frame (not scaled by time), mirrored with its root.</summary>
public sealed class SelfRotate : Component
{
    public Node? rootTrans;
    public float rotateSPD = 4f;

    protected override void OnFrame()
    {
        float step = rotateSPD;
        if (rootTrans != null)
        {
            step *= rootTrans.LocalScale.X;
        }

        Node.LocalRotation += step;
    }
}
