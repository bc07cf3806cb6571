/*
 * Makes a new behaviour on each CreateBehaviour call and counts them in Made; they write to the
 * log passed to the clip, so clips given the same list show their callbacks in one common order.
 */
using Tumbli.Engine.Director;

namespace Tumbli.Engine.Tests.Director.Support;

/// <summary>A custom clip whose behaviours write every callback they get into a shared log.</summary>
public sealed class RecordingClip(string name, List<string> log) : IPlayableAsset
{
    public int Made { get; private set; }

    public IPlayableBehaviour CreateBehaviour()
    {
        Made++;
        return new Behaviour(name, log);
    }

    private sealed class Behaviour(string name, List<string> log) : IPlayableBehaviour
    {
        public void OnClipStart(PlayableFrame frame, object? playerData) => log.Add($"{name}.start@{frame.Time:0.###}");

        public void ProcessFrame(PlayableFrame frame, object? playerData) =>
            log.Add($"{name}.frame@{frame.Time:0.###}" + (frame.Weight < 1f ? $" w{frame.Weight:0.##}" : "") + (playerData is null ? "" : " bound"));

        public void OnClipEnd(PlayableFrame frame, object? playerData) => log.Add($"{name}.end {frame.Evaluation}");

        public void OnDestroy() => log.Add($"{name}.destroy");
    }
}
