using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Director.Support;

/// <summary>A host with a "Stage" object holding a director and an empty timeline to fill in.</summary>
public sealed class DirectorRig : IDisposable
{
    /// <summary>A step that adds up exactly in binary, so clip and marker times land on known frames.</summary>
    public const float Dt = 0.125f;

    public DirectorRig()
    {
        Stage = T.Create("Stage");
        Director = Stage.AddComponent<PlayableDirector>();
        Director.PlayableAsset = Timeline;
        Director.Stopped += _ => StoppedCount++;
    }

    public TestHost T { get; } = new();

    public SceneObject Stage { get; }

    public PlayableDirector Director { get; }

    public TimelineAsset Timeline { get; } = new("Scene");

    public int StoppedCount { get; private set; }

    public IReadOnlyList<LogEntry> Errors => T.Errors;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            T.Step(Dt);
        }
    }

    public void Dispose() => T.Dispose();
}
