using Tumbli.Engine.Audio;
using Tumbli.Engine.Audio.Raylib;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Audio;

public sealed class RaylibAudioDeviceTests
{
    /// <summary>
    /// Machines here have no sound card: opening falls back to the null device with one warning,
    /// and a source on it still ends on time. Where a card opens, the same script runs through it.
    /// </summary>
    [Fact]
    public void Opening_the_sound_card_falls_back_to_the_null_device_with_one_warning_and_sounds_still_end()
    {
        using var host = new EngineHost();
        var device = RaylibAudioDevice.Open(host.Log);
        if (device is NullAudioDevice)
        {
            var warning = Assert.Single(host.Log.Entries);
            Assert.Equal(LogLevel.Warning, warning.Level);
        }
        else
        {
            Assert.Equal("raylib", device.Name);
            Assert.Empty(host.Log.Entries);
        }

        using var audio = AudioSystem.Install(host, device);
        var source = host.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Load(AudioTestFiles.Fixture("tone-0.5s.ogg"), host.Log);
        source.Play();
        source.Time = 0.2f;
        source.Pause();
        source.UnPause();

        host.RunFrames(2, 0.1f);
        Assert.True(source.IsPlaying);
        host.Step(0.1f);
        Assert.False(source.IsPlaying);
    }
}
