using System.Diagnostics;
using Galvor.Bootstrap;

namespace Tumbli.App.Tests.Scenes;

/// <summary>
/// Start-up waits for the core configuration, whose remote fetch ends outside the stepped clock (a
/// placeholder host that cannot be reached); tests step frames until its answer has come in.
/// </summary>
public static class StartUp
{
    public static void StepUntilStarted(GameApp app, Action step)
    {
        var bootstrap = (BootstrapService)app.Project.Container.Resolve<IBootstrapService>();
        var clock = Stopwatch.StartNew();
        while (!bootstrap.IsComplete)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "start-up did not end within 30 seconds");
            step();
        }
    }
}
