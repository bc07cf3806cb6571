using Tumbli.Characters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// Where a skin's character stands and which one it is: the factory makes the character of the
/// run's index in place of the placeholder, which then goes.
/// </summary>
public sealed class CharacterAnimationController : Behaviour
{
    private Character? _character;

    /// <summary>Marks where the character stands; its position, rotation and scale are taken over.</summary>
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

    public void RightReaction() => _character?.PlayYes();

    public void WrongReaction() => _character?.PlayNo();

    /// <summary>The finale's stillness: eyes kept open, the body no longer simulated.</summary>
    public void Disable()
    {
        _character?.DisableEyes();
        _character?.DisablePhysics();
    }
}
