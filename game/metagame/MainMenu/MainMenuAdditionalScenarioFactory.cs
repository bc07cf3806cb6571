using EduTumbli.MetaGame.Args;
using Galvor.Scenarios.AdditionalScenarios;
using Galvor.Scenarios.Installers;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>The steps the main menu plays on entry, in the order a child meets them, for what the switch brought.</summary>
public sealed class MainMenuAdditionalScenarioFactory(Container container) : AdditionalScenarioCustomFactory<MainMenuArgs>(container)
{
    protected override List<IAdditionalScenario> CreateImplementation(MainMenuArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var list = new List<IAdditionalScenario>();
        if (args.FirstLaunch)
        {
            list.Add(Container.Instantiate<Tutorial.FirstLaunchScenario>());
        }

        return list;
    }
}

/// <summary>The main menu's entry-step runner over <see cref="MainMenuAdditionalScenarioFactory"/>.</summary>
public sealed class MainMenuAdditionalScenarioInstaller : AdditionalScenarioInstaller<MainMenuArgs, MainMenuAdditionalScenarioFactory>
{
}
