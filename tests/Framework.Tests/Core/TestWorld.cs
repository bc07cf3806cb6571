using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core;

/// <summary>A host of its own for one test, stepped at a fixed delta; disposed with the test.</summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame60 = 1f / 60f;

    public TestWorld()
    {
        Host = new EngineHost();
    }

    public EngineHost Host { get; }

    public EngineTime Time => Host.Time;

    public void Step(float dt = Frame60) => Host.Step(dt);

    public void Steps(int count, float dt = Frame60) => Host.RunFrames(count, dt);

    public SceneObject Create(string name = "Test") => Host.CreateObject(name);

    public IEnumerable<LogEntry> Logged(LogLevel level) => Host.Log.Entries.Where(e => e.Level == level);

    public void Dispose() => Host.Dispose();
}
