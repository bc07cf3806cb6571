/*
 * Sets up what the event tests share: a test host, a scripted pointer as its input source, an
 * event system and a default raycaster. A test adds targets, queues pointer actions, then calls
 * RunScript or Step to advance frames, and reads Lines or Errors for the outcome. Queuing alone
 * does nothing until frames run.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Events.Support;

/// <summary>A host with a scripted pointer, an event system and one screen-rectangle raycaster.</summary>
public sealed class EventsFixture : IDisposable
{
    public const float FrameTime = 0.016f;

    private readonly TestHost _test = new();

    public EventsFixture()
    {
        // Pointer and the test host come from initializers, which run before this body, so both
        // exist here.
        PointerInput.Of(Host).Source = Pointer;
        System = Host.CreateObject("EventSystem").AddComponent<EventSystem>();
        Raycaster = AddRaycaster("Raycaster");
    }

    public EngineHost Host => _test.Host;

    public ScriptedPointerSource Pointer { get; } = new();

    public EventSystem System { get; }

    public ScreenRectRaycaster Raycaster { get; }

    public List<string> Lines => _test.Lines;

    public IReadOnlyList<LogEntry> Errors => _test.Errors;

    public ScreenRectRaycaster AddRaycaster(string name) => Host.CreateObject(name).AddComponent<ScreenRectRaycaster>();

    /// <summary>An object hit inside <paramref name="rect"/> (screen pixels), reported by <paramref name="raycaster"/> or the fixture's own.</summary>
    public SceneObject Target(string name, Rect rect, SceneObject? parent = null, int layer = 0, int order = 0, int depth = 0, float distance = 0f, ScreenRectRaycaster? raycaster = null)
    {
        // The parent sets the hierarchy only. The rectangle stays in screen pixels and is not
        // relative to the parent.
        var obj = Host.CreateObject(name, parent?.Transform);
        (raycaster ?? Raycaster).Targets.Add(new ScreenTarget(obj, rect, layer, order, depth, distance));
        return obj;
    }

    /// <summary>
    /// Layer, depth and distance stay at 0 here; a test that needs them calls the other overload
    /// and adds its probe itself.
    /// </summary>
    public T Target<T>(string name, Rect rect, SceneObject? parent = null, int order = 0)
        where T : Component, new() => Target(name, rect, parent, order: order).AddComponent<T>();

    /// <summary>Steps frames until the pointer script has run out.</summary>
    public void RunScript()
    {
        // With nothing pending no frame runs at all, so a test that needs frames without input
        // uses Step.
        while (Pointer.PendingFrames > 0)
        {
            Host.Step(FrameTime);
        }
    }

    public void Step(int frames = 1) => Host.RunFrames(frames, FrameTime);

    public static Vector2 P(float x, float y) => new(x, y);

    public void Dispose() => _test.Dispose();
}
