using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>The cut-scene before the ride: the character walks from the left up to the car. It lasts <see cref="Duration"/>.</summary>
public sealed class CatchSymbolCarIntroScenario : Behaviour
{
    private Transform? _character;
    private Tween? _tween;

    public Vector3 CarSide { get; set; }

    public float Duration { get; set; } = 2f;

    public bool Running { get; private set; }

    public void Setup(Transform character) => _character = character ?? throw new ArgumentNullException(nameof(character));

    public async Promise RunAsync()
    {
        var character = _character ?? throw new InvalidOperationException("CatchSymbol: the intro has no character.");
        Running = true;
        _tween = character.DoMove(CarSide, Duration).SetEase(Ease.Linear).SetLink(SceneObject);
        await Timeline.Delay(Duration);
        Running = false;
    }

    protected override void OnDestroyed() => _tween?.Kill();
}
