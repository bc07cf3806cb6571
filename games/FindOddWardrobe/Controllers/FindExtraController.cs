using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Bouncers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Signals;
using EduTumbli.EduGames.FindOddWardrobe.Tools;
using EduTumbli.EduGames.FindOddWardrobe.Tutorial;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Controllers;

/// <summary>
/// The find-extra rounds: hat, scarf, shoe. Each deals four cards, three of one garment and one of
/// the season's pack; a tap on the different one picks it for its kind and ends the round, a tap on
/// another shakes it and re-deals the cards so that each lands on another place.
/// </summary>
/// <remarks>
/// A reaction (the pick or the re-deal) runs on its own and holds the cards still until it ends. At
/// most one runs at a time, the dealing does not wake the cards while one runs, and a pick ends only
/// the round it was made in: a second tap can neither start a second reaction nor end the next round
/// without a pick.
/// </remarks>
public sealed class FindExtraController : Behaviour
{
    private static readonly ItemCategory[] RoundCategories = [ItemCategory.Hat, ItemCategory.Scarf, ItemCategory.Shoe];

    private SignalBus? _signalBus;
    private FindOddWardrobeSounds? _audioService;
    private ClothingDatabase? _clothingDatabase;
    private SelectedWardrobe? _selectedWardrobe;
    private FindExtraConfig? _config;
    private IdleBouncerFindExtra? _idleBouncer;
    private RoundItems _itemsForRound = RoundItems.Empty;
    private PromiseCompletionSource _finishRoundPromise = new();
    private bool _isTutorialRunning;
    private bool _isReacting;
    private bool _subscribed;

    public IReadOnlyList<Transform> DeckPoints { get; set; } = [];

    /// <summary>The four cards; the list itself is deranged by every re-deal.</summary>
    public List<ItemCardView> Cards { get; set; } = [];

    public Sprite? TargetSizeSprite { get; set; }

    public FindExtraTutorial? Tutorial { get; set; }

    public Season CurrentSeason { get; private set; }

    public SeasonPack CurrentPack { get; private set; }

    public int CurrentCategoryIndex { get; private set; }

    public RoundItems ItemsForRound => _itemsForRound;

    /// <summary>Rounds whose pick has played out.</summary>
    public int FinishedRounds { get; private set; }

    /// <summary>Whether a pick or a re-deal is playing.</summary>
    public bool IsReacting => _isReacting;

    /// <summary>Whether the cards of the round are dealt and waiting for a tap.</summary>
    public bool IsWaitingForTap { get; private set; }

    public bool IsTutorialRunning => _isTutorialRunning;

    /// <summary>The scene's sounds, with the counts of what the child heard.</summary>
    public FindOddWardrobeSounds? Audio => _audioService;

    /// <summary>The record the picks are made into.</summary>
    public SelectedWardrobe? Picks => _selectedWardrobe;

    [Inject]
    public void Construct(SignalBus signalBus, FindOddWardrobeSounds audioService, ClothingDatabase clothingDatabase, SelectedWardrobe selectedWardrobe, FindExtraConfig config, IdleBouncerFindExtra idleBouncer)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _clothingDatabase = clothingDatabase ?? throw new ArgumentNullException(nameof(clothingDatabase));
        _selectedWardrobe = selectedWardrobe ?? throw new ArgumentNullException(nameof(selectedWardrobe));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _idleBouncer = idleBouncer ?? throw new ArgumentNullException(nameof(idleBouncer));
        Subscribe();
    }

    /// <summary>The play's season and empty picks.</summary>
    public void Initialize(Season season)
    {
        CurrentSeason = season;
        Wardrobe.Clear();
    }

    public async Promise Run(bool argsRunTutorial)
    {
        _isTutorialRunning = argsRunTutorial;
        CurrentPack = ClothingDatabase.GetPackForSeason(CurrentSeason);
        for (var i = 0; i < RoundCategories.Length; i++)
        {
            CurrentCategoryIndex = i;
            var round = _finishRoundPromise;
            await StartNewRound();
            await round.promise;
            _finishRoundPromise = new PromiseCompletionSource();
        }

        FinishRound();
    }

    public void OnCardClick(CardClickSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (_isReacting || signal.CardView is not { } card)
        {
            return;
        }

        Bouncer.CancelBounce();
        _isReacting = true;
        IsWaitingForTap = false;
        if (card.ItemData is not null && card.ItemData == _itemsForRound.CorrectItem)
        {
            SceneObject.Promise(CorrectChoiceAsync, card, _finishRoundPromise, PromiseMode.Multiple);
            return;
        }

        if (_isTutorialRunning)
        {
            Tutorial?.Pause();
        }

        SceneObject.Promise(ShuffleDeckAsync, card, PromiseMode.Multiple);
    }

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled()
    {
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<CardClickSignal>(OnCardClick);
            _subscribed = false;
        }
    }

    private async Promise StartNewRound()
    {
        _itemsForRound = Database.GenerateItemsForCurrentCategory(RoundCategories[CurrentCategoryIndex], CurrentPack);
        if (_itemsForRound.AllRoundItems.Count < Cards.Count || DeckPoints.Count < Cards.Count)
        {
            // No deck to deal: the round could never be won, so the scene ends failed.
            throw new InvalidOperationException($"FindExtra: the {RoundCategories[CurrentCategoryIndex]} round has {_itemsForRound.AllRoundItems.Count} garments for {Cards.Count} cards.");
        }

        for (var i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            card.Transform.Position = DeckPoints[i].Position;
            card.Initialize(_itemsForRound.AllRoundItems[i], TargetSizeSprite, Bus);
            card.SceneObject.SetActive(true);
            card.PlayShowAnimation().Forget();
        }

        _audioService?.Play(FindOddWardrobeSound.Appear);
        await Timeline.Delay(Config.CardShowDuration);
        if (Tutorial is { } tutorial && _isTutorialRunning)
        {
            tutorial.SetCorrectItem(Cards.FirstOrDefault(c => c.ItemData == _itemsForRound.CorrectItem));
        }

        if (_isReacting)
        {
            // A tap during the dealing already started a reaction: it wakes the cards when it ends.
            return;
        }

        SetInteraction(true);
        Bouncer.RestartBounce();
        IsWaitingForTap = true;
        if (Tutorial is { } hand && _isTutorialRunning && hand.CorrectItem is not null)
        {
            hand.SetEnabled(true);
            hand.Run();
        }
    }

    private async Promise CorrectChoiceAsync(ItemCardView correctCardView, PromiseCompletionSource round)
    {
        SetInteraction(false);
        if (_isTutorialRunning)
        {
            Tutorial?.Stop();
        }

        _isTutorialRunning = false;
        Wardrobe.Set(correctCardView.ItemData!);
        foreach (var card in Cards.Where(c => c != correctCardView))
        {
            card.PlayHideAnimation().Forget();
        }

        await correctCardView.PlayMoveToAnimation(Vector3.Zero);
        _audioService?.PlayTrue();
        correctCardView.PlayStarEffect();
        await correctCardView.PlayBounce();
        await correctCardView.PlayHideAnimation();
        FinishedRounds++;
        _isReacting = false;
        round.SetResult();
    }

    private async Promise ShuffleDeckAsync(ItemCardView incorrectCardView)
    {
        SetInteraction(false);
        _audioService?.PlayFalse();
        await incorrectCardView.PlayShakeAnimation();
        await Timeline.Delay(Config.MoveToDelayBeforeSwipe);
        _audioService?.Play(FindOddWardrobeSound.Swipe);
        foreach (var card in Cards)
        {
            card.PlayMoveToAnimation(Vector3.Zero).Forget();
        }

        await Timeline.Delay(Config.MoveToDuration);
        Cards.Derange();
        for (var i = 0; i < Cards.Count; i++)
        {
            Cards[i].PlayMoveToAnimation(DeckPoints[i].Position).Forget();
            await Timeline.Delay(Config.MoveToDuration);
        }

        SetInteraction(true);
        Bouncer.RestartBounce();
        _isReacting = false;
        IsWaitingForTap = true;
        if (_isTutorialRunning && Tutorial is { } tutorial)
        {
            tutorial.SetEnabled(true);
            tutorial.Run();
        }
    }

    private void FinishRound()
    {
        SetInteraction(false);
        Bouncer.Disable();
        IsWaitingForTap = false;
    }

    private void SetInteraction(bool value)
    {
        foreach (var card in Cards)
        {
            if (value)
            {
                card.EnableInteraction();
            }
            else
            {
                card.DisableInteraction();
            }
        }
    }

    private void Subscribe()
    {
        if (!_subscribed && _signalBus is not null && Enabled)
        {
            _signalBus.Subscribe<CardClickSignal>(OnCardClick);
            _subscribed = true;
        }
    }

    private SignalBus Bus => _signalBus ?? throw new InvalidOperationException($"'{Name}' was not injected.");

    private ClothingDatabase Database => _clothingDatabase ?? throw new InvalidOperationException($"'{Name}' was not injected.");

    private SelectedWardrobe Wardrobe => _selectedWardrobe ?? throw new InvalidOperationException($"'{Name}' was not injected.");

    private FindExtraConfig Config => _config ?? throw new InvalidOperationException($"'{Name}' was not injected.");

    private IdleBouncerFindExtra Bouncer => _idleBouncer ?? throw new InvalidOperationException($"'{Name}' was not injected.");
}
