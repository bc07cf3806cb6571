using Galvor.Patterns.EventBus;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The button that ends a free-play stage, one for each such stage. From its stage's start it shows once, when the child has first done something,
/// with a tap hand on it; its first tap ends the stage and hides it for good, so that a later tap
/// cannot end another stage.
/// </summary>
public sealed class CompleteButton : Behaviour, IPointerClickHandler
{
    private IEventBus? _eventBus;
    private TapTutorialController? _tapTutorialController;
    private bool _interactive;
    private bool _used;

    public Collider2D? Collider { get; set; }

    public Animator? Animator { get; set; }

    public string ShowTrigger { get; set; } = "Show";

    public string HideTrigger { get; set; } = "Hide";

    /// <summary>The angle of the tap hand pointing at the button.</summary>
    public float FinishTutorualAngle { get; set; } = 160f;

    public bool Interactive => _interactive && !_used;

    [Inject]
    public void Inject(IEventBus eventBus, TapTutorialController tapTutorialController)
    {
        _eventBus = eventBus;
        _tapTutorialController = tapTutorialController;
    }

    /// <summary>Starts waiting for its stage's first action; the stage that owns the button calls it as it begins.</summary>
    public void Listen() => _eventBus!.Subscribe<EnableCompleteButtonEvent>(Show);

    public void Show(EnableCompleteButtonEvent e)
    {
        if (_interactive)
        {
            return;
        }

        _interactive = true;
        Animator?.SetTrigger(ShowTrigger);
        if (Collider is not null)
        {
            Collider.Enabled = true;
        }

        _tapTutorialController!.SetEnabled(true);
        _tapTutorialController.Run(new TapTutorialHandArgs(Transform, 1f, FinishTutorualAngle, pause: false), false);
        _eventBus!.UnSubscribe<EnableCompleteButtonEvent>(Show);
    }

    public void Hide()
    {
        Animator?.SetTrigger(HideTrigger);
        if (Collider is not null)
        {
            Collider.Enabled = false;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => ButtonOnClick();

    public void ButtonOnClick()
    {
        if (!_interactive || _used)
        {
            return;
        }

        _used = true;
        _eventBus!.Send(default(CompleteEvent));
        _tapTutorialController!.Stop();
        _tapTutorialController.SetEnabled(false);
        Hide();
    }
}
