using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Content.Templates;

internal static class SmallCraftWeaponTemplates
{
    public static void Register(TemplateRegistry templates)
    {
    }
}
