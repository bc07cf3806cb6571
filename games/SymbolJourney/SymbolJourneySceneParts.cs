using EduTumbli.EduGames.SymbolJourney.Scenarios;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>What the journey scene was built with, for its installer to bind.</summary>
public sealed record SymbolJourneySceneParts(
    SymbolJourneyContentConfig ContentConfig,
    SymbolJourneyIntroScenario Intro,
    SymbolJourneyOutroScenario Outro,
    SymbolFactory SymbolFactory,
    RandomCharacterFactory CharacterFactory,
    RandomVehicleFactory VehicleFactory,
    SymbolJourneyLevelFactory LevelFactory,
    SymbolJourneyPlayerController Player,
    SymbolJourneyProgressBarController ProgressBar,
    SymbolJourneyFXManager FxManager,
    SymbolJourneyBounds Bounds,
    RespawnTapObjectsTutorial Tutorial);
