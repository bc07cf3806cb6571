/*
 * Registers callbacks on a quit listener living in an engine host, quits the host and reads the
 * order of calls from a shared list. The constructor steps the host once after adding the
 * component, before a test registers anything.
 */
using EduTumbli.GameCore.ExitGame;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.ExitGame;

public sealed class ApplicationQuitListenServiceTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly ApplicationQuitListenService _service;
    private readonly List<string> _calls = [];

    public ApplicationQuitListenServiceTests()
    {
        _service = _host.CreateObject("Quit").AddComponent<ApplicationQuitListenService>();
        _host.Step(0.1f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Quitting_calls_every_registered_callback_in_order_and_one_removal_takes_one()
    {
        _service.AddOnQuitAction(Left);
        _service.AddOnQuitAction(Other);
        _service.AddOnQuitAction(Left);
        // Left is registered twice and the earlier entry goes: left, other, left becomes other,
        // left. Removing the later one would leave left, other.
        _service.RemoveOnQuitAction(Left);

        _host.Quit();

        Assert.Equal(["other", "left"], _calls);
    }

    [Fact]
    public void Quitting_with_nothing_registered_calls_nothing_and_a_failing_callback_does_not_stop_the_rest()
    {
        _host.Quit();
        Assert.Empty(_calls);

        // The first host has already quit, so the failing callback gets a fresh one; _calls is
        // still empty here.
        using var second = new EngineHost();
        var service = second.CreateObject("Quit").AddComponent<ApplicationQuitListenService>();
        second.Step(0.1f);
        service.AddOnQuitAction(() => throw new InvalidOperationException("the report broke"));
        service.AddOnQuitAction(Left);

        second.Quit();

        Assert.Equal(["left"], _calls);
    }

    private void Left() => _calls.Add("left");

    private void Other() => _calls.Add("other");
}
