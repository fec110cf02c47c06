using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Content.Templates;

// The plasma shield.
internal static partial class SkillWeaponTemplates
{
    private static void RegisterShield(TemplateRegistry templates)
    {
    }
}
