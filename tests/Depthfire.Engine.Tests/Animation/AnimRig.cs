using Depthfire.Engine.Animation;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Animation;

/// <summary>A scene with one animated object "Crab" and its child "Body/Fin", stepped in fixed frames.</summary>
internal sealed class AnimRig
{
    private readonly InputState input = new();

    public AnimRig(AnimatorController controller)
    {
        Root = Scene.Create("Crab");
        Body = Scene.Create("Body", Root);
        Fin = Scene.Create("Fin", Body);
        Probe = Root.AddComponent<EventProbe>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public Scene Scene { get; } = new();

    public SceneObject Root { get; }

    public SceneObject Body { get; }

    public SceneObject Fin { get; }

    public EventProbe Probe { get; }

    public Animator Animator { get; }

    /// <summary>Runs frames of <paramref name="dt"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float dt = 0.05f)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++)
        {
            Scene.Step(input, dt);
        }
    }

    public static AnimatorController Single(AnimationClip clip) => new AnimatorController().State(clip.Name, clip);
}
