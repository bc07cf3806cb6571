/*
 * Draws a character through the inherited Instantiate, activates it, and publishes it in Character
 * only after it has taken the place of any placeholder.
 */
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Characters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>Makes the rider, drawn from the character templates, where its placeholder stood.</summary>
public sealed class RandomCharacterFactory : RandomPrefabFactoryBehaviour<Character>
{
    public Transform? SetupCharacter { get; set; }

    public Character? Character { get; private set; }

    public void SetRandomCharacter()
    {
        var character = Instantiate();
        character.SceneObject.SetActive(true);
        if (SetupCharacter is { } setup)
        {
            SymbolJourneyPlaceholder.TakePlaceOf(character.Transform, setup);
            // The placeholder is used up once; a second call leaves its new character where
            // Instantiate put it.
            SetupCharacter = null;
        }

        Character = character;
    }
}
