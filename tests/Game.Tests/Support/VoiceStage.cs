using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.PlayerData;
using Galvor.Audio;
using Galvor.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Game.Tests.Support;

/// <summary>
/// A host on the silent audio device with the audio channels routed to the mixer, voice clips at
/// "Voice/ru/…", an audio map of a few letters and a star, and the task speaker over them. Frames
/// are 1/8 s and every clip lasts half a second (four frames) unless told otherwise. The voice is
/// Russian unless told otherwise.
/// </summary>
public sealed class VoiceStage : IDisposable
{
    public const float Dt = 0.125f;

    private readonly Container _container = new();

    public VoiceStage(Action<ClipCatalogue>? voice = null, string voiceLanguage = "ru")
    {
        Host = new EngineHost();
        Mixer = AudioSystem.Install(Host, new NullAudioDevice()).Mixer;
        Voice = new ClipCatalogue("Voice");
        voice?.Invoke(Voice);
        Content = ContentLoader.Install(Host, Voice);
        Audio = Host.CreateObject("Audio").AddComponent<GalvorAudio>();
        (Audio.Voice, Audio.Fx, Audio.UI) = (Mixer.Voice, Mixer.Fx, Mixer.UI);
        Audio.PlayAudio += e => Played.Add(e.Clip!.Name);
        Config = new AudioMapConfig(voiceLanguage, [.. new[] { "а", "_а", "б", "_б", "м", "_м", "star" }.Select(id => new AudioMapData(id, Clip(id)))]);
        _container.BindInstance(Config);
        _container.BindInstance(Audio);
        _container.BindInstance(Settings);
        _container.BindInstance(Content);
        Map = _container.InstantiateComponent<AudioMapService>(Host.CreateObject("AudioMap"));
        Speaker = new TaskSpeaker(Map, Audio, Common);
    }

    public EngineHost Host { get; }

    public AudioMixer Mixer { get; }

    public ClipCatalogue Voice { get; }

    public ContentLoader Content { get; }

    public GalvorAudio Audio { get; }

    public AudioMapConfig Config { get; }

    public SettingsModel Settings { get; } = new();

    public AudioMapService Map { get; }

    public TaskSpeakerCommonSettings Common { get; } = new();

    public TaskSpeaker Speaker { get; }

    /// <summary>The names of the clips started, in order.</summary>
    public List<string> Played { get; } = [];

    public IEnumerable<LogEntry> Warnings => Host.Log.Entries.Where(e => e.Level == LogLevel.Warning);

    public static AudioClip Clip(string name, float seconds = 0.5f) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

    public void Step(int frames = 1) => Host.RunFrames(frames, Dt);

    /// <summary>Steps until the game clock has reached the time.</summary>
    public void StepTo(float seconds)
    {
        while (Host.Time.Time < seconds - 0.0001f)
        {
            Host.Step(Dt);
        }
    }

    public void Dispose() => Host.Dispose();
}
