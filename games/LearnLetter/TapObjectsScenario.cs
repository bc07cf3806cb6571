/*
 * Runs one round from set-up to closing. Set-up checks the injected configuration and gives the
 * letter as many bands as there are taps to make; the run then plays the opening and throws fruits
 * at the configured interval. Taps arrive as events beside that loop: each fills a band and lowers
 * the count, and the one that reaches zero stops the loop and completes the promise the run awaits
 * before closing. Injection must come before set-up, and set-up before the run.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// Tap the fruits, fill the letter: the letter shows in the middle and flies to its corner, fruits
/// are thrown up one after another, and each tapped fruit fills one more band of the letter in its
/// colour. With the last band the fruits still flying fade, the full letter comes back and the
/// round ends. A round whose set-up failed (no letter to show, no fruit, no band) ends failed.
/// </summary>
public sealed class TapObjectsScenario : EduGamesScenario
{
    public const string StencilCompProperty = "_StencilComp";
    public const string StencilProperty = "_Stencil";

    private readonly PromiseCompletionSource _sceneCompletion = new();
    private FruitFactory? _fruitFactory;
    private FruitConfig? _fruitConfig;
    private LearnLetterSoundsService? _soundsService;
    private TapTutorialController? _tutorial;
    private AudioMapService? _audioMap;
    private ITaskSpeaker? _taskSpeaker;
    private int _fruitsLeft;
    private bool _spawnerEnabled;
    private float _timer;
    private Fruit? _firstFruit;

    /// <summary>
    /// Holds Hide of each fruit thrown and not yet tapped or returned, so the closing reaches just
    /// the fruits still in play.
    /// </summary>
    private event Action? HideFruitsEvent;

    public MaskedLetter? MaskedLetter { get; set; }

    public float FinishTime { get; set; } = 1f;

    /// <summary>How far either side of the spawn point a fruit may be thrown from, in world units.</summary>
    public float SpawnSpread { get; set; } = 5f;

    public Transform? SpawnPoint { get; set; }

    public float TutorialShowDelay { get; set; } = 1f;

    /// <summary>The letter's material: the letter is drawn only where no mask covers it.</summary>
    public Material? LetterMaterial
    {
        get;
        // Writes the same stencil pair that Puzzle uses for MaskInteraction.OUTSIDE; a null
        // material is stored and nothing is written.
        set
        {
            field = value;
            value?.SetFloat(StencilCompProperty, 3f);
            value?.SetFloat(StencilProperty, 0f);
        }
    }

    public Random Random { get; set; } = Random.Shared;

    public int FruitsLeft => _fruitsLeft;

    public bool SpawnerEnabled => _spawnerEnabled;

    public Fruit? FirstFruit => _firstFruit;

    [Inject]
    public void Construct(
        FruitFactory fruitFactory,
        FruitConfig fruitConfig,
        LearnLetterSoundsService soundsService,
        TapTutorialController tutorial,
        AudioMapService audioMap,
        ITaskSpeaker taskSpeaker)
    {
        (_fruitFactory, _fruitConfig, _soundsService) = (fruitFactory, fruitConfig, soundsService);
        (_tutorial, _audioMap, _taskSpeaker) = (tutorial, audioMap, taskSpeaker);
    }

    protected override void OnInit() => SetUp();

    protected override async Promise OnRunAsync()
    {
        await StartSequence();
        _spawnerEnabled = true;
        while (_spawnerEnabled)
        {
            _timer += Host.Time.DeltaTime;
            if (_timer > _fruitConfig!.SpawnDelay)
            {
                SpawnFruit();
                // Subtracting the delay instead of zeroing the timer keeps the overshoot: with a
                // delay of 1, a timer at 1.02 carries 0.02 on, so the pace does not drift. At most
                // one fruit is thrown a frame.
                _timer -= _fruitConfig.SpawnDelay;
            }

            await Timeline.SkipFrame();
        }

        await _sceneCompletion.promise;
        await FinishSequence();
    }

    private void SetUp()
    {
        var config = _fruitConfig ?? throw new InvalidOperationException($"The tap-the-fruits scenario '{Name}' was not injected.");
        if (config.FruitCount < 1)
        {
            throw new InvalidOperationException($"TapObjects: the fruit count is {config.FruitCount}; the letter needs at least one band to fill.");
        }

        if (config.FruitPrefabs.Length == 0)
        {
            throw new InvalidOperationException("TapObjects: the fruit configuration has no fruit templates.");
        }

        if (string.IsNullOrWhiteSpace(Args.Task))
        {
            throw new InvalidOperationException("TapObjects: the round has no letter to fill.");
        }

        var letter = MaskedLetter ?? throw new InvalidOperationException("TapObjects: the scene has no letter to fill.");
        // The same count sizes the bands and the taps left, so the last tap fills the last band:
        // with 4 fruits the fill level goes 0.25, 0.5, 0.75, 1.
        letter.Init(Args.Task, config.FruitCount);
        _fruitsLeft = config.FruitCount;
        // Starting at a full delay makes the first fruit due on the first frame with time elapsed,
        // not one delay later.
        _timer = config.SpawnDelay;
    }

    private async Promise StartSequence()
    {
        _ = _audioMap!.PlayCharacter(Args.Task);
        await MaskedLetter!.StartSequence();
        _ = _taskSpeaker!.SayTask();
        // Not awaited, so the spawn loop can start while the hint's delay runs; the hint needs a
        // fruit in flight.
        SceneObject.Promise(DelayedTutorial, PromiseMode.Single);
    }

    private async Promise FinishSequence()
    {
        HideFruitsEvent?.Invoke();
        HideFruitsEvent = null;
        _ = _taskSpeaker!.SayFinishWithLetter(Args.Task);
        await MaskedLetter!.FinishSequence();
        await Timeline.Delay(FinishTime);
    }

    private async Promise DelayedTutorial()
    {
        await Timeline.Delay(TutorialShowDelay);
        // The hand shows only while no tap has counted and the first fruit is still flying; with
        // none thrown yet, the null fails the pattern.
        if (_fruitsLeft == _fruitConfig!.FruitCount && _firstFruit is { IsFlying: true } first)
        {
            _tutorial!.SetEnabled(true);
            _tutorial.Run(new TapTutorialHandArgs(first.Transform, first.Transform, true), true);
        }
    }

    private void SpawnFruit()
    {
        var fruit = _fruitFactory!.GetFruit();
        _firstFruit ??= fruit;
        // Maps a draw from [0, 1) to either side of the spawn point: with a spread of 4.2, 0.75
        // gives 2.1.
        var x = ((Random.NextSingle() * 2f) - 1f) * SpawnSpread;
        fruit.Transform.Position = (SpawnPoint?.Position ?? Transform.Position) + new System.Numerics.Vector3(x, 0f, 0f);
        fruit.TapEvent += OnFruitTap;
        fruit.ReturnToPoolEvent += OnFruitReturn;
        fruit.Show();
        HideFruitsEvent += fruit.Hide;
    }

    private void OnFruitTap(Fruit fruit)
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        MaskedLetter!.Fill(fruit.Color);
        HideFruitsEvent -= fruit.Hide;
        _fruitsLeft--;
        if (_fruitsLeft == 0)
        {
            _spawnerEnabled = false;
            _sceneCompletion.SetResult();
        }

        _soundsService!.PlayTap();
    }

    /// <summary>
    /// Undoes the subscriptions made in SpawnFruit before the fruit goes back to the factory; a
    /// fruit handed out again would otherwise run OnFruitTap twice for one tap and lower the count
    /// by two. Removing Hide again after a tap does nothing.
    /// </summary>
    private void OnFruitReturn(Fruit fruit)
    {
        HideFruitsEvent -= fruit.Hide;
        fruit.TapEvent -= OnFruitTap;
        fruit.ReturnToPoolEvent -= OnFruitReturn;
        fruit.SceneObject.SetActive(false);
        _fruitFactory!.ReturnFruit(fruit);
    }
}
