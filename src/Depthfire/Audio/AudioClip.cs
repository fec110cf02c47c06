using System.Runtime.InteropServices;
using Raylib_cs;

namespace Depthfire.Desktop.Audio;

/// <summary>
/// One loaded clip: the sound with a few aliases sharing its samples, so the same clip can overlap itself
/// (rapid gunfire), and the clip as an in-memory WAV for seamless looping streams.
/// </summary>
public sealed unsafe class AudioClip : IDisposable
{
    public const int Voices = 4;

    private readonly Sound source;
    private readonly Sound[] voices = new Sound[Voices];
    private int next;

    public AudioClip(short[] samples, int sampleRate)
    {
        fixed (short* pcm = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            source = Raylib.LoadSoundFromWave(wave);
        }

        for (int i = 0; i < Voices; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(source);
        }

        // raylib's WAV stream reads from this memory while it plays, so it lives as long as the clip.
        byte[] wav = WavFile.Build(samples, sampleRate);
        WavSize = wav.Length;
        WavData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(WavData, wav.Length));
    }

    public byte* WavData { get; private set; }

    public int WavSize { get; }

    /// <summary>Plays on a free voice, or cuts the one that started longest ago.</summary>
    public void Play(float volume)
    {
        int voice = next;
        for (int i = 0; i < Voices; i++)
        {
            int v = (next + i) % Voices;
            if (!Raylib.IsSoundPlaying(voices[v]))
            {
                voice = v;
                break;
            }
        }

        next = (voice + 1) % Voices;
        Raylib.StopSound(voices[voice]);
        Raylib.SetSoundVolume(voices[voice], volume);
        Raylib.PlaySound(voices[voice]);
    }

    public void Dispose()
    {
        if (WavData == null)
        {
            return;
        }

        for (int i = 0; i < Voices; i++)
        {
            Raylib.UnloadSoundAlias(voices[i]);
        }

        Raylib.UnloadSound(source);
        NativeMemory.Free(WavData);
        WavData = null;
    }
}
