namespace Depthfire.Engine.Animation;

/// <summary>A state of a controller: the clip it plays (none holds the pose) and a playback speed factor.</summary>
public sealed class AnimState
{
    internal AnimState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    /// <summary>Transitions out of this state, in the order they were added (filled when the controller is prepared).</summary>
    internal AnimTransition[] Transitions = [];
}
