using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The castle's look: each round starts with the levels earlier rounds built and ends by adding
/// one; the last round then opens the finished castle. The progress lives only in the round
/// index, so every round rebuilds the levels from it and from the word's length.
/// </summary>
public sealed class CastleAnimationController : DragSymbolAnimationController
{
    private int _roundIndex;
    private int _roundsCount;
    private List<InsertingElement> _waiting = [];

    public CharacterAnimationController? Character { get; set; }

    public Castle? Castle { get; set; }

    public float LayerFadeInTime { get; set; } = 0.5f;

    public float LayerShowDelay { get; set; } = 1f;

    public PunchLoop Punches { get; set; } = new(0.3f, 0.5f, 0.3f, 3);

    public float LettersHideTime { get; set; } = 0.5f;

    public float StartTimeout { get; set; } = 1f;

    public float FinishTimeout { get; set; } = 3f;

    /// <summary>The levels standing when a round with a word of that length starts; never below none.</summary>
    public static int StartLayers(int letters, int roundsCount) => Math.Max(0, letters - roundsCount);

    /// <summary>The level a round adds at its end; never below the first.</summary>
    public static int EndLayer(int letters, int roundsCount) => Math.Max(1, letters - roundsCount + 1);

    public static bool IsLastRound(int roundIndex, int roundsCount) => roundIndex == roundsCount - 1;

    public override void Init(EduGameArgs args)
    {
        _roundsCount = Math.Max(1, args.TasksCount);
        _roundIndex = args.TaskIndex % _roundsCount;
        Character?.SetCharacter(args.GameRunIndex);
    }

    public override async Promise AnimateAppear(List<InsertingElement> elements)
    {
        Castle?.ShowLayers(StartLayers(elements.Count, _roundsCount));
        if (_roundIndex == 0)
        {
            await Timeline.Delay(StartTimeout);
        }
    }

    public override async Promise AnimateEnd(List<InsertingPlace> places)
    {
        await Punches.PunchPlaces(places);
        foreach (var place in places)
        {
            _ = place.Transform.DoScale(0f, LettersHideTime);
        }

        await Timeline.Delay(LettersHideTime);
        if (Castle is not null)
        {
            await Castle.ShowLayer(EndLayer(places.Count, _roundsCount), LayerFadeInTime, LayerShowDelay);
        }

        if (IsLastRound(_roundIndex, _roundsCount))
        {
            Castle?.OpenDoor();
            await Timeline.Delay(FinishTimeout);
        }
    }

    public override void ShowWaiting(List<InsertingElement> elements)
    {
        _waiting = elements;
        SceneObject.Promise(PunchClouds, PromiseMode.Single);
    }

    public override void RightReaction() => Character?.RightReaction();

    public override void WrongReaction() => Character?.WrongReaction();

    private Promise PunchClouds() => Punches.PunchElements(_waiting);
}
