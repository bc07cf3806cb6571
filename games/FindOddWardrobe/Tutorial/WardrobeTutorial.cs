/*
 * Chooses a garment and a slot afresh at each Run from the current Items and Characters, remembers
 * the pair, and gives their transforms to the injected controller, while Stop forgets the pair.
 */
using EduTumbli.EduGames.FindOddWardrobe.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.FindOddWardrobe.Tutorial;

/// <summary>The drag hand from the first shelf garment to its empty slot on the character.</summary>
public sealed class WardrobeTutorial : Behaviour
{
    private DragDropTutorialController? _tutorial;

    public float TutorialHandAngle { get; set; }

    public IReadOnlyList<ClothingItemView> Items { get; set; } = [];

    public Characters? Characters { get; set; }

    public ClothingItemView? TargetItem { get; private set; }

    public CharacterSlotView? TargetSlot { get; private set; }

    [Inject]
    public void Construct(DragDropTutorialController tutorial) => _tutorial = tutorial;

    public void SetEnabled(bool value) => _tutorial?.SetEnabled(value);

    public void Run()
    {
        // Only the first item is tried: if it has no ItemData, Run ends even when later items have
        // theirs.
        if (Items.Count == 0 || Items[0] is not { ItemData: { } data } item)
        {
            return;
        }

        // A hat needs an unfilled hat slot; when there is none, Run returns and leaves TargetItem
        // and TargetSlot unchanged.
        var slot = Characters?.CurrentCharacter?.Slots.FirstOrDefault(s => s.Category == data.Category && !s.IsFilled);
        if (slot is null)
        {
            return;
        }

        (TargetItem, TargetSlot) = (item, slot);
        _tutorial?.Run(new DragDropTutorialHandArgs(item.Transform, slot.Transform, TutorialHandAngle), false);
    }

    public void Stop()
    {
        _tutorial?.Stop();
        (TargetItem, TargetSlot) = (null, null);
    }
}
