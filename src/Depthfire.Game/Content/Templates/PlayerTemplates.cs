using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Player;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>The player's submarine "PlayerVehicles/Submarrine01": hull parts, mount points and stats.</summary>
internal static class PlayerTemplates
{
    public const string Path = "PlayerVehicles/Submarrine01";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static SceneObject Build(Scene s)
    {
        SceneObject root = s.Create("Submarrine01");
        root.Tag = "Player";
        var unit = root.AddComponent<Unit>();
        unit.unitID = 10001;
        root.AddComponent<MovementController>();
        root.AddComponent(new BoxCollider { Size = new Vector2(2.0f, 0.75f), Offset = new Vector2(0, -0.05f) });

        // Parts are drawn back to front: propeller, hull, hatch covers, turret, eye.
        SceneObject back = Mount(s, root, "BackBody", new Vector2(1.05f, -0.05f));
        Sprite(s, back, "Propeller", "Submarrine01/Propeller", Vector2.Zero, 9);
        Mount(s, back, "SprayPt", new Vector2(0.25f, 0));
        Sprite(s, root, "Body", "Submarrine01/Body", Vector2.Zero, 10);

        Node[] caps = new Node[4];
        float[] capX = [0.45f, 0.15f, -0.15f, -0.45f];
        for (int i = 0; i < 4; i++)
        {
            caps[i] = Sprite(s, root, "Cap" + (i + 1), "Submarrine01/Cap", new Vector2(capX[i], 0.33f), 11).Node;
        }

        SceneObject eye = Sprite(s, root, "Eye", "Submarrine01/Eye", new Vector2(-0.62f, 0.02f), 12);
        eye.AddComponent<SelfRotate>().rotateSPD = 3f;

        var action = root.AddComponent<SubmarrineAction>();
        action.weaponPoses = [Mount(s, root, "WeaponPos0", new Vector2(-0.1f, 0.42f)).Node];
        action.caps = caps;
        action.skillPoses =
        [
            Mount(s, root, "SkillPos1", new Vector2(0.45f, 0.3f)).Node,
            Mount(s, root, "SkillPos2", new Vector2(0.15f, -0.35f)).Node,
            Mount(s, root, "SkillPos3", new Vector2(-0.15f, 0.3f)).Node,
            Mount(s, root, "SkillPos4", new Vector2(-0.45f, 0.3f)).Node,
            Mount(s, root, "SkillPos5", new Vector2(-0.9f, 0f)).Node,
            Mount(s, root, "SkillPos6", new Vector2(0f, 0f)).Node,
        ];
        return root;
    }
}
