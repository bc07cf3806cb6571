namespace Tumbli.Engine.Injection;

/// <summary>
/// A service bound under this contract is called once per fixed step, after the components' fixed
/// updates. Services are called in the order their bindings were made.
/// </summary>
public interface IFixedTickable
{
    void FixedTick();
}
