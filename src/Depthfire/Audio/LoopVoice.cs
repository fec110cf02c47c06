using Raylib_cs;

namespace Depthfire.Desktop.Audio;

/// <summary>A clip playing as a looping stream, and the clip it reads from.</summary>
public readonly record struct LoopVoice(Music Stream, AudioClip Clip);
