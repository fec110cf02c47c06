using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Effects;

/// <summary>Sways a light shaft slowly and breathes its brightness.</summary>
public sealed class LightShaftSway : Component
{
    public float phase;
    private SpriteVisual? visual;
    private float baseX;
    private float time;

    protected override void BeforeFirstFrame()
    {
        visual = GetComponent<SpriteVisual>();
        baseX = Node.LocalPosition.X;
    }

    protected override void OnFrame()
    {
        time += DeltaTime;
        float t = time + phase;
        Node.LocalRotation = 6f + (4f * MathF.Sin(t * 0.35f));
        Node.LocalPosition.X = baseX + (0.6f * MathF.Sin(t * 0.21f));
        if (visual != null)
        {
            visual.Alpha = 0.35f + (0.2f * MathF.Sin(t * 0.5f));
        }
    }
}
