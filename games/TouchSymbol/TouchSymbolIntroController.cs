/*
 * Runs the opening of a round and later takes the cloud away. PlayIntro makes and reveals the
 * cards, and only then shows the cloud. ShowCloud records the cloud's position and scale before
 * moving it; HideCloud returns to these, so it must come after. One field holds the cloud's latest
 * sequence, which lets hiding or destruction stop it.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// Deals the round's four cards one after another, in a shuffled order, each on a background of the
/// season's set, then floats in the cloud with the target letter as it was given. The cloud goes back
/// to where it stood, at its former scale, when the end scene hides it.
/// </summary>
public sealed class TouchSymbolIntroController : Behaviour
{
    private readonly List<Symbol> _activeSymbols = [];
    private SymbolFactory? _symbolFactory;
    private TouchSymbolLevelConfig? _levelConfig;
    private TouchSymbolSoundService? _soundService;
    private TouchSymbolSceneParts? _parts;
    private Sequence? _sequence;
    private Vector3 _startPosition;
    private Vector3 _startScale;
    private List<string> _symbolBackgrounds = [];

    public Transform? CloudRoot { get; set; }

    public SpriteRenderer? CloudPicture { get; set; }

    public TextRenderer? CloudText { get; set; }

    public Vector3 CloudTargetPosition { get; set; }

    public Vector3 CloudTargetScale { get; set; } = Vector3.One;

    public float CloudShowShiftDuration { get; set; } = 0.8f;

    public Ease CloudShowEase { get; set; } = Ease.InOutExpo;

    public float CloudHideShiftDuration { get; set; } = 0.6f;

    public Ease CloudHideEase { get; set; } = Ease.OutQuad;

    public Random Random { get; set; } = Random.Shared;

    public string CorrectSymbolLiteral { get; private set; } = string.Empty;

    public bool CloudVisible => Cloud.SceneObject.ActiveSelf;

    private Transform Cloud => CloudRoot ?? throw new InvalidOperationException("TouchSymbol: the intro has no cloud.");

    [Tumbli.Engine.Injection.Inject]
    public void Construct(SymbolFactory symbolFactory, TouchSymbolLevelConfig levelConfig, TouchSymbolSoundService soundService, TouchSymbolSceneParts parts) =>
        (_symbolFactory, _levelConfig, _soundService, _parts) = (symbolFactory, levelConfig, soundService, parts);

    /// <summary>
    /// Hands out the live list, not a copy; it is empty until PlayIntro has made the cards.
    /// </summary>
    public IReadOnlyList<Symbol> GetActiveSymbols() => _activeSymbols;

    public async Promise PlayIntro(List<string> symbolLiterals)
    {
        ArgumentNullException.ThrowIfNull(symbolLiterals);
        // The first letter is the target, so the list must not be empty. ShowSymbols gets a copy,
        // so its shuffle leaves the caller's order alone.
        CorrectSymbolLiteral = symbolLiterals[0];
        _symbolBackgrounds = _levelConfig!.GetCurrentSymbolBackgrounds(Random);
        await ShowSymbols([.. symbolLiterals]);
        Cloud.SceneObject.SetActive(true);
        await ShowCloud();
    }

    /// <summary>The background of the card at <paramref name="index"/>: the set repeats when there are more cards than pictures.</summary>
    public static string BackgroundFor(IReadOnlyList<string> backgrounds, int index) => backgrounds[index % backgrounds.Count];

    public async Promise HideCloud()
    {
        // Stops a show that is still running, so that two sequences do not pull the cloud at once.
        _sequence?.Kill();
        var cloud = Cloud;
        var sequence = TweenManager.Of(Host).Sequence();
        _ = sequence.Append(cloud.DoMove(_startPosition, CloudHideShiftDuration).SetEase(CloudHideEase));
        _ = sequence.Join(cloud.DoScale(_startScale, CloudHideShiftDuration).SetEase(CloudHideEase));
        _ = sequence.Join(Fade(1f, 0f, CloudHideShiftDuration));
        _sequence = sequence.SetLink(SceneObject);
        await sequence.ToPromise();
        cloud.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => _sequence?.Kill();

    private async Promise ShowSymbols(List<string> letters)
    {
        Shuffle(letters);
        // Reorders the config's own list in place, since GetCurrentSymbolBackgrounds returns no
        // copy.
        Shuffle(_symbolBackgrounds);
        var template = _levelConfig!.CurrentSymbolTemplate;
        var places = _parts!.SymbolPlaces;
        for (var i = 0; i < letters.Count; i++)
        {
            // A card is right by its letter, not its position, so a repeated target would give two
            // right cards. With three backgrounds, cards 0 to 3 get 0, 1, 2, 0; an empty set
            // throws.
            var card = _symbolFactory!.Create(template, new SymbolArgs(letters[i] == CorrectSymbolLiteral, letters[i], BackgroundFor(_symbolBackgrounds, i)));
            card.Transform.Position = places[i % places.Count].Position;
            _ = card.SetState(false, true);
            _activeSymbols.Add(card);
        }

        // Starts once the whole row is made and placed. Awaiting each SetState holds back that
        // card's sound and wobble, and the next card, until it ends.
        foreach (var card in _activeSymbols)
        {
            await card.SetState(true, false);
            _soundService!.PlaySymbolAppear();
            card.Motion.IdleTween();
        }
    }

    private async Promise ShowCloud()
    {
        var cloud = Cloud;
        (_startPosition, _startScale) = (cloud.Position, cloud.LocalScale);
        var sequence = TweenManager.Of(Host).Sequence();
        _ = sequence.Append(cloud.DoMove(CloudTargetPosition, CloudShowShiftDuration));
        _ = sequence.Join(cloud.DoScale(CloudTargetScale, CloudShowShiftDuration));
        _ = sequence.Join(Fade(0f, 1f, CloudShowShiftDuration));
        _sequence = sequence.SetEase(CloudShowEase).SetLink(SceneObject);
        if (CloudText is { } text)
        {
            text.Text = CorrectSymbolLiteral;
        }

        await sequence.ToPromise();
    }

    /// <summary>
    /// Applies the starting alpha during the call, before the tween's first step: the cloud is
    /// transparent as its show begins, and fully opaque as its hiding begins even if the show was
    /// cut short.
    /// </summary>
    private Tween Fade(float from, float to, float duration)
    {
        var blend = from;
        SetBlend(from);
        return TweenManager.Of(Host).To(() => blend, v => { blend = v; SetBlend(v); }, to, duration);
    }

    /// <summary>
    /// Changes alpha only, so picture and text keep their own colours; a piece that is not set is
    /// skipped.
    /// </summary>
    private void SetBlend(float alpha)
    {
        if (CloudPicture is { } picture)
        {
            picture.Color = picture.Color with { A = alpha };
        }

        if (CloudText is { } text)
        {
            text.Color = text.Color with { A = alpha };
        }
    }

    /// <summary>
    /// Walks from the end, swapping each item with one at or before it; Next(i + 1) can return i,
    /// so an item may stay put. For four items the draws have 4, 3 and 2 outcomes, giving 24
    /// orders.
    /// </summary>
    private void Shuffle<T>(List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
