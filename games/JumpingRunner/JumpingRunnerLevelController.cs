using System.Numerics;
using EduTumbli.Backgrounds;
using EduTumbli.EduGames.Shared.Runner;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// The runner's world, which moves left under a character that stays near one x: every frame the
/// running character hands it the distance, and it scrolls the theme's background layers, moves
/// every part it spawned (and the scenery placed at start), hands back the parts that passed its
/// destroy point, and spawns obstacles and reward bubbles at its spawn point by distance travelled.
/// Obstacles come every 25 to 35 units, cut down to a whole number of reward spacings, so an obstacle
/// stands where a reward would; the rewards near an obstacle rise into an arch over it. Once the end
/// is asked for, nothing more is spawned and the ending scenery scrolls in; <see cref="Complete"/>
/// says when it stands at x 0.
/// </summary>
public sealed class JumpingRunnerLevelController : Behaviour
{
    private readonly List<LevelPartController> _spawnedLevelParts = [];
    private readonly List<LevelPartController> _passed = [];
    private readonly List<ParallaxScrollLayer> _backgroundParts = [];
    private readonly Action<JumpingRunnerRewardController> _onRewardDestroyed;
    private JumpingRunnerSettings _settings = new();
    private IInstantiator? _instantiator;
    private LevelPartController? _endingPart;
    private JumpingRunnerItemSet? _content;

    public JumpingRunnerLevelController()
    {
        _onRewardDestroyed = OnRewardDestroyed;
    }

    /// <summary>The ending scenery arrived at x 0.</summary>
    public event Action? Complete;

    /// <summary>Parent of the background and of the outro's scenery.</summary>
    public Transform? BackgroundParent { get; set; }

    /// <summary>Where obstacles are spawned; rewards above it.</summary>
    public Transform? SpawnPoint { get; set; }

    /// <summary>Parts whose x is left of this point's are handed back.</summary>
    public Transform? DestroyPoint { get; set; }

    /// <summary>Where the ending scenery waits until the end is asked for.</summary>
    public Transform? EndingSpawnPoint { get; set; }

    public JumpingRunnerRandomObstacleFactory? ObstacleFactory { get; set; }

    public JumpingRunnerRandomRewardFactory? RewardFactorySimple { get; set; }

    public JumpingRunnerRandomRewardFactory? RewardFactorySpecial { get; set; }

    /// <summary>Scenery placed at start; it scrolls like spawned parts.</summary>
    public IReadOnlyList<LevelPartController> PresetParts { get; set; } = [];

    /// <summary>Draws the obstacle distances and the special rewards; the engine's shared random unless a test sets one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public float RangeFromLastObstacle { get; private set; }

    public float RangeToNextObstacle { get; private set; }

    public float RangeToNextReward { get; private set; }

    public IReadOnlyList<LevelPartController> SpawnedLevelParts => _spawnedLevelParts;

    public IReadOnlyList<ParallaxScrollLayer> BackgroundParts => _backgroundParts;

    public JumpingRunnerObstacleController? NextObstacle { get; private set; }

    public LevelPartController? EndingPart => _endingPart;

    public bool IsEnding { get; private set; }

    public bool LastRewardWasSpecial { get; private set; }

    /// <summary>How many times the end was asked for (the scenario asks once).</summary>
    public int PrepareEndCount { get; private set; }

    public int CompleteCount { get; private set; }

    public int ObstaclesSpawned { get; private set; }

    public int RewardsSpawned { get; private set; }

    public JumpingRunnerSettings Settings => _settings;

    [Inject]
    public void Construct(JumpingRunnerSettings settings, IInstantiator instantiator) => (_settings, _instantiator) = (settings, instantiator);

    /// <summary>An obstacle distance cut down to a whole number of reward spacings.</summary>
    public static float SnapToRewardRage(float distance, float rewardRage) => MathF.Floor(distance / rewardRage) * rewardRage;

    /// <summary>
    /// The height of a reward over the spawn point at a distance from the nearer obstacle: the least
    /// height beyond the raise range, rising straight to the most right above the obstacle.
    /// </summary>
    public static float RewardHeight(float distanceToObstacle, JumpingRunnerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var range = settings.RewardHeightRange;
        if (!(distanceToObstacle < range))
        {
            return settings.RewardHeightMin;
        }

        var t = range == 0f ? 0f : Math.Clamp((distanceToObstacle - range) / (0f - range), 0f, 1f);
        return settings.RewardHeightMin + ((settings.RewardHeightMax - settings.RewardHeightMin) * t);
    }

    /// <summary>Whether the next reward is special: never right after a special one, else by the draw.</summary>
    public static bool IsSpecialNext(bool lastWasSpecial, float draw, float specialPercent) => !lastWasSpecial && draw < specialPercent;

    public void Init(SceneObject background, LevelPartController endingPart, IReadOnlyList<JumpingRunnerObstacleController> obstacles, JumpingRunnerItemSet content)
    {
        ArgumentNullException.ThrowIfNull(background);
        ArgumentNullException.ThrowIfNull(endingPart);
        ArgumentNullException.ThrowIfNull(obstacles);
        _content = content ?? throw new ArgumentNullException(nameof(content));
        var instantiator = _instantiator ?? throw new InvalidOperationException($"The level controller on '{Name}' was not injected.");
        var made = instantiator.InstantiateTemplate(background, BackgroundParent);
        made.GetComponentsInChildren(_backgroundParts);
        if (ObstacleFactory is { } factory)
        {
            factory.Prototypes = [.. obstacles];
        }

        ObstacleFactory?.Prewarm();
        // The waiting bubbles show the run's content from the start, so a bubble first handed out in play lays out and loads nothing.
        RewardFactorySimple?.Prewarm(reward => reward.SetContent(content));
        RewardFactorySpecial?.Prewarm(reward => reward.SetContent(content));

        _spawnedLevelParts.Clear();
        _spawnedLevelParts.AddRange(PresetParts);
        foreach (var layer in _backgroundParts)
        {
            layer.Play();
        }

        RangeFromLastObstacle = _settings.ObstacleRageMin;
        RangeToNextObstacle = DrawObstacleDistance();
        SpawnReward();
        _endingPart = endingPart;
        if (EndingSpawnPoint is { } waiting)
        {
            endingPart.Transform.Position = waiting.Position;
        }
    }

    public void Move(float distance)
    {
        foreach (var layer in _backgroundParts)
        {
            layer.UpdateScroll(distance);
        }

        var destroyX = DestroyPoint?.Position.X ?? float.NegativeInfinity;
        _passed.Clear();
        foreach (var part in _spawnedLevelParts)
        {
            if (part.IsDestroyed || !part.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            part.Move(distance);
            if (part.Transform.Position.X < destroyX && part != _endingPart)
            {
                _passed.Add(part);
            }
        }

        foreach (var part in _passed)
        {
            _ = _spawnedLevelParts.Remove(part);
            if (part.GetComponent<PooledLevelPart>() is { } pooled)
            {
                pooled.Release();
            }
            else
            {
                part.SceneObject.Destroy();
            }
        }

        if (!IsEnding)
        {
            RangeFromLastObstacle += distance;
            RangeToNextObstacle -= distance;
            if (RangeToNextObstacle < 0f)
            {
                SpawnObstacle();
            }

            RangeToNextReward -= distance;
            if (RangeToNextReward < 0f)
            {
                SpawnReward();
            }
        }
        else if (_endingPart is { IsDestroyed: false } ending && ending.Transform.Position.X <= 0f)
        {
            ending.Transform.Position = ending.Transform.Position with { X = 0f };
            CompleteCount++;
            Complete?.Invoke();
        }
    }

    /// <summary>Stops the spawning and lets the ending scenery scroll in from where it waits.</summary>
    public void PrepareEnd()
    {
        PrepareEndCount++;
        IsEnding = true;
        if (_endingPart is { } ending && !_spawnedLevelParts.Contains(ending))
        {
            _spawnedLevelParts.Add(ending);
        }
    }

    /// <summary>A taken reward leaves the scroll: its grab effect has it now.</summary>
    public void OnRewardDestroyed(JumpingRunnerRewardController reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        _ = _spawnedLevelParts.Remove(reward.Part);
    }

    private float DrawObstacleDistance()
    {
        var drawn = _settings.ObstacleRageMin + ((float)Random.NextDouble() * (_settings.ObstacleRageMax - _settings.ObstacleRageMin));
        return SnapToRewardRage(drawn, _settings.RewardRage);
    }

    private void SpawnObstacle()
    {
        RangeFromLastObstacle = 0f;
        RangeToNextObstacle = DrawObstacleDistance();
        if (ObstacleFactory is not { } factory)
        {
            return;
        }

        var obstacle = factory.Instantiate();
        obstacle.Transform.Position = SpawnPoint?.Position ?? Vector3.Zero;
        NextObstacle = obstacle;
        _spawnedLevelParts.Add(obstacle.Part);
        ObstaclesSpawned++;
    }

    private void SpawnReward()
    {
        RangeToNextReward = _settings.RewardRage;
        var toObstacle = MathF.Min(RangeFromLastObstacle, RangeToNextObstacle);
        var height = RewardHeight(toObstacle, _settings);
        var special = IsSpecialNext(LastRewardWasSpecial, (float)Random.NextDouble(), _settings.SpecialRewardsPercent);
        var factory = special ? RewardFactorySpecial : RewardFactorySimple;
        if (factory is null || _content is null)
        {
            return;
        }

        var reward = factory.Instantiate();
        reward.Transform.Position = (SpawnPoint?.Position ?? Vector3.Zero) + (Vector3.UnitY * height);
        reward.SetContent(_content);
        reward.Destroyed += _onRewardDestroyed;
        _spawnedLevelParts.Add(reward.Part);
        LastRewardWasSpecial = special;
        RewardsSpawned++;
    }
}
