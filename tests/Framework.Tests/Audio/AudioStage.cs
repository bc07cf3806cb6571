using Galvor.Audio;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Audio;

namespace Galvor.Framework.Tests.Audio;

/// <summary>A host on the null audio device with a <see cref="GalvorAudio"/> routed to the mixer's voice, effects and interface groups; frames of 1/8 s.</summary>
public sealed class AudioStage : IDisposable
{
    public const float Dt = 0.125f;

    public AudioStage()
    {
        System = AudioSystem.Install(World.Host, Device);
        Audio = World.Create("Audio").AddComponent<GalvorAudio>();
        Audio.Voice = Mixer.Voice;
        Audio.Fx = Mixer.Fx;
        Audio.UI = Mixer.UI;
    }

    public TestWorld World { get; } = new();

    public NullAudioDevice Device { get; } = new();

    public AudioSystem System { get; }

    public AudioMixer Mixer => System.Mixer;

    public GalvorAudio Audio { get; }

    /// <summary>A silent clip of <paramref name="seconds"/> (half a second by default: four frames).</summary>
    public static AudioClip Clip(string name, float seconds = 0.5f) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

    public void Step(int frames = 1) => World.Steps(frames, Dt);

    public void Dispose() => World.Dispose();
}
