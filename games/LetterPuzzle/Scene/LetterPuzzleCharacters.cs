using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The cut-scenes' characters: six little creatures as hidden templates (a body that breathes and
/// nods, its face drawn on it), and a place that makes one of them by index where it stands.
/// </summary>
public static class LetterPuzzleCharacters
{
    public const int Count = 6;

    public const float Height = 220f;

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
        factory.Prototypes = [.. Enumerable.Range(1, Count).Select(i => Template(host, templates, i))];
        var placeholder = host.CreateObject("SetupCharacter", root.Transform);
        var place = root.AddComponent<PuzzleCharacter>();
        (place.Factory, place.SetupCharacter) = (factory, placeholder);
        return place;
    }

    private static Character Template(EngineHost host, Transform templates, int index)
    {
        var root = host.CreateObject($"Character{index}", templates);
        var body = host.CreateObject(CharacterAnimations.BodyPath, root.Transform);
        var picture = ShellViews.Picture(host, "Picture", body.Transform, LetterPuzzleScene.Pictures + $"character_{index}", Height, -5);
        picture.Transform.LocalPosition = new Vector3(0f, Height / 2f / 100f, 0f);
        var character = root.AddComponent<Character>();
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CharacterAnimations.Body();
        character.Animator = animator;
        return character;
    }
}
