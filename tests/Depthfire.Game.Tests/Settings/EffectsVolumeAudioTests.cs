/*
 * Checks that the audio wrapper scales effect sounds by the effects volume before they reach the
 * device, with a recording device standing behind it. One-shots are scaled when played, running
 * loops are rescaled when ApplyVolumeChange is called, and loops the predicate names as music pass
 * through unscaled.
 */
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Settings;

public sealed class EffectsVolumeAudioTests
{
    [Theory]
    [InlineData(100, 0.8f, 0.8f)]
    [InlineData(50, 0.8f, 0.4f)]
    [InlineData(0, 0.8f, -1f)]  // silent: nothing reaches the device
    public void OneShotsAreScaledByTheEffectsVolume(int volume, float asked, float played)
    {
        var device = new RecordingAudio();
        var audio = new EffectsVolumeAudio(device, new GameSettings { EffectsVolume = volume });
        audio.PlayOneShot("Boom", asked);
        // A negative expected volume marks a row where the device must get no call at all, which
        // is stricter than a one-shot played at volume 0.
        if (played < 0f)
        {
            Assert.Empty(device.OneShots);
        }
        else
        {
            Assert.Equal(played, Assert.Single(device.OneShots).Volume, 3);
        }
    }

    [Fact]
    public void RunningLoopsFollowAChangedVolume()
    {
        var device = new RecordingAudio { Available = true };
        var settings = new GameSettings { EffectsVolume = 100 };
        var audio = new EffectsVolumeAudio(device, settings);
        int handle = audio.StartLoop("Hum", 0.5f);
        settings.EffectsVolume = 40;
        audio.ApplyVolumeChange();
        // The loop keeps its asked volume of 0.5 as the base, so at 40 percent the device gets 0.5
        // * 0.4 = 0.2.
        Assert.Equal(0.2f, device.LoopVolumes[handle], 3);
        audio.StopLoop(handle);
        settings.EffectsVolume = 100;
        audio.ApplyVolumeChange(); // a stopped loop is left alone
        Assert.Equal(0.2f, device.LoopVolumes[handle], 3);
    }

    [Fact]
    public void MusicLoopsAreLeftToTheMusicVolume()
    {
        var device = new RecordingAudio { Available = true };
        var audio = new EffectsVolumeAudio(device, new GameSettings { EffectsVolume = 30 }, name => name == "Tune");
        int tune = audio.StartLoop("Tune", 0.7f);
        int hum = audio.StartLoop("Hum", 0.5f);
        audio.SetLoopVolume(tune, 0.6f);
        Assert.Equal(0.6f, device.LoopVolumes[tune], 3);
        // The hum is scaled, 0.5 * 0.3 = 0.15, while the tune above keeps exactly the 0.6 it was
        // given.
        Assert.Equal(0.15f, device.LoopVolumes[hum], 3);
    }
}
