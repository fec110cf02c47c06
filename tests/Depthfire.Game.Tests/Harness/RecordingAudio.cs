/*
 * Keeps loaded clip names, one-shots and running loops in collections that tests read directly; a
 * one-shot asked for while muted leaves no entry.
 */
using Depthfire.Engine.Platform;

namespace Depthfire.Game.Tests.Harness;

/// <summary>An audio device that plays nothing and remembers every clip asked for.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public List<(string Clip, float Volume)> OneShots { get; } = [];

    public HashSet<string> Loaded { get; } = [];

    public Dictionary<int, string> Loops { get; } = [];

    /// <summary>The last volume each loop was started or set at.</summary>
    public Dictionary<int, float> LoopVolumes { get; } = [];

    /// <summary>
    /// Handles count up from 1 and are not reused, so a stopped loop's number cannot come to mean a
    /// later loop.
    /// </summary>
    private int nextLoop = 1;

    public bool Available { get; set; }

    public bool Muted { get; set; }

    public void LoadClip(string name, short[] samples, int sampleRate) => Loaded.Add(name);

    public void PlayOneShot(string name, float volume)
    {
        if (!Muted)
        {
            OneShots.Add((name, volume));
        }
    }

    public int StartLoop(string name, float volume)
    {
        Loops[nextLoop] = name;
        LoopVolumes[nextLoop] = volume;
        return nextLoop++;
    }

    public void SetLoopVolume(int handle, float volume) => LoopVolumes[handle] = volume;

    /// <summary>
    /// Only the name goes: the loop's last volume stays readable in LoopVolumes after it has
    /// stopped.
    /// </summary>
    public void StopLoop(int handle) => Loops.Remove(handle);

    public void Update()
    {
    }

    public int Count(string clip) => OneShots.Count(o => o.Clip == clip);
}
