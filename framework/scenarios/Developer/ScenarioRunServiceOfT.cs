using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios;

/// <summary>
/// The developer path of one pair of result and argument types: it lets the developer choose one of
/// the scene's argument presets and runs the scene's hooks and scenario with it. Without presets
/// (a shipped build has none) it logs so and runs with the arguments it has, the type's default at first.
/// </summary>
public class ScenarioRunService<TResult, TArgs> : ScenarioRunService
    where TResult : BaseScenarioResult
{
    private readonly IStringsDialog? _selectStringDialog;
    private readonly IReadOnlyList<ScenarioArgsConfig<TArgs>> _presets;
    private IScenarioRun<TResult, TArgs>? _scenario;
    private TArgs _args = default!;

    public ScenarioRunService(IStringsDialog? selectStringDialog)
        : this(selectStringDialog, [])
    {
    }

    /// <summary>With the argument presets the developer may choose from, for every scene.</summary>
    public ScenarioRunService(IStringsDialog? selectStringDialog, IReadOnlyList<ScenarioArgsConfig<TArgs>> presets)
    {
        ArgumentNullException.ThrowIfNull(presets);
        _selectStringDialog = selectStringDialog;
        _presets = presets;
    }

    public TArgs Args => _args;

    public override bool CanRunScenario(IScenario scenario) => scenario is IScenarioRun<TResult, TArgs>;

    public override async Promise ChooseScenarioArgs(string sceneName, IScenario scenario)
    {
        if (scenario is not IScenarioRun<TResult, TArgs> typed)
        {
            Log.Error("scenario does not implement IScenarioRun interface");
            return;
        }

        _scenario = typed;
        var presets = _presets.Where(p => string.Equals(p.SceneName, sceneName, StringComparison.Ordinal)).ToList();
        if (presets.Count == 0)
        {
            Log.Error(sceneName + " no run args found in assets");
            return;
        }

        if (_selectStringDialog is null)
        {
            // No dialog to ask with: the first preset is what the dialog would have offered selected.
            _args = presets[0].Args;
            return;
        }

        var index = await _selectStringDialog.RunDialog("Choose args", presets.Select(p => p.Name).ToList());
        if (index >= 0 && index < presets.Count)
        {
            _args = presets[index].Args;
        }
    }

    /// <summary>Argument-less hooks first, then those with the arguments (the reverse of a switch's order); errors are logged.</summary>
    public override void RunInit(Scene scene)
    {
        var inits = new List<ISceneInit>();
        var initArgs = new List<ISceneInit<TArgs>>();
        SceneObjectLookup.FindComponents(scene, inits);
        SceneObjectLookup.FindComponents(scene, initArgs);
        foreach (var init in inits)
        {
            try
            {
                init.Init();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        foreach (var init in initArgs)
        {
            try
            {
                init.Init(_args);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    public override async Promise RunLoad(Scene scene)
    {
        var loads = new List<ISceneLoad>();
        SceneObjectLookup.FindComponents(scene, loads);
        await new LoadsRunner(loads).Run();
    }

    /// <summary>Awaits the chosen scenario; no exit menu, no cancellation, the result dropped.</summary>
    public override async Promise RunScenario()
    {
        var scenario = _scenario ?? throw new InvalidOperationException($"No scenario was chosen for {GetType().Name}.");
        await scenario.RunAsync(_args);
    }
}
