using System.Numerics;
using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// The candy field: spawns a candy a game-second above the candy area, in left and right halves by
/// turns, with the letter by the settings' chance; keeps the candies on screen in spawn order and
/// switches whether they take taps. A candy leaves the field once: a second word of its leaving (its
/// flight ending after it fell out, say) changes nothing.
/// </summary>
public sealed class TapSymbolCandyService : ITickable
{
    public const float LayoutRectSizeMultiplier = 100f;

    private readonly TapSymbolManagerArgs _managerArgs;
    private readonly TapSymbolSettings _tapSymbolSettings;
    private readonly SignalBus _signalBus;
    private readonly CandyPool _candyPool;
    private readonly TapSymbolTimeService _timeService;
    private readonly List<Candy> _activeCandies = [];
    private EduGameArgs? _scenarioArgs;
    private Candy? _introCandy;
    private bool _spawnOnLeftHalf;
    private bool _isSpawningCandies;
    private float _timeTillSpawnCandy;
    private bool _candyClicksIsActive;

    public TapSymbolCandyService(TapSymbolManagerArgs managerArgs, TapSymbolSettings tapSymbolSettings, SignalBus signalBus, CandyPool candyPool, TapSymbolTimeService timeService)
    {
        _managerArgs = managerArgs ?? throw new ArgumentNullException(nameof(managerArgs));
        _tapSymbolSettings = tapSymbolSettings ?? throw new ArgumentNullException(nameof(tapSymbolSettings));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _candyPool = candyPool ?? throw new ArgumentNullException(nameof(candyPool));
        _timeService = timeService ?? throw new ArgumentNullException(nameof(timeService));
    }

    /// <summary>The draws of the letter's chance, the candies' pictures and their places.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<Candy> ActiveCandies => _activeCandies;

    public bool IsSpawningCandies => _isSpawningCandies;

    public bool CandyClicksIsActive => _candyClicksIsActive;

    /// <summary>The candies' pictures, read when a candy is spawned.</summary>
    public IReadOnlyList<SpriteRenderer> CandySprites { get; private set; } = [];

    [Inject]
    public void Inject(TapSymbolPictures pictures) => CandySprites = pictures.CandySprites;

    private string Letter => _scenarioArgs?.Content ?? throw new InvalidOperationException("The candy field was not set up for a round.");

    public void Init(EduGameArgs scenarioArgs)
    {
        _scenarioArgs = scenarioArgs ?? throw new ArgumentNullException(nameof(scenarioArgs));
        _signalBus.Subscribe<DeactivateCandySignal>(OnDeactivateCandy);
        _signalBus.Subscribe<IncorrectCandyClickSignal>(OnIncorrectCandyClicked);
    }

    public void Tick()
    {
        if (!_isSpawningCandies)
        {
            return;
        }

        if (_timeTillSpawnCandy <= 0f)
        {
            ActivateCandy(GetCandyInitSettings(Letter));
            _timeTillSpawnCandy = _tapSymbolSettings.CandiesSpawnDelay;
            return;
        }

        _timeTillSpawnCandy -= _timeService.GameDeltaTime;
    }

    /// <summary>Grows a candy with the letter at the world's middle; it does not fall and takes no taps.</summary>
    public async Promise ShowIntroCandy()
    {
        var parameters = new CandyInitParameters(Vector2.Zero, SpriteAt(0), Letter, 0f, _managerArgs.IntroCandyParent, _candyClicksIsActive);
        _introCandy = ActivateCandy(parameters);
        await _introCandy.PlayIntroShowAnimation();
    }

    public async Promise HideIntroCandy(Vector3 targetPosition)
    {
        if (_introCandy is not { } candy)
        {
            return;
        }

        await candy.PlayIntroHideAnimation(targetPosition);
        DeactivateCandy(candy);
        _introCandy = null;
    }

    public void StartSpawnCandies() => _isSpawningCandies = true;

    public void StopSpawnCandies() => _isSpawningCandies = false;

    public void ActivateCandyClicks() => SetCandyClicks(true);

    public void DeactivateCandyClicks() => SetCandyClicks(false);

    /// <summary>Pops every candy still on the field.</summary>
    public void OutroDisappearCandies()
    {
        foreach (var candy in _activeCandies.ToList())
        {
            var at = candy.Transform.Position;
            DeactivateCandy(candy);
            SpawnCandyDisappearParticles(at);
        }
    }

    /// <summary>Of the candies with the letter inside the area, the one nearest its vertical middle (the earlier on a tie); none when no such candy is in view.</summary>
    public Candy? GetCorrectCenteredCandy()
    {
        var height = AreaHeight;
        Candy? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candy in _activeCandies)
        {
            if (!candy.HasLetter || candy.IsFlying || !IsInView(candy, height))
            {
                continue;
            }

            var distance = MathF.Abs(candy.AlignPosition.Y - (height * 0.5f));
            if (distance < bestDistance)
            {
                (best, bestDistance) = (candy, distance);
            }
        }

        return best;
    }

    /// <summary>A candy with the letter, standing in the middle band of the area: for a field that holds none in view.</summary>
    public Candy SpawnCorrectCandyInView()
    {
        var parameters = GetCandyInitSettings(Letter) with { Letter = Letter };
        parameters = parameters with { AlignPosition = parameters.AlignPosition with { Y = AreaHeight * 0.5f } };
        return ActivateCandy(parameters);
    }

    public CandyInitParameters GetCandyInitSettings(string correctLetter)
    {
        var template = _tapSymbolSettings.CandyPrefab ?? throw new InvalidOperationException("The candy game's settings have no candy template.");
        var alignPosition = GetNextCandyAlignPosition(template.LayoutRectSizeYWithOffset);
        var sprite = SpriteAt(Random.Next(CandySprites.Count));
        var letter = WithLetter() ? correctLetter : string.Empty;
        return new CandyInitParameters(alignPosition, sprite, letter, _tapSymbolSettings.CandySpeed, _managerArgs.CandiesParent, _candyClicksIsActive);
    }

    /// <summary>Just above the area's top edge, in the other half from the last candy: the first in the left half.</summary>
    public Vector2 GetNextCandyAlignPosition(float candyLayoutRectSizeYWithOffset)
    {
        _spawnOnLeftHalf = !_spawnOnLeftHalf;
        var size = _managerArgs.CandyAreaRect.Size;
        var half = size.X / 2f;
        var x = _spawnOnLeftHalf ? Random.NextSingle() * half : half + (Random.NextSingle() * half);
        return new Vector2(x * LayoutRectSizeMultiplier, (size.Y * LayoutRectSizeMultiplier) + candyLayoutRectSizeYWithOffset);
    }

    /// <summary>Whether the next candy bears the letter: a draw from 0 to 99 at most the settings' percentage.</summary>
    public bool WithLetter() => Random.Next(0, 100) <= _tapSymbolSettings.CandyWithLetterSpawnPercent;

    private float AreaHeight => _managerArgs.CandyAreaRect.Size.Y * LayoutRectSizeMultiplier;

    private static bool IsInView(Candy candy, float height) => candy.AlignPosition.Y >= 0f && candy.AlignPosition.Y <= height;

    private Sprite? SpriteAt(int index)
    {
        if (CandySprites.Count == 0)
        {
            throw new InvalidOperationException("The candy game has no candy pictures.");
        }

        return CandySprites[index].Sprite;
    }

    private Candy ActivateCandy(CandyInitParameters parameters)
    {
        var candy = _candyPool.Spawn(parameters);
        _activeCandies.Add(candy);
        return candy;
    }

    private void DeactivateCandy(Candy candy)
    {
        // A candy leaves the field once; the pool would refuse it a second time.
        if (_activeCandies.Remove(candy))
        {
            _candyPool.Despawn(candy);
        }
    }

    private void SpawnCandyDisappearParticles(Vector3 position)
    {
        if (_tapSymbolSettings.CandyDisappearParticles is not { } template)
        {
            return;
        }

        var particles = SceneObject.Instantiate(template);
        particles.Transform.Position = position;
        particles.SetActive(true);
    }

    private void SetCandyClicks(bool value)
    {
        _candyClicksIsActive = value;
        foreach (var candy in _activeCandies)
        {
            if (!candy.IsFlying)
            {
                candy.SetPointerEventsInteractive(value);
            }
        }
    }

    private void OnIncorrectCandyClicked(IncorrectCandyClickSignal signal)
    {
        SpawnCandyDisappearParticles(signal.Candy.Transform.Position);
        DeactivateCandy(signal.Candy);
    }

    private void OnDeactivateCandy(DeactivateCandySignal signal) => DeactivateCandy(signal.Candy);
}
