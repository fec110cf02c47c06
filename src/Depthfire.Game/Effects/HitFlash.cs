using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>
/// The short white flash of a craft that was hit: its sprites drawn once more, added on top in white,
/// fading out over a few frames. Under "reduce flashing" it is fainter and slower, and a hit within
/// <see cref="SoftGap"/> of the last flash starts none, so a craft under fire does not strobe.
/// </summary>
public sealed class HitFlash : Visual
{
    public float duration = 0.1f;

    /// <summary>Under "reduce flashing": the flash's length, its peak opacity, and the least time between two.</summary>
    public const float SoftDuration = 0.3f;
    public const float SoftPeak = 0.25f;
    public const float SoftGap = 0.45f;

    private const float Peak = 0.75f;

    private readonly List<SpriteVisual> parts = [];
    private float timer;
    private float length = 0.1f;
    private float peak = Peak;
    private float sinceFlash = SoftGap;
    private SettingsStore? store;

    // Drawn just above the craft's own parts (which sit below 30), under its bars and the effects.
    public HitFlash() => Order = 35;

    protected override void OnReused()
    {
        parts.Clear(); // gathered again at the start
        timer = 0f;
        length = 0.1f;
        peak = Peak;
        sinceFlash = SoftGap;
        store = null;
    }

    public void Flash()
    {
        if (!FlashRules.Reduce(store))
        {
            timer = length = duration;
            peak = Peak;
            return;
        }

        if (sinceFlash < SoftGap)
        {
            return;
        }

        sinceFlash = 0f;
        timer = length = SoftDuration;
        peak = SoftPeak;
    }

    protected override void BeforeFirstFrame()
    {
        store = Scene.Services.Find<SettingsStore>();
        SceneObject.GetComponentsInChildren(parts, includeInactive: true);
    }

    protected override void OnFrame()
    {
        sinceFlash += DeltaTime;
        if (timer > 0)
        {
            Countdown.Tick(ref timer, DeltaTime);
        }
    }

    public override void Draw(DrawList list)
    {
        if (timer <= 0)
        {
            return;
        }

        Rgba white = Rgba.White.WithAlpha(peak * timer / length);
        for (int i = 0; i < parts.Count; i++)
        {
            SpriteVisual v = parts[i];
            if (v.IsActiveAndEnabled && v.Sprite >= 0 && v.Order < 30)
            {
                v.Node.GetDrawTransform(out System.Numerics.Vector2 pos, out float rot, out System.Numerics.Vector2 scale);
                list.Sprite(v.Sprite, pos, rot, scale, white, BlendMode.Additive);
            }
        }
    }
}
