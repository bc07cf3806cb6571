using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios;

/// <summary>
/// A host with scenes built by the test, a record of what happened (each entry with the frame it
/// happened in) and a surviving "Invoker" object for whole-run work.
/// </summary>
public class SceneStage : IDisposable
{
    private readonly SceneCatalogue _catalogue = new();

    public SceneStage()
    {
        Host.Scenes.Catalogue = _catalogue;
        Invoker = World.Create("Invoker");
        Invoker.SurviveSceneLoads();
    }

    public TestWorld World { get; } = new();

    public EngineHost Host => World.Host;

    public SceneObject Invoker { get; }

    public Trace Trace { get; } = new();

    public int Frame => Host.Time.FrameCount;

    /// <summary>Adds a scene; its builder also writes "built {name}" to the trace.</summary>
    public void AddScene(string name, Action<Scene> build) =>
        _catalogue.Add(name, scene =>
        {
            Trace.Add(Frame, "built " + name);
            build(scene);
        });

    /// <summary>Loads a scene and steps until it is the active one.</summary>
    public Scene Load(string name)
    {
        var operation = Host.Scenes.LoadScene(name);
        Step();
        Assert.True(operation.IsDone, $"scene {name} did not load");
        return Host.Scenes.ActiveScene;
    }

    public void Step(int frames = 1) => World.Steps(frames, TestWorld.Frame60);

    /// <summary>Steps until the condition holds; the number of frames it took, or a failed assertion.</summary>
    public int StepUntil(Func<bool> condition, int limit = 600)
    {
        for (var frame = 0; frame <= limit; frame++)
        {
            if (condition())
            {
                return frame;
            }

            Step();
        }

        Assert.Fail("the condition never held");
        return -1;
    }

    /// <summary>Errors, caught exceptions and unhandled ones, as logged.</summary>
    public IEnumerable<string> Errors() =>
        Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message);

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
