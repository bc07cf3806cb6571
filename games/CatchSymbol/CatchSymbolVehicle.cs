using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>The car: it seats whatever is handed to it on its seat, keeping where it stood and gliding into place.</summary>
public sealed class CatchSymbolVehicle : Behaviour
{
    public Transform? CharacterBinding { get; set; }

    public float BindDuration { get; set; } = 0.1f;

    public void BindCharacter(Transform characterTransform)
    {
        ArgumentNullException.ThrowIfNull(characterTransform);
        var seat = CharacterBinding ?? Transform;
        var world = characterTransform.Position;
        characterTransform.SetParent(seat);
        characterTransform.Position = world;
        _ = characterTransform.DoLocalMove(Vector3.Zero, BindDuration).SetLink(characterTransform.SceneObject);
    }
}
