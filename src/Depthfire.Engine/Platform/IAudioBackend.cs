namespace Depthfire.Engine.Platform;

/// <summary>Plays synthesized clips. When no audio device exists, <see cref="Available"/> is false and every call does nothing.</summary>
public interface IAudioBackend
{
    bool Available { get; }

    bool Muted { get; set; }

    /// <summary>Registers a mono 16-bit clip under a name.</summary>
    void LoadClip(string name, short[] samples, int sampleRate);

    void PlayOneShot(string name, float volume);

    /// <summary>Starts a seamless loop and returns its handle (0 when nothing plays).</summary>
    int StartLoop(string name, float volume);

    void SetLoopVolume(int handle, float volume);

    void StopLoop(int handle);

    /// <summary>Keeps streams fed; called once a frame.</summary>
    void Update();
}
