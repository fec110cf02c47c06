using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Content.Templates;

internal static class SubmarineWeaponTemplates
{
    public static void Register(TemplateRegistry templates)
    {
    }
}
