using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The tab hint: a tap hand on whatever the current page names as its target. A hand already shown
/// stays where it is when the target changes; it goes only when the target is dropped or the page
/// changes. Nothing shows before the scenario switches the hint on.
/// </summary>
public sealed class RewardScreenAdditionalTutorial : Behaviour, IUpdate
{
    private TapTutorialController? _tapTutorialController;
    private Transform? _tutorialTarget;
    private bool _tutorialActive;
    private bool _active;

    /// <summary>Carries the sticker reward id the sticker page's tutorial starts from.</summary>
    public event Action<string>? StickersTabTutorial;

    public bool IsActive => _active;

    /// <summary>Whether a hand is shown now.</summary>
    public bool TutorialActive => _tutorialActive;

    public Transform? TutorialTarget { get => _tutorialTarget; set => _tutorialTarget = value; }

    [Inject]
    public void Inject(TapTutorialController tapTutorialController) => _tapTutorialController = tapTutorialController;

    public void SetActive(bool value)
    {
        _active = value;
        _tapTutorialController?.SetEnabled(value);
    }

    public void Setup(Transform? target) => _tutorialTarget = target;

    public void ClearCurrentTutorial()
    {
        _tapTutorialController?.Stop();
        _tutorialTarget = null;
        _tutorialActive = false;
    }

    /// <returns>Whether anybody listened.</returns>
    public bool OpenStickersTabTutorial(string tutorialId)
    {
        if (StickersTabTutorial is not { } handler)
        {
            return false;
        }

        handler(tutorialId);
        return true;
    }

    public void OnUpdate()
    {
        if (!_active)
        {
            return;
        }

        if (_tutorialTarget is { } target && !_tutorialActive)
        {
            _tapTutorialController?.Run(new TapTutorialHandArgs(target, target, pause: false), showBlackout: false);
            _tutorialActive = true;
        }
        else if (_tutorialTarget is null && _tutorialActive)
        {
            ClearCurrentTutorial();
        }
    }
}
