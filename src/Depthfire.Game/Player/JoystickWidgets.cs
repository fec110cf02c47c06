using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Player;

/// <summary>Builds the two on-screen joysticks under the battle screens' root.</summary>
internal static class JoystickWidgets
{
    public static void Build(Scene s, SceneObject battleUI)
    {
    }
}
