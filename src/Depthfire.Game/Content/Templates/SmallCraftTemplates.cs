using System.Numerics;
using Depthfire.Engine.Scenes;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>Hull art and behaviour of the frogman, helicopter, crab and robot fish.</summary>
internal static class SmallCraftTemplates
{
    public static void Decorate(Scene s, SceneObject root, CraftSpec craft)
        => Sprite(s, root, "Body", craft.Name + "/Body", Vector2.Zero, 5);
}
