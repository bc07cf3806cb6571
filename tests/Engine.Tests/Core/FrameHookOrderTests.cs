/*
 * Checks that frame hooks run by their declared place and not by the order in which they were
 * added. The first test touches the engine's systems in several orders on a fresh host and
 * compares the owners registered in each phase, without stepping a frame. The second adds plain
 * hooks out of order and steps once to see them run.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Input;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Core;

/// <summary>The place of each system's hook in its phase does not depend on which system was touched first.</summary>
public sealed class FrameHookOrderTests
{
    /// <summary>
    /// How to bring each system into being on a host, which also registers its hooks. The keys are
    /// the words used in TouchOrders; an unknown word would fail the lookup.
    /// </summary>
    private static readonly Dictionary<string, Action<EngineHost>> s_touch = new()
    {
        ["pointer"] = host => PointerInput.Of(host),
        ["keyboard"] = host => KeyboardInput.Of(host),
        ["events"] = host => host.CreateObject("EventSystem").AddComponent<EventSystem>(),
        ["audio"] = host => AudioSystem.Install(host, new NullAudioDevice()),
        ["container"] = host => ProjectContext.For(host).Run(),
        ["tweens"] = host => TweenManager.Of(host),
        ["physics"] = host => PhysicsWorld2D.Of(host),
        ["animators"] = host => AnimatorSystem.For(host),
        ["directors"] = host => DirectorSystem.For(host),
        ["particles"] = host => ParticleSimulation.Of(host),
        ["render"] = host => RenderSystem.Install(host, new NullRenderBackend()),
    };

    /// <summary>
    /// Each row names the eleven systems once. The second row is the first reversed, so each pair
    /// of systems is met in both orders.
    /// </summary>
    public static TheoryData<string> TouchOrders => new()
    {
        "pointer keyboard events audio container tweens physics animators directors particles render",
        "render particles directors animators physics tweens container audio events keyboard pointer",
        "events audio directors tweens render keyboard container particles pointer animators physics",
        "container physics pointer particles keyboard render animators audio tweens events directors",
    };

    [Theory]
    [MemberData(nameof(TouchOrders))]
    public void Hooks_run_in_their_places_whatever_order_the_systems_were_made_in(string touchOrder)
    {
        using var host = new EngineHost();
        foreach (var system in touchOrder.Split(' '))
        {
            s_touch[system](host);
        }

        // A system may hook several phases: the container appears in three and the tween manager
        // in two, each time at the place given for that phase.
        Assert.Equal(["PointerInput", "KeyboardInput", "EventSystem", "AudioSystem"], Owners(host, FramePhase.Input));
        Assert.Equal(["Container", "TweenManager", "PhysicsWorld2D"], Owners(host, FramePhase.FixedStep));
        Assert.Equal(["Container"], Owners(host, FramePhase.Update));
        Assert.Equal(["TweenManager", "AnimatorSystem", "DirectorSystem", "ParticleSimulation"], Owners(host, FramePhase.Animation));
        Assert.Equal(["Container"], Owners(host, FramePhase.LateUpdate));
        Assert.Equal(["RenderSystem"], Owners(host, FramePhase.Render));
    }

    [Fact]
    public void Hooks_of_one_place_run_in_the_order_added_and_the_edges_go_around_them()
    {
        using var host = new EngineHost();
        var ran = new List<string>();
        // Last is added first and First is added last, so neither could land right by order of
        // adding. The two Container hooks share a place and must keep the order in which they were
        // added.
        host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, () => ran.Add("last"));
        host.AddFrameHook(FramePhase.Update, FrameHookOrder.Container, () => ran.Add("container 1"));
        host.AddFrameHook(FramePhase.Update, FrameHookOrder.Timeline, () => ran.Add("timeline"));
        host.AddFrameHook(FramePhase.Update, FrameHookOrder.Container, () => ran.Add("container 2"));
        host.AddFrameHook(FramePhase.Update, FrameHookOrder.First, () => ran.Add("first"));

        host.Step(0.01f);

        Assert.Equal(["first", "timeline", "container 1", "container 2", "last"], ran);
    }

    /// <summary>
    /// Names a hook by the type its delegate is bound to, or by its method when it is static. A
    /// hook made from a lambda that captures local variables would show its closure class instead,
    /// and the comparison would fail.
    /// </summary>
    private static string[] Owners(EngineHost host, FramePhase phase) =>
        [.. host.FrameHooksOf(phase).Select(hook => hook.Target?.GetType().Name ?? hook.Method.Name)];
}
