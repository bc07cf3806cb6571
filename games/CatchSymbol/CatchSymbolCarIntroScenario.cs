using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>
/// The cut-scene before the ride: the character walks from the left up to the car, then stands
/// idle. What walks is the object that holds the character; the character's body plays its walk.
/// It lasts <see cref="Duration"/>.
/// </summary>
public sealed class CatchSymbolCarIntroScenario : Behaviour
{
    private Character? _character;
    private Tween? _tween;

    public Vector3 CarSide { get; set; }

    public float Duration { get; set; } = 2f;

    public bool Running { get; private set; }

    public void Setup(Character character) => _character = character ?? throw new ArgumentNullException(nameof(character));

    public async Promise RunAsync()
    {
        var character = _character ?? throw new InvalidOperationException("CatchSymbol: the intro has no character.");
        var walker = character.Transform.Parent ?? character.Transform;
        Running = true;
        character.Animator?.SetTrigger(CharacterAnimations.Walk);
        _tween = walker.DoMove(CarSide, Duration).SetEase(Ease.Linear).SetLink(SceneObject);
        await Timeline.Delay(Duration);
        Running = false;
        character.PlayIdle();
    }

    protected override void OnDestroyed() => _tween?.Kill();
}
