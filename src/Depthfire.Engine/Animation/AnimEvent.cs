namespace Depthfire.Engine.Animation;

/// <summary>A call, at a time of the clip, of a method without arguments on the animator's object's components.</summary>
public readonly record struct AnimEvent(float Time, string Method);
