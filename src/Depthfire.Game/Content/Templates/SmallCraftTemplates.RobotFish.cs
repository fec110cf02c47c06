using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Content.Templates;

// The robot fish: body with its hinged jaw "Body/Mouth", the "Cannon" that shows in the open mouth, the "Driller"
// for the ram (the drill weapon's mount sits inside it, so the drill only bites while shown) and the rush streak.
internal static partial class SmallCraftTemplates
{
    private static void RobotFish(Scene s, SceneObject root)
    {
        SceneObject rush = Part(s, root, "RushEffect01", RobotFishArt.Rush, RobotFishArt.RushPos, HullOrder - 2);
        SmallCraftWeaponTemplates.BubbleTrail(s, s.Create("Bubbles", rush), 30f, 0.6f).Node.LocalPosition = new Vector3(0.3f, 0f, 0f);
        SceneObject cannon = Part(s, root, "Cannon", RobotFishArt.Cannon, RobotFishArt.CannonPos, HullOrder - 1);
        cannon.SetActive(false);
        SceneObject body = Part(s, root, "Body", RobotFishArt.Body, Vector2.Zero, HullOrder);
        Part(s, body, "Mouth", RobotFishArt.Mouth, RobotFishArt.MouthPos, HullOrder + 1);

        // Shown at spawn so the drill weapon starts inside it; the fish hides it on its first frame.
        SceneObject driller = Part(s, root, "Driller", RobotFishArt.Driller, RobotFishArt.DrillerPos, HullOrder + 2);

        var action = root.AddComponent<ENRobFish01Action>();
        action.weaponPoses =
        [
            MoveMount(root, "WeaponPos", driller, new Vector2(-SmallCraftWeaponTemplates.DrillMountDepth, 0f)),
            MountNode(root, "WeaponPos1"),
        ];
        root.AddComponent<Animator>().Controller = RushPulse;
    }

    private static readonly AnimatorController RushPulse = TemplateKit.OneClip(
        new AnimationClip("Swim", 0.2f, loop: true)
            .Keys("RushEffect01", AnimProperty.ScaleX, 0f, 1f, 0.1f, 1.15f, 0.2f, 1f)
            .Keys("RushEffect01", AnimProperty.Alpha, 0f, 1f, 0.1f, 0.75f, 0.2f, 1f));
}
