using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Events;

/// <summary>
/// Base of the raycaster components: while enabled on an active object it is one of the host's
/// raycasters that the event system asks. A derived class that overrides <see cref="OnEnabled"/> or
/// <see cref="OnDisabled"/> calls the base, or it is never (or always) asked.
/// </summary>
public abstract class BaseRaycaster : Behaviour, IRaycaster
{
    public abstract Camera? EventCamera { get; }

    public int Priority { get; set; }

    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> results);

    protected override void OnEnabled() => RaycasterRegistry.Of(Host).Add(this);

    protected override void OnDisabled() => RaycasterRegistry.Of(Host).Remove(this);
}
