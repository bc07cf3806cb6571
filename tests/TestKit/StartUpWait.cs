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

    /// <summary>
    /// Steps until the start-up scene's scenario has asked for the main menu: a test that switches to
    /// a scene of its own after this cancels that switch, instead of being cancelled by it when the
    /// splash's stay ends (with the built-in configuration the framework has started before the start-up
    /// scene is even built).
    /// </summary>
    public static void StepUntilMenuRequested(GameApp app, Action step)
    {
        StepUntilStarted(app, step);
        ArgumentNullException.ThrowIfNull(step);
        var clock = Stopwatch.StartNew();
        while (!app.Host.Log.Entries.Any(e => e.Message == Tumbli.MetaGame.Bootstrap.BootStrapScenario.MainMenuRequestedLine))
        {
            if (clock.Elapsed > Limit)
            {
                throw new SessionStepException($"waited {Limit.TotalSeconds:0} s for the start-up to ask for the main menu");
            }

            step();
        }
    }
}
