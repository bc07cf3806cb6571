using System.Diagnostics;
using Galvor.Bootstrap;
using Tumbli.App;

namespace Tumbli.TestKit;

/// <summary>
/// Start-up waits for the core configuration, whose remote fetch (where a build has an address for
/// it) ends outside the stepped clock; a test steps frames until its answer has come in, for at most
/// <see cref="Limit"/> of real time.
/// </summary>
public static class StartUpWait
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>Steps until the framework's start-up has ended; throws with <paramref name="describe"/>'s text when it runs out.</summary>
    public static void StepUntilStarted(GameApp app, Action step, Func<string>? describe = null)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(step);
        var bootstrap = (BootstrapService)app.Project.Container.Resolve<IBootstrapService>();
        var clock = Stopwatch.StartNew();
        while (!bootstrap.IsComplete)
        {
            if (clock.Elapsed > Limit)
            {
                throw new SessionStepException($"waited {Limit.TotalSeconds:0} s for the start-up to end{(describe is null ? "" : "; " + describe())}");
            }

            step();
        }
    }
}
