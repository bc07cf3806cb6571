using Galvor.Patterns.EventBus;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The gap in the word: it takes the right letter for good and sends back every other one, telling
/// the round about a wrong letter dropped on it. A letter let go elsewhere only goes home.
/// </summary>
public sealed class SymbolDrop : Drop
{
    private IEventBus? _eventBus;
    private char _symbol;

    public char Symbol => _symbol;

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init(char symbol)
    {
        _symbol = symbol;
        (_eventBus ?? throw new InvalidOperationException($"The gap '{Name}' was not injected with the scene's bus.")).Subscribe<EndDragEvent>(OnDrop);
    }

    public override void OnDrop(EndDragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var drag = e.Drag;
        if (Overlap(drag.Position, drag.Collider))
        {
            if (drag.Symbol == _symbol)
            {
                drag.Disable();
                drag.Place(Transform);
                _eventBus!.Send(new RightEvent(drag));
                return;
            }

            _eventBus!.Send(new WrongEvent(drag));
        }

        drag.Return();
    }
}
