using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Art;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Player;

/// <summary>
/// Builds the two on-screen joysticks under the battle screens' root: "MovePad" bottom left and "AttackPad"
/// bottom right, each a base picture with a "JoyPad" drag area holding the joystick and its knob "Img"; the
/// crosshair layer; and the <see cref="DesktopPadDriver"/> that feeds keyboard, mouse and gamepad into them.
/// </summary>
internal static class JoystickWidgets
{
    /// <summary>Size of the base picture, interface pixels.</summary>
    public const float BaseSize = 230f;

    /// <summary>Size of the drag area; half of it is the knob's reach.</summary>
    public const float PadSize = 200f;

    public const float KnobSize = 100f;

    /// <summary>Where each pad's centre sits from its bottom corner.</summary>
    public static readonly Vector2 Inset = new(180f, 170f);

    /// <summary>Above the battle screens, so the crosshair is never hidden under a panel.</summary>
    public const int CrosshairSortOrder = 20;

    public static void Build(Scene s, SceneObject battleUI)
    {
        MovePad move = Pad<MovePad>(s, battleUI, "MovePad", new Vector2(0f, 0f), Inset, false);
        AttackPad attack = Pad<AttackPad>(s, battleUI, "AttackPad", new Vector2(1f, 0f), new Vector2(-Inset.X, Inset.Y), true);

        var driver = battleUI.AddComponent<DesktopPadDriver>();
        driver.movePad = move;
        driver.attackPad = attack;
        driver.crosshair = Crosshair(s, battleUI);
        battleUI.AddComponent<TouchPadVisibility>().pads = [move.SceneObject.Node.Parent!.Owner, attack.SceneObject.Node.Parent!.Owner];

        BattleUI? ui = battleUI.GetComponent<BattleUI>();
        if (ui != null)
        {
            ui.ResetPads = () =>
            {
                move.ResetMovePad();
                attack.ResetAttackPad();
            };
        }
    }

    private static T Pad<T>(Scene s, SceneObject parent, string name, Vector2 corner, Vector2 at, bool aiming)
        where T : JoystickPad, new()
    {
        UIRect root = Rect(s, parent, name, corner, at, BaseSize);

        // The base's rim is part of the control: a press there is neither a drag nor a shot at the pointer.
        Picture(s, root, UiArt.JoystickBase).BlocksPointer = true;
        if (aiming)
        {
            // A faint sight on the aiming pad's base tells the two apart at a glance.
            Picture(s, Rect(s, root.SceneObject, "Sight", Half, Vector2.Zero, 96f), UiArt.Crosshair).Color = Rgba.White.WithAlpha(0.3f);
        }

        UIRect area = Rect(s, root.SceneObject, "JoyPad", Half, Vector2.Zero, PadSize);
        var pad = area.SceneObject.AddComponent<T>();
        pad.JumpToPointer = true; // a press shows the knob under the finger at once, and counts as a push
        UIRect knob = Rect(s, area.SceneObject, "Img", Half, Vector2.Zero, KnobSize);
        Picture(s, knob, UiArt.JoystickKnob);
        pad.Content = knob;
        return pad;
    }

    private static UIRect Crosshair(Scene s, SceneObject battleUI)
    {
        SceneObject layer = s.Create("Crosshair", battleUI);
        layer.AddComponent<UICanvas>().SortOrder = CrosshairSortOrder;
        UIRect img = Rect(s, layer, "Img", Half, Vector2.Zero, 72f);
        Picture(s, img, UiArt.Crosshair);
        img.SceneObject.SetActive(false);
        return img;
    }

    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private static UIRect Rect(Scene s, SceneObject parent, string name, Vector2 anchor, Vector2 at, float size)
    {
        UIRect r = UIRect.Create(s, name, parent);
        r.SetAnchors(anchor, anchor);
        r.Pivot = Half;
        r.SizeDelta = new Vector2(size);
        r.AnchoredPosition = at;
        return r;
    }

    private static UIImage Picture(Scene s, UIRect rect, string sprite)
    {
        var img = rect.SceneObject.AddComponent<UIImage>();
        img.Sprite = s.Sprites.Find(sprite);
        img.PreserveAspect = true;
        return img;
    }
}
