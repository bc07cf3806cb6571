/*
 * Picks one of the level's vehicles at random, creates it under ChildRoot through the injected
 * container and swaps it for the placeholder, if one is set. SymbolFactory reads the resulting
 * Vehicle when its stream starts and subscribes to its catches, so SetRandomVehicle has to run
 * before that.
 */
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>Makes the journey's vehicle, drawn from the level's vehicles, below the player where its placeholder stood.</summary>
public sealed class RandomVehicleFactory : Behaviour
{
    private IInstantiator? _container;

    public Transform? ChildRoot { get; set; }

    public Transform? SetupVehicle { get; set; }

    public Vehicle? Vehicle { get; private set; }

    [Inject]
    public void Construct(IInstantiator container) => _container = container;

    public void SetRandomVehicle(SymbolJourneyLevelSettings level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var vehicle = Instantiate(level.VehiclePrefabs);
        if (SetupVehicle is { } setup)
        {
            SymbolJourneyPlaceholder.TakePlaceOf(vehicle.Transform, setup);
            // Forgotten after use, so a later call does not replace the same placeholder again.
            SetupVehicle = null;
        }

        // Set last: if the level names no vehicle or injection is missing, the exception leaves
        // the previous value.
        Vehicle = vehicle;
    }

    public Vehicle Instantiate(IReadOnlyList<Vehicle> prototypes)
    {
        ArgumentNullException.ThrowIfNull(prototypes);
        if (prototypes.Count == 0)
        {
            throw new InvalidOperationException("SymbolJourney: the level names no vehicle.");
        }

        var container = _container ?? throw new InvalidOperationException("SymbolJourney: the vehicle factory was not injected.");
        var vehicle = container.InstantiateTemplate(prototypes.GetRandom()!, ChildRoot);
        vehicle.SceneObject.SetActive(true);
        return vehicle;
    }
}
