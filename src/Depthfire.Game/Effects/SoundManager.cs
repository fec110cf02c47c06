/*
 * Registers itself on creation so that callers reach it through the static instance, fills its
 * name table before the first frame, and hands known names to the audio backend unless muted.
 */
using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Effects;

/// <summary>Plays short clips by name for every other component. Clips overlap; a name it does not hold plays nothing.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? _instance => Registry.Find<SoundManager>();

    public Dictionary<string, string> audioDict = new(StringComparer.Ordinal);
    public string[] audioClipArray = [];
    public bool mute;
    public IAudioBackend? audioSource;

    protected override void OnCreate()
    {
        Registry.Register(this, WhenHeld.TakeOver);
        // A backend assigned beforehand is kept; with none found, plays are silently skipped.
        audioSource ??= Scene.Services.Find<IAudioBackend>();
    }

    protected override void BeforeFirstFrame()
    {
        foreach (string clip in audioClipArray)
        {
            // Add throws on a repeated key, so the array must list each name only once.
            audioDict.Add(clip, clip);
        }
    }

    protected override void OnDestroyed() => Registry.Release(this);

    public void PlayAudio(string audioName) => PlayAudio(audioName, 1f);

    public void PlayAudio(string audioName, float vol)
    {
        if (!mute && audioDict.TryGetValue(audioName, out string? clip))
        {
            audioSource?.PlayOneShot(clip, vol);
        }
    }
}
