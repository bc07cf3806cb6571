using Tumbli.Characters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Characters;

/// <summary>
/// Where a scene's character stands and which one it is: the factory makes the character of an
/// index in place of the placeholder, which then goes.
/// </summary>
public class CharacterPlace : Behaviour
{
    private Character? _character;

    /// <summary>Marks where the character stands: its position, rotation and scale are taken over.</summary>
    public SceneObject? SetupCharacter { get; set; }

    public IndexedRepeatingCharacterFactory? Factory { get; set; }

    public Character? Character => _character;

    public void SetCharacter(int index)
    {
        if (Factory?.Instantiate(index) is not { } character)
        {
            return;
        }

        _character = character;
        if (SetupCharacter is { } placeholder)
        {
            character.Transform.Position = placeholder.Transform.Position;
            character.Transform.Rotation = placeholder.Transform.Rotation;
            character.Transform.LocalScale = placeholder.Transform.LocalScale;
            placeholder.Destroy();
            SetupCharacter = null;
        }

        character.SceneObject.SetActive(true);
    }
}
