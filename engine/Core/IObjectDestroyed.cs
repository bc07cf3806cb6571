namespace Tumbli.Engine.Core;

/// <summary>
/// Told once when the destruction of its object is carried out, after the <c>OnDestroyed</c>
/// callbacks of the object's behaviours and after its children are gone, whether or not the object
/// was ever active: an object that never was gets no behaviour callbacks, so this is how its
/// components hear of its end. Not told when only the component itself is destroyed. An exception
/// is logged and the other components are still told.
/// </summary>
public interface IObjectDestroyed
{
    void OnObjectDestroyed();
}
