using Galvor.Core;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios;

/// <summary>
/// A switcher over recording fakes: a curtain whose changes of state are written to the trace each
/// frame (after all updates), a music service that records its calls, and scenes "Next" and
/// "Other" whose hooks and scenario write to the trace.
/// </summary>
public sealed class SwitchStage : SceneStage
{
    private string _curtainState;

    public SwitchStage(int skipFrames = 20, float curtainSeconds = 0.25f)
    {
        var curtainObject = SceneObject.Instantiate(Curtains.Template(Host, "Curtain", curtainSeconds), Invoker.Transform);
        Curtain = curtainObject.GetComponent<BoolAnimator>()!;
        Transitions = new RecordingTransitions(this, Curtain);
        Switcher = new ScenesSwitcher(Invoker, skipFrames, Transitions, new RecordingMusic(this));
        Switcher.BeforeSwitchScene += name => Trace.Add(Frame, $"before switch({name})");
        _curtainState = "Hidden";
        Host.AddFrameHook(FramePhase.Animation, FrameHookOrder.Last, WatchCurtain);
        foreach (var name in new[] { "Next", "Other" })
        {
            AddScene(name, _ =>
            {
                var scenario = Host.CreateObject("Scenario").AddComponent<TraceScenario>();
                scenario.Trace = Trace;
                scenario.Label = name;
                Scenarios[name] = scenario;
            });
        }
    }

    public BoolAnimator Curtain { get; }

    public RecordingTransitions Transitions { get; }

    public ScenesSwitcher Switcher { get; }

    /// <summary>The scenario of each scene, as last built.</summary>
    public Dictionary<string, TraceScenario> Scenarios { get; } = [];

    private void WatchCurtain()
    {
        var state = Curtains.State(Curtain);
        if (state != _curtainState)
        {
            _curtainState = state;
            Trace.Add(Frame, "curtain " + state);
        }
    }
}
