using Galvor.Core.Collections;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The three tablecloths; a tap on one, once all have come in, is passed on as <see cref="Clicked"/>.</summary>
public sealed class BirthdayCelebrateTableclothDrags : BirthdayCelebrateDrags<BirthdayCelebrateTableclothData>
{
    public event Action<BirthdayCelebrateTableclothDrag>? Clicked;

    public BirthdayCelebrateTableclothDrag[] Cloths { get; set; } = [];

    public override BirthdayCelebrateDrag<BirthdayCelebrateTableclothData>[] Drags => Cloths;

    /// <summary>Where the tutorial hand starts: one of the cloths, drawn at random.</summary>
    public Transform TutorialDragTransform() => (Cloths.GetRandom() ?? throw new InvalidOperationException("The party has no tablecloths.")).Transform;

    public void OnClick(BirthdayCelebrateTableclothDrag drag) => Clicked?.Invoke(drag);

    protected override void OnShow()
    {
        foreach (var cloth in Cloths)
        {
            cloth.Tap -= OnClick;
            cloth.Tap += OnClick;
        }
    }

    protected override void OnHide()
    {
        foreach (var cloth in Cloths)
        {
            cloth.Tap -= OnClick;
        }
    }
}
