using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios;

/// <summary>
/// Runs one kind of scenario (one pair of result and argument types) when a scene is started on
/// its own, without a switch. The start-up step calls, in this order: <see cref="CanRunScenario"/>
/// for each scenario found, then on the chosen one's service <see cref="ChooseScenarioArgs"/>,
/// <see cref="RunInit"/>, <see cref="RunLoad"/> and <see cref="RunScenario"/>.
/// </summary>
public abstract class ScenarioRunService
{
    public abstract bool CanRunScenario(IScenario scenario);

    public abstract Promise ChooseScenarioArgs(string sceneName, IScenario scenario);

    public abstract void RunInit(Scene scene);

    public abstract Promise RunLoad(Scene scene);

    public abstract Promise RunScenario();
}
