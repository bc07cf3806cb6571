/*
 * Drives a MusicService on a silent audio device and checks how it queues fades and finds its
 * tracks. The constructor puts a looping source at zero volume, a load service holding clips A and
 * B, and the music service itself on one object, while the catalogue knows only the address
 * Music/fun. Tests ask for tracks with Play or Stop, then call Record, which steps the host and
 * reduces clip and volume to the timeline that the assertions read. The last test needs no
 * service: it invokes a step that throws.
 */
using EduTumbli.GameCore.Content;
using EduTumbli.MetaGame.Audio.Music;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.Audio;

/// <summary>A scene's own music: its queue of fades, and tracks looked for by name and then by address.</summary>
public sealed class MusicServiceTests : IDisposable
{
    private const float Dt = 0.25f;

    private readonly EngineHost _host = new();
    private readonly ClipCatalogue _music = new ClipCatalogue("Music").Add("fun", 4f);
    private readonly MusicService _service;
    private readonly AudioSource _source;
    private readonly List<string> _timeline = [];

    public MusicServiceTests()
    {
        var mixer = AudioSystem.Install(_host, new NullAudioDevice()).Mixer;
        var container = new Container();
        container.BindInstance(new ClipLoader(ContentLoader.Install(_host, _music)));
        container.BindInstance(mixer);
        var owner = _host.CreateObject("Music");
        _source = owner.AddComponent<AudioSource>();
        _source.Loop = true;
        _source.Volume = 0f;
        var load = container.InstantiateComponent<MusicLoadService>(owner);
        load.Clips.AddRange([VoiceStage.Clip("A", 4f), VoiceStage.Clip("B", 4f)]);
        _service = container.InstantiateComponent<MusicService>(owner);
        _service.AudioSource = _source;
        _service.LoadService = load;
        _service.FadeDuration = 1f;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_then_B_runs_stop_A_stop_B_and_A_fades_in_fully_before_it_fades_out()
    {
        _service.Play("A");
        _service.Play("B");
        // 24 frames of 0.25 s are 6 s. A fade lasts 1 s, or four frames, so two rises and one fall
        // fit with time left for B to stay full.
        Record(frames: 24);

        Assert.Equal(["silent", "A up", "A full", "A down", "silent", "B up", "B full"], _timeline);
        Assert.Equal("B", _service.CurrentTrack);
    }

    [Fact]
    public void The_current_track_again_queues_nothing_and_a_stop_with_no_music_ends_at_once()
    {
        _service.Stop();
        Record(frames: 2);
        Assert.Equal(["silent"], _timeline);
        Assert.Null(_service.CurrentAction);

        _service.Play("A");
        _service.Play("A");

        // Two entries are what one request leaves, a stop and then the track. A second request
        // that was not recognised as the current track would raise the count.
        Assert.Equal(2, _service.QueuedCount);
    }

    [Fact]
    public void A_track_the_scene_does_not_hold_is_found_by_its_address_and_a_missing_one_leaves_silence()
    {
        _service.Play("fun");
        Record(frames: 8);
        Assert.Equal("Music/fun", _source.Clip?.Name);
        Assert.Equal(AudioSystem.Of(_host)?.Mixer.Music, _source.Output);

        _service.Play("nothing");
        Record(frames: 8);
        // The name that was not found stays the current track, so asking again queues nothing and
        // the log keeps its single warning.
        _service.Play("nothing");

        Assert.Null(_source.Clip);
        Assert.Equal("nothing", _service.CurrentTrack);
        Assert.Equal(0, _service.QueuedCount);
        Assert.Single(_host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Music/nothing", StringComparison.Ordinal));
        Assert.False(_host.Log.HasErrors);
    }

    [Fact]
    public void A_step_that_fails_is_logged_and_still_completes()
    {
        var step = new FailingStep();

        // Invoke turns the exception from OnInvoke into a log entry and a completed promise, so
        // code awaiting the step can go on.
        var run = step.Invoke();

        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.True(step.IsComplete);
        Assert.Single(_host.Log.Entries, e => e.Level == LogLevel.Exception);
    }

    /// <summary>Steps frames and notes each change of what is heard: a track rising, at full volume, falling, or silence.</summary>
    private void Record(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The volume before the step is the only way to tell a rise from a fall afterwards.
            var before = _source.Volume;
            _host.Step(Dt);
            // Order matters: silence is ruled out first, then full volume, with 0.999 allowing for
            // rounding. A step from 0.25 to 0.5 reads as "up"; an unchanged volume below full
            // would read as "down".
            var state = _source.Clip is not { } clip || !_source.IsPlaying ? "silent"
                : _source.Volume >= 0.999f ? clip.Name + " full"
                : _source.Volume > before ? clip.Name + " up"
                : clip.Name + " down";
            if (_timeline.Count == 0 || _timeline[^1] != state)
            {
                _timeline.Add(state);
            }
        }
    }

    private sealed class FailingStep : MusicAsyncAction
    {
        protected override Promise OnInvoke() => throw new InvalidOperationException("no source");
    }
}
