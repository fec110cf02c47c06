using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>
/// Sways a light shaft slowly and breathes its brightness (every piece of it alike). Under "reduce motion" the shaft
/// holds still where it is and keeps its brightness.
/// </summary>
public sealed class LightShaftSway : Component
{
    public float phase;
    private readonly List<SpriteVisual> visuals = [];
    private float baseX;
    private float time;
    private SettingsStore? store;

    protected override void BeforeFirstFrame()
    {
        SceneObject.GetComponentsInChildren(visuals, includeInactive: true);
        baseX = Node.LocalPosition.X;
        store = Scene.Services.Find<SettingsStore>();
    }

    protected override void OnFrame()
    {
        if (store?.Current.Access.ReduceMotion == true)
        {
            return;
        }

        time += DeltaTime;
        float t = time + phase;
        Node.LocalRotation = 6f + (4f * MathF.Sin(t * 0.35f));
        Node.LocalPosition.X = baseX + (0.6f * MathF.Sin(t * 0.21f));
        float alpha = 0.35f + (0.2f * MathF.Sin(t * 0.5f));
        for (int i = 0; i < visuals.Count; i++)
        {
            visuals[i].Alpha = alpha;
        }
    }
}
