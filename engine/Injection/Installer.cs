namespace Tumbli.Engine.Injection;

/// <summary>
/// A set of bindings for one scene or feature. The container injects the installer first (so an
/// installer may take [Inject] members from the parent context), then calls
/// <see cref="InstallBindings"/> with <see cref="Container"/> set.
/// </summary>
public abstract class Installer : IInstallerTarget
{
    private Container? _container;

    /// <summary>The container being installed into; only available while and after installing.</summary>
    public Container Container =>
        _container ?? throw new InjectionException($"{TypeNames.Of(GetType())} is not installed into a container yet.");

    public abstract void InstallBindings();

    void IInstallerTarget.InstallInto(Container container)
    {
        _container = container;
        InstallBindings();
    }
}
