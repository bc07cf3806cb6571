/*
 * Makes one egg for each hiding place and switches their input as a group. Construct must run
 * before InitEggs, which fills the list the other methods walk; until then they do nothing. The
 * basket sets IsEggCollected, and idling and re-enabling skip the eggs that have it.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>A layout of the hidden-eggs scene: the places its eggs hide at, an egg at each.</summary>
public sealed class EggsHiddenLevel : Behaviour, IEggsLevel
{
    private readonly List<EggHidden> _eggsList = [];
    private EggHiddenFactory? _eggFactory;

    public List<Transform> EggPlaceholders { get; set; } = [];

    public IReadOnlyList<EggHidden> EggsList => _eggsList;

    public int TotalEggs => EggPlaceholders.Count;

    public Transform? TutorialTransform => EggPlaceholders.FirstOrDefault();

    [Inject]
    public void Construct(EggHiddenFactory eggFactory) => _eggFactory = eggFactory;

    public void Init(EduGameArgs args) => InitEggs();

    public void InitEggs()
    {
        foreach (var place in EggPlaceholders)
        {
            var egg = _eggFactory!.Create(new EggHiddenSettings { IsDragEnabled = true, TargetTransform = place });
            egg.IsEggCollected = false;
            // The list is not cleared first, so a second call would add another egg at each place.
            _eggsList.Add(egg);
        }
    }

    public void IdleEggs()
    {
        foreach (var egg in _eggsList.Where(e => !e.IsEggCollected))
        {
            egg.AnimatorController.IdleTween();
        }
    }

    public void DisableAllDrags()
    {
        foreach (var egg in _eggsList)
        {
            egg.Drag.Disable();
        }
    }

    public void EnableRemainingDrags()
    {
        // With 7 eggs and 2 of them collected, 5 get their input back.
        foreach (var egg in _eggsList.Where(e => !e.IsEggCollected))
        {
            egg.Drag.Enable();
        }
    }
}
