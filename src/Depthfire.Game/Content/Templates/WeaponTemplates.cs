/*
 * Fills the registry it is handed with weapon and projectile templates by passing it to each
 * family's own Register method in turn; it defines no template and keeps no state itself.
 */
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Content.Templates;

/// <summary>Weapon ("Weapons/…") and projectile ("Bullets/…") templates, one file per family.</summary>
internal static class WeaponTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        SubmarineWeaponTemplates.Register(templates);
        SmallCraftWeaponTemplates.Register(templates);
        PlayerWeaponTemplates.Register(templates);
        SkillWeaponTemplates.Register(templates);
        BossWeaponTemplates.Register(templates);
        Boss2WeaponTemplates.Register(templates);
        Boss3WeaponTemplates.Register(templates);
    }
}
