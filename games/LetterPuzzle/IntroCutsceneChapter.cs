using EduTumbli.Backgrounds;
using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The intro: the themed background (scrolling where it can), two characters of the run, and the
/// assembled letter that shows, shakes and explodes at the timeline's signals. It ends when every
/// piece lies in its slot beside the letter.
/// </summary>
public sealed class IntroCutsceneChapter : PayloadChapterRunner<IntroPayload>, INotificationReceiver
{
    public const string ShakeSignal = "ShakePuzzle";
    public const string ExplodeSignal = "Explode";

    private readonly PromiseCompletionSource _introCompletion = new();
    private SideScrollController? _sideScroll;
    private int _characterIndex;
    private IInstantiator? _instantiator;

    public PlayableDirector? PlayableDirector { get; set; }

    public PuzzleExploder? PuzzleExploder { get; set; }

    public PuzzleCharacter? CharacterControllerBack { get; set; }

    public PuzzleCharacter? CharacterControllerFront { get; set; }

    public string CharacterBack { get; set; } = "CharacterBack";

    public string CharacterFront { get; set; } = "CharacterFront";

    /// <summary>Where the background is made; the scene's root when none.</summary>
    public Transform? BackgroundRoot { get; set; }

    public int CharacterIndex => _characterIndex;

    public SceneObject? Background { get; private set; }

    public bool Exploded => _introCompletion.promise.GetAwaiter().IsCompleted;

    [Inject]
    public void Construct(IInstantiator instantiator) => _instantiator = instantiator;

    public override void Init()
    {
        var payload = Payload ?? throw new InvalidOperationException("The intro has no payload.");
        // Made through the container: its pictures load when they are injected.
        Background = (_instantiator ?? throw new InvalidOperationException("The intro was not injected.")).InstantiateTemplate(payload.BackgroundPrefab, BackgroundRoot);
        Background.Transform.Position = default;
        Background.SetActive(true);
        _sideScroll = Background.GetComponentInChildren<SideScrollController>();
        _characterIndex = (((payload.RunIndex % 3) + 3) % 3) * 2;
        CharacterControllerBack?.SetCharacter(_characterIndex);
        CharacterControllerFront?.SetCharacter(_characterIndex + 1);

        // Checked here rather than at the explosion: a puzzle the slots cannot take would leave the intro waiting for ever.
        var pieces = payload.PuzzlePresenter.model.PuzzleParts.Length;
        if (PuzzleExploder is { } exploder && exploder.GetSlots(pieces).Length < pieces)
        {
            throw new InvalidOperationException($"LetterPuzzle: the exploder has too few slots for the {pieces} pieces of the letter.");
        }

        if (PlayableDirector?.PlayableAsset is not { } asset)
        {
            return;
        }

        foreach (var output in asset.Outputs)
        {
            if (output.StreamName == CharacterBack)
            {
                PlayableDirector.SetGenericBinding(output.StreamName, CharacterControllerBack?.GetComponent<Animator>());
            }
            else if (output.StreamName == CharacterFront)
            {
                PlayableDirector.SetGenericBinding(output.StreamName, CharacterControllerFront?.GetComponent<Animator>());
            }
        }
    }

    public override async Promise Run()
    {
        _sideScroll?.Play();
        if (PlayableDirector is { } director)
        {
            director.Play();
        }
        else
        {
            ShakePuzzle();
            Explode();
        }

        await _introCompletion.promise;
    }

    /// <summary>The timeline's first signal: the letter shows and shakes.</summary>
    public void ShakePuzzle() => Payload?.PuzzlePresenter.SetVisible(true);

    /// <summary>The timeline's second signal: the pieces fly out; the intro ends when they have landed.</summary>
    public void Explode() => SceneObject.Promise(ExplodeAsync, PromiseMode.Single);

    public void OnNotify(PlayableDirector origin, INotification notification, object? context)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.Id == ShakeSignal)
        {
            ShakePuzzle();
        }
        else if (notification.Id == ExplodeSignal)
        {
            Explode();
        }
    }

    private async Promise ExplodeAsync()
    {
        var puzzle = Payload!.PuzzlePresenter;
        puzzle.Explode();
        var items = puzzle.model.PuzzleParts.Select(p => p.dragDropPosition).ToArray();
        var exploder = PuzzleExploder ?? throw new InvalidOperationException("The intro has no exploder.");
        await exploder.ExplodeAsync(items, () => { });
        puzzle.SyncPartsOriginPoints();
        _introCompletion.SetResult();
    }
}
