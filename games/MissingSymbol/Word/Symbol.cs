using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A letter of the word round: a fixed letter of the word, or a letter hanging on its rope that the
/// child drags, which swings home when let go anywhere but on the gap and, placed, moves into the
/// gap while its rope is pulled up.
/// </summary>
public sealed class Symbol : Behaviour
{
    private IEventBus? _eventBus;

    public TextRenderer? Text { get; set; }

    public Drag? Drag { get; set; }

    public SymbolAnimator? SymbolAnimator { get; set; }

    /// <summary>The rope of a hanging letter; none on the word's own letters.</summary>
    public Rope? Rope { get; set; }

    public char Character { get; private set; }

    private SymbolAnimator Mover => SymbolAnimator ?? throw new InvalidOperationException($"The letter '{Name}' has no animator.");

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    /// <summary>Shows <paramref name="symbol"/>; a hanging letter (<paramref name="enabled"/>) becomes draggable, a fixed one stays as it is.</summary>
    public void Init(char symbol, bool enabled)
    {
        Character = symbol;
        if (Text is not null)
        {
            Text.Text = symbol.ToString();
        }

        var drag = Drag ?? throw new InvalidOperationException($"The letter '{Name}' has no drag.");
        drag.Init(symbol);
        if (!enabled)
        {
            Mover.Disable();
            return;
        }

        drag.Enable();
        var bus = _eventBus ?? throw new InvalidOperationException($"The letter '{Name}' was not injected with the scene's bus.");
        bus.Subscribe<BeginDragEvent>(OnBeginDrag);
        bus.Subscribe<PlaceEvent>(OnPlace);
        bus.Subscribe<ReturnEvent>(OnReturn);
    }

    public void Bounce() => Mover.Bounce();

    private void OnBeginDrag(BeginDragEvent e)
    {
        if (e.Drag.SceneObject == SceneObject)
        {
            Mover.KillAnimations();
        }
    }

    private void OnPlace(PlaceEvent e)
    {
        if (e.Drag.SceneObject != SceneObject)
        {
            return;
        }

        Mover.Place(e.Target.Position);
        Rope?.Detach();
    }

    private void OnReturn(ReturnEvent e)
    {
        if (e.Drag.SceneObject == SceneObject)
        {
            Mover.ReturnToDefaultPosition();
        }
    }
}
