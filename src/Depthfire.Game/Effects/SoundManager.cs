using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Effects;

/// <summary>Plays short clips by name for every other component. Clips overlap; a name it does not hold plays nothing.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? _instance;

    public Dictionary<string, string> audioDict = new(StringComparer.Ordinal);
    public string[] audioClipArray = [];
    public bool mute;
    public IAudioBackend? audioSource;

    protected override void OnCreate()
    {
        _instance = this; // the last one created wins
        audioSource ??= Scene.Services.Find<IAudioBackend>();
    }

    protected override void BeforeFirstFrame()
    {
        foreach (string clip in audioClipArray)
        {
            audioDict.Add(clip, clip);
        }
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public void PlayAudio(string audioName) => PlayAudio(audioName, 1f);

    public void PlayAudio(string audioName, float vol)
    {
        if (!mute && audioDict.TryGetValue(audioName, out string? clip))
        {
            audioSource?.PlayOneShot(clip, vol);
        }
    }
}
