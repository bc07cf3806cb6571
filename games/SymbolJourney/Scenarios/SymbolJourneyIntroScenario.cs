/*
 * Runs the opening in two steps that must come in order, after injection. SetupScene stores the
 * level and symbols and has the three factories build the rider, landscape and vehicle; RunAsync
 * then starts the landscape's scroll and plays the progress bar's entrance. IsOver turns true once
 * that entrance has finished.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.SymbolJourney.Scenarios;

/// <summary>Builds the journey (rider, landscape, vehicle) and plays its start: the scroll speeds up while the bar slides in and shows the letter.</summary>
public sealed class SymbolJourneyIntroScenario : Behaviour
{
    private RandomCharacterFactory? _characterFactory;
    private RandomVehicleFactory? _vehicleFactory;
    private SymbolJourneyLevelFactory? _levelFactory;
    private SymbolFactory? _symbolFactory;
    private SymbolJourneyProgressBarController? _progressBar;
    private IReadOnlyList<string> _symbols = [];
    private SymbolJourneyLevelSettings? _level;

    /// <summary>The scroll speed of play.</summary>
    public float GameplaySpeed { get; set; } = 1.5f;

    /// <summary>Seconds the scroll takes to reach it.</summary>
    public float Duration { get; set; } = 8f;

    public bool IsOver { get; private set; }

    [Inject]
    public void Construct(RandomCharacterFactory characterFactory, RandomVehicleFactory vehicleFactory, SymbolJourneyLevelFactory levelFactory, SymbolFactory symbolFactory, SymbolJourneyProgressBarController progressBar) =>
        (_characterFactory, _vehicleFactory, _levelFactory, _symbolFactory, _progressBar) = (characterFactory, vehicleFactory, levelFactory, symbolFactory, progressBar);

    public void SetupScene(SymbolJourneyLevelSettings level, IReadOnlyList<string> symbols)
    {
        // Both arguments are checked before either field is assigned, so a null leaves the earlier
        // setup in place.
        ArgumentNullException.ThrowIfNull(level);
        (_level, _symbols) = (level, symbols ?? throw new ArgumentNullException(nameof(symbols)));
        _characterFactory!.SetRandomCharacter();
        _levelFactory!.Init(level);
        _vehicleFactory!.SetRandomVehicle(level);
    }

    public async Promise RunAsync()
    {
        var level = _level ?? throw new InvalidOperationException("SymbolJourney: the scene was not set up.");
        // A landscape without a side scroll skips the speed-up, and the bar still plays.
        if (_levelFactory!.Background?.SideScroll is { } scroll)
        {
            scroll.Play();
            // Not awaited: with the defaults the scroll climbs to 1.5 over 8 seconds while the
            // bar's entrance runs beside it.
            scroll.DOSpeed(GameplaySpeed, Duration);
        }

        // The bar gets the same target count that ends the symbol stream, 10 by default, so the
        // two agree on when play is complete.
        _progressBar!.InitProgressBar(level.Level, _symbols, _symbolFactory!.SymbolsToCollect);
        await _progressBar.ProgressBarIntroAnimation();
        _progressBar.DeactivateIntroMask();
        IsOver = true;
    }
}
