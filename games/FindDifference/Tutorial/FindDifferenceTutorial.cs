using EduTumbli.EduGames.FindDifference.Level;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;
using Tumbli.Tutorials.Events;

namespace EduTumbli.EduGames.FindDifference.Tutorial;

/// <summary>The tap hand of the first find: it taps the spot of one pair's left item, with the screen dimmed around it.</summary>
public sealed class FindDifferenceTutorial : Behaviour
{
    private TapTutorialController? _tutorial;

    /// <summary>The pair the hand points at; none until it is set.</summary>
    public DifferencePair? CurrentTarget { get; private set; }

    [Inject]
    public void Construct(TapTutorialController tutorial) => _tutorial = tutorial;

    /// <summary>Sets the target once: a second call keeps the first.</summary>
    public void SetTutorialTarget(DifferencePair pair) => CurrentTarget ??= pair;

    public void Run()
    {
        if (CurrentTarget?.LeftItem.Outline is not { } spot)
        {
            Log.Error("Target for tutor has not been set!");
            return;
        }

        _tutorial?.Run(new TapTutorialHandArgs(spot, spot, 1f, TutorialHandMode.None, false), true);
    }

    public void SetEnabled(bool flag) => _tutorial?.SetEnabled(flag);

    public void Stop()
    {
        _tutorial?.Stop();
        CurrentTarget = null;
    }
}
