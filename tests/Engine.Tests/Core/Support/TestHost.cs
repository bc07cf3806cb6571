/*
 * Builds an engine host with the journal already registered as a service, because probes look it
 * up on every callback, the first of which comes as soon as a component is added; errors are
 * filtered from the host's log afresh on each read.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tests.Core.Support;

/// <summary>A fresh host with a journal service; one per test.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost()
    {
        Host = new EngineHost();
        Host.Services.Set(Journal);
    }

    public EngineHost Host { get; }

    public Journal Journal { get; } = new();

    public List<string> Lines => Journal.Lines;

    public IReadOnlyList<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();

    public SceneObject Create(string name, SceneObject? parent = null) => Host.CreateObject(name, parent?.Transform);

    public void Step(float dt = 0.016f) => Host.Step(dt);

    public void Dispose() => Host.Dispose();
}
