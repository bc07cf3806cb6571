/*
 * Records the calls an audio track makes as text in the order they arrive, with the offset rounded
 * to three decimals and the volume to two.
 */
using Tumbli.Engine.Director;

namespace Tumbli.Engine.Tests.Director.Support;

public sealed class FakeAudioTarget : IDirectorAudioTarget
{
    public List<string> Calls { get; } = [];

    public void Play(object clip, double offset, float volume) => Calls.Add($"play {clip}@{offset:0.###} v{volume:0.##}");

    public void Pause() => Calls.Add("pause");

    public void Resume() => Calls.Add("resume");

    public void Stop() => Calls.Add("stop");
}
