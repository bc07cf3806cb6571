using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// The tap hint: a hand tapping where this component stands. It is armed at set-up, shown once the
/// run starts and hidden by every tap; it appears at most <see cref="TutorialMaxAppears"/> times.
/// </summary>
public sealed class JumpingRunnerTutorial : Behaviour
{
    private TapTutorialController? _tapTutorial;
    private TapTutorialHandArgs? _args;

    public int TutorialMaxAppears { get; set; } = 3;

    public bool Visible { get; private set; }

    public int TutorialAppears { get; private set; }

    [Inject]
    public void Construct(TapTutorialController tapTutorial) => _tapTutorial = tapTutorial;

    /// <summary>Arms the hand for a child the round asks it for; it does not show yet.</summary>
    public void Enable(bool forThisChild)
    {
        _tapTutorial?.SetEnabled(forThisChild);
        _args = new TapTutorialHandArgs(Transform, false);
    }

    /// <summary>Shows the hand unless it shows already or has appeared its most times.</summary>
    public void Show()
    {
        if (Visible || TutorialAppears >= TutorialMaxAppears || _tapTutorial is not { Enabled: true } tap || _args is not { } args)
        {
            return;
        }

        tap.Run(args, false);
        Visible = true;
        TutorialAppears++;
    }

    public void Stop()
    {
        Visible = false;
        _tapTutorial?.Stop();
    }
}
