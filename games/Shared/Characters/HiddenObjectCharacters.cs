using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Characters;

/// <summary>
/// Builds the walking character of a scrolling picture: its controller at a place, the characters'
/// templates (a picture on the body of the core's character animations) it picks from at random,
/// and the roles of its triggers on those animations.
/// </summary>
public static class HiddenObjectCharacters
{
    /// <param name="host">The scene's host.</param>
    /// <param name="parent">Where the controller's object goes.</param>
    /// <param name="at">Where the character stands, in world units under <paramref name="parent"/>.</param>
    /// <param name="pictures">The pictures of the characters, one a template; each stands on its bottom edge.</param>
    /// <param name="pixels">How large the characters are drawn, in reference pixels.</param>
    public static HiddenObjectCharacterController Add(EngineHost host, Transform parent, Vector3 at, IReadOnlyList<string> pictures, float pixels)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(pictures);
        var root = host.CreateObject("Character", parent);
        root.Transform.LocalPosition = at;
        var templates = host.CreateObject("CharacterTemplates", root.Transform);
        var factory = root.AddComponent<RandomCharacterFactory>();
        factory.ChildRoot = root.Transform;
        factory.Prototypes = [.. pictures.Select((p, i) => Template(host, templates.Transform, "Character_" + i, p, pixels))];
        var prototype = host.CreateObject("CharacterPrototype", root.Transform);
        var controller = root.AddComponent<HiddenObjectCharacterController>();
        (controller.CharacterFactory, controller.CharacterPrototype, controller.AnimatorController) = (factory, prototype, CharacterAnimations.Body("HiddenObjectCharacter"));

        // The shared body's states under the roles: standing is its idle, the end's jump its happy hops.
        (controller.WalkTrigger, controller.StopTrigger, controller.YesTrigger, controller.NoTrigger, controller.JumpTrigger) =
            (CharacterAnimations.Walk, CharacterAnimations.Idle, CharacterAnimations.Yes, CharacterAnimations.No, CharacterAnimations.Finish);
        return controller;
    }

    private static Character Template(EngineHost host, Transform parent, string name, string picture, float pixels)
    {
        var root = host.CreateObject(name, parent);
        root.SetActive(false);
        var animator = root.AddComponent<Animator>();
        var body = host.CreateObject(CharacterAnimations.BodyPath, root.Transform);
        var look = ShellViews.Picture(host, "Picture", body.Transform, picture, pixels, 20);
        look.Transform.LocalPosition = new Vector3(0f, pixels / 200f, 0f);
        var character = root.AddComponent<Character>();
        character.Animator = animator;
        return character;
    }
}
