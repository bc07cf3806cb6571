using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>
/// The row of fruit slots: each round one slot drawn at random holds the wanted fruit and the
/// others the wrong fruits in sheet order; the fruits slide in one after another and the wrong
/// ones slide out again when the round is won.
/// </summary>
public sealed class BirthdayCocktailFruits : Behaviour
{
    private BirthdayCocktailGameConfig _gameConfig = new();
    private BirthdayCocktailFruit? _currentCorrectFruit;

    public BirthdayCocktailFruit[] FruitsOrder { get; set; } = [];

    public BirthdayCocktailFruitsIdleBounce? IdleBounce { get; set; }

    public BirthdayCocktailFruit? CurrentCorrectFruit => _currentCorrectFruit;

    public Tumbli.Engine.Core.Transform CorrectFruitTransform => (_currentCorrectFruit ?? throw new InvalidOperationException("No round is set up.")).Transform;

    private BirthdayCocktailFruitsIdleBounce Idle => IdleBounce ?? throw new InvalidOperationException("The fruit row has no idle bounce.");

    [Inject]
    public void Construct(BirthdayCocktailGameConfig gameConfig) => _gameConfig = gameConfig;

    public void Init()
    {
        foreach (var fruit in FruitsOrder)
        {
            fruit.SetInitialProps();
            fruit.DragStarted += Idle.StopBounce;
            fruit.DragEnded += Idle.StartBounce;
            // A final move is the round's right drop: the round's bouncing is over, whatever the
            // drop's own end of drag (which comes after it) would start.
            fruit.FinalMove += Idle.CloseRound;
        }

        Idle.Init([.. FruitsOrder.Select(f => f.Bounce)]);
    }

    /// <exception cref="InvalidOperationException">The round has fewer wrong fruits than the row has other slots.</exception>
    public void SetupRound(BirthdayCocktailRound round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (round.IncorrectFruits.Length < FruitsOrder.Length - 1)
        {
            throw new InvalidOperationException($"Cocktail round {round.RoundIndex + 1} has {round.IncorrectFruits.Length} wrong fruits for {FruitsOrder.Length - 1} slots.");
        }

        var k = ListExtension.Random.Next(FruitsOrder.Length);
        for (var i = 0; i < FruitsOrder.Length; i++)
        {
            if (i == k)
            {
                _currentCorrectFruit = FruitsOrder[i];
                FruitsOrder[i].SetupModel(round.CorrectFruit, true);
            }
            else
            {
                FruitsOrder[i].SetupModel(round.IncorrectFruits[i < k ? i : i - 1], false);
            }
        }
    }

    public async Promise ShowRound()
    {
        foreach (var fruit in FruitsOrder)
        {
            SceneObject.Promise(fruit.Show, PromiseMode.Single);
            await Timeline.Delay(_gameConfig.FruitAppearDelay);
        }

        Idle.OpenRound();
    }

    public async Promise HideRound()
    {
        Idle.CloseRound();
        foreach (var fruit in FruitsOrder.Reverse().Where(f => !f.IsCorrect))
        {
            SceneObject.Promise(fruit.Hide, PromiseMode.Single);
            await Timeline.Delay(_gameConfig.FruitAppearDelay);
        }
    }

    public void ClearRound()
    {
        foreach (var fruit in FruitsOrder)
        {
            fruit.SetInitialProps();
        }
    }

    public void SetDragEnabled(bool flag)
    {
        foreach (var fruit in FruitsOrder)
        {
            fruit.SetDragEnabled(flag);
        }
    }
}
