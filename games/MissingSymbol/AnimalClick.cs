using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>Catches taps on an animal and tells the scene which object was tapped; it must sit on the animal's root.</summary>
public sealed class AnimalClick : Behaviour, IPointerClickHandler
{
    private IEventBus? _eventBus;

    public Collider2D? Collider { get; set; }

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void OnPointerClick(PointerEventData eventData) => _eventBus?.Send(new TapEvent(SceneObject));

    /// <summary>Switches the tap area on; the scene decides whether it starts on.</summary>
    public void Enable()
    {
        if (Collider is not null)
        {
            Collider.Enabled = true;
        }
    }
}
