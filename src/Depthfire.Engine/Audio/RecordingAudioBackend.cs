using Depthfire.Engine.Platform;

namespace Depthfire.Engine.Audio;

/// <summary>
/// A silent backend that remembers what was asked of it, so headless tests can check which sounds a game
/// event plays. One-shots are kept in order; loops while they run.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> oneShots = [];
    private readonly Dictionary<int, AudioCall> loops = [];
    private readonly HashSet<string> clips = new(StringComparer.Ordinal);
    private int nextHandle = 1;

    public bool Available => true;

    public bool Muted { get; set; }

    public IReadOnlyList<AudioCall> OneShots => oneShots;

    public int LoopCount => loops.Count;

    public int UpdateCount { get; private set; }

    public bool HasClip(string name) => clips.Contains(name);

    /// <summary>How many one-shots of <paramref name="clip"/> were played.</summary>
    public int CountOf(string clip)
    {
        int n = 0;
        for (int i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].Clip == clip)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The running loop with this handle, or null.</summary>
    public AudioCall? Loop(int handle) => loops.TryGetValue(handle, out AudioCall call) ? call : null;

    /// <summary>True while a loop of <paramref name="clip"/> runs.</summary>
    public bool IsLooping(string clip)
    {
        foreach (AudioCall call in loops.Values)
        {
            if (call.Clip == clip)
            {
                return true;
            }
        }

        return false;
    }

    public void Clear() => oneShots.Clear();

    public void LoadClip(string name, short[] samples, int sampleRate) => clips.Add(name);

    public void PlayOneShot(string name, float volume) => oneShots.Add(new AudioCall(name, volume));

    public int StartLoop(string name, float volume)
    {
        int handle = nextHandle++;
        loops[handle] = new AudioCall(name, volume);
        return handle;
    }

    public void SetLoopVolume(int handle, float volume)
    {
        if (loops.TryGetValue(handle, out AudioCall call))
        {
            loops[handle] = call with { Volume = volume };
        }
    }

    public void StopLoop(int handle) => loops.Remove(handle);

    public void Update() => UpdateCount++;
}
