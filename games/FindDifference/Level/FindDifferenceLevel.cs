using EduTumbli.EduGames.FindDifference.Animators;
using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Controllers;
using EduTumbli.EduGames.FindDifference.Services;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindDifference.Level;

/// <summary>
/// A level: two pictures side by side, each with its difference items under it in pairing order,
/// and the pictures' tap areas. Set up, it pairs the items, hands the visible ones to the idle
/// bouncer and leaves both pictures at scale zero for their entrance.
/// </summary>
public sealed class FindDifferenceLevel : Behaviour
{
    private readonly List<DifferenceItem?> _leftDifferences = [];
    private readonly List<DifferenceItem?> _rightDifferences = [];
    private SignalBus? _signalBus;
    private FindDifferenceConfig? _config;
    private IdleBouncerFindDifference? _idleBouncer;
    private FindDifferenceLevelAnimator? _levelAnimator;
    private FindDifferenceAudioService? _audioService;
    private LevelCollider?[] _levelColliders = [];

    public Transform? LeftPicture { get; set; }

    public Transform? RightPicture { get; set; }

    public DifferencePairManager? PairManager { get; set; }

    /// <summary>The pictures' tap areas (kept as an array, so that a copy of the level gets its own).</summary>
    public IReadOnlyList<LevelCollider?> LevelColliders
    {
        get => _levelColliders;
        set => _levelColliders = [.. value ?? throw new ArgumentNullException(nameof(value))];
    }

    public IReadOnlyList<DifferenceItem?> LeftDifferences => _leftDifferences;

    public IReadOnlyList<DifferenceItem?> RightDifferences => _rightDifferences;

    public void Initialize(FindDifferenceConfig config, SignalBus signalBus, IdleBouncerFindDifference? idleBouncerFindDifference, FindDifferenceGameCamera gameCamera, FindDifferenceAudioService? audioService)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        (_idleBouncer, _audioService) = (idleBouncerFindDifference, audioService);
        var left = LeftPicture ?? throw new InvalidOperationException($"FindDifference: the level '{Name}' has no left picture.");
        var right = RightPicture ?? throw new InvalidOperationException($"FindDifference: the level '{Name}' has no right picture.");
        FindDifferences(left, _leftDifferences);
        FindDifferences(right, _rightDifferences);
        var bounceAnimators = new List<BounceAnimator>();
        SetupDifferenceItems(_leftDifferences, bounceAnimators);
        SetupDifferenceItems(_rightDifferences, bounceAnimators);
        _idleBouncer?.SetBouncers(bounceAnimators);
        PairManager?.Initialize(_leftDifferences, _rightDifferences);
        foreach (var collider in LevelColliders)
        {
            collider?.Initialize(signalBus, gameCamera);
        }

        SetupLevelAnimator();
    }

    /// <summary>Every active difference item on <paramref name="parent"/> and under it, depth first in hierarchy order.</summary>
    public static void FindDifferences(Transform parent, List<DifferenceItem?> differences)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(differences);
        differences.Clear();
        Collect(parent, differences);
    }

    /// <summary>How many pairs the level's pictures make, whether the level is shown yet or not.</summary>
    public int CountPairs()
    {
        if (LeftPicture is not { } left || RightPicture is not { } right)
        {
            return 0;
        }

        var (lefts, rights) = (new List<DifferenceItem?>(), new List<DifferenceItem?>());
        FindDifferences(left, lefts);
        FindDifferences(right, rights);
        return Math.Min(lefts.Count, rights.Count);
    }

    /// <summary>Sets each item up with its own visibility; the visible ones are added to <paramref name="bounceAnimators"/>.</summary>
    public void SetupDifferenceItems(IReadOnlyList<DifferenceItem?> differences, List<BounceAnimator> bounceAnimators)
    {
        ArgumentNullException.ThrowIfNull(differences);
        ArgumentNullException.ThrowIfNull(bounceAnimators);
        foreach (var item in differences)
        {
            if (item is null)
            {
                continue;
            }

            item.Setup(item.IsItemVisible, _config!, _signalBus!, _idleBouncer);
            if (item.IsItemVisible)
            {
                bounceAnimators.Add(item);
            }
        }
    }

    public void SetupLevelAnimator()
    {
        _levelAnimator?.Dispose();
        _levelAnimator = new FindDifferenceLevelAnimator(_config!, LeftPicture!, RightPicture!, _audioService);
        _levelAnimator.InitializePictures();
    }

    public Promise ShowPicturesAsync() => (_levelAnimator ?? throw new InvalidOperationException($"FindDifference: the level '{Name}' was not set up.")).ShowPicturesAsync();

    /// <summary>The finale: pair after pair in the left picture's order, found or not, both pictures at once, with the finale sound.</summary>
    public async Promise BounceDifferences()
    {
        foreach (var item in _leftDifferences.ToList())
        {
            if (item is null)
            {
                continue;
            }

            _audioService?.PlayFinishBounce();
            var own = item.ItemAnimator?.PlayFinishBounceAnimation();
            if (item.PairItem?.ItemAnimator is { } partner)
            {
                await partner.PlayFinishBounceAnimation();
            }
            else if (own is not null)
            {
                await own;
            }
        }
    }

    /// <summary>Objects switched off themselves are left out with all under them; the level's own state (a template not shown) does not count.</summary>
    private static void Collect(Transform parent, List<DifferenceItem?> differences)
    {
        if (!parent.SceneObject.ActiveSelf)
        {
            return;
        }

        if (parent.SceneObject.GetComponent<DifferenceItem>() is { } item)
        {
            differences.Add(item);
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            Collect(parent.GetChild(i), differences);
        }
    }

    protected override void OnDestroyed()
    {
        _levelAnimator?.Dispose();
        base.OnDestroyed();
    }
}
