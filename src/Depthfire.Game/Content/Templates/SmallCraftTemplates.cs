using System.Numerics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// Hull art, animations and behaviour of the frogman, helicopter, crab and robot fish, on the root the enemy
/// builder made (unit, collider, mounts "WeaponPos", "WeaponPos1"…, overhead bar).
/// </summary>
internal static partial class SmallCraftTemplates
{
    private const int HullOrder = 5;

    public static void Decorate(Scene s, SceneObject root, CraftBlueprint craft)
    {
        switch (craft.Name)
        {
            case "ENSBMan01":
                Frogman(s, root);
                break;
            case "ENHLC01":
                Helicopter(s, root);
                break;
            case "ENCrab01":
                Crab(s, root);
                break;
            case "ENRobFish01":
                RobotFish(s, root);
                break;
            default:
                Sprite(s, root, "Body", craft.Name + "/Body", Vector2.Zero, HullOrder);
                break;
        }
    }

    private static Node MountNode(SceneObject root, string name) => root.Find(name)!.Node;

    /// <summary>Moves a mount onto a moving part (a claw, the launcher, the drill) so the weapon rides with it.</summary>
    private static Node MoveMount(SceneObject root, string name, SceneObject part, Vector2 local)
    {
        Node mount = MountNode(root, name);
        mount.SetParent(part.Node);
        mount.LocalPosition = new Vector3(local, 0f);
        return mount;
    }

    private static SceneObject Part(Scene s, SceneObject parent, string name, string sprite, Vector2 at, int order, float rotation = 0f, float scale = 1f)
    {
        SceneObject o = Sprite(s, parent, name, sprite, at, order, rotation);
        o.Node.LocalScale = new Vector3(scale, scale, 1f);
        return o;
    }

    /// <summary>The far-side copy of a part: a shade darker, as if in the craft's own shadow.</summary>
    private static void Shade(SceneObject part)
        => part.GetComponent<SpriteVisual>()!.Tint = new Engine.Graphics.Rgba(150, 150, 165);
}
