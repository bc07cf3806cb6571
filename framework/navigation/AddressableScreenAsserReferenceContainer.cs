namespace Galvor.Navigation;

/// <summary>One screen of an <see cref="AddressableScreenProvider"/>: the simple class name of the screen and the content address of its template.</summary>
public sealed record AddressableScreenAsserReferenceContainer(string Id, string Screen);
