using EduTumbli.EduGames.FindOddWardrobe.Controllers;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenarios;

/// <summary>The last scene: the season walk; it ends when the bush is rubbed away and the find celebrated.</summary>
public sealed class SeasonWalkScenario : WardrobeRoundScenario<SeasonWalkController>;
