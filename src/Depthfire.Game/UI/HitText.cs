using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.UI;

// WORK IN PROGRESS: the damage number widget comes with the interface toolkit.
public sealed class HitText : Component
{
    public int num;

    public static void Show(Scene scene, Vector2 world, int num) { }
}
