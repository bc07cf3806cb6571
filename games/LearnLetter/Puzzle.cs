using EduTumbli.MetaGame.Audio;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The cake of the circle puzzle: it comes in, its rings are mixed, and once the child has turned
/// every ring upright it gives way to the whole cake, which is eaten bite by bite: a hand shows a spot
/// to bite, and shows the next whenever the child idles after a bite. The last bite finishes the round.
/// The cake's picture is the round's variant.
/// </summary>
public sealed class Puzzle : Behaviour, IUpdate
{
    public const string StencilCompProperty = TapObjectsScenario.StencilCompProperty;
    public const string StencilProperty = TapObjectsScenario.StencilProperty;

    private TapTutorialController? _tapTutorialController;
    private LearnLetterSoundsService? _soundsService;
    private AudioFxService? _audioService;
    private LearnLetterCirclePuzzleTutorial? _splineTutorial;
    private ContentLoader? _contentLoader;
    private int _bitesLeft;
    private float _idleTimer;
    private float _handTimer;
    private bool _handDue;
    private bool _bounceEnabled;

    public event Action? FinshEvent;

    /// <summary>The cake's pictures, one per variant.</summary>
    public string[] CakeSprites { get; set; } = [];

    public CakeLetter[] Letters { get; set; } = [];

    public BiteMask[] BiteMasks { get; set; } = [];

    public Cake[] Cakes { get; set; } = [];

    public SceneObject? PuzzleCake { get; set; }

    public SceneObject? BiteCake { get; set; }

    public PuzzleCircle? PuzzleCircle { get; set; }

    public Material? LetterMaterial { get; set; }

    public Animator? Animator { get; set; }

    public float StartAniamtionTime { get; set; } = 1f;

    public float FinishAnimationTime { get; set; } = 1.5f;

    public float IdleBounceTime { get; set; } = 3f;

    /// <summary>How long the child may idle after a bite before the hand shows a spot left.</summary>
    public float IdleHandTime { get; set; } = 5f;

    public int BitesLeft => _bitesLeft;

    public bool BounceEnabled => _bounceEnabled;

    /// <summary>The picture a round shows: the variants in turn by the run's index.</summary>
    public static int Variant(int runIndex, int count) => ((runIndex % count) + count) % count;

    [Inject]
    public void Construct(
        TapTutorialController tapTutorialController,
        LearnLetterSoundsService soundsService,
        AudioFxService audioService,
        LearnLetterCirclePuzzleTutorial splineTutorial,
        ContentLoader contentLoader)
    {
        (_tapTutorialController, _soundsService, _audioService) = (tapTutorialController, soundsService, audioService);
        (_splineTutorial, _contentLoader) = (splineTutorial, contentLoader);
        SetStencil(8, 0);
        PuzzleCake?.SetActive(true);
        BiteCake?.SetActive(false);
    }

    /// <exception cref="InvalidOperationException">The cake has no picture or no bite spot.</exception>
    public void Init(string letter, int runIndex)
    {
        if (CakeSprites.Length == 0 || BiteMasks.Length == 0)
        {
            throw new InvalidOperationException($"CirclePuzzle: the cake has {CakeSprites.Length} pictures and {BiteMasks.Length} bite spots; it needs at least one of each.");
        }

        foreach (var masked in Letters)
        {
            masked.Init(letter);
        }

        foreach (var bite in BiteMasks)
        {
            bite.BiteEvent += OnCakeBite;
        }

        var handle = _contentLoader!.LoadAssetAsync<Sprite>(CakeSprites[Variant(runIndex, CakeSprites.Length)], SceneObject.Scene);
        handle.Completed += _ => Array.ForEach(Cakes, c => c.SetSprite(handle.Result));
        _bitesLeft = BiteMasks.Length;
        PuzzleCircle!.FinishEvent += OnPuzzleFinish;
    }

    public async Promise StartSequence()
    {
        _soundsService!.PlayAppear();
        Animator?.SetTrigger("Start");
        await Timeline.Delay(StartAniamtionTime);
        SetStencil(3, 1);
        PuzzleCircle!.MixPuzzle();
        await Timeline.Delay(PuzzleCircle.MixTime);
    }

    public async Promise FinishSequence()
    {
        _splineTutorial!.Stop();
        await Timeline.Delay(FinishAnimationTime);
        SetStencil(3, 0);
        PuzzleCake?.SetActive(false);
        BiteCake?.SetActive(true);
        _bounceEnabled = true;
        ShowSpotLeft();
    }

    public void SetStencil(float comparison, float reference)
    {
        LetterMaterial?.SetFloat(StencilCompProperty, comparison);
        LetterMaterial?.SetFloat(StencilProperty, reference);
    }

    public void SetLetterMaskInteraction(MaskInteraction interaction)
    {
        var (comparison, reference) = interaction switch
        {
            MaskInteraction.INSIDE => (3f, 1f),
            MaskInteraction.OUTSIDE => (3f, 0f),
            _ => (8f, 0f),
        };
        SetStencil(comparison, reference);
    }

    public void OnUpdate()
    {
        if (!_bounceEnabled)
        {
            return;
        }

        _idleTimer += Host.Time.DeltaTime;
        if (_idleTimer > IdleBounceTime)
        {
            Animator?.SetTrigger("Bounce");
            _idleTimer = 0f;
        }

        _handTimer += Host.Time.DeltaTime;
        if (_handDue && _handTimer > IdleHandTime)
        {
            _handDue = false;
            ShowSpotLeft();
        }
    }

    /// <summary>The hand points at a spot a tap bites: the cake's middle takes no tap.</summary>
    private void ShowSpotLeft()
    {
        _tapTutorialController!.SetEnabled(true);
        if (Array.Find(BiteMasks, b => !b.Bitten) is { } spot)
        {
            _tapTutorialController.Run(new TapTutorialHandArgs(spot.Transform, false), false);
        }
    }

    private void OnPuzzleFinish()
    {
        Animator?.SetTrigger("Finish");
        _audioService!.PlaySuccess();
        _ = FinishSequence();
    }

    private void OnCakeBite()
    {
        _bitesLeft--;
        _idleTimer = 0f;
        _handTimer = 0f;
        _handDue = _bitesLeft > 0;
        _tapTutorialController!.Stop();
        _tapTutorialController.SetEnabled(false);
        _soundsService!.PlayBite();
        if (_bitesLeft == 0)
        {
            _bounceEnabled = false;
            FinshEvent?.Invoke();
        }
    }
}
