using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Enemies.SmallCraft;

/// <summary>Craft art faces left; facing right mirrors the node (horizontal scale −1), which the weapons read.</summary>
internal static class Facing
{
    public static void Set(Node node, bool right)
        => node.LocalScale = new Vector3(right ? -1f : 1f, 1f, node.LocalScale.Z);
}
