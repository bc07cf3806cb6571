/*
 * Passes the current Spline and angle to an injected controller on Run, so both must be set
 * beforehand; until Construct has supplied that controller, the methods quietly do nothing.
 */
using Galvor.Splines;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.FindOddWardrobe.Tutorial;

/// <summary>The hand that rubs along a path over the bush; without a path it shows nothing.</summary>
public sealed class SeasonWalkTutorial : Behaviour
{
    private SplineTutorialController? _tutorial;

    public float TutorialHandAngle { get; set; }

    public GalvorSpline? Spline { get; set; }

    [Inject]
    public void Construct(SplineTutorialController tutorial) => _tutorial = tutorial;

    public void SetEnabled(bool value) => _tutorial?.SetEnabled(value);

    public void Run()
    {
        if (Spline is { } spline)
        {
            _tutorial?.Run(new SplineTutorialHandArgs(spline, null, TutorialHandAngle));
        }
    }

    /// <summary>
    /// Spline keeps its value, so a later Run rubs along the same path.
    /// </summary>
    public void Stop() => _tutorial?.Stop();
}
