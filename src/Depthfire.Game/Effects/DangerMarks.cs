using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Player;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Effects;

/// <summary>
/// A shape that tells danger apart without hue: every enemy round, mine, torpedo and missile in the view is ringed,
/// a dark ring with a bright one inside it; the player's own shots never are. Drawn steady, in every colour vision
/// mode, from the scene's shots each frame (no objects of its own).
/// </summary>
public sealed class DangerMarks : Visual
{
    public const float Dark = 0.07f;
    public const float Bright = 0.035f;

    /// <summary>The ring's colours: a near-black edge and a pale warm yellow inside it.</summary>
    public static readonly Rgba DarkRing = new(20, 6, 10, 220);
    public static readonly Rgba BrightRing = Rgba.Hex("#FFDC50");

    private static readonly string[] PlayerShots =
        [MachineGun.BulletPath, SkillUpTorpedo.BulletPath, SkillMissileLauncher.BulletPath, SkillDummyMineLauncher.BulletPath];

    private Camera? cam;

    public DangerMarks() => Order = 75;

    /// <summary>Rings drawn in the last frame (for tests).</summary>
    public int Marked { get; private set; }

    /// <summary>An enemy's shot by its template: a "Bullets/" template that is not one of the player's.</summary>
    public static bool IsEnemyShot(string? template)
        => template != null && template.StartsWith("Bullets/", StringComparison.Ordinal) && Array.IndexOf(PlayerShots, template) < 0;

    protected override void OnCreate() => cam = GetComponent<Camera>();

    public override void Draw(DrawList list)
    {
        Marked = 0;
        if (cam == null)
        {
            return;
        }

        Vector2 half = (new Vector2(cam.ViewWidth, cam.ViewHeight) * 0.5f) + Vector2.One;
        IReadOnlyList<SceneObject> all = Scene.Objects;
        for (int i = 0; i < all.Count; i++)
        {
            SceneObject o = all[i];
            if (o.Node.Parent != null || !o.ActiveSelf || o.IsDestroyed || !IsEnemyShot(o.TemplatePath))
            {
                continue;
            }

            Vector2 p = o.Node.Position2;
            if (MathF.Abs(p.X - cam.Center.X) > half.X || MathF.Abs(p.Y - cam.Center.Y) > half.Y)
            {
                continue;
            }

            float r = Radius(o);
            var corner = new Vector2(p.X - r, p.Y - r);
            var size = new Vector2(2 * r);
            list.RectOutline(corner, size, DarkRing, Dark, r);
            list.RectOutline(corner + new Vector2(Dark * 0.5f), size - new Vector2(Dark), BrightRing, Bright, r - (Dark * 0.5f));
            Marked++;
        }
    }

    // Round the shot's picture: half its longer side, within limits so a tiny round still shows a ring.
    private float Radius(SceneObject o)
    {
        SpriteVisual? v = o.GetComponentInChildren<SpriteVisual>();
        if (v == null || v.Sprite < 0)
        {
            return 0.25f;
        }

        SpriteDef def = Scene.Sprites[v.Sprite];
        Vector3 s = v.Node.LossyScale;
        float longest = MathF.Max(def.Width * MathF.Abs(s.X), def.Height * MathF.Abs(s.Y));
        return Math.Clamp((longest * 0.5f) + 0.06f, 0.18f, 0.7f);
    }
}
