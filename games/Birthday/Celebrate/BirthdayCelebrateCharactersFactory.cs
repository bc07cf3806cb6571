/*
 * Draws the guests by shuffling a copy of the configured variants and instantiating the first
 * ones. Construct must have supplied the container before any guests are made.
 */
using Galvor.Core.Collections;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>Makes the party's guests: different characters, drawn at random from the variants.</summary>
public sealed class BirthdayCelebrateCharactersFactory : Behaviour
{
    private BirthdayCelebrateGameConfig _gameConfig = new();
    private IInstantiator? _container;

    public Transform? Root { get; set; }

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig, IInstantiator container) => (_gameConfig, _container) = (gameConfig, container);

    /// <exception cref="InvalidOperationException">There are fewer variants than guests.</exception>
    public Character[] CreateDifferentCharacters(int amount)
    {
        // A copy, so the shuffle leaves the configured order alone.
        var variants = new List<SceneObject>(_gameConfig.CharacterVariants);
        if (variants.Count < amount)
        {
            throw new InvalidOperationException($"The party has {variants.Count} characters for {amount} places.");
        }

        // Shuffling and then taking from the front uses no entry twice: for 3 guests out of 5
        // variants, the first 3 of the shuffled list. The guests differ as long as the variants
        // do.
        variants.Shuffle();
        var container = _container ?? throw new InvalidOperationException("The party's guests are made before the scene was injected.");
        // Guests go under Root, or under this object when Root is not set.
        return [.. variants.Take(amount).Select(v => container.InstantiateTemplate(v, Root ?? Transform).GetComponent<Character>()
            ?? throw new InvalidOperationException($"The party guest '{v.Name}' is no character."))];
    }
}
