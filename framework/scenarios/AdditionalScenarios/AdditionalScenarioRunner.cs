using Galvor.Core.Asyncs;

namespace Galvor.Scenarios.AdditionalScenarios;

/// <summary>
/// Keeps the step list of the current entry: <see cref="Init"/> has the factory build it afresh,
/// <see cref="Load"/> and <see cref="Run"/> await the steps one after another. An error of a step
/// ends the call with it and the later steps are not reached.
/// </summary>
public sealed class AdditionalScenarioRunner<TArgs> : IAdditionalScenarioRunner<TArgs>
{
    private readonly AdditionalScenarioFactory<TArgs> _additionalScenarioFactory;
    private List<IAdditionalScenario>? _additionalScenarios;

    public AdditionalScenarioRunner(AdditionalScenarioFactory<TArgs> additionalScenarioFactory)
    {
        ArgumentNullException.ThrowIfNull(additionalScenarioFactory);
        _additionalScenarioFactory = additionalScenarioFactory;
    }

    public void Init(TArgs args) => _additionalScenarios = _additionalScenarioFactory.Create(args);

    public async Promise Load()
    {
        foreach (var step in Steps())
        {
            if (step is IAdditionalScenarioLoad load)
            {
                await load.Load();
            }
        }
    }

    public async Promise Run()
    {
        foreach (var step in Steps())
        {
            await step.Run();
        }
    }

    private IAdditionalScenario[] Steps() =>
        _additionalScenarios?.ToArray() ?? throw new InvalidOperationException($"{GetType().Name}: Init was not called before the steps were loaded or run.");
}
