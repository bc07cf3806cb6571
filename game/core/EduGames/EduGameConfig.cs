using Galvor.Scenarios;

namespace EduTumbli.EduGames.Core;

/// <summary>A named set of round arguments for starting a mini-game scene on its own during development.</summary>
public sealed class EduGameConfig(string name, string sceneName, EduGameArgs args)
    : ScenarioArgsConfig<EduGameArgs>(name, sceneName, args);
