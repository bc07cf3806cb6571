namespace Tumbli.Engine.Injection;

/// <summary>
/// A service bound under this contract is called once, when its context starts, after every binding
/// of the context exists. Services are called in the order their bindings were made.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
