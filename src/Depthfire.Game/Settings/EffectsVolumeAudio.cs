using Depthfire.Engine.Platform;

namespace Depthfire.Game.Settings;

/// <summary>
/// The audio device as the game's sound effects reach it: every one-shot and loop scaled by the effects volume
/// setting, except the music loops, which the music player scales by the music volume itself. Running loops
/// follow a change of the setting once the host applies it (every frame).
/// </summary>
public sealed class EffectsVolumeAudio : IAudioBackend
{
    private readonly IAudioBackend inner;
    private readonly GameSettings settings;
    private readonly Dictionary<int, float> loops = [];
    private readonly Func<string, bool> isMusic;
    private float appliedScale;

    public EffectsVolumeAudio(IAudioBackend inner, GameSettings settings, Func<string, bool>? isMusic = null)
    {
        this.inner = inner;
        this.settings = settings;
        this.isMusic = isMusic ?? (_ => false);
        appliedScale = Scale;
    }

    public bool Available => inner.Available;

    public bool Muted
    {
        get => inner.Muted;
        set => inner.Muted = value;
    }

    /// <summary>The effects volume as a factor, 0 to 1.</summary>
    public float Scale => Math.Clamp(settings.EffectsVolume, 0, 100) / 100f;

    public void LoadClip(string name, short[] samples, int sampleRate) => inner.LoadClip(name, samples, sampleRate);

    public void PlayOneShot(string name, float volume)
    {
        float scale = Scale;
        if (scale > 0f)
        {
            inner.PlayOneShot(name, volume * scale);
        }
    }

    public int StartLoop(string name, float volume)
    {
        if (isMusic(name))
        {
            return inner.StartLoop(name, volume);
        }

        int handle = inner.StartLoop(name, volume * Scale);
        if (handle != 0)
        {
            loops[handle] = volume;
        }

        return handle;
    }

    public void SetLoopVolume(int handle, float volume)
    {
        if (loops.ContainsKey(handle))
        {
            loops[handle] = volume;
            inner.SetLoopVolume(handle, volume * Scale);
        }
        else
        {
            inner.SetLoopVolume(handle, volume); // music, or a handle that plays nothing
        }
    }

    public void StopLoop(int handle)
    {
        loops.Remove(handle);
        inner.StopLoop(handle);
    }

    public void Update()
    {
        ApplyVolumeChange();
        inner.Update();
    }

    /// <summary>Brings running loops to a changed effects volume; the host calls it once a frame.</summary>
    public void ApplyVolumeChange()
    {
        float scale = Scale;
        if (scale != appliedScale)
        {
            appliedScale = scale;
            foreach (KeyValuePair<int, float> loop in loops)
            {
                inner.SetLoopVolume(loop.Key, loop.Value * scale);
            }
        }
    }
}
