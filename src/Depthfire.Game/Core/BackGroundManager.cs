/*
 * Scrolls the background by sliding each layer and jumping it back by one repeat once it passes a
 * border. BeforeFirstFrame measures those borders from each layer's starting position and drawn
 * width, so the layers must be assigned and placed by then. OnFrame then picks a direction and
 * speed per layer from bgMoveDir and hands the step to MoveLeft or MoveRight, which do the
 * wrapping.
 */
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>The play field's bounds and water line, and the sideways scrolling of the background layers.</summary>
public sealed class BackGroundManager : Component
{
    public enum BGMoveDir
    {
        HOLD = 0,
        RIGHT = 1,
        LEFT = 2,
    }

    public static BackGroundManager? _instance => Registry.Find<BackGroundManager>();

    /// <summary>
    /// Height and width repeat the span of the borders below (6.5 + 6.5 = 13, 15 + 15 = 30), so
    /// change them together.
    /// </summary>
    public float bgH = 13f;
    public float bgW = 30f;
    public float bgTopBorder = 6.5f;
    public float bgBottomBorder = -6.5f;
    public float bgLeftBorder = -15f;
    public float bgRightBorder = 15f;
    public float waterLimit = 2f;
    public BGMoveDir bgMoveDir = BGMoveDir.HOLD;
    /// <summary>
    /// Order matters: OnFrame treats the first two entries as front layers.
    /// </summary>
    public PicInfo[] picInfoes = [];
    private Settings.SettingsStore? store;

    protected override void OnCreate()
    {
        if (!Registry.Register(this, WhenHeld.StandDown))
        {
            return;
        }

    }

    protected override void OnDestroyed() => Registry.Release(this);

    protected override void BeforeFirstFrame()
    {
        store = Scene.Services.Find<Settings.SettingsStore>();
        foreach (PicInfo p in picInfoes)
        {
            float h = HalfWidth(p.bgMap);
            float x = p.bgMap.WorldPosition.X;
            // A layer 60 wide with picNum 2, starting at x = 0, gets borders at 15 and -15 and a
            // wrap distance of 30.
            p.right = x + (h / p.picNum);
            p.left = x - (h / p.picNum);
            p.distance = p.right - p.left;
        }
    }

    protected override void OnFrame()
    {
        // "Reduce motion": the background layers stop drifting.
        float dt = store?.Current.Access.ReduceMotion == true ? 0f : DeltaTime;
        for (int i = 0; i < picInfoes.Length; i++)
        {
            PicInfo p = picInfoes[i];
            bool front = i < 2;
            switch (bgMoveDir)
            {
                case BGMoveDir.RIGHT:
                    MoveLeft(p, p.mapSpd * dt);
                    break;
                case BGMoveDir.LEFT:
                    // Front layers keep drifting left at half speed here and on HOLD; only the
                    // others reverse or stop.
                    if (front)
                    {
                        MoveLeft(p, 0.5f * p.mapSpd * dt);
                    }
                    else
                    {
                        MoveRight(p, p.mapSpd * dt);
                    }

                    break;
                default:
                    if (front)
                    {
                        MoveLeft(p, 0.5f * p.mapSpd * dt);
                    }

                    break;
            }
        }
    }

    private static void MoveLeft(PicInfo p, float s)
    {
        p.bgMap.LocalPosition.X -= s;
        var w = p.bgMap.WorldPosition;
        if (w.X < p.left)
        {
            // Adding the distance, not snapping to the border, keeps the overshoot: -15.1 becomes
            // 14.9 with a distance of 30.
            w.X += p.distance;
            p.bgMap.WorldPosition = w;
        }
    }

    private static void MoveRight(PicInfo p, float s)
    {
        p.bgMap.LocalPosition.X += s;
        var w = p.bgMap.WorldPosition;
        if (w.X > p.right)
        {
            w.X -= p.distance;
            p.bgMap.WorldPosition = w;
        }
    }

    /// <summary>Half the drawn width of the layer's sprite in world units.</summary>
    private float HalfWidth(Node layer)
    {
        TiledSprite? strip = layer.Owner.GetComponent<TiledSprite>();
        if (strip != null)
        {
            return strip.DrawnWidth / 2f;
        }

        SpriteVisual? sprite = layer.Owner.GetComponent<SpriteVisual>();
        if (sprite == null || sprite.Sprite < 0)
        {
            return 0f;
        }

        // Abs keeps the width positive for a layer mirrored by a negative scale.
        return Scene.Sprites[sprite.Sprite].Width * MathF.Abs(layer.LossyScale.X) / 2f;
    }
}
