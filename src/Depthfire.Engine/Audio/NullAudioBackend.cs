/*
 * Satisfies the backend interface with empty bodies; Muted merely stores its value.
 */
using Depthfire.Engine.Platform;

namespace Depthfire.Engine.Audio;

/// <summary>No audio device: every call does nothing (headless runs, machines without sound).</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool Available => false;

    public bool Muted { get; set; }

    public void LoadClip(string name, short[] samples, int sampleRate)
    {
    }

    public void PlayOneShot(string name, float volume)
    {
    }

    /// <summary>
    /// Zero is the handle AudioPlayer reads as no loop, so its later volume and stop calls for it
    /// never reach the backend.
    /// </summary>
    public int StartLoop(string name, float volume) => 0;

    public void SetLoopVolume(int handle, float volume)
    {
    }

    public void StopLoop(int handle)
    {
    }

    public void Update()
    {
    }
}
