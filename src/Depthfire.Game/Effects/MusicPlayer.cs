using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Sounds;
using Depthfire.Game.Core;

namespace Depthfire.Game.Effects;

/// <summary>
/// The music under the effects: calm on the title and between fights, a steady pulse in the fight and the
/// tense loop while a boss level is on. A change of mood crossfades; a pause turns the music down but not off.
/// Fades run in real time, so they go on during a pause.
/// </summary>
public sealed class MusicPlayer : Component
{
    private const float FadeSeconds = 1.5f;
    private const float PausedLevel = 0.4f;

    private AudioPlayer? audio;
    private string? track;
    private int handle;
    private float level;
    private int fadingHandle;
    private float fadingLevel;
    private float lastVolume = -1f;

    /// <summary>The player's music volume, 0 to 1, for every scene.</summary>
    public static float Volume { get; set; } = 0.7f;

    protected override void OnCreate() => audio = Scene.Services.Find<AudioPlayer>();

    protected override void OnFrame()
    {
        if (audio == null || !MusicBank.Ready(audio))
        {
            return;
        }

        string wanted = Wanted();
        if (wanted != track)
        {
            audio.StopLoop(fadingHandle);
            (fadingHandle, fadingLevel) = (handle, level);
            track = wanted;
            handle = audio.StartLoop(wanted, 0f);
            level = 0f;
        }

        float step = Clock.UnscaledDelta / FadeSeconds;
        level = Math.Min(1f, level + step);
        if (fadingHandle != 0)
        {
            fadingLevel -= step;
            if (fadingLevel <= 0f)
            {
                audio.StopLoop(fadingHandle);
                fadingHandle = 0;
            }
        }

        float volume = Volume * (Clock.TimeScale == 0f ? PausedLevel : 1f);
        if (fadingHandle != 0 || level < 1f || volume != lastVolume)
        {
            audio.SetLoopVolume(handle, level * volume);
            audio.SetLoopVolume(fadingHandle, Math.Max(0f, fadingLevel) * volume);
            lastVolume = volume;
        }
    }

    protected override void OnDestroyed()
    {
        audio?.StopLoop(handle);
        audio?.StopLoop(fadingHandle);
    }

    /// <summary>The loop for what is on screen now.</summary>
    public static string Wanted()
    {
        BattleManager? battle = BattleManager._instance;
        if (battle == null || battle.battleState != BattleState.START)
        {
            return MusicBank.Title;
        }

        int level = battle.areaDefence?.levelNum ?? 1;
        return level % 10 == 0 ? MusicBank.Boss : MusicBank.Battle;
    }
}
