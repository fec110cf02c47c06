using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>Draws the flash particles of its object fainter while "reduce flashing" is on (explosions, muzzles).</summary>
public sealed class SoftFlash : Component
{
    // Found at the first change of the switch: with it off all game long nothing is looked up or kept.
    private List<ParticleEffect>? effects;
    private SettingsStore? store;
    private bool applied;

    protected override void OnReused()
    {
        // Built again from a kept one: its effects at full strength, as built, until the switch says otherwise.
        if (applied && effects != null)
        {
            for (int i = 0; i < effects.Count; i++)
            {
                effects[i].Alpha = 1f;
            }
        }

        applied = false;
        store = null;
    }

    protected override void BeforeFirstFrame()
    {
        store = Scene.Services.Find<SettingsStore>();
        Apply();
    }

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        bool reduce = FlashRules.Reduce(store);
        if (reduce == applied)
        {
            return;
        }

        applied = reduce;
        if (effects == null)
        {
            effects = [];
            SceneObject.GetComponentsInChildren(effects, includeInactive: true);
        }

        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Alpha = reduce ? FlashRules.SoftAlpha : 1f;
        }
    }
}
