/*
 * Checks the swap of an audio system's device: allowed while nothing plays, refused once a source
 * does. Each test starts from the AudioWorld's null device and uses a second one as the sound
 * card, so the voice lists show which device got a sound.
 */
using Tumbli.Engine.Audio;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Audio;

/// <summary>Moving the audio system onto the sound card once the program has opened it.</summary>
public sealed class AudioSystemTests : IDisposable
{
    private readonly AudioWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_new_device_takes_the_next_sounds_and_the_mixer_keeps_its_levels()
    {
        var mixer = _world.Mixer;
        mixer.SetFloat("Music", -80f);
        var card = new NullAudioDevice();

        _world.Audio.UseDevice(card);
        var source = _world.Source(AudioWorld.Clip(1));
        source.Output = mixer.Music;
        source.Play();

        Assert.Same(card, _world.Audio.Device);
        Assert.Same(mixer, _world.Audio.Mixer);
        Assert.Single(card.Voices);
        Assert.Empty(_world.Device.Voices);
        // The level of -80 set before the swap still silences the group on the new device.
        Assert.Equal(0f, card.Voices[0].Volume);
    }

    [Fact]
    public void The_device_does_not_change_while_a_sound_plays()
    {
        _world.Source(AudioWorld.Clip(1)).Play();

        // A refused swap throws and leaves the old device in place.
        Assert.Throws<InvalidOperationException>(() => _world.Audio.UseDevice(new NullAudioDevice()));
        Assert.Same(_world.Device, _world.Audio.Device);
    }
}
