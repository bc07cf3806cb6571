/*
 * Builds one rotation tween in OnStart from the public settings, so changing them afterwards does
 * not alter the running tween. Pause and Resume act on that tween and do nothing before it exists.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>A floating toy that spins for ever (one turn about z every ten seconds unless told otherwise).</summary>
public sealed class SymbolJourneyToyTween : Behaviour
{
    private Tween? _rotateTween;

    /// <summary>
    /// Passed as the tween's duration, so a larger value turns more slowly: 360 degrees over 10 is
    /// 36 degrees a second.
    /// </summary>
    public float RotationSpeed { get; set; } = 10f;

    public Vector3 RotationAngles { get; set; } = new(0f, 0f, 360f);

    public RotateMode RotateMode { get; set; } = RotateMode.Beyond360;

    public int RotationLoops { get; set; } = -1;

    public LoopType LoopType { get; set; } = LoopType.Restart;

    public Ease RotationEase { get; set; } = Ease.Linear;

    public void Pause() => _rotateTween?.Pause();

    public void Resume() => _rotateTween?.Play();

    protected override void OnStart() =>
        _rotateTween = Transform.DoLocalRotate(RotationAngles, RotationSpeed, RotateMode).SetLoops(RotationLoops, LoopType).SetEase(RotationEase).SetLink(SceneObject);

    protected override void OnDestroyed() => _rotateTween?.Kill();
}
