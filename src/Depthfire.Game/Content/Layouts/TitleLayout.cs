using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Content.Layouts;

// WORK IN PROGRESS: the title screen is laid out once the interface toolkit lands.
internal static class TitleLayout
{
    public static void Build(Scene s)
    {
    }
}
