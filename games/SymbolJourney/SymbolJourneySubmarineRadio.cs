using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The submarine's radio waves: a ring that grows from nothing, again and again.</summary>
public sealed class SymbolJourneySubmarineRadio : Behaviour
{
    private Tween? _tween;

    public float Radius { get; set; } = 5f;

    public float Duration { get; set; } = 2f;

    protected override void OnStart()
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        _tween = Transform.DoScale(Radius, Duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(SceneObject);
    }

    protected override void OnDestroyed() => _tween?.Kill();
}
