using Tumbli.Engine.Injection;

namespace Galvor.Scenarios.AdditionalScenarios;

/// <summary>A scene's own list of extra steps for its arguments; the container lets it make steps with injection.</summary>
public abstract class AdditionalScenarioCustomFactory<T> : IFactory<T, List<IAdditionalScenario>>
{
    private readonly Container _container;

    protected AdditionalScenarioCustomFactory(Container container)
    {
        ArgumentNullException.ThrowIfNull(container);
        _container = container;
    }

    protected Container Container => _container;

    public List<IAdditionalScenario> Create(T args) => CreateImplementation(args);

    protected abstract List<IAdditionalScenario> CreateImplementation(T args);
}
