/*
 * Counts placements reported by the drop point and moves the button through its stages. The first
 * one shows the button and makes it clickable; those below the threshold switch the drag hand off;
 * the one that reaches it ends the counting and starts the tap hand. A click is passed on through
 * OnClick only while Interactive is true. Subscriptions are made when the component is enabled and
 * removed when it is disabled, so PointerEvents and AccessoryDropPoint must be set by then.
 */
using Galvor.Controls.Layout;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The button that ends the dressing: it appears with the first accessory placed, switches the
/// drag hand off, and from the third placement on points the tap hand at itself.
/// </summary>
public sealed class CompleteButton : Behaviour
{
    private int _accessoriesPlaced;
    /// <summary>
    /// Mirrors whether Placed is subscribed, so that it is never added twice and is removed only if
    /// it was added.
    /// </summary>
    private bool _listeningToPlacements;

    public LayoutRectPointerEvents? PointerEvents { get; set; }

    public SpriteRenderer? CompleteIcon { get; set; }

    public Animator? Animator { get; set; }

    public string HideTrigger { get; set; } = "Hide";

    public string ShowTrigger { get; set; } = "Show";

    public float FinishTutorualAngle { get; set; } = 160f;

    public int AccessoriesPlacedToFinishTutorialShow { get; set; } = 3;

    public AccessoryDropPoint? AccessoryDropPoint { get; set; }

    public TapTutorialController? TapTutorialController { get; set; }

    public DragDropTutorialController? DragDropTutorial { get; set; }

    [Inject]
    public void Inject(TapTutorialController tapTutorial, DragDropTutorialController dragDropTutorial)
    {
        TapTutorialController = tapTutorial;
        DragDropTutorial = dragDropTutorial;
    }

    public bool Interactive { get; private set; }

    /// <summary>
    /// Counts placements, not distinct accessories, and stops at the threshold because listening
    /// ends there.
    /// </summary>
    public int AccessoriesPlaced => _accessoriesPlaced;

    public event Action? OnClick;

    public void Hide() => Animator?.SetTrigger(HideTrigger);

    protected override void OnCreated()
    {
        Interactive = false;
        if (CompleteIcon is not null)
        {
            CompleteIcon.Enabled = false;
        }
    }

    protected override void OnEnabled()
    {
        if (PointerEvents is not null)
        {
            PointerEvents.Click += Clicked;
        }

        // The count survives disabling, so a button enabled again resumes from it, or stays
        // unsubscribed if the threshold was already reached.
        if (_accessoriesPlaced < AccessoriesPlacedToFinishTutorialShow && AccessoryDropPoint is not null && !_listeningToPlacements)
        {
            AccessoryDropPoint.PlaceEvent += Placed;
            _listeningToPlacements = true;
        }
    }

    protected override void OnDisabled()
    {
        if (PointerEvents is not null)
        {
            PointerEvents.Click -= Clicked;
        }

        StopListeningToPlacements();
    }

    private void Placed()
    {
        // Tested before the increment, so this branch runs for the first placement only.
        if (_accessoriesPlaced == 0)
        {
            Animator?.SetTrigger(ShowTrigger);
            Interactive = true;
            if (CompleteIcon is not null)
            {
                CompleteIcon.Enabled = true;
            }
        }

        _accessoriesPlaced++;
        // With the threshold at 3, placements 1 and 2 leave here with counts 1 and 2; placement 3
        // goes on to the tap hand.
        if (_accessoriesPlaced < AccessoriesPlacedToFinishTutorialShow)
        {
            DragDropTutorial?.SetEnabled(false);
            DragDropTutorial?.Stop();
            return;
        }

        // Unsubscribing here means the tap hand is started by one placement only, not again by
        // each later one.
        StopListeningToPlacements();
        if (TapTutorialController is { } tap)
        {
            tap.SetEnabled(true);
            tap.Run(new TapTutorialHandArgs(Transform, 1f, FinishTutorualAngle, false), false);
        }
    }

    private void Clicked(LayoutPointerEventArgs args)
    {
        if (!Interactive)
        {
            return;
        }

        OnClick?.Invoke();
        // Handlers of OnClick have already run when the hand is stopped.
        TapTutorialController?.Stop();
        TapTutorialController?.SetEnabled(false);
    }

    private void StopListeningToPlacements()
    {
        if (_listeningToPlacements && AccessoryDropPoint is not null)
        {
            AccessoryDropPoint.PlaceEvent -= Placed;
        }

        _listeningToPlacements = false;
    }
}
