/*
 * Gives the shared tests one engine host, container and signal bus, and moves time only when a
 * test steps it.
 */
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Game.Tests.Shared;

/// <summary>A host stepped at 1/20 s with a container that has the mini-game signals declared.</summary>
public sealed class SharedStage : IDisposable
{
    public const float Dt = 0.05f;

    public SharedStage()
    {
        // The signals are declared before the bus is resolved and tests use it.
        MiniGameSignals.Declare(Container);
        Bus = Container.Resolve<SignalBus>();
    }

    public EngineHost Host { get; } = new();

    public Container Container { get; } = new();

    public SignalBus Bus { get; }

    public float Time => Host.Time.Time;

    public T Make<T>(string name)
        where T : Component, new() => Container.InstantiateComponent<T>(Host.CreateObject(name));

    public void Step(int frames = 1, float dt = Dt) => Host.RunFrames(frames, dt);

    public void StepTo(float seconds)
    {
        // The 1 ms margin stops float error from adding an extra frame.
        while (Host.Time.Time < seconds - 0.001f)
        {
            Host.Step(Dt);
        }
    }

    public void Dispose() => Host.Dispose();
}
