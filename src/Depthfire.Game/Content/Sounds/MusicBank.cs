using Depthfire.Engine.Audio;
using Depthfire.Game.Content.Sounds.Clips;
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Content.Sounds;

/// <summary>
/// The music loops. Longer than every effect together, so they are synthesized on a worker thread after the
/// game has started and handed to the audio player on the main thread once ready; until then the game is
/// simply quiet underneath.
/// </summary>
public static class MusicBank
{
    public const string Title = "MusicTitle";
    public const string Battle = "MusicBattle";
    public const string Boss = "MusicBoss";

    public static IReadOnlyList<string> Names { get; } = [Title, Battle, Boss];

    private static Task<short[][]>? rendering;

    /// <summary>Synthesizes one loop (a new array every call).</summary>
    public static short[] Render(string name)
    {
        float[] buffer = name switch
        {
            Title => MusicLoops.MusicTitle(),
            Battle => MusicLoops.MusicBattle(),
            Boss => MusicLoops.MusicBoss(),
            _ => throw new KeyNotFoundException($"No music named \"{name}\"."),
        };
        Level.Normalize(buffer, Loudness.Music, Loudness.CeilingDb);
        return Level.ToPcm16(buffer);
    }

    /// <summary>
    /// Starts the synthesis the first time it is asked for and loads the loops into <paramref name="audio"/> once
    /// they are done; true when the music can play. Call from the main thread, as often as wanted.
    /// </summary>
    public static bool Ready(AudioPlayer audio)
    {
        if (audio.HasClip(Boss))
        {
            return true;
        }

        if (!audio.Backend.Available)
        {
            return false;
        }

        rendering ??= Task.Run(() => Names.Select(Render).ToArray());
        if (!rendering.IsCompleted)
        {
            return false;
        }

        short[][] clips = rendering.Result;
        for (int i = 0; i < Names.Count; i++)
        {
            audio.LoadClip(Names[i], clips[i], SoundBank.SampleRate);
        }

        return true;
    }
}
