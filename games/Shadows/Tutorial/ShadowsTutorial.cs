/*
 * Picks one active animal and the active cloud with the same id, then has the injected controller
 * run a hand between them. SetEnabled(true) must come before StartTutorial, which otherwise
 * returns without effect; enabling alone starts no hand. CurrentAnimal and CurrentCloud describe
 * the pair being shown, and StopHand clears both whenever the hand ends.
 */
using EduTumbli.EduGames.Shadows.Controllers;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Shadows.Tutorial;

/// <summary>
/// The drag hand of the first round: from the leftmost animal in the slots to its own cloud, until
/// the first animal, any of them, reaches its cloud. A wrong drop leaves the hand going.
/// </summary>
public sealed class ShadowsTutorial : Behaviour
{
    private DragDropTutorialController? _tutorialController;

    public float TutorialHandAngle { get; set; }

    public bool IsEnabled { get; private set; }

    /// <summary>
    /// Becomes true only in OnCorrectPlacement; Stop, disabling and a new start reset it.
    /// </summary>
    public bool HasCompleted { get; private set; }

    public DraggableAnimal? CurrentAnimal { get; private set; }

    public SilhouetteCloud? CurrentCloud { get; private set; }

    [Inject]
    public void Construct(DragDropTutorialController tutorialController) => _tutorialController = tutorialController ?? throw new ArgumentNullException(nameof(tutorialController));

    public void SetEnabled(bool value)
    {
        IsEnabled = value;
        _tutorialController?.SetEnabled(value);
        if (!value)
        {
            HasCompleted = false;
            StopHand();
        }
    }

    public void StartTutorial(IReadOnlyList<DraggableAnimal> animals, IReadOnlyList<SilhouetteCloud> clouds)
    {
        ArgumentNullException.ThrowIfNull(animals);
        ArgumentNullException.ThrowIfNull(clouds);
        if (!IsEnabled)
        {
            return;
        }

        HasCompleted = false;
        // Clearing before the search means each early return below leaves neither a running hand
        // nor a stale pair.
        StopHand();
        // The smallest X wins: animals at 2, -3 and 0 give the one at -3. OrderBy is stable, so
        // equal X keeps list order.
        var animal = animals.Where(a => a is { IsDestroyed: false } && a.SceneObject.ActiveInHierarchy).OrderBy(a => a.Transform.Position.X).FirstOrDefault();
        if (animal is null || clouds.Count == 0)
        {
            return;
        }

        var shown = clouds.Where(c => c is { IsDestroyed: false } && c.SceneObject.ActiveInHierarchy).ToList();
        if (shown.Count == 0)
        {
            return;
        }

        CurrentAnimal = animal;
        // Ids must match exactly, case included; without a match the animal is dropped too, so the
        // pair is never half set.
        CurrentCloud = shown.FirstOrDefault(c => string.Equals(c.Data?.Id, animal.Data?.Id, StringComparison.Ordinal));
        if (CurrentCloud is null)
        {
            CurrentAnimal = null;
            return;
        }

        _tutorialController?.Run(new DragDropTutorialHandArgs(animal.Transform, CurrentCloud.Transform, TutorialHandAngle), false);
    }

    /// <summary>Any animal's arrival on its cloud ends the hand.</summary>
    public void OnCorrectPlacement()
    {
        // Later placements in the same run change nothing.
        if (IsEnabled && !HasCompleted)
        {
            HasCompleted = true;
            StopHand();
        }
    }

    /// <summary>
    /// Leaves IsEnabled alone, so StartTutorial can run again directly.
    /// </summary>
    public void Stop()
    {
        HasCompleted = false;
        StopHand();
    }

    private void StopHand()
    {
        _tutorialController?.Stop();
        (CurrentAnimal, CurrentCloud) = (null, null);
    }
}
