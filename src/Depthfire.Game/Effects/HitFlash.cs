using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;

namespace Depthfire.Game.Effects;

/// <summary>
/// The short white flash of a craft that was hit: its sprites drawn once more, added on top in white,
/// fading out over a few frames.
/// </summary>
public sealed class HitFlash : Visual
{
    public float duration = 0.1f;

    private readonly List<SpriteVisual> parts = [];
    private float timer;

    // Drawn just above the craft's own parts (which sit below 30), under its bars and the effects.
    public HitFlash() => Order = 35;

    public void Flash() => timer = duration;

    protected override void BeforeFirstFrame()
    {
        SceneObject.GetComponentsInChildren(parts, includeInactive: true);
    }

    protected override void OnFrame()
    {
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

        Rgba white = Rgba.White.WithAlpha(0.75f * timer / duration);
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
