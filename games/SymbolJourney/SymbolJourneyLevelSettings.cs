using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>One journey: its scrolling background, its symbol and the vehicles one of which is drawn.</summary>
public sealed class SymbolJourneyLevelSettings
{
    public SymbolJourneyLevelEnum Level { get; init; }

    /// <summary>The template of the scrolling background; it carries a <see cref="SymbolJourneyBackground"/>.</summary>
    public SceneObject? BackgroundPrefab { get; init; }

    public Symbol? SymbolPrefab { get; init; }

    public IReadOnlyList<Vehicle> VehiclePrefabs { get; init; } = [];
}
