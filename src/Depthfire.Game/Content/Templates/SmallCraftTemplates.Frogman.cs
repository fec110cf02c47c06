using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Content.Templates;

// The frogman: one pose sprite per animation state ("State" 0 rest, 1 rise, 2 sink) and the bubbles he breathes.
internal static partial class SmallCraftTemplates
{
    private static void Frogman(Scene s, SceneObject root)
    {
        Part(s, root, "Body", FrogmanArt.Rise, Vector2.Zero, HullOrder);
        SmallCraftWeaponTemplates.BubbleTrail(s, s.Create("Breath", root), 3f, 0.5f).Node.LocalPosition = new Vector3(-0.14f, 0.3f, 0f);
        root.AddComponent<Animator>().Controller = FrogmanController(s);
        var action = root.AddComponent<ENSBMan01Action>();
        action.weaponPoses = [MountNode(root, "WeaponPos"), MountNode(root, "WeaponPos1")];
    }

    private static AnimatorController FrogmanController(Scene s)
    {
        // Resting he breathes slowly; rising he kicks hard; sinking he drifts with his guns levelled.
        AnimationClip rest = new AnimationClip("Rest", 1.6f, loop: true)
            .SpriteAt("Body", 0f, s.Sprites.Find(FrogmanArt.Rest))
            .Keys("Body", AnimProperty.PositionY, 0f, 0f, 0.8f, -0.025f, 1.6f, 0f)
            .Key("Body", AnimProperty.Rotation, 0f, 0f);
        AnimationClip rise = new AnimationClip("Rise", 0.5f, loop: true)
            .SpriteAt("Body", 0f, s.Sprites.Find(FrogmanArt.Rise))
            .Keys("Body", AnimProperty.Rotation, 0f, -3f, 0.25f, 3f, 0.5f, -3f)
            .Key("Body", AnimProperty.PositionY, 0f, 0f);
        AnimationClip sink = new AnimationClip("Sink", 1.2f, loop: true)
            .SpriteAt("Body", 0f, s.Sprites.Find(FrogmanArt.Sink))
            .Keys("Body", AnimProperty.Rotation, 0f, 2f, 0.6f, -2f, 1.2f, 2f)
            .Key("Body", AnimProperty.PositionY, 0f, 0f);

        // He enters the field rising, so the rise pose is where the animator starts.
        return new AnimatorController()
            .Int("State", 1)
            .State("Rest", rest).State("Rise", rise).State("Sink", sink).Default("Rise")
            .FromAny("Rest", AnimCondition.IntEquals("State", 0))
            .FromAny("Rise", AnimCondition.IntEquals("State", 1))
            .FromAny("Sink", AnimCondition.IntEquals("State", 2));
    }
}
