/*
 * Forwards hand requests to the injected tap controller and remembers which mistake the hand is
 * on. SetEnabled(true) has to come before Run, because the flag starts false and Run then returns
 * without effect. Switching off or disabling the behaviour stops the hand and forgets the target,
 * so the same mistake can be shown again later.
 */
using EduTumbli.EduGames.MistakePicture.Controllers;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MistakePicture.Tutorial;

/// <summary>The tap hand over a mistake, while the round asks for it.</summary>
public sealed class MistakePictureTutorial : Behaviour
{
    private TapTutorialController? _tapTutorialController;
    private MistakePictureItem? _currentTarget;
    private bool _tutorialEnabled;

    public float HandScale { get; set; } = 1f;

    public float HandAngle { get; set; }

    public MistakePictureItem? CurrentTarget => _currentTarget;

    [Inject]
    public void Construct(TapTutorialController tapTutorialController) => _tapTutorialController = tapTutorialController;

    public void SetEnabled(bool value)
    {
        _tutorialEnabled = value;
        _tapTutorialController?.SetEnabled(value);
        if (!value)
        {
            Stop();
        }
    }

    public void Stop()
    {
        _tapTutorialController?.Stop();
        _currentTarget = null;
    }

    public void Run(MistakePictureItem? target)
    {
        // The current target is skipped so that repeated calls do not restart its hand. A null
        // target leaves a running hand as it is; Stop is what removes it.
        if (!_tutorialEnabled || target is null || target == _currentTarget || _tapTutorialController is not { } tutorial)
        {
            return;
        }

        _currentTarget = target;
        tutorial.Stop();
        tutorial.Run(new TapTutorialHandArgs(target.Transform, HandScale, HandAngle, pause: false), showBlackout: false);
    }

    protected override void OnDisabled() => Stop();
}
