using EduTumbli.GameCore.AudioMap;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// The vehicle the character rides: every symbol it touches is collected once. A right letter
/// and a wrong one are sent to their effect at once and named, followed by the success or the
/// fail sound; a picture is handed to its showcase, and the letter and then the word are said.
/// </summary>
public sealed class Vehicle : Behaviour, ITriggerEnter2D
{
    private AudioFxService? _audioFxService;
    private RespawnTapObjectsTutorial? _tutorial;
    private AudioMapService? _audioMap;

    /// <summary>A picture was caught; the handler's promise is its showcase.</summary>
    public delegate Promise SymbolCollectedDelegate(Symbol symbol);

    public event SymbolCollectedDelegate? OnImageSymbolCollected;

    public event Action? OnCorrectSymbolCollected;

    public event Action? OnIncorrectSymbolCollected;

    /// <summary>The effect the outro's cut-scene switches on.</summary>
    public SceneObject? OutroFx { get; set; }

    /// <summary>The right letter, as the first right catch showed it.</summary>
    public string CorrectLiteral { get; private set; } = string.Empty;

    public float SayWordsInterval { get; set; } = 0.5f;

    /// <summary>Every symbol collected, in order.</summary>
    public int CollectedCount { get; private set; }

    [Inject]
    public void Construct(AudioFxService audioFxService, RespawnTapObjectsTutorial tutorial, AudioMapService audioMap) =>
        (_audioFxService, _tutorial, _audioMap) = (audioFxService, tutorial, audioMap);

    public void OnTriggerEnter2D(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var hit = other.SceneObject;
        if (hit.Tag != Symbol.SymbolTag || !hit.TryGetComponent<Symbol>(out var symbol) || symbol.WasTouched)
        {
            return;
        }

        // Marked before anything else runs, so that no reaction can see it as still uncollected.
        symbol.WasTouched = true;
        CollectedCount++;
        InvokeSymbolCollected(symbol).Forget();
        PlayReaction(symbol).Forget();
    }

    public async Promise InvokeSymbolCollected(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (symbol.IsImage)
        {
            if (OnImageSymbolCollected is { } handler)
            {
                await handler(symbol);
            }

            return;
        }

        if (symbol.IsCorrect)
        {
            if (CorrectLiteral.Length == 0)
            {
                CorrectLiteral = symbol.Value ?? string.Empty;
            }

            OnCorrectSymbolCollected?.Invoke();
            _tutorial?.Stop();
            symbol.Destroy(false);
            return;
        }

        OnIncorrectSymbolCollected?.Invoke();
        symbol.Destroy(false);
    }

    public async Promise PlayReaction(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var value = symbol.Value ?? string.Empty;
        if (symbol.IsImage)
        {
            await PlayWords(value);
            _audioFxService?.PlaySuccess();
            return;
        }

        if (_audioMap is { } map)
        {
            await map.PlayCharacter(value);
        }

        if (symbol.IsCorrect)
        {
            _audioFxService?.PlaySuccess();
        }
        else
        {
            _audioFxService?.PlayFail();
        }
    }

    /// <summary>The right letter, a short pause, then the word of the picture (nothing when it has no clip).</summary>
    public async Promise PlayWords(string word)
    {
        if (_audioMap is not { } map)
        {
            return;
        }

        await map.PlayCharacter(CorrectLiteral);
        await Timeline.Delay(SayWordsInterval);
        _ = await map.TryPlayWord(word);
    }
}
