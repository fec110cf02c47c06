using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.UI.Hud;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>The enemy craft "EnemyTroops/…": hull art, collider, stats, the overhead bars and weapon mounts.</summary>
internal static class EnemyTemplates
{
    /// <summary>
    /// The order of a row's mounts matters, because Build names them by index; reordering them
    /// moves weapons that are looked up by mount name. The two numbers after the hull size are the
    /// bar height and the experience scale.
    /// </summary>
    public static readonly CraftBlueprint[] Crafts =
    [
        new("ENSBM01", 20001, new Vector2(2.0f, 0.5f), 0.6f, 1f, [new(-1.45f, -0.105f)]),
        new("ENSBM02", 20002, new Vector2(2.2f, 0.75f), 0.85f, 1f, [new(0f, -0.5f), new(0.5f, 0.34f)]),
        new("ENSBM03", 20005, new Vector2(1.5f, 0.5f), 0.55f, 0.8f, [new(-0.6f, 0f)]),
        new("ENSBMan01", 20006, new Vector2(0.6f, 0.9f), 0.75f, 0.6f, [new(-0.42f, 0.09f), new(-0.33f, 0.16f)]),
        new("ENHLC01", 20003, new Vector2(2.0f, 0.8f), 0.75f, 1f, [new(-0.85f, -0.2f), new(0f, -0.3f)]),
        new("ENCrab01", 20007, new Vector2(1.6f, 0.8f), 1f, 1f, [new(-1.12f, 0.02f), new(-0.98f, 0.09f), new(0.1f, 0.48f)]),
        new("ENRobFish01", 20004, new Vector2(1.8f, 0.9f), 0.75f, 1f, [new(-1f, -0.04f), new(-0.92f, -0.06f)]),
        new("ENShip01", 20008, new Vector2(7f, 2.5f), 2.2f, 3f, [new(-2.5f, 0.8f), new(2.5f, 0.8f), new(0f, 1f), new(-1f, -0.9f)]),
        new("ENShip02", 20009, new Vector2(7.2f, 2f), 1.8f, 3f, [new(-3.5f, 0f), new(0f, 1.2f), new(1.5f, 1.2f), new(-2f, 0f)]),
        new("ENShip03", 20010, new Vector2(9f, 3f), 3.1f, 3.5f, [new(-2.35f, 0.75f), new(-0.28f, 2.3f), new(-3.55f, 0.78f), new(3.6f, 0.6f)]),
    ];

    public static void Register(TemplateRegistry templates)
    {
        foreach (CraftBlueprint craft in Crafts)
        {
            if (IsBoss(craft))
            {
                templates.Register("EnemyTroops/" + craft.Name, s => Build(s, craft));
            }
            else
            {
                templates.RegisterReusable("EnemyTroops/" + craft.Name, s => Build(s, craft));
            }
        }
    }

    /// <summary>The boss ships are built anew each time (one a battle); the other craft reuse those that sank.</summary>
    private static bool IsBoss(CraftBlueprint craft) => craft.Name.StartsWith("ENShip", StringComparison.Ordinal);

    private static SceneObject Build(Scene s, CraftBlueprint craft)
    {
        SceneObject root = s.Create(craft.Name);
        root.Tag = "Enemy";
        var unit = root.AddComponent<Unit>();
        unit.unitID = craft.UnitID;
        unit.dieExpScale = craft.DieExpScale;
        root.AddComponent<MovementController>();
        root.AddComponent(new BoxCollider { Size = craft.Size * 0.9f });

        for (int i = 0; i < craft.Mounts.Length; i++)
        {
            Mount(s, root, i == 0 ? "WeaponPos" : "WeaponPos" + i, craft.Mounts[i]);
        }

        // Each family adds its hull art, animations and behaviour; boss ships come later.
        switch (craft.Name)
        {
            case "ENSBM01" or "ENSBM02" or "ENSBM03":
                SubmarineCraftTemplates.Decorate(s, root, craft);
                break;
            case "ENSBMan01" or "ENHLC01" or "ENCrab01" or "ENRobFish01":
                SmallCraftTemplates.Decorate(s, root, craft);
                break;
            case "ENShip01":
                Boss1Templates.Decorate(s, root, craft);
                break;
            case "ENShip02":
                Boss2Templates.Decorate(s, root, craft);
                break;
            default:
                Boss3Templates.Decorate(s, root, craft);
                break;
        }

        BuildHpBar(s, root, craft.BarHeight, craft.Size.X);
        root.AddComponent<Effects.HitFlash>();
        if (!IsBoss(craft))
        {
            // The engine hum's source, last as when the craft's behaviour added it at its start: built with the
            // craft, a kept one comes back whole.
            root.AddComponent<AudioSource>();
        }

        return root;
    }

    /// <summary>The "HpBar" child: a dark back plate, the HP bar and the armor bar, scaled from their left ends.</summary>
    private static void BuildHpBar(Scene s, SceneObject root, float height, float craftWidth)
    {
        // The bar takes 60% of the hull width, held between 1 and 1.6: a 2.0 hull gives 1.2, a 0.6
        // hull is raised from 0.36 to 1, and a 9 hull is cut from 5.4 to 1.6.
        float width = MathF.Min(1.6f, MathF.Max(1f, craftWidth * 0.6f));
        SceneObject bar = Mount(s, root, "HpBar", new Vector2(0, height));
        Sprite(s, bar, "Back", Art.HpBarArt.Back, Vector2.Zero, 40).Node.LocalScale = new Vector3(width, 1, 1);
        // The node sits at the bar's left end, x −0.6 for a width of 1.2, so a smaller x scale
        // shortens the bar from the right. Full health corresponds to a scale of width, not 1.
        SceneObject hp = Sprite(s, bar, "Hp", Art.HpBarArt.Hp, new Vector2(-width / 2, 0), 41);
        hp.Node.LocalScale = new Vector3(width, 1, 1);
        SceneObject armor = Sprite(s, bar, "Armor", Art.HpBarArt.Armor, new Vector2(-width / 2, 0.09f), 42);
        armor.Node.LocalScale = new Vector3(width, 1, 1);

        // Only an armor change shows the armor bar, so a craft without armor never shows it.
        armor.SetActive(false);
        bar.AddComponent<HpBar>();
    }
}
