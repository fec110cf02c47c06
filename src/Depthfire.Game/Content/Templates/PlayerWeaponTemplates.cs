using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Content.Templates;

internal static class PlayerWeaponTemplates
{
    public static void Register(TemplateRegistry templates)
    {
    }
}
