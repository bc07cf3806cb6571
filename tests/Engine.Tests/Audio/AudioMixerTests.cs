/*
 * Checks how mixer levels in decibels become the volume a playing source has on the device. Tests
 * set levels by parameter name, then read them back, look at the group's linear factor, or step
 * the world and read the device's voices. A source's volume is multiplied by its group's factor
 * and the master's.
 */
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly AudioWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Decibels to the linear factor of the group, with the settings' "off" level -80 dB as true silence and levels kept in [-80, 20].</summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6.0206f, -6.0206f, 0.5f)]
    [InlineData(-20f, -20f, 0.1f)]
    [InlineData(6f, 6f, 1.99526f)]
    [InlineData(-80f, -80f, 0f)]
    [InlineData(-144f, -80f, 0f)]
    [InlineData(float.NegativeInfinity, -80f, 0f)]
    [InlineData(40f, 20f, 10f)]
    public void An_exposed_parameter_sets_its_group_in_decibels(float set, float stored, float linear)
    {
        Assert.True(_world.Mixer.SetFloat("Voice", set));

        Assert.True(_world.Mixer.GetFloat("Voice", out var read));
        // The factor is 10^(dB/20): -6.0206 gives 0.5, and 40 is first cut to 20, which gives 10.
        // At -80 the formula would give 0.0001, but that level counts as exact silence.
        Assert.Equal(stored, read, 4);
        Assert.Equal(linear, _world.Mixer.Voice.EffectiveVolume, 4);
        Assert.Equal(1f, _world.Mixer.Music.EffectiveVolume);
    }

    [Theory]
    [InlineData("Master")]
    [InlineData("Music")]
    [InlineData("Voice")]
    [InlineData("Fx")]
    [InlineData("UI")]
    public void Every_group_is_exposed_under_its_name_and_feeds_the_master(string name)
    {
        var group = _world.Mixer.FindGroup(name);

        Assert.NotNull(group);
        Assert.True(_world.Mixer.GetFloat(name, out var level));
        Assert.Equal(0f, level);
        Assert.Equal(name == "Master" ? null : _world.Mixer.Master, group.Parent);
    }

    [Theory]
    [InlineData("voice")]
    [InlineData("Sfx")]
    [InlineData("")]
    public void An_unknown_parameter_is_logged_and_changes_nothing(string name)
    {
        // Names are matched with their case, so voice is unknown although Voice exists. The failed
        // write and the failed read leave one warning between them.
        Assert.False(_world.Mixer.SetFloat(name, -80f));

        Assert.False(_world.Mixer.GetFloat(name, out _));
        Assert.Single(_world.Warnings);
        Assert.All(_world.Mixer.Groups, g => Assert.Equal(0f, g.VolumeDecibels));
    }

    [Fact]
    public void A_source_plays_at_its_volume_times_its_group_and_the_master()
    {
        var voice = _world.Source(AudioWorld.Clip(5.0));
        var loose = _world.Source(AudioWorld.Clip(5.0));
        voice.Output = _world.Mixer.Voice;
        voice.Volume = 0.8f;
        loose.Volume = 0.8f;
        voice.Play();
        loose.Play();

        _world.Mixer.SetFloat("Voice", -6.0206f);
        _world.Mixer.SetFloat("Master", -6.0206f);
        _world.Step(0.1f);

        // The source routed to Voice gets 0.8 x 0.5 x 0.5 = 0.2. The loose one has no output
        // group, so the master level does not touch its 0.8. Voices are listed in the order
        // played.
        Assert.Equal([0.2f, 0.8f], _world.Device.Voices.Select(v => v.Volume), new ToleranceComparer(1e-4f));

        voice.Mute = true;
        // Mute reaches the device voice at once, with no step in between.
        Assert.Equal(0f, _world.Device.Voices[0].Volume);
        voice.Mute = false;
        _world.Mixer.SetFloat("Voice", -80f);
        _world.Step(0.1f);
        Assert.Equal(0f, _world.Device.Voices[0].Volume);

        // Silenced by the mixer, the source still keeps time and ends on schedule.
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.2f, voice.Time, 4);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Equality within a tolerance offers no hash to derive, so a constant keeps the rule that
        /// equal items share one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
