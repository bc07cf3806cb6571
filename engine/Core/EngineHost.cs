namespace Tumbli.Engine.Core;

/// <summary>
/// Owns one world: time, scenes, log, dispatcher and engine services. <see cref="Step"/> runs one
/// frame in this order: input hooks; fixed steps (fixed callbacks, then fixed-step hooks); first
/// frames, updates, update hooks and the dispatcher's batch; animation hooks; late callbacks and
/// late hooks; before-render callbacks and render hooks; deferred destroys and end-of-frame hooks.
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic]
    private static EngineHost? t_current;

    public EngineHost()
    {
        Time = new EngineTime();
        Log = new EngineLog(() => Time.FrameCount);
        Dispatcher = new MainThreadDispatcher(Log);
        Scenes = new SceneManager(this);
        t_current = this;
    }

    /// <summary>The host that new objects and the static <see cref="Core.Log"/> use on this thread.</summary>
    public static EngineHost? Current => t_current;

    public EngineTime Time { get; }

    public SceneManager Scenes { get; }

    public EngineLog Log { get; }

    public MainThreadDispatcher Dispatcher { get; }

    public EngineServices Services { get; } = new();

    public bool IsDisposed { get; private set; }

    /// <summary>True once <see cref="Quit"/> was called; the program's loop ends when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public SceneObject CreateObject(string name = "SceneObject", Transform? parent = null) => throw new NotImplementedException();

    public void Step(float deltaSeconds) => throw new NotImplementedException();

    public void RunFrames(int count, float deltaSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Step(deltaSeconds);
        }
    }

    public void Quit() => throw new NotImplementedException();

    public void SetFocus(bool hasFocus) => throw new NotImplementedException();

    public void AddFrameHook(FramePhase phase, Action hook) => throw new NotImplementedException();

    public bool RemoveFrameHook(FramePhase phase, Action hook) => throw new NotImplementedException();

    public SceneObject? FindWithTag(string tag) => throw new NotImplementedException();

    public void FindObjectsWithTag(string tag, List<SceneObject> results) => throw new NotImplementedException();

    public void Dispose()
    {
        IsDisposed = true;
        if (t_current == this)
        {
            t_current = null;
        }
    }
}
