using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Characters;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The cut-scenes' characters: the game's six creatures as hidden templates, and a place that makes
/// one of them by index where it stands.
/// </summary>
public static class LetterPuzzleCharacters
{
    public const float Height = GameCharacters.Height;

    public const string HopPath = "Hop";

    public static PuzzleCharacter Add(EngineHost host, Transform templates, string name, Vector3 feet)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject(name);
        root.Transform.Position = feet;

        // The place's animator is what the timeline binds: it makes the "Hop" holder, and the character in it, hop.
        root.AddComponent<Animator>();
        var hop = host.CreateObject(HopPath, root.Transform);
        var factory = root.AddComponent<IndexedRepeatingCharacterFactory>();
        factory.ChildRoot = hop.Transform;
        factory.Prototypes = [.. GameCharacters.Templates(host, templates, Height, SortingBands.Decor)];
        var placeholder = host.CreateObject("SetupCharacter", root.Transform);
        var place = root.AddComponent<PuzzleCharacter>();
        (place.Factory, place.SetupCharacter) = (factory, placeholder);
        return place;
    }
}
