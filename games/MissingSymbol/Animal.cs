using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// One of the three animals: its colour variant applied to its coloured and moved parts, its tap
/// (which tells the scene this animal was chosen and, where taps are on, plays its tap), its
/// reactions, and the parts the bath scene acts on.
/// </summary>
public sealed class Animal : Behaviour
{
    private IEventBus? _eventBus;
    private bool _tapEnabled;
    private int _color;

    public AnimalClick? Click { get; set; }

    /// <summary>What the washing stages rub.</summary>
    public AnimalSwipe? Swipe { get; set; }

    /// <summary>What the medicine and dressing stages drop things on.</summary>
    public AnimalDrop? Drop { get; set; }

    public LookAtCursor? LookAtCursor { get; set; }

    public AnimalAnimator? Animator { get; set; }

    public IReadOnlyList<AnimalColor> AnimalColors { get; set; } = [];

    public IReadOnlyList<AnimalPosition> AnimalPositions { get; set; } = [];

    public new AnimalName Name { get; set; }

    /// <summary>Where a tutorial hand points at the animal.</summary>
    public Transform? TutorialTarget { get; set; }

    public int Color => _color;

    public bool TapEnabled => _tapEnabled;

    private AnimalAnimator Driver => Animator ?? throw new InvalidOperationException($"The animal {Name} has no animator.");

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    /// <summary>Puts on the colour variant and starts listening for taps; once a scene.</summary>
    public void Init(int colorIndex)
    {
        _color = colorIndex;
        foreach (var part in AnimalColors)
        {
            part.SetColor(colorIndex);
        }

        foreach (var part in AnimalPositions)
        {
            part.SetPosition(colorIndex);
        }

        (_eventBus ?? throw new InvalidOperationException($"The animal {Name} was not injected with the scene's bus.")).Subscribe<TapEvent>(OnTap);
    }

    public void ToggleTap(bool value) => _tapEnabled = value;

    public void Bounce() => Driver.Bounce();

    public void Wrong() => Driver.Wrong();

    public void Right() => Driver.Right();

    public void HeartBounce() => Driver.HeartBounce();

    public Promise Hide() => Driver.Hide();

    public Promise Select() => Driver.Select();

    private void OnTap(TapEvent e)
    {
        if (e.TapObject != SceneObject)
        {
            return;
        }

        _eventBus!.Send(new AnimalSelectEvent(this));
        if (_tapEnabled)
        {
            Driver.Tap();
        }
    }
}
