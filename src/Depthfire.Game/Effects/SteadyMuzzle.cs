using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>
/// The main gun's muzzle flash flickers between two pictures ten times a second; under "reduce flashing" it holds
/// the first picture at full size and a softer opacity while the gun fires.
/// </summary>
public sealed class SteadyMuzzle : Component
{
    public int steadySprite = -1;

    private SettingsStore? store;
    private Animator? animator;
    private SpriteVisual? visual;
    private bool steady;

    protected override void BeforeFirstFrame()
    {
        store = Scene.Services.Find<SettingsStore>();
        animator = GetComponent<Animator>();
        visual = GetComponent<SpriteVisual>();
    }

    protected override void OnFrame()
    {
        bool reduce = FlashRules.Reduce(store);
        if (reduce == steady || animator == null || visual == null)
        {
            return;
        }

        steady = reduce;
        animator.Enabled = !reduce;
        visual.Alpha = reduce ? FlashRules.SoftAlpha : 1f;
        if (reduce)
        {
            Node.LocalScale = Vector3.One;
            if (steadySprite >= 0)
            {
                visual.Sprite = steadySprite;
            }
        }
    }
}
