using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Events;

/// <summary>
/// Finds the objects under a pointer for the event system. Raycasters are scene components
/// (<see cref="BaseRaycaster"/>): an enabled one on an active object is asked once per pointer and
/// frame; a disabled one is never asked, so it reports nothing.
/// </summary>
public interface IRaycaster
{
    /// <summary>The camera whose screen the pointer positions are on; null when the raycaster needs none.</summary>
    Camera? EventCamera { get; }

    /// <summary>Between results of different raycasters on the same camera depth, the higher priority is in front.</summary>
    int Priority { get; }

    bool IsActiveAndEnabled { get; }

    /// <summary>Appends the hits under <see cref="PointerEventData.Position"/> to <paramref name="results"/>, in any order.</summary>
    void Raycast(PointerEventData eventData, List<RaycastResult> results);
}
