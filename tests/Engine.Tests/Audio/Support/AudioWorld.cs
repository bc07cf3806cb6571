using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tests.Audio.Support;

/// <summary>A host with an audio system on the null device; one per test.</summary>
public sealed class AudioWorld : IDisposable
{
    public AudioWorld()
    {
        Host = new EngineHost();
        Audio = AudioSystem.Install(Host, Device);
    }

    public EngineHost Host { get; }

    public NullAudioDevice Device { get; } = new();

    public AudioSystem Audio { get; }

    public AudioMixer Mixer => Audio.Mixer;

    public IEnumerable<LogEntry> Warnings => Host.Log.Entries.Where(e => e.Level == LogLevel.Warning);

    /// <summary>A silent mono clip of the given length at 1 kHz.</summary>
    public static AudioClip Clip(double seconds, string name = "clip") =>
        AudioClip.Create(name, (int)Math.Round(seconds * 1000), 1, 1000);

    public AudioSource Source(AudioClip? clip = null, bool active = true)
    {
        var obj = Host.CreateObject("Speaker");
        obj.SetActive(active);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Step(float dt) => Host.Step(dt);

    /// <summary>Steps frames of <paramref name="dt"/> until the source stops playing; gives how many it took (at most <paramref name="limit"/>).</summary>
    public int FramesUntilSilent(AudioSource source, float dt, int limit = 1000)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            Host.Step(dt);
            if (!source.IsPlaying)
            {
                return frame;
            }
        }

        return limit + 1;
    }

    public void Dispose() => Host.Dispose();
}
