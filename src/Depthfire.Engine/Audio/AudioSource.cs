using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Audio;

/// <summary>
/// A sound that belongs to an object: an engine hum looping while the craft moves, a crackle while a beam fires.
/// Plays through the scene's <see cref="AudioPlayer"/> service, found once on creation; without one it does
/// nothing. Stops when its object is disabled or destroyed. A loop pauses while the clock's time scale is 0 (it
/// restarts from the top when time runs again) and still counts as playing, so "play if not playing" code does
/// not restart it during a pause.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip's name in the audio player.</summary>
    public string Clip = "";

    public bool Loop;

    /// <summary>Starts playing each time the component or its object is enabled.</summary>
    public bool PlayOnEnable;

    /// <summary>Pauses a loop while the clock is stopped.</summary>
    public bool PauseWithClock = true;

    private AudioPlayer? player;
    private bool lookedUp;
    private float volume = 1f;
    private int loopHandle;
    private float remaining;

    /// <summary>0 to 1; a running loop follows at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            player?.SetLoopVolume(loopHandle, volume);
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>A loop held by a stopped clock.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Starts <see cref="Clip"/> from the top (a loop or one play); an unknown clip plays nothing.</summary>
    public void Play()
    {
        Stop();
        AudioPlayer? p = Player();
        if (p == null || !p.HasClip(Clip))
        {
            return;
        }

        IsPlaying = true;
        if (Loop)
        {
            if (PauseWithClock && Clock.TimeScale <= 0f)
            {
                IsPaused = true;
            }
            else
            {
                loopHandle = p.StartLoop(Clip, volume);
            }
        }
        else
        {
            p.PlayOneShot(Clip, volume);
            remaining = p.ClipLength(Clip);
        }
    }

    public void Stop()
    {
        player?.StopLoop(loopHandle);
        loopHandle = 0;
        IsPlaying = false;
        IsPaused = false;
        remaining = 0f;
    }

    /// <summary>Plays another clip once over whatever this source plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f) => Player()?.PlayOneShot(clip, volume * volumeScale);

    protected override void OnCreate() => Player();

    /// <summary>Built again with its kept craft: silent, with a new source's settings (the craft sets its clip at its start).</summary>
    protected override void OnReused()
    {
        Clip = "";
        Loop = PlayOnEnable = false;
        PauseWithClock = true;
        volume = 1f;
        loopHandle = 0;
        remaining = 0f;
        IsPlaying = IsPaused = false;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying || player == null)
        {
            return;
        }

        if (!Loop)
        {
            // The backend plays a one-shot in real time, so count it down in real time.
            remaining -= Clock.UnscaledDelta;
            if (remaining <= 0f)
            {
                IsPlaying = false;
            }

            return;
        }

        bool hold = PauseWithClock && Clock.TimeScale <= 0f;
        if (hold && !IsPaused)
        {
            player.StopLoop(loopHandle);
            loopHandle = 0;
            IsPaused = true;
        }
        else if (!hold && IsPaused)
        {
            IsPaused = false;
            loopHandle = player.StartLoop(Clip, volume);
        }
    }

    private AudioPlayer? Player()
    {
        if (!lookedUp)
        {
            lookedUp = true;
            player = Scene.Services.Find<AudioPlayer>();
        }

        return player;
    }
}
