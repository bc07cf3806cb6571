namespace Tumbli.Engine.Events;

/// <summary>
/// Marks an object that takes presses but no drags of its own, drawn over something that scrolls
/// (a card over a row of tiles): a drag begun on it goes to what takes drags under it. Without the
/// mark a drag begun on a tap-only object goes nowhere, as over a modal veil it must.
/// </summary>
public interface IPassDragThroughHandler : IEventSystemHandler;
