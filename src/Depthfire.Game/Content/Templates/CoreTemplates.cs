using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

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
        icons.supplyIcons = [];
        return o;
    });
}
