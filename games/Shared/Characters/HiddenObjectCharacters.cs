using System.Numerics;
using Tumbli.Characters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Characters;

/// <summary>
/// Builds the walking character of a scrolling picture: its controller at a place, the game's
/// creatures it picks one of at random, and the roles of its triggers on their body animations.
/// </summary>
public static class HiddenObjectCharacters
{
    /// <param name="host">The scene's host.</param>
    /// <param name="parent">Where the controller's object goes.</param>
    /// <param name="at">Where the character stands, in world units under <paramref name="parent"/>.</param>
    /// <param name="pixels">How tall the character is drawn, in reference pixels.</param>
    public static HiddenObjectCharacterController Add(EngineHost host, Transform parent, Vector3 at, float pixels = GameCharacters.Height)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject("Character", parent);
        root.Transform.LocalPosition = at;
        var templates = host.CreateObject("CharacterTemplates", root.Transform);
        var factory = root.AddComponent<RandomCharacterFactory>();
        factory.ChildRoot = root.Transform;
        factory.Prototypes = [.. GameCharacters.Templates(host, templates.Transform, pixels)];
        var prototype = host.CreateObject("CharacterPrototype", root.Transform);
        var controller = root.AddComponent<HiddenObjectCharacterController>();
        (controller.CharacterFactory, controller.CharacterPrototype, controller.AnimatorController) = (factory, prototype, CharacterAnimations.Body("HiddenObjectCharacter"));

        // The shared body's states under the roles: standing is its idle, the end's jump its happy hops.
        (controller.WalkTrigger, controller.StopTrigger, controller.YesTrigger, controller.NoTrigger, controller.JumpTrigger) =
            (CharacterAnimations.Walk, CharacterAnimations.Idle, CharacterAnimations.Yes, CharacterAnimations.No, CharacterAnimations.Finish);
        return controller;
    }
}
