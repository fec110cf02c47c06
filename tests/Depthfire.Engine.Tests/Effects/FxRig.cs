/*
 * Gives particle tests a scene whose randomness is fixed by a seed, with one effect to steer by
 * hand. Tests call Play on the effect, advance with Run and read the latest frame's draws through
 * World.
 */
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;

namespace Depthfire.Engine.Tests.Effects;

/// <summary>A seeded scene with one object carrying a particle effect (not yet playing), stepped in fixed frames.</summary>
internal sealed class FxRig
{
    private readonly InputState input = new();

    public FxRig(int seed = 7, Action<ParticleEffect>? setup = null)
    {
        Scene = new Scene(random: new SeededRandom(seed)) { EffectRandom = new SeededRandom(seed) };
        Object = Scene.Create("Boom");
        Effect = new ParticleEffect { PlayOnEnable = false, StartLifetime = 10f, StartSpeed = 0f };
        // Runs after the defaults, so a test can override them, and before the effect is attached.
        setup?.Invoke(Effect);
        Object.AddComponent(Effect);
    }

    public Scene Scene { get; }

    public SceneObject Object { get; }

    public ParticleEffect Effect { get; }

    public ReadOnlySpan<DrawCommand> World => Scene.Frame.World.Items;

    public void Run(float seconds, float dt = 0.05f)
    {
        // Rounded because a quotient such as 1.05 / 0.05 may land just under 21, and a plain cast
        // would lose a frame.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++)
        {
            Scene.Step(input, dt);
        }
    }
}
