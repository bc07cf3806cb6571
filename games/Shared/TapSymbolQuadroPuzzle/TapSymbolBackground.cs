using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>A theme's background whose stars twinkle: every pass a few of them, drawn at random, punch their scale.</summary>
public sealed class TapSymbolBackground : Behaviour
{
    private List<Transform> _stars = [];
    private int _starsPerCount = 1;
    private readonly float _punch = 0.3f;
    private readonly int _vibrato = 3;
    private readonly float _pause = 0.5f;
    private readonly float _scaleTime = 0.5f;

    public IList<Transform> Stars
    {
        get => _stars;
        set => _stars = [.. value];
    }

    public int StarsPerCount
    {
        get => _starsPerCount;
        set => _starsPerCount = value;
    }

    public Random Random { get; set; } = Random.Shared;

    /// <summary>How many punches have been started, for a look from outside.</summary>
    public int Punches { get; private set; }

    protected override void OnStart() => SceneObject.Promise(ScaleStars, PromiseMode.Single);

    public async Promise ScaleStars()
    {
        if (_stars.Count == 0)
        {
            // Nothing to twinkle: the background stays still.
            return;
        }

        while (!IsDestroyed)
        {
            for (var i = 0; i < _starsPerCount; i++)
            {
                var star = _stars[Random.Next(_stars.Count)];
                _ = star.DoPunchScale(new Vector3(_punch, _punch, _punch), _scaleTime, _vibrato, 1f).SetLink(star.SceneObject);
                Punches++;
            }

            await Timeline.Delay(_pause);
        }
    }
}
