/*
 * Follows one accessory at a time with the drag hand. OnAccessorySpawned adopts an accessory if
 * none is followed, caches the hand's path to the body and runs it. A wrong drop of that accessory
 * stops the hand and frees the place for the next one reported.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The drag hand of the dressing scene: from the first accessory offered to the body; when that
/// accessory is dropped wrongly, the hand moves on to the next one offered.
/// </summary>
public sealed class DressingDragTutorial : Behaviour
{
    /// <summary>
    /// Stays set after a correct drop, so later accessories do not start the hand again.
    /// </summary>
    private Transform? _currentTarget;

    public float TutorialHandAngle { get; set; } = -60f;

    public AccessoryDropPoint? DropPoint { get; set; }

    public DragDropTutorialController? Tutorial { get; set; }

    [Inject]
    public void Inject(DragDropTutorialController tutorial) => Tutorial = tutorial;

    public Transform? CurrentTarget => _currentTarget;

    public void SetEnabled(bool value) => Tutorial?.SetEnabled(value);

    public void Run() => Tutorial?.RunWithCachedArgs(false);

    public void OnAccessorySpawned(Transform accessory)
    {
        ArgumentNullException.ThrowIfNull(accessory);
        // Without a tutorial target on the drop point nothing is adopted, so a later spawn can
        // still be.
        if (_currentTarget is not null || DropPoint?.TutorialTarget is not { } finish)
        {
            return;
        }

        _currentTarget = accessory;
        Tutorial?.CacheTutorialArgs(new DragDropTutorialHandArgs(accessory, finish, TutorialHandAngle));
        Run();
    }

    protected override void OnEnabled()
    {
        if (DropPoint is not null)
        {
            DropPoint.Mistake += OnWrongDrag;
        }
    }

    protected override void OnDisabled()
    {
        if (DropPoint is not null)
        {
            DropPoint.Mistake -= OnWrongDrag;
        }
    }

    private void OnWrongDrag(Transform accessory)
    {
        // Wrong drops of other accessories leave the hand alone. The target is cleared in time for
        // the successor, because Mistake is raised as the shrinking starts and the slot refills
        // only when it ends.
        if (accessory == _currentTarget)
        {
            Tutorial?.Stop();
            _currentTarget = null;
        }
    }
}
