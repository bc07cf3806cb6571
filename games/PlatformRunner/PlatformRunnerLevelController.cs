using EduTumbli.Characters;
using EduTumbli.EduGames.Shared.Runner;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// The level that moves under the walking character: the theme's background layers and a chain of
/// stretches, each made when the one before has come in at the spawn point and taken away once it
/// has left at the destroy point (to come again, with new bubbles, as a later stretch). A new stretch carries the answer the pointer is at (stepping over one
/// empty slot; two in a row give a stretch of pictures only). Once the end is prepared no stretch
/// comes any more; when the last one's speed-up point passes the end point the final run is asked
/// for (<see cref="LastElementFinished"/>), and the ending scenery scrolls in until it stands at
/// x = 0 (<see cref="Complete"/>).
/// </summary>
public sealed class PlatformRunnerLevelController : Behaviour
{
    private readonly List<PlatformRunnerLevelPartController> _spawnedLevelParts = [];
    private readonly List<PlatformRunnerLevelPartController> _passed = [];
    private readonly List<ParallaxScrollLayer> _backgroundParts = [];
    private readonly List<string> _answers = [];
    private PlatformRunnerLevelFactory? _levelFactory;
    private PlatformRunnerPlatformFactory? _platformFactory;
    private PlatformRunnerEndingFactory? _endingFactory;
    private PlatformRunnerSetttings? _gameSettings;
    private IInstantiator? _instantiator;
    private EndgameObjectController? _endgameController;
    private PlatformRunnerItemSet? _content;
    private int _lastAnswerIndex;
    private bool _isEnding;
    private bool _endCreated;
    private bool _completed;
    private float _shortLevelsPercent;

    /// <summary>The ending scenery arrived at x = 0; carries its end animation.</summary>
    public event Action<EndgameObjectController?>? Complete;

    /// <summary>The last stretch has passed its speed-up point: time for the final run.</summary>
    public event Action? LastElementFinished;

    public Transform? BackgroundParent { get; set; }

    public Transform? EndingSpawnPoint { get; set; }

    public Transform? LevelSpawnPoint { get; set; }

    public Transform? LevelDestroyPoint { get; set; }

    public Transform? LevelEndPoint { get; set; }

    public Transform? RewardMissPoint { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<PlatformRunnerLevelPartController> SpawnedLevelParts => _spawnedLevelParts;

    public IReadOnlyList<ParallaxScrollLayer> BackgroundParts => _backgroundParts;

    public PlatformRunnerEndingLevelPartController? EndingPart { get; private set; }

    public int LastAnswerIndex => _lastAnswerIndex;

    public bool IsEnding => _isEnding;

    public bool EndCreated => _endCreated;

    public float ShortLevelsPercent => _shortLevelsPercent;

    /// <summary>How many stretches have been made in all.</summary>
    public int SpawnCount { get; private set; }

    [Inject]
    public void Construct(PlatformRunnerLevelFactory levelFactory, PlatformRunnerPlatformFactory platformFactory, PlatformRunnerEndingFactory endingFactory, PlatformRunnerSetttings gameSettings, IInstantiator instantiator) =>
        (_levelFactory, _platformFactory, _endingFactory, _gameSettings, _instantiator) = (levelFactory, platformFactory, endingFactory, gameSettings, instantiator);

    /// <param name="answers">The letters to collect with their empty slots.</param>
    /// <param name="content">The letter, word and picture the bubbles show.</param>
    /// <param name="level">The theme.</param>
    /// <param name="shortShare">The chance that a new stretch is a short one.</param>
    /// <param name="runIndex">Chooses the ending.</param>
    public void Init(IReadOnlyList<string> answers, PlatformRunnerItemSet content, PlatformRunnerLevelSettings level, float shortShare, int runIndex)
    {
        ArgumentNullException.ThrowIfNull(answers);
        ArgumentNullException.ThrowIfNull(level);
        _answers.Clear();
        _answers.AddRange(answers);
        (_content, _shortLevelsPercent) = (content ?? throw new ArgumentNullException(nameof(content)), shortShare);
        var parent = BackgroundParent ?? Transform;
        if (Tumbli.Engine.Rendering.Camera.Main(Host) is { } camera)
        {
            camera.BackgroundColor = level.Sky;
        }

        if (level.BackgroundPrefab is { } background)
        {
            var made = _instantiator!.InstantiateTemplate(background, parent);
            made.SetActive(true);
            made.GetComponentsInChildren(_backgroundParts);
        }

        _platformFactory!.SetContent(level.PlatformsBig, level.PlatformsSmall);
        EndingPart = _endingFactory!.Create(level, parent, EndingSpawnPoint ?? Transform, runIndex);
        _endgameController = EndingPart.EndgameObjectController;
        SpawnLevelPart();
        foreach (var layer in _backgroundParts)
        {
            layer.Play();
        }
    }

    /// <summary>Moves everything left by the distance the character walked.</summary>
    public void Move(float distance)
    {
        foreach (var layer in _backgroundParts)
        {
            layer.UpdateScroll(distance);
        }

        var destroyX = LevelDestroyPoint?.Position.X ?? float.NegativeInfinity;
        foreach (var part in _spawnedLevelParts)
        {
            part.Move(distance);
            if (part.LevelEnd is { } end && end.Position.X < destroyX)
            {
                _passed.Add(part);
            }
        }

        foreach (var part in _passed)
        {
            _ = _spawnedLevelParts.Remove(part);
            part.Release();
        }

        _passed.Clear();
        var newest = _spawnedLevelParts.Count > 0 ? _spawnedLevelParts[^1] : null;
        if (!_isEnding)
        {
            if (newest is null || newest.LevelEnd is not { } end || end.Position.X < (LevelSpawnPoint?.Position.X ?? 0f))
            {
                SpawnLevelPart();
            }

            return;
        }

        if (!_endCreated)
        {
            if (newest is not null && newest.SpeedIncreasePoint is { } point && point.Position.X >= (LevelEndPoint?.Position.X ?? 0f))
            {
                return;
            }

            _endCreated = true;
            LastElementFinished?.Invoke();
            return;
        }

        if (_completed || EndingPart is not { } ending)
        {
            return;
        }

        ending.Move(distance);
        var at = ending.Transform.Position;
        if (at.X <= 0f)
        {
            ending.Transform.Position = at with { X = 0f };
            _completed = true;
            Complete?.Invoke(_endgameController);
        }
    }

    /// <summary>A right letter was collected: in word mode the next stretches carry the next letter.</summary>
    public void GetReward()
    {
        if (_gameSettings!.GameMode != PlatformRunnerMode.Word || _answers.Count == 0)
        {
            return;
        }

        _lastAnswerIndex = (_lastAnswerIndex + 1) % _answers.Count;
    }

    /// <summary>Every letter is collected: no new stretches; the ending scenery waits at its spawn point.</summary>
    public void PrepareEndGame()
    {
        _isEnding = true;
        if (EndingPart is { } ending && EndingSpawnPoint is { } spawn)
        {
            ending.Transform.Position = ending.Transform.Position with { X = spawn.Position.X };
        }
    }

    private void SpawnLevelPart()
    {
        var isShort = Random.NextSingle() < _shortLevelsPercent;
        var part = _levelFactory!.Create(Transform, isShort);
        part.Transform.Position = LevelSpawnPoint?.Position ?? Transform.Position;
        _spawnedLevelParts.Add(part);
        SpawnCount++;
        if (_answers.Count > 0 && _answers[_lastAnswerIndex].Length == 0)
        {
            _lastAnswerIndex = (_lastAnswerIndex + 1) % _answers.Count;
        }

        var key = _answers.Count > 0 ? _answers[_lastAnswerIndex] : string.Empty;
        part.Init(key, _content!);
    }
}
