using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// What the dressing and water drawing rounds set up alike: the background, the letter fully drawn
/// in the colour set picked last, its tap, and the word's picture. A set-up fault is kept and ends
/// the run failed, once, through the scenario runner's log, instead of letting the round run on
/// without its letter or picture.
/// </summary>
public abstract class DrawLetterSceneScenario : EduGamesScenario
{
    private LetterFactory? _letterFactory;
    private IReadOnlyList<LetterBuilderArgs> _letterBuilderArgs = [];
    private ContentLoader? _content;
    private LetterBuilderArgs? _colorSet;

    public LetterTap? LetterTap { get; set; }

    /// <summary>The colour set the letter is painted in: the one picked last in the draw-the-letter scene.</summary>
    public LetterBuilderArgs? ColorSet => _colorSet;

    protected LetterConfig? LetterConfig { get; private set; }

    protected Background? Background { get; private set; }

    protected LetterController? LetterController { get; private set; }

    protected bool IsFaulted => IsSetUpFaulted;

    [Inject]
    public void Construct(LetterConfig letterConfig, LetterFactory letterFactory, IReadOnlyList<LetterBuilderArgs> letterBuilderArgs, Background background, ContentLoader content)
    {
        LetterConfig = letterConfig;
        _letterFactory = letterFactory;
        _letterBuilderArgs = letterBuilderArgs;
        Background = background;
        _content = content;
    }

    protected sealed override void OnInit()
    {
        Background!.Init(Args.Type, Args.TaskIndex == 0);
        _colorSet = DrawLetterColors.Chosen(LetterConfig!, _letterBuilderArgs);
        LetterController = _letterFactory!.GetLetter(Args.Task);
        LetterController.Init();
        LetterController.GetComponent<LetterBuilder>()?.Build(_colorSet, fillBack: true);
        Require(LetterTap, "letter tap").Init(Args.Task);
        OnSetUp(_colorSet);
    }

    /// <summary>The round's own synchronous set-up, after the letter's; throw <see cref="InvalidOperationException"/> for a fault.</summary>
    protected abstract void OnSetUp(LetterBuilderArgs colorSet);

    /// <summary>Keeps a fault of the load for the round to end with, as a fault of the set-up is.</summary>
    protected void Fault(Exception fault) => SetUpFault(fault);

    /// <summary>The picture of the word of the round's letter, held by the scene.</summary>
    /// <exception cref="InvalidOperationException">The letter has no picture, or it did not load.</exception>
    protected async Promise<Sprite> LoadWordPicture(string sceneName)
    {
        var address = LetterConfig!.GetSprite(Args.Task);
        var picture = address.Length == 0 ? null : await _content!.LoadAssetAsync<Sprite>(address, SceneObject.Scene).ToPromise();
        return picture ?? throw new InvalidOperationException($"{sceneName}: the picture \"{address}\" of the letter \"{Args.Task}\" did not load.");
    }

    protected ContentLoader Content => _content ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    protected static T Require<T>(T? part, string what)
        where T : class =>
        part ?? throw new InvalidOperationException($"DrawLetter: the scene has no {what}.");
}
