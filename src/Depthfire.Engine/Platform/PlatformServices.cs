namespace Depthfire.Engine.Platform;

/// <summary>The platform facilities the game is given at start-up.</summary>
public sealed record PlatformServices(IKeyValueStore Prefs, IAudioBackend Audio, IDevice Device, ITextMeasurer Text);
