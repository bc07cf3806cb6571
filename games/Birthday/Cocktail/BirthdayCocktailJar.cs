/*
 * Runs the jar's side of every cocktail round. The scenario calls Init once, then SetupRound,
 * ShowRound, WaitRoundEnd and HideRound for each round, PlayFinish after the last one, and
 * BuildCocktailData at the end. The current round picks the layer all these steps work on. Drops
 * arrive through the inserting place's event while the jar is enabled, and the right one completes
 * the promise that WaitRoundEnd is waiting on.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>
/// The jar: round i outlines layer i in the wanted fruit's colours and takes only that fruit (the
/// fail sound for any other, which goes back to its slot); the fruit's splash plays where the layer
/// fills. At the end the jar sparkles, and its layers' colours make the saved cocktail.
/// </summary>
public sealed class BirthdayCocktailJar : Behaviour
{
    private BirthdayCocktailGameConfig _gameConfig = new();
    private AudioFxService? _audioFxService;
    private BirthdaySoundsService? _soundsService;
    /// <summary>
    /// Stays set after the right drop, because HideRound still needs it to find the layer and the
    /// splash.
    /// </summary>
    private BirthdayCocktailRound? _currentRound;
    /// <summary>
    /// Non-null only between WaitRoundEnd and the right drop. While it is null, OnFruitPlaced
    /// treats even the wanted fruit as a wrong drop.
    /// </summary>
    private PromiseCompletionSource? _roundCompletion;
    private bool _subscribed;

    public BirthdayCocktailJarLiquid[] LiquidsOrder { get; set; } = [];

    public BirthdayCocktailFruitFx? FruitsFxMap { get; set; }

    public BirthdayDragInsertingPlace? InsertingPlace { get; set; }

    /// <summary>What the finish swells.</summary>
    public Transform? FinishView { get; set; }

    public int WrongDrops { get; private set; }

    [Inject]
    public void Construct(BirthdayCocktailGameConfig gameConfig, AudioFxService audioFxService, BirthdaySoundsService soundsService)
    {
        _gameConfig = gameConfig;
        _audioFxService = audioFxService;
        _soundsService = soundsService;
    }

    public void Init()
    {
        FruitsFxMap?.Init();
        foreach (var layer in LiquidsOrder)
        {
            layer.MakeEmpty();
        }
    }

    /// <exception cref="InvalidOperationException">The jar has no layer for the round.</exception>
    public void SetupRound(BirthdayCocktailRound round)
    {
        ArgumentNullException.ThrowIfNull(round);
        // RoundIndex counts from 0, so with three layers index 2 passes and index 3 throws,
        // reported as round 4. The check precedes the assignment, so a refused round leaves the
        // previous one in place.
        if (round.RoundIndex >= LiquidsOrder.Length)
        {
            throw new InvalidOperationException($"The jar has {LiquidsOrder.Length} layers, none for cocktail round {round.RoundIndex + 1}.");
        }

        _currentRound = round;
        var fruit = round.CorrectFruit;
        Layer.Setup(fruit.Color, fruit.PlaceholderLiquidColor, fruit.ContourColor, fruit.BubbleFillColor);
    }

    public Promise ShowRound() => Layer.ShowPlaceholder();

    public async Promise WaitRoundEnd()
    {
        _roundCompletion = new PromiseCompletionSource();
        await _roundCompletion.promise;
    }

    public async Promise HideRound()
    {
        // Reading Layer throws when no round is set up, which is why the next line can use
        // _currentRound without a null check.
        var layer = Layer;
        FruitsFxMap?.PlayFx(_currentRound!.CorrectFruit.ID, layer.Transform.Position);
        // The liquid rises while the outline fades, and the round moves on only when both have
        // ended.
        await SceneObject.PromiseAll(layer.FillAsync, layer.HidePlaceholder);
    }

    public async Promise PlayFinish()
    {
        _soundsService?.PlayMagic();
        if (FinishView is not null)
        {
            await FinishView.DoPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.8f, 4).SetLink(SceneObject).ToPromise();
        }

        await Timeline.Delay(_gameConfig.FinishDelay);
    }

    /// <summary>The cocktail to save: layers 0, 1 and 2 bottom to top; a layer never filled has the default colour.</summary>
    public BirthdayCocktailData BuildCocktailData()
    {
        // Covers both a jar with fewer than three layers and a task with fewer rounds. After two
        // rounds, Of(2) finds an unfilled layer and gives the default colour.
        Tumbli.Engine.Mathematics.Color Of(int i) =>
            i < LiquidsOrder.Length && LiquidsOrder[i].Filled ? LiquidsOrder[i].LiquidColor : BirthdayCocktailData.DefaultColor;
        return new BirthdayCocktailData(Of(0), Of(1), Of(2));
    }

    public void OnFruitPlaced(BirthdayDragInsertingElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var fruit = element.GetComponent<BirthdayCocktailFruit>();
        if (fruit is null || _currentRound is null)
        {
            return;
        }

        if (fruit.Id != _currentRound.CorrectFruit.ID || _roundCompletion is null)
        {
            OnWrongFruitPlaced(fruit);
            return;
        }

        // The fruit is sent to its final place before the round is completed; without an insert
        // point it goes to the inserting place itself.
        element.DraggableItem.MoveToFinal(InsertingPlace!.InsertPoint ?? InsertingPlace.Transform);
        OnCorrectFruitPlaced(fruit);
    }

    public void OnCorrectFruitPlaced(BirthdayCocktailFruit fruit)
    {
        ArgumentNullException.ThrowIfNull(fruit);
        var completion = _roundCompletion;
        // Cleared before SetResult, so code resumed by the result sees no open round, and a second
        // drop cannot complete the same source again.
        _roundCompletion = null;
        completion?.SetResult();
        SceneObject.Promise(fruit.PlayPlacing, PromiseMode.Single);
        _audioFxService?.PlaySuccess();
    }

    public void OnWrongFruitPlaced(BirthdayCocktailFruit fruit)
    {
        WrongDrops++;
        _audioFxService?.PlayFail();
    }

    protected override void OnEnabled()
    {
        // The flag pairs each subscription with one removal, so enabling twice does not make a
        // single drop count twice.
        if (!_subscribed && InsertingPlace is not null)
        {
            _subscribed = true;
            InsertingPlace.ElementInserted += OnFruitPlaced;
        }
    }

    protected override void OnDisabled()
    {
        if (_subscribed)
        {
            _subscribed = false;
            InsertingPlace!.ElementInserted -= OnFruitPlaced;
        }
    }

    private BirthdayCocktailJarLiquid Layer => LiquidsOrder[(_currentRound ?? throw new InvalidOperationException("No cocktail round is set up.")).RoundIndex];
}
