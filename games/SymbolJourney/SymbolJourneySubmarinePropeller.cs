using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// The submarine's propeller: a full turn about its axis at an even pace, a short pause, and again,
/// each turn's length and pause drawn anew. It turns by itself frame by frame, so that its endless
/// turns make nothing new.
/// </summary>
public sealed class SymbolJourneySubmarinePropeller : Behaviour, IUpdate
{
    private float _duration;
    private float _delay;
    private float _elapsed;

    public float MinInterval { get; set; } = 0.5f;

    public float MaxInterval { get; set; } = 1f;

    public float MinDelay { get; set; } = 0.05f;

    public float MaxDelay { get; set; } = 0.2f;

    /// <summary>Turns made so far.</summary>
    public int Turns { get; private set; }

    /// <summary>The pause before the turn now due, in seconds.</summary>
    public float Delay => _delay;

    public float Duration => _duration;

    /// <summary>Starts the next turn: its length and the pause before it are drawn.</summary>
    public void Rotate()
    {
        _duration = MinInterval + ((MaxInterval - MinInterval) * Random.Shared.NextSingle());
        _delay = MinDelay + ((MaxDelay - MinDelay) * Random.Shared.NextSingle());
        _elapsed = 0f;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void OnUpdate()
    {
        if (_duration <= 0f)
        {
            return;
        }

        _elapsed += Host.Time.DeltaTime;
        var turned = _elapsed - _delay;
        if (turned < 0f)
        {
            return;
        }

        if (turned >= _duration)
        {
            Turns++;
            Rotate();
            return;
        }

        Transform.LocalEulerAngles = new Vector3(360f * turned / _duration, 0f, 0f);
    }

    protected override void OnStart() => Rotate();
}
