using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>One background layer: its node, how many tiles its picture holds, its speed and wrap points.</summary>
public sealed class PicInfo
{
    public int picNum = 1;
    public float mapSpd;
    public Node bgMap = null!;
    public float right;
    public float left;
    public float distance;
}
