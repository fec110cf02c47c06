namespace Depthfire.Engine.Animation;

/// <summary>One animated property of one node, found by its path under the animator's node ("" is the node itself).</summary>
public sealed class AnimTrack
{
    internal AnimTrack(string path, AnimProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }

    public AnimProperty Property { get; }

    public FloatCurve Curve { get; } = new();

    /// <summary>Flags and sprite handles jump from key to key instead of blending.</summary>
    public bool Stepped => Property is AnimProperty.Active or AnimProperty.Sprite or AnimProperty.ColliderEnabled;

    public float Evaluate(float time) => Stepped ? Curve.EvaluateStepped(time) : Curve.Evaluate(time);
}
