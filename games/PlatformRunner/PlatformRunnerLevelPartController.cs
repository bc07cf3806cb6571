using EduTumbli.EduGames.Shared.Runner;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// A stretch of the level: its platform places are filled with the theme's platforms and its bubble
/// places with bubbles, the first with the letter to collect (when it has one) and the rest with
/// the word's picture. The game core's level part on the same object moves it.
/// </summary>
public sealed class PlatformRunnerLevelPartController : PooledLevelPart
{
    private readonly List<PlatformRunnerPlatformPlace> _platformPlaces = [];
    private List<PlatformRunnerRewardPlace>? _rewardsPlaces;
    private PlatformRunnerImageRewardFactory? _imageRewardFactory;
    private PlatformRunnerLetterRewardFactory? _letterRewardFactory;
    private PlatformRunnerPlatformFactory? _platformFactory;

    /// <summary>The stretch's right end.</summary>
    public Transform? LevelEnd { get; set; }

    /// <summary>Once the last stretch's point passes the level's end point, the final run begins.</summary>
    public Transform? SpeedIncreasePoint { get; set; }

    /// <summary>The bubble places among the active children, in hierarchy order.</summary>
    public IReadOnlyList<PlatformRunnerRewardPlace> RewardsPlaces
    {
        get
        {
            if (_rewardsPlaces is null)
            {
                _rewardsPlaces = [];
                SceneObject.GetComponentsInChildren(_rewardsPlaces);
            }

            return _rewardsPlaces;
        }
    }

    public int RewardsCount => RewardsPlaces.Count;

    /// <summary>The bubbles given at <see cref="Init"/>, in place order.</summary>
    public List<PlatformRunnerBaseRewardController> Rewards { get; } = [];

    /// <summary>Whether it was made from a short template.</summary>
    public bool IsShort { get; set; }

    [Inject]
    public void Construct(PlatformRunnerImageRewardFactory imageRewardFactory, PlatformRunnerLetterRewardFactory letterRewardFactory, PlatformRunnerPlatformFactory platformFactory) =>
        (_imageRewardFactory, _letterRewardFactory, _platformFactory) = (imageRewardFactory, letterRewardFactory, platformFactory);

    public void Move(float distance) => Part.Move(distance);

    /// <summary>A stretch handed out again is made fresh by the level's <see cref="Init"/>: nothing to do here.</summary>
    internal override void ResetPart()
    {
    }

    /// <param name="key">The letter of the first bubble; empty for a stretch of pictures only.</param>
    /// <param name="content">The word's picture, for the other bubbles.</param>
    public void Init(string key, PlatformRunnerItemSet content)
    {
        ArgumentNullException.ThrowIfNull(content);
        _platformPlaces.Clear();
        SceneObject.GetComponentsInChildren(_platformPlaces);
        foreach (var place in _platformPlaces)
        {
            _platformFactory!.Create(place);
        }

        // A stretch that comes again keeps the bubbles nobody took, given their new letter.
        var places = RewardsPlaces;
        for (var i = 0; i < places.Count; i++)
        {
            var letter = i == 0 && !string.IsNullOrEmpty(key);
            var old = i < Rewards.Count ? Rewards[i] : null;
            PlatformRunnerBaseRewardController? reward = (old, letter) switch
            {
                (PlatformRunnerLetterRewardController kept, true) when !kept.Taken && !kept.IsDestroying => kept,
                (PlatformRunnerImageRewardController kept, false) when !kept.Taken && !kept.IsDestroying => kept,
                _ => null,
            };
            if (reward is PlatformRunnerLetterRewardController again)
            {
                again.Init(key);
            }
            else if (reward is null)
            {
                old?.SceneObject.Destroy();
                var parent = places[i].Transform;
                reward = letter ? _letterRewardFactory!.Create(key, parent) : _imageRewardFactory!.Create(content.Image, parent);
            }

            if (i < Rewards.Count)
            {
                Rewards[i] = reward;
            }
            else
            {
                Rewards.Add(reward);
            }
        }
    }
}
