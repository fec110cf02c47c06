/*
 * Drives an AudioSource inside a real Scene and checks what reaches a recording backend. The
 * constructor puts an AudioPlayer over that backend into the scene's services, then creates the
 * object that Engine() hangs a looping source on. Tests call the source directly, use Run when
 * time or pausing matters, and compare the source's own flags with the loops and one-shots the
 * backend holds. xUnit builds a new instance for each test case, so loop handles start again from
 * 1.
 */
using Depthfire.Engine.Audio;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly InputState input = new();
    private readonly RecordingAudioBackend backend = new();
    private readonly Scene scene = new();
    private readonly SceneObject craft;

    public AudioSourceTests()
    {
        var player = new AudioPlayer(backend);
        // 22050 samples at 22050 Hz last one second; the 11025 of the next clip last half a
        // second, which the single-play test counts on.
        player.LoadClip("MoveSBTK", new short[22050], 22050);
        player.LoadClip("LazerFire", new short[11025], 22050);
        scene.Services.Set(player);
        craft = scene.Create("ENSBM02");
    }

    private AudioSource Engine(bool playOnEnable = false)
    {
        // PlayOnEnable has to be set before AddComponent, because attaching to an active object is
        // what enables the source and may start it.
        var source = new AudioSource { Clip = "MoveSBTK", Loop = true, PlayOnEnable = playOnEnable };
        source.Volume = 0.3f;
        return craft.AddComponent(source);
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.Step(input, 1f / 60f);
        }
    }

    [Fact]
    public void A_loop_runs_from_play_to_stop_at_its_volume()
    {
        AudioSource source = Engine();
        Assert.False(source.IsPlaying);

        source.Play();
        Run(3);
        Assert.True(source.IsPlaying);
        Assert.True(backend.IsLooping("MoveSBTK"));
        Assert.Equal(1, backend.LoopCount);

        source.Volume = 0.8f;
        source.Play(); // from the top: the old loop is replaced, not doubled
        Assert.Equal(1, backend.LoopCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, backend.LoopCount);
    }

    [Fact]
    public void Volume_changes_reach_a_running_loop()
    {
        AudioSource source = Engine();
        source.Play();
        // The first loop started on a fresh backend has handle 1.
        int handle = 1;

        source.Volume = 0.7f;

        Assert.Equal(new AudioCall("MoveSBTK", 0.7f), backend.Loop(handle));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Disabling_or_destroying_the_object_stops_the_loop(bool destroy)
    {
        AudioSource source = Engine();
        source.Play();

        if (destroy)
        {
            scene.Destroy(craft);
        }
        else
        {
            craft.SetActive(false);
        }

        Run(1);
        Assert.Equal(0, backend.LoopCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_enable_starts_on_creation_and_again_when_re_enabled()
    {
        AudioSource source = Engine(playOnEnable: true);
        Assert.True(source.IsPlaying);

        craft.SetActive(false);
        Assert.Equal(0, backend.LoopCount);

        craft.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, backend.LoopCount);
    }

    [Fact]
    public void A_stopped_clock_pauses_the_loop_which_still_reads_as_playing()
    {
        AudioSource source = Engine();
        source.Play();
        Run(1);

        // Stopping the clock takes the loop off the backend, yet IsPlaying stays true so that the
        // source knows to resume.
        scene.Clock.TimeScale = 0f;
        Run(2);
        Assert.True(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0, backend.LoopCount);

        scene.Clock.TimeScale = 1f;
        Run(1);
        Assert.False(source.IsPaused);
        // Resuming starts a new loop, hence handle 2, and it must come back at the source's own
        // volume.
        Assert.Equal(new AudioCall("MoveSBTK", 0.3f), backend.Loop(2));
    }

    [Fact]
    public void A_single_play_lasts_as_long_as_its_clip()
    {
        var source = craft.AddComponent(new AudioSource { Clip = "LazerFire" });
        source.Play();
        Assert.Equal([new AudioCall("LazerFire", 1f)], backend.OneShots);

        // 27 frames are 0.45 s, short of the 0.5 s clip; four more make about 0.52 s, just past
        // its end.
        Run(27);
        Assert.True(source.IsPlaying);
        Run(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_on_a_source_scale_by_its_volume_and_unknown_clips_are_silent()
    {
        AudioSource source = Engine();

        // The source volume 0.3 times the call's 0.5 gives the 0.15 expected below.
        source.PlayOneShot("LazerFire", 0.5f);
        source.Clip = "Nothing";
        source.Play();

        Assert.Equal([new AudioCall("LazerFire", 0.15f)], backend.OneShots);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_an_audio_player_a_source_does_nothing()
    {
        // This scene has no AudioPlayer among its services, so each call must fall through without
        // throwing.
        var bare = new Scene();
        AudioSource source = bare.Create("Crab").AddComponent(new AudioSource { Clip = "MoveSBTK", Loop = true });

        source.Play();
        source.PlayOneShot("MoveSBTK");
        bare.Step(input, 1f / 60f);

        Assert.False(source.IsPlaying);
    }
}
