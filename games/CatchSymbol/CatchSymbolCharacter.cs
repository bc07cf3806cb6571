using Tumbli.Characters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>
/// Holds the character who takes the ride, one of the game's creatures drawn at random: it is made
/// at this object's origin, and the ride moves this object, and with it whatever it carries.
/// </summary>
public sealed class CatchSymbolCharacter : Behaviour
{
    public RandomCharacterFactory? CharacterFactory { get; set; }

    public Character? CharacterInstance { get; private set; }

    public void Init()
    {
        var factory = CharacterFactory is { Prototypes.Length: > 0 } f ? f : throw new InvalidOperationException("CatchSymbol: the scene has no character.");
        CharacterInstance = factory.Instantiate();
        CharacterInstance.Transform.SetParent(Transform, worldPositionStays: false);
        CharacterInstance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        CharacterInstance.SceneObject.SetActive(true);
    }
}
