using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>Makes the current season from its template under the season root, injected, and hands it to the level switch.</summary>
public sealed class TouchSymbolLevelFactory(TouchSymbolLevelConfig levelConfig, TouchSymbolLevelSwitch levelSwitch, TouchSymbolSceneParts parts, IInstantiator instantiator)
{
    public TouchSymbolSeason InitSeason(int gameRunIndex)
    {
        var template = levelConfig.GetCurrentSeason();
        var season = instantiator.InstantiateTemplate(template, parts.SeasonRoot);
        season.SceneObject.SetActive(true);
        season.Init(gameRunIndex);
        levelSwitch.Init(season);
        return season;
    }
}
