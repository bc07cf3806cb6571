namespace Tumbli.Engine.Events;

/// <summary>
/// Marker of the pointer handler contracts. The event system calls a handler on the enabled components
/// of the object a pointer hit or, when that object has none, of its nearest parent that has one.
/// </summary>
public interface IEventSystemHandler
{
}
