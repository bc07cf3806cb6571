using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// Builds the game's characters for a scene: the orange and the blue little creature as hidden
/// templates (a body that breathes, nods and shakes, eyes that blink, a smiling mouth), the
/// factory that makes one of them by the run's index, and where it stands.
/// </summary>
public static class DragSymbolCharacters
{
    public static readonly IReadOnlyList<string> Colours = ["orange", "blue"];

    /// <summary>A character controller whose character stands with its feet (the body's pivot) at <paramref name="feet"/>, <paramref name="height"/> reference pixels tall.</summary>
    /// <remarks>The character is made under the controller's object (with a <paramref name="parent"/>, under it), and moves with it.</remarks>
    public static CharacterAnimationController Add(EngineHost host, Vector3 feet, float height = 260f, Transform? parent = null)
    {
        var root = host.CreateObject("Character", parent);
        var templates = host.CreateObject("CharacterTemplates", root.Transform);
        var factory = root.AddComponent<IndexedRepeatingCharacterFactory>();
        factory.ChildRoot = root.Transform;

        // The holder the skins' timelines move and turn: it stands where the character's feet are.
        root.AddComponent<Animator>();
        factory.Prototypes = [.. Colours.Select(c => Template(host, templates.Transform, c, height))];
        root.Transform.Position = feet;
        var placeholder = host.CreateObject("SetupCharacter", root.Transform);
        var controller = root.AddComponent<CharacterAnimationController>();
        (controller.Factory, controller.SetupCharacter) = (factory, placeholder);
        return controller;
    }

    private static Character Template(EngineHost host, Transform parent, string colour, float height)
    {
        var root = host.CreateObject($"Character_{colour}", parent);
        root.SetActive(false);
        var body = host.CreateObject(CharacterAnimations.BodyPath, root.Transform);
        var unit = height / 256f / Sprite.DefaultPixelsPerUnit;
        var picture = ShellViews.Picture(host, "Picture", body.Transform, DragSymbolPieces.Pictures + $"character_{colour}", height, DragSymbolPieces.CharacterOrder);
        picture.Transform.LocalPosition = new Vector3(0f, 122f * unit, 0f);
        var eyes = Part(host, body.Transform, "Eyes", "character_eyes", height, 132f, unit);
        var mouth = Part(host, body.Transform, "Mouth", "character_mouth", height, 82f, unit);
        var character = root.AddComponent<Character>();
        character.Animator = Animated(root, CharacterAnimations.Body());
        character.EyesAnimator = Animated(eyes, CharacterAnimations.Eyes());
        character.MouthAnimator = Animated(mouth, CharacterAnimations.Mouth());
        return character;
    }

    /// <summary>A face part on a holder of its own at scale 1, <paramref name="up"/> picture units above the feet, so its animator's squash does not touch the picture's size.</summary>
    private static SceneObject Part(EngineHost host, Transform body, string name, string picture, float height, float up, float unit)
    {
        var holder = host.CreateObject(name, body);
        holder.Transform.LocalPosition = new Vector3(0f, up * unit, 0f);
        ShellViews.Picture(host, "Picture", holder.Transform, DragSymbolPieces.Pictures + picture, height, DragSymbolPieces.CharacterFaceOrder);
        return holder;
    }

    private static Animator Animated(SceneObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }
}
