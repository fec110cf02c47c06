using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Content.Templates;

/// <summary>Templates the game manager loads: the icon sets.</summary>
internal static class CoreTemplates
{
    public static void Register(TemplateRegistry templates) => templates.Register("IMGResources", s =>
    {
        SceneObject o = s.Create("IMGResources");
        var icons = o.AddComponent<IMGResources>();
        icons.vehicleIcons = [s.Sprites.Find("UI/HeadIcon")];
        icons.weaponIcons = [];
        // The four card backgrounds by quality, then the kind badges of attribute, weapon and skill cards.
        icons.supplyIcons =
        [
            s.Sprites.Find(CardArt.Background(SupplyQuality.COMMON)), s.Sprites.Find(CardArt.Background(SupplyQuality.RARE)),
            s.Sprites.Find(CardArt.Background(SupplyQuality.EPIC)), s.Sprites.Find(CardArt.Background(SupplyQuality.LEGENDARY)),
            s.Sprites.Find(CardTypeArt.Attribute), s.Sprites.Find(CardTypeArt.Weapon), s.Sprites.Find(CardTypeArt.Skill),
        ];
        return o;
    });
}
