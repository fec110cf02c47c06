using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>Moves a craft on behalf of buffs that push or float it.</summary>
public sealed class MovementController : Component
{
    public bool isIgnoreGravity;

    public void Move(Vector2 delta) => Node.LocalPosition += new Vector3(delta, 0);
}
