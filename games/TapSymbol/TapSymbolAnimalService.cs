/*
 * Turns wrong taps into animals taken from a pool and gives them back to it. The manager calls
 * Init once the round starts; from then on an IncorrectCandyClickSignal may spawn an animal at the
 * candy's position, and a DeactivateAnimalSignal returns the animal it names to the pool. The
 * service keeps no list of the animals that are out.
 */
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>On a wrong tap, by the settings' chance, sends an animal walking away from where the candy popped.</summary>
public sealed class TapSymbolAnimalService(AnimalPool animalPool, TapSymbolSettings settings, SignalBus signalBus)
{
    private readonly AnimalPool _animalPool = animalPool ?? throw new ArgumentNullException(nameof(animalPool));
    private readonly TapSymbolSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly SignalBus _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));

    public Random Random { get; set; } = Random.Shared;

    /// <summary>The animals' pictures, read when one is sent.</summary>
    public IReadOnlyList<SpriteRenderer> AnimalSprites { get; private set; } = [];

    [Inject]
    public void Inject(TapSymbolPictures pictures) => AnimalSprites = pictures.AnimalSprites;

    public void Init()
    {
        _signalBus.Subscribe<IncorrectCandyClickSignal>(OnIncorrectCandyClicked);
        _signalBus.Subscribe<DeactivateAnimalSignal>(OnDeactivateAnimal);
    }

    /// <summary>
    /// An empty list is refused here by name; without the check Next(0) would give 0 and the
    /// indexer would throw a vaguer error.
    /// </summary>
    public Sprite? GetRandomSprite() => AnimalSprites.Count == 0
        ? throw new InvalidOperationException("The candy game has no animal pictures.")
        : AnimalSprites[Random.Next(AnimalSprites.Count)].Sprite;

    private void OnIncorrectCandyClicked(IncorrectCandyClickSignal signal)
    {
        // The draw runs from 0 to 99 and one equal to the percentage still sends an animal: at 30,
        // draws 0 to 30 do and 31 to 99 do not.
        if (Random.Next(0, 100) > _settings.AnimalAppearPercentage)
        {
            return;
        }

        _animalPool.Spawn(new AnimalInitParameters(signal.Candy.Transform.Position, GetRandomSprite()));
    }

    private void OnDeactivateAnimal(DeactivateAnimalSignal signal) => _animalPool.Despawn(signal.Animal);
}
