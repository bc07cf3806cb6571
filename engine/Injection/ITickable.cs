namespace Tumbli.Engine.Injection;

/// <summary>
/// A service bound under this contract is called once per frame, after the components' per-frame
/// updates. Services are called in the order their bindings were made.
/// </summary>
public interface ITickable
{
    void Tick();
}
