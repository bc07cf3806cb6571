using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>
/// An installer that lives on a scene object, so that it can hold scene objects and tuning values
/// set by the scene builder and bind them. Added to a <see cref="SceneContext"/>,
/// <see cref="ObjectContext"/> or the <see cref="ProjectContext"/>, which injects it (from its
/// parent context) and then calls <see cref="InstallBindings"/>.
/// </summary>
public abstract class SceneInstaller : Behaviour, IInstallerTarget
{
    private Container? _container;

    /// <summary>The container being installed into; only available while and after installing.</summary>
    public Container Container =>
        _container ?? throw new InjectionException($"{TypeNames.Of(GetType())} on '{Name}' is not installed into a container yet.");

    public abstract void InstallBindings();

    void IInstallerTarget.InstallInto(Container container)
    {
        _container = container;
        InstallBindings();
    }
}
