namespace Depthfire.Engine.Audio;

/// <summary>A clip played at a volume, as a recording backend saw it.</summary>
public readonly record struct AudioCall(string Clip, float Volume);
