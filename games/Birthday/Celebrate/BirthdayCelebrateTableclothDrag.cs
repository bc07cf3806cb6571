/*
 * Joins a cloth's picture, its data and its two ways of being chosen. The base class's show and
 * hide hooks attach and detach the tap area, whose tap is raised again with this cloth as the
 * argument, so that a listener knows which one was meant. The drag hooks switch the tap area off
 * for the length of a drag, so a pointer-up during it is not also taken for a tap.
 */
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A tablecloth, chosen by dragging it onto the table or by a tap on it.</summary>
public sealed class BirthdayCelebrateTableclothDrag : BirthdayCelebrateDrag<BirthdayCelebrateTableclothData>
{
    public event Action<BirthdayCelebrateTableclothDrag>? Tap;

    public SpriteRenderer? Renderer { get; set; }

    public BirthdayCelebrateTableclothTap? TapArea { get; set; }

    public BirthdaySpriteBank? Pictures { get; set; }

    public BirthdayCelebrateTableclothData? Data { get; set; }

    public override void Setup(BirthdayCelebrateTableclothData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        BirthdayCelebrateSprites.Show(Renderer, Pictures, data.DragSprite);
    }

    public void OnTap() => Tap?.Invoke(this);

    protected override void OnShow()
    {
        if (TapArea is null)
        {
            return;
        }

        TapArea.Subscribe();
        // Detaching before attaching leaves a single handler even if the cloth is shown twice
        // without being hidden.
        TapArea.Tap -= OnTap;
        TapArea.Tap += OnTap;
        TapArea.SetEnabled(true);
    }

    protected override void OnHide()
    {
        if (TapArea is null)
        {
            return;
        }

        TapArea.UnSubscribe();
        TapArea.Tap -= OnTap;
    }

    protected override void OnDragStarted() => TapArea?.SetEnabled(false);

    protected override void OnDragEnded() => TapArea?.SetEnabled(true);
}
