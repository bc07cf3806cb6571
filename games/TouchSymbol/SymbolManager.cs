using EduTumbli.MetaGame.Audio;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// Judges the child's taps on the round's cards: a wrong card shakes, the character shakes its head
/// and the card's letter is said; the first right card ends the listening at once (in the same
/// call, so the end flight starts in that frame), the other cards hide, and praise, the letter and
/// the picture's word are said. Wrong taps are neither counted nor limited.
/// </summary>
public sealed class SymbolManager(TouchSymbolCharacterController character, AudioFxService audioFxService, AudioMapService audioMap, ITaskSpeaker taskSpeaker)
{
    private readonly PromiseCompletionSource _levelComplete = new();
    private List<Symbol> _activeSymbols = [];
    private string _imageWord = string.Empty;

    public float WordDelay { get; set; } = 0.7f;

    public float PreWordDelay { get; set; } = 0.35f;

    public Symbol? CorrectSymbol { get; private set; }

    public int IncorrectHits { get; private set; }

    /// <summary>Whether the cards' taps are judged now: from the start of the play to the first right tap.</summary>
    public bool IsListening { get; private set; }

    /// <summary>Raised as the round is won, before the other cards hide.</summary>
    public event Action? LevelCompleted;

    public async Promise Play(IReadOnlyList<Symbol> activeSymbols, string imageWord)
    {
        ArgumentNullException.ThrowIfNull(activeSymbols);
        _activeSymbols = [.. activeSymbols];
        _imageWord = imageWord ?? string.Empty;
        foreach (var symbol in _activeSymbols)
        {
            symbol.CorrectSymbolHit += OnCorrectSymbolHit;
            symbol.IncorrectSymbolHit += OnIncorrectSymbolHit;
        }

        IsListening = true;
        await _levelComplete.promise;
        IsListening = false;
        foreach (var symbol in _activeSymbols)
        {
            symbol.CorrectSymbolHit -= OnCorrectSymbolHit;
            symbol.IncorrectSymbolHit -= OnIncorrectSymbolHit;
        }
    }

    private void OnCorrectSymbolHit(Symbol card) => CorrectHit(card).Forget();

    private void OnIncorrectSymbolHit(Symbol card) => IncorrectHit(card).Forget();

    private async Promise CorrectHit(Symbol card)
    {
        card.Motion.PlayCorrectHit();
        character.Yes();
        CorrectSymbol = card;
        LevelCompleted?.Invoke();
        _levelComplete.SetResult();
        foreach (var other in _activeSymbols.Where(s => s != card))
        {
            other.Motion.HideBackFx();
            other.SetState(false, false).Forget();
        }

        await taskSpeaker.SayPraise();
        audioFxService.PlaySuccess();
        await Timeline.Delay(PreWordDelay);
        await audioMap.PlayCharacter(card.Literal);
        await Timeline.Delay(WordDelay);
        await audioMap.TryPlayWord(_imageWord);
    }

    private async Promise IncorrectHit(Symbol card)
    {
        IncorrectHits++;
        card.Motion.PlayIncorrectHit();
        audioFxService.PlayFail();
        character.No();
        await Timeline.Delay(PreWordDelay);
        await audioMap.PlayCharacter(card.Literal);
    }
}
