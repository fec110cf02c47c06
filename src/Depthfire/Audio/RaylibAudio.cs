/*
 * Plays named sound clips once or as loops through raylib's audio device. LoadClip stores samples
 * under a name, PlayOneShot and StartLoop look that name up, and a loop is afterwards addressed by
 * the handle StartLoop returned. A loop's music stream reads the WAV bytes its clip holds, so
 * streams are unloaded before that clip is disposed. Update has to run regularly, as the frame
 * loop does, or the loops run out of buffered sound.
 */
using Depthfire.Desktop.Logging;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Platform;
using Raylib_cs;

namespace Depthfire.Desktop.Audio;

/// <summary>
/// Sound through raylib. Without an output device (a server, a machine with no sound card) it is
/// unavailable and every call quietly does nothing: the game simply plays silent.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, LoopVoice> loops = [];
    /// <summary>
    /// Starts at 1 because StartLoop returns 0 when nothing started; SetLoopVolume and StopLoop
    /// ignore a handle that is not in the loops.
    /// </summary>
    private int nextHandle = 1;
    private bool muted;

    public RaylibAudio(bool muted)
    {
        bool caught = AlsaErrors.Catch();
        // Lowered again in the finally block, so an exception while opening the device does not
        // leave the log bridge muffled.
        RaylibLogBridge.Muffled++;
        try
        {
            Raylib.InitAudioDevice();
            Available = Raylib.IsAudioDeviceReady();
        }
        finally
        {
            RaylibLogBridge.Muffled--;
        }

        if (Available)
        {
            Log.Info("audio: device ready");
        }
        else
        {
            (int errors, string? first) = AlsaErrors.Caught;
            string why = caught && errors > 0 ? $" ({errors} errors from the sound library, the first \"{first?.Trim()}\")" : "";
            Log.Info($"audio: no output device{why}; the game plays silent");
        }

        Muted = muted;
    }

    public bool Available { get; }

    public bool Muted
    {
        get => muted;
        set
        {
            // Kept even without a device, so the getter still reports what was asked. Muting acts
            // on the master volume, which leaves each loop's own volume as it was.
            muted = value;
            if (Available)
            {
                Raylib.SetMasterVolume(value ? 0f : 1f);
            }
        }
    }

    public void LoadClip(string name, short[] samples, int sampleRate)
    {
        if (!Available || samples.Length == 0 || sampleRate <= 0)
        {
            return;
        }

        // Loops of a replaced clip stop and are not restarted with the new samples; their old
        // handles then match nothing.
        if (clips.Remove(name, out AudioClip? old))
        {
            StopLoopsOf(old);
            old.Dispose();
        }

        clips[name] = new AudioClip(samples, sampleRate);
    }

    public void PlayOneShot(string name, float volume)
    {
        if (Available && clips.TryGetValue(name, out AudioClip? clip))
        {
            clip.Play(Math.Clamp(volume, 0f, 1f));
        }
    }

    public int StartLoop(string name, float volume)
    {
        if (!Available || !clips.TryGetValue(name, out AudioClip? clip))
        {
            return 0;
        }

        Music stream;
        // raylib chooses the decoder by this file type and expects a C string, hence the explicit
        // zero at the end.
        fixed (byte* type = ".wav\0"u8)
        {
            stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, clip.WavData, clip.WavSize);
        }

        if (!Raylib.IsMusicValid(stream))
        {
            Log.Warning($"audio: loop '{name}' could not start");
            return 0;
        }

        stream.Looping = true;
        Raylib.SetMusicVolume(stream, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(stream);
        int handle = nextHandle++;
        loops[handle] = new LoopVoice(stream, clip);
        return handle;
    }

    public void SetLoopVolume(int handle, float volume)
    {
        if (loops.TryGetValue(handle, out LoopVoice loop))
        {
            Raylib.SetMusicVolume(loop.Stream, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void StopLoop(int handle)
    {
        if (loops.Remove(handle, out LoopVoice loop))
        {
            Raylib.StopMusicStream(loop.Stream);
            Raylib.UnloadMusicStream(loop.Stream);
        }
    }

    public void Update()
    {
        foreach (LoopVoice loop in loops.Values)
        {
            Raylib.UpdateMusicStream(loop.Stream);
        }
    }

    public void Dispose()
    {
        if (!Available)
        {
            return;
        }

        // Streams go first, then the clips they read, and the device they all play on closes last.
        foreach (LoopVoice loop in loops.Values)
        {
            Raylib.UnloadMusicStream(loop.Stream);
        }

        loops.Clear();
        foreach (AudioClip clip in clips.Values)
        {
            clip.Dispose();
        }

        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void StopLoopsOf(AudioClip clip)
    {
        // Handles are gathered first because StopLoop removes entries from the dictionary being
        // walked here.
        var stale = new List<int>();
        foreach (KeyValuePair<int, LoopVoice> pair in loops)
        {
            if (ReferenceEquals(pair.Value.Clip, clip))
            {
                stale.Add(pair.Key);
            }
        }

        foreach (int handle in stale)
        {
            StopLoop(handle);
        }
    }
}
