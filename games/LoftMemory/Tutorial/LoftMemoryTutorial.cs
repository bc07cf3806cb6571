using EduTumbli.EduGames.LoftMemory.Controllers;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;
using Tumbli.Tutorials.Events;

namespace EduTumbli.EduGames.LoftMemory.Tutorial;

/// <summary>The tap hand on the first new object of a round that shows the tutorial, over the dimmed loft.</summary>
public sealed class LoftMemoryTutorial : Behaviour
{
    private TapTutorialController? _tutorial;

    public float TutorialHandAngle { get; set; }

    public LoftItem? CurrentTarget { get; private set; }

    [Inject]
    public void Construct(TapTutorialController tutorial) => _tutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));

    /// <summary>The first object handed in becomes the target; later ones are kept out while it is there.</summary>
    public void SetTutorialTarget(LoftItem item)
    {
        if (CurrentTarget is null || CurrentTarget.IsDestroyed)
        {
            CurrentTarget = item;
        }
    }

    public void Run()
    {
        if (CurrentTarget is null || CurrentTarget.IsDestroyed)
        {
            Log.Error("Target for tutor has not been set!");
            return;
        }

        _tutorial?.Run(new TapTutorialHandArgs(CurrentTarget.Transform, CurrentTarget.Transform, 1f, TutorialHandMode.None, false), true);
    }

    public void SetEnabled(bool value) => _tutorial?.SetEnabled(value);

    public void Stop()
    {
        _tutorial?.Stop();
        CurrentTarget = null;
    }
}
