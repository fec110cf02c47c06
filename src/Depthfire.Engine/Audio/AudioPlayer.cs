using Depthfire.Engine.Platform;

namespace Depthfire.Engine.Audio;

/// <summary>
/// The game's sound service over the platform backend: clips registered by name, one-shots with a volume, loops
/// for audio sources, and a global mute. Hung on the scene as <c>scene.Services.Set(player)</c>; the host calls
/// <see cref="Update"/> once a frame. Unknown clip names play nothing.
/// </summary>
public sealed class AudioPlayer
{
    private readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);
    private bool muted;

    public AudioPlayer(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>Silences everything: new one-shots are dropped and running loops go quiet.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            Backend.Muted = value;
        }
    }

    /// <summary>Registers a mono 16-bit clip under a name (again under the same name replaces it).</summary>
    public void LoadClip(string name, short[] samples, int sampleRate)
    {
        lengths[name] = sampleRate > 0 ? samples.Length / (float)sampleRate : 0f;
        Backend.LoadClip(name, samples, sampleRate);
    }

    public bool HasClip(string name) => lengths.ContainsKey(name);

    /// <summary>Seconds of a registered clip, 0 for an unknown one.</summary>
    public float ClipLength(string name) => lengths.TryGetValue(name, out float s) ? s : 0f;

    /// <summary>Plays a clip once; overlapping one-shots all sound.</summary>
    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (muted || !HasClip(clip))
        {
            return;
        }

        Backend.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Starts a seamless loop; returns its handle, 0 when nothing plays.</summary>
    public int StartLoop(string clip, float volume) => HasClip(clip) ? Backend.StartLoop(clip, Math.Clamp(volume, 0f, 1f)) : 0;

    public void SetLoopVolume(int handle, float volume)
    {
        if (handle != 0)
        {
            Backend.SetLoopVolume(handle, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void StopLoop(int handle)
    {
        if (handle != 0)
        {
            Backend.StopLoop(handle);
        }
    }

    public void Update() => Backend.Update();
}
