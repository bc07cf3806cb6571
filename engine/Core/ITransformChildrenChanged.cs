namespace Tumbli.Engine.Core;

/// <summary>
/// Told when the direct children of its object's transform change: a child is added (made there,
/// moved there or copied there), moved away, removed because it was destroyed, or moved to another
/// place among them; not while the object itself is being destroyed. Called inside the
/// call that made the change, once it is complete, on every component of the object that implements
/// it, whether or not the object is active (also on objects that were never active, which get no
/// other callbacks). An exception is logged and the others are still told.
/// </summary>
public interface ITransformChildrenChanged
{
    void OnTransformChildrenChanged();
}
