using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Characters;

/// <summary>
/// The game's own little creatures, whom any game may bring on: six of them, each a body that
/// breathes, nods, shakes, walks, runs, jumps and hops (the game core's body animator), its face
/// drawn on it. A character's pivot is at its feet; a world unit is a hundred reference pixels.
/// </summary>
public static class GameCharacters
{
    public const string Pictures = "Pictures/game/characters/";

    public const int Count = 6;

    /// <summary>How tall a creature is drawn unless a game asks otherwise, in reference pixels.</summary>
    public const float Height = 220f;

    /// <summary>The six creatures as hidden templates under <paramref name="parent"/>, for a factory to make copies of.</summary>
    public static IReadOnlyList<Character> Templates(EngineHost host, Transform parent, float height = Height, int order = -5)
    {
        ArgumentNullException.ThrowIfNull(host);
        return [.. Enumerable.Range(0, Count).Select(i =>
        {
            var character = Make(host, i, parent, Vector3.Zero, height, order);
            character.SceneObject.SetActive(false);
            return character;
        })];
    }

    /// <summary>
    /// The creature of <paramref name="index"/> (wrapping over the six) standing with its feet at
    /// <paramref name="feet"/> (local to <paramref name="parent"/>), <paramref name="height"/>
    /// reference pixels tall, drawn at sorting order <paramref name="order"/>.
    /// </summary>
    public static Character Make(EngineHost host, int index, Transform? parent, Vector3 feet, float height = Height, int order = -5)
    {
        ArgumentNullException.ThrowIfNull(host);
        var number = (((index % Count) + Count) % Count) + 1;
        var root = host.CreateObject($"Character{number}", parent);
        root.Transform.LocalPosition = feet;
        var body = host.CreateObject(CharacterAnimations.BodyPath, root.Transform);
        var picture = ShellViews.Picture(host, "Picture", body.Transform, Pictures + $"character_{number}", height, order);
        picture.Transform.LocalPosition = new Vector3(0f, height / 2f / Sprite.DefaultPixelsPerUnit, 0f);
        var character = root.AddComponent<Character>();
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CharacterAnimations.Body();
        character.Animator = animator;
        return character;
    }
}
