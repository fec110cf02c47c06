/*
 * Checks AudioPlayer as the layer between callers and a backend: it clamps volumes, drops unknown
 * clips and passes the muted state on. Make joins a player to a RecordingAudioBackend, whose list
 * of one-shots shows what got through. The last test uses NullAudioBackend instead.
 */
using Depthfire.Engine.Audio;

namespace Depthfire.Engine.Tests.Audio;

public class AudioPlayerTests
{
    private static (AudioPlayer Player, RecordingAudioBackend Backend) Make()
    {
        var backend = new RecordingAudioBackend();
        var player = new AudioPlayer(backend);
        // 11025 samples at 22050 per second last 0.5 s, the length that ClipLength must report.
        player.LoadClip("BulletHit", new short[11025], 22050);
        return (player, backend);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    public void One_shots_reach_the_backend_with_a_clamped_volume(float asked, float played)
    {
        (AudioPlayer player, RecordingAudioBackend backend) = Make();

        player.PlayOneShot("BulletHit", asked);
        // Playing the same clip twice must give two calls, not one merged call.
        player.PlayOneShot("BulletHit", asked);

        Assert.Equal([new AudioCall("BulletHit", played), new AudioCall("BulletHit", played)], backend.OneShots);
    }

    [Fact]
    public void Unknown_clips_and_a_muted_player_play_nothing()
    {
        (AudioPlayer player, RecordingAudioBackend backend) = Make();

        player.PlayOneShot("NoSuchClip");
        Assert.Empty(backend.OneShots);
        // Handle 0 means that no loop was started.
        Assert.Equal(0, player.StartLoop("NoSuchClip", 1f));

        player.Muted = true;
        player.PlayOneShot("BulletHit");
        Assert.Empty(backend.OneShots);
        Assert.True(backend.Muted);

        player.Muted = false;
        player.PlayOneShot("BulletHit");
        // A single call shows that the one-shot asked for while muted was dropped, not held back
        // until later.
        Assert.Single(backend.OneShots);
    }

    [Fact]
    public void Clips_know_their_length()
    {
        (AudioPlayer player, _) = Make();

        Assert.Equal(0.5f, player.ClipLength("BulletHit"));
        Assert.Equal(0f, player.ClipLength("NoSuchClip"));
        Assert.True(player.HasClip("BulletHit"));
    }

    [Fact]
    public void The_null_backend_takes_every_call_silently()
    {
        var player = new AudioPlayer(new NullAudioBackend());
        player.LoadClip("Shield", new short[100], 22050);

        player.PlayOneShot("Shield");
        int handle = player.StartLoop("Shield", 1f);
        // The handle is 0 here, so changing and stopping a loop that never started must be
        // harmless.
        player.SetLoopVolume(handle, 0.3f);
        player.StopLoop(handle);
        player.Muted = true;
        player.Update();

        Assert.Equal(0, handle);
        Assert.False(player.Backend.Available);
        Assert.True(player.Backend.Muted);
    }
}
