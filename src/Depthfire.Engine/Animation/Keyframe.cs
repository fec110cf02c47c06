namespace Depthfire.Engine.Animation;

/// <summary>A value at a time in seconds.</summary>
public readonly record struct Keyframe(float Time, float Value);
