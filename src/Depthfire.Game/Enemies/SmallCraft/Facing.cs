using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Enemies.SmallCraft;

/// <summary>Craft art faces left; facing right mirrors the node (horizontal scale −1), which the weapons read.</summary>
internal static class Facing
{
    public static void Set(Node node, bool right)
        => node.LocalScale = new Vector3(right ? -1f : 1f, 1f, node.LocalScale.Z);

    /// <summary>
    /// The patrol turn: past the left border (code 1) the craft faces and heads right, past the right (2) left;
    /// returns the heading, unchanged inside the field.
    /// </summary>
    public static bool TurnAtBorder(Node node, int atHBorder, bool moveRight)
    {
        if (atHBorder == 1)
        {
            Set(node, true);
            return true;
        }

        if (atHBorder == 2)
        {
            Set(node, false);
            return false;
        }

        return moveRight;
    }
}
