using System.Numerics;
using Depthfire.Engine.Scenes;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>Hull art and behaviour of the enemy submarines ENSBM01, ENSBM02 and ENSBM03.</summary>
internal static class SubmarineCraftTemplates
{
    public static void Decorate(Scene s, SceneObject root, CraftSpec craft)
        => Sprite(s, root, "Body", craft.Name + "/Body", Vector2.Zero, 5);
}
