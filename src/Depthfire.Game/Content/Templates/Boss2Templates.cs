using System.Numerics;
using Depthfire.Engine.Scenes;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>The second boss ship: hull art (its behaviour and guns are not built yet).</summary>
internal static class Boss2Templates
{
    public static void Decorate(Scene s, SceneObject root, CraftSpec craft)
        => Sprite(s, root, "Body", craft.Name + "/Hull", Vector2.Zero, 5);
}
