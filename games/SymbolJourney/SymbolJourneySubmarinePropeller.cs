using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The submarine's propeller: a full turn about its axis, a short pause, and again, each turn and pause drawn anew.</summary>
public sealed class SymbolJourneySubmarinePropeller : Behaviour
{
    private Tween? _turn;

    public float MinInterval { get; set; } = 0.5f;

    public float MaxInterval { get; set; } = 1f;

    public float MinDelay { get; set; } = 0.05f;

    public float MaxDelay { get; set; } = 0.2f;

    public int Turns { get; private set; }

    public void Rotate()
    {
        var duration = MinInterval + ((MaxInterval - MinInterval) * Random.Shared.NextSingle());
        var delay = MinDelay + ((MaxDelay - MinDelay) * Random.Shared.NextSingle());
        Transform.LocalEulerAngles = Vector3.Zero;
        _turn = Transform.DoLocalRotate(new Vector3(360f, 0f, 0f), duration, RotateMode.Beyond360)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .SetLink(SceneObject)
            .OnComplete(OnTurned);
    }

    protected override void OnStart() => Rotate();

    protected override void OnDestroyed() => _turn?.Kill();

    private void OnTurned()
    {
        Turns++;
        Rotate();
    }
}
