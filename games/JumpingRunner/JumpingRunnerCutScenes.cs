using System.Numerics;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>What both of the runner's cut-scenes share: the run's character they play with.</summary>
public abstract class JumpingRunnerCutScene : Behaviour
{
    public JumpingCharacterController? Character { get; private set; }

    /// <summary>Whether the cut-scene has played to its end.</summary>
    public bool Played { get; protected set; }

    public abstract Promise RunAsync();

    protected void SetupCharacter(JumpingCharacterController character) => Character = character ?? throw new ArgumentNullException(nameof(character));
}

/// <summary>
/// The opening: a board pops up with the word's picture and the word in capitals, its task letters
/// marked, beside the letter itself; the letter is said, then the word, and the board goes away.
/// The character stands still meanwhile.
/// </summary>
public sealed class JumpingRunnerIntroCutScene : JumpingRunnerCutScene
{
    private AudioMapService? _audioMap;
    private string _letter = string.Empty;
    private string _word = string.Empty;

    public Transform? Board { get; set; }

    public SpriteRenderer? Image { get; set; }

    public TextRenderer? Word { get; set; }

    public TextRenderer? Letter { get; set; }

    public Color HighlightColor { get; set; } = LetterInk.Marked;

    /// <summary>Seconds from the board's start to the letter being said, then to the word, then to the board leaving.</summary>
    public float LetterAt { get; set; } = 0.5f;

    public float WordAfter { get; set; } = 1.3f;

    public float LeaveAfter { get; set; } = 1.9f;

    public float PopSeconds { get; set; } = 0.35f;

    /// <summary>The word whose voice was asked for, as said.</summary>
    public string SaidWord { get; private set; } = string.Empty;

    public string SaidLetter { get; private set; } = string.Empty;

    [Inject]
    public void Construct(AudioMapService audioMap) => _audioMap = audioMap;

    /// <summary>The word's capitals with every occurrence of the letter drawn in the highlight.</summary>
    public static void ShowWord(TextRenderer text, string word, string letter, Color highlight)
    {
        ArgumentNullException.ThrowIfNull(text);
        var shown = word.ToUpperInvariant();
        text.Text = shown;
        if (letter.Length == 0 || text.CharacterCount != shown.Length)
        {
            return;
        }

        for (var at = shown.IndexOf(letter, StringComparison.Ordinal); at >= 0; at = shown.IndexOf(letter, at + 1, StringComparison.Ordinal))
        {
            text.SetCharacterColor(at, highlight);
        }
    }

    public void Init(JumpingCharacterController character, JumpingRunnerItemSet content)
    {
        ArgumentNullException.ThrowIfNull(content);
        SetupCharacter(character);
        if (Image is { } image)
        {
            image.Sprite = content.Image;
        }

        var highlight = content.Letter.ToUpperInvariant();
        if (Word is { } word)
        {
            ShowWord(word, content.Word, highlight, HighlightColor);
        }

        if (Letter is { } letter)
        {
            letter.Text = highlight;
        }

        (_letter, _word) = (content.Letter, content.Word);
    }

    /// <summary>Gets the word's voice ready.</summary>
    public Promise Load() => _audioMap is { } audio && _word.Length > 0 ? audio.Load(_word.ToLowerInvariant()) : Done();

    public override async Promise RunAsync()
    {
        Character?.CharacterAnimator?.Idle();
        if (Board is { } board)
        {
            board.LocalScale = Vector3.Zero;
            board.SceneObject.SetActive(true);
            _ = board.DoScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetLink(board.SceneObject);
        }

        await Timeline.Delay(LetterAt);
        SaidLetter = _letter;
        _audioMap?.PlayCharacter(_letter.ToLowerInvariant()).Forget();
        await Timeline.Delay(WordAfter);
        SaidWord = _word;
        if (_audioMap is { } audio)
        {
            _ = audio.TryPlayWord(_word);
        }

        await Timeline.Delay(LeaveAfter);
        if (Board is { } shown)
        {
            _ = shown.DoScale(Vector3.Zero, PopSeconds).SetEase(Ease.InBack).SetLink(shown.SceneObject);
            await Timeline.Delay(PopSeconds);
            shown.SceneObject.SetActive(false);
        }

        Played = true;
    }

    private static Promise Done()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }
}

/// <summary>
/// The ending: played on the ending scenery once it has scrolled in. The character hops for joy, the
/// finish is cheered, and the cut-scene ends after <see cref="Duration"/>.
/// </summary>
public sealed class JumpingRunnerOutroCutScene : JumpingRunnerCutScene
{
    private ITaskSpeaker? _taskSpeaker;

    public float Duration { get; set; } = 2.5f;

    /// <summary>The ending scenery, which the level scrolls in: the outro's own object.</summary>
    public EduTumbli.Backgrounds.LevelPartController LevelPart => GetComponent<EduTumbli.Backgrounds.LevelPartController>() ?? SceneObject.AddComponent<EduTumbli.Backgrounds.LevelPartController>();

    [Inject]
    public void Construct(ITaskSpeaker taskSpeaker) => _taskSpeaker = taskSpeaker;

    public void Init(JumpingCharacterController character) => SetupCharacter(character);

    public override async Promise RunAsync()
    {
        Character?.CharacterAnimator?.Celebrate();
        _taskSpeaker?.SayFinish().Forget();
        if (Duration > 0f)
        {
            await Timeline.Delay(Duration);
        }

        Character?.CharacterAnimator?.Idle();
        Played = true;
    }
}
