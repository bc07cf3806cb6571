/*
 * Builds a whole character on a test world so that tests can drive it and read its state back. The
 * constructor puts the parts together under an inactive holder, activates it and steps one frame,
 * so a new stage is already in its idle state. Tests then move time with Step or Seconds and read
 * the outcome from BodyState, StateOf and Problems. Disposing the stage disposes the world that
 * holds its objects.
 */
using System.Numerics;
using Galvor.Framework.Tests.Core;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.Characters;

/// <summary>
/// A character as a game builds one: a holder with its own animator, the character with its body
/// (animated by the body controller), eyes and mouth with theirs, legs, hands holding nothing yet.
/// Stepped at 1/20 s.
/// </summary>
public sealed class CharacterStage : IDisposable
{
    public const float Dt = 0.05f;

    private readonly TestWorld _world = new();

    public CharacterStage(bool mouth = true)
    {
        var holder = _world.Create("Holder");
        // Keeps the components from coming alive until all the references below are set;
        // activating earlier would start them half assembled.
        holder.SetActive(false);
        Container = holder.AddComponent<CharacterContainer>();
        holder.AddComponent<Animator>();
        var root = Host.CreateObject("Cat", holder.Transform);
        // The object takes its name from the path that the animation clips use. With another name
        // the curves would find no target and show up in Problems.
        var body = Host.CreateObject(CharacterAnimations.BodyPath, root.Transform);
        Eyes = Host.CreateObject("Eyes", body.Transform);
        var mouthObject = Host.CreateObject("Mouth", body.Transform);
        Legs = Host.CreateObject("Legs", body.Transform);
        HandsObject = Host.CreateObject("Hands", body.Transform);
        Character = root.AddComponent<Character>();
        Character.Animator = Animated(root, CharacterAnimations.Body());
        Character.EyesAnimator = Animated(Eyes, CharacterAnimations.Eyes());
        // Without a mouth the object still exists but carries no animator, so tests can check that
        // a null MouthAnimator is tolerated.
        Character.MouthAnimator = mouth ? Animated(mouthObject, CharacterAnimations.Mouth()) : null;
        (Character.CharacterLegs, Character.CharacterHands) = (Legs, HandsObject);
        Hands = root.AddComponent<CharacterHandsManager>();
        Hands.LeftHandObject = Host.CreateObject("Left", HandsObject.Transform).Transform;
        Hands.RightHandObject = Host.CreateObject("Right", HandsObject.Transform).Transform;
        Container.Character = Character;
        Body = body.Transform;
        holder.SetActive(true);
        Step();
    }

    public EngineHost Host => _world.Host;

    public CharacterContainer Container { get; }

    public Character Character { get; }

    public CharacterHandsManager Hands { get; }

    public Transform Body { get; }

    public SceneObject Eyes { get; }

    public SceneObject Legs { get; }

    public SceneObject HandsObject { get; }

    public string BodyState => StateOf(Character.Animator!);

    /// <summary>What the host logged as a warning or worse: a curve that drives nothing, say.</summary>
    public IEnumerable<string> Problems => Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);

    /// <summary>
    /// The state info can only be asked whether it matches a name, so the known names are tried in
    /// turn on layer 0. A state that is not in this list is reported as "none", so a new one has to
    /// be added here.
    /// </summary>
    public static string StateOf(Animator animator)
    {
        var info = animator.GetCurrentAnimatorStateInfo(0);
        foreach (var name in new[]
        {
            CharacterAnimations.Idle, CharacterAnimations.Yes, CharacterAnimations.No, CharacterAnimations.Walk, CharacterAnimations.Run,
            CharacterAnimations.Jump, CharacterAnimations.Fall, CharacterAnimations.Finish, CharacterAnimations.Blink,
            CharacterAnimations.EyeClipKeepOpen, CharacterAnimations.Smile, CharacterAnimations.Talk,
        })
        {
            if (info.IsName(name))
            {
                return name;
            }
        }

        return "none";
    }

    public SceneObject Create(string name, Transform? parent = null) => Host.CreateObject(name, parent);

    public void Step(float dt = Dt) => _world.Step(dt);

    /// <summary>
    /// Time passes in whole frames: 0.3 s is six. Rounding matters because a float quotient just
    /// below 6 would lose a frame if it were simply cut off.
    /// </summary>
    public void Seconds(float seconds) => _world.Steps((int)MathF.Round(seconds / Dt), Dt);

    public void Dispose() => _world.Dispose();

    public Vector3 Local(Transform t) => t.LocalPosition;

    private static Animator Animated(SceneObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }
}
