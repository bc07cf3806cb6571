using Galvor.Splines;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>The hand that shows the turn of a ring along an arc, until the first ring locks.</summary>
public sealed class LearnLetterCirclePuzzleTutorial : Behaviour
{
    private SplineTutorialController? _splineTutorialController;

    /// <summary>The arc the hand moves along.</summary>
    public GalvorSpline? Spline { get; set; }

    [Inject]
    public void Construct(SplineTutorialController splineTutorialController) => _splineTutorialController = splineTutorialController;

    public void Enable()
    {
        _splineTutorialController!.SetEnabled(true);
        if (Spline is { } spline)
        {
            _splineTutorialController.CacheTutorialArgs(new SplineTutorialHandArgs(spline, null, 0f));
        }
    }

    public void Show() => _splineTutorialController!.RunWithCachedArgs();

    public void Stop()
    {
        _splineTutorialController!.Stop();
        _splineTutorialController.SetEnabled(false);
    }
}
