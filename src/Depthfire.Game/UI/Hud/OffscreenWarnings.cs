using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// Warnings from off screen: at the edge of the view, an arrow towards each enemy craft about to come in (within
/// <see cref="Lookahead"/> of the edge) and each enemy missile beyond the view, with the craft's or missile's
/// picture beside it. Drawn steady (no blinking), above the fight and under the interface; the accessibility page
/// turns them off, and they grow with its interface size. Nothing is kept between frames: it reads the battle's
/// list of enemies and the scene's shots.
/// </summary>
public sealed class OffscreenWarnings : Visual
{
    /// <summary>World units beyond the view's edge within which a craft counts as about to enter.</summary>
    public const float Lookahead = 6f;

    /// <summary>How far in from the view's edge the arrows sit.</summary>
    public const float Inset = 0.5f;

    public const float PictureSize = 0.55f;

    private static readonly Rgba Backing = new(8, 22, 44, 190);
    private static readonly Rgba CraftArrow = Rgba.Hex("#FFC94A");
    private static readonly Rgba MissileArrow = Rgba.Hex("#FF6A4A");

    private Camera? cam;
    private SettingsStore? store;

    public OffscreenWarnings() => Order = 900;

    /// <summary>Arrows drawn in the last frame (for tests).</summary>
    public int Shown { get; private set; }

    protected override void OnCreate()
    {
        cam = GetComponent<Camera>();
        store = Scene.Services.Find<SettingsStore>();
    }

    public override void Draw(DrawList list)
    {
        Shown = 0;
        BattleManager? battle = BattleManager._instance;
        if (cam == null || battle == null || battle.battleState != BattleState.START || store?.Current.Access.OffscreenWarnings == false)
        {
            return;
        }

        float size = (store?.Current.Access.UiScale ?? 100) / 100f;
        Vector2 half = new Vector2(cam.ViewWidth, cam.ViewHeight) * 0.5f;
        Vector2 centre = cam.Center;
        for (int i = 0; i < battle.enemies.Count; i++)
        {
            Node e = battle.enemies[i];
            if (!e.Owner.IsDestroyed && e.Owner.ActiveSelf)
            {
                Warn(list, e.Owner, centre, half, size, Lookahead, CraftArrow);
            }
        }

        IReadOnlyList<SceneObject> all = Scene.Objects;
        for (int i = 0; i < all.Count; i++)
        {
            SceneObject o = all[i];
            if (o.Node.Parent == null && o.ActiveSelf && !o.IsDestroyed && o.Tag != "Player" && o.Name.Contains("Missile", StringComparison.Ordinal))
            {
                Warn(list, o, centre, half, size, float.PositiveInfinity, MissileArrow);
            }
        }
    }

    private void Warn(DrawList list, SceneObject o, Vector2 centre, Vector2 half, float size, float reach, Rgba colour)
    {
        Vector2 p = o.Node.Position2;
        Vector2 d = p - centre;
        Vector2 outside = Vector2.Abs(d) - half;
        if ((outside.X <= 0f && outside.Y <= 0f) || MathF.Max(outside.X, outside.Y) > reach)
        {
            return;
        }

        // Along the line from the view's centre to the craft, at the inset edge.
        Vector2 box = half - new Vector2(Inset * size);
        float scale = MathF.Min(d.X != 0f ? box.X / MathF.Abs(d.X) : float.PositiveInfinity, d.Y != 0f ? box.Y / MathF.Abs(d.Y) : float.PositiveInfinity);
        Vector2 at = centre + (d * scale);
        Vector2 dir = Vector2.Normalize(d);
        Vector2 side = new(-dir.Y, dir.X);

        list.Circle(at, 0.42f * size, Backing);
        Vector2 tip = at + (dir * 0.42f * size);
        list.Line(tip, tip - (dir * 0.3f * size) + (side * 0.22f * size), 0.07f * size, colour);
        list.Line(tip, tip - (dir * 0.3f * size) - (side * 0.22f * size), 0.07f * size, colour);

        SpriteVisual? picture = o.GetComponentInChildren<SpriteVisual>();
        if (picture != null && picture.Sprite >= 0)
        {
            SpriteDef def = Scene.Sprites[picture.Sprite];
            float fit = PictureSize * size / MathF.Max(0.01f, MathF.Max(def.Width, def.Height));
            Vector2 centreOfPicture = at - (dir * 0.06f * size);
            Vector2 pivotShift = new((def.Pivot.X - 0.5f) * def.Width * fit, (def.Pivot.Y - 0.5f) * def.Height * fit);
            list.Sprite(picture.Sprite, centreOfPicture + pivotShift, 0f, new Vector2(fit), Rgba.White);
        }

        Shown++;
    }
}
