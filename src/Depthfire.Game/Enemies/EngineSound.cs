using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Enemies;

/// <summary>The looping engine hum every small enemy craft carries, and the freeze test that comes with it.</summary>
internal static class EngineSound
{
    /// <summary>Adds the craft's own source if it has none and gives it the clip, when the sound manager holds it.</summary>
    public static AudioSource SetUp(Component craft, AudioSource? source, SoundManager? soundMgr, string clip, float volume, out string? audioClip)
    {
        source ??= craft.GetComponent<AudioSource>() ?? craft.SceneObject.AddComponent<AudioSource>();
        audioClip = null;
        if (soundMgr != null && soundMgr.audioDict.TryGetValue(clip, out string? found))
        {
            audioClip = found;
            source.Clip = found;
            source.Volume = volume;
        }

        return source;
    }

    /// <summary>The top of every frame: silent and true while the craft is frozen; otherwise the hum follows the mute flag.</summary>
    public static bool Frozen(Unit? unit, AudioSource? source, SoundManager? soundMgr)
    {
        if (unit != null && unit.cantMove)
        {
            source?.Stop();
            return true;
        }

        if (source == null)
        {
            return false;
        }

        if (soundMgr != null && soundMgr.mute)
        {
            source.Stop();
        }
        else if (!source.IsPlaying)
        {
            source.Loop = true;
            source.Play();
        }

        return false;
    }
}
