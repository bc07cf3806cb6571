using System.Numerics;
using EduTumbli.EduGames.FindDifference.Controllers;
using EduTumbli.EduGames.FindDifference.Signals;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindDifference.Level;

/// <summary>A picture's tap area behind its items: a press on it is a tap that carries no item, at the pointer's world point.</summary>
public sealed class LevelCollider : Behaviour, IPointerDownHandler
{
    private SignalBus? _signalBus;
    private FindDifferenceGameCamera? _camera;

    public void Initialize(SignalBus signalBus, FindDifferenceGameCamera gameCamera) => (_signalBus, _camera) = (signalBus, gameCamera);

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_signalBus is not { } bus)
        {
            return;
        }

        var at = _camera?.ScreenToWorld(eventData.Position) ?? new Vector3(eventData.Position, 0f);
        bus.Fire(new ClickOnSignal(null, at));
    }
}
