using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>
/// Nudges the fruits one at a time while the child thinks, in an order drawn once for the scene: a
/// bounce a second after the last one ended. A drag stops it (every fruit back to its size), its
/// end starts it afresh, and the round's end stops it; a stopped loop starts again only when told.
/// </summary>
public sealed class BirthdayCocktailFruitsIdleBounce : Behaviour
{
    private BirthdayCocktailGameConfig _gameConfig = new();
    private IFruitBounce[] _fruits = [];
    private bool _active;
    private bool _roundOpen;

    public bool IsActive => _active;

    [Inject]
    public void Construct(BirthdayCocktailGameConfig gameConfig) => _gameConfig = gameConfig;

    public void Init(IFruitBounce[] fruits)
    {
        ArgumentNullException.ThrowIfNull(fruits);
        _fruits = fruits;
        _fruits.Shuffle();
    }

    /// <summary>Opens the round's bouncing and starts the loop.</summary>
    public void OpenRound()
    {
        _roundOpen = true;
        StartBounce();
    }

    /// <summary>Closes the round's bouncing: a drag that ends after this does not start the loop again.</summary>
    public void CloseRound()
    {
        _roundOpen = false;
        StopBounce();
    }

    public void StartBounce()
    {
        if (!_roundOpen)
        {
            return;
        }

        _active = true;
        SceneObject.Promise(Bounce, PromiseMode.Single);
    }

    public void StopBounce()
    {
        _active = false;
        SceneObject.CancelPromise(Bounce);
        foreach (var fruit in _fruits)
        {
            fruit.StopBounce();
        }
    }

    public async Promise Bounce()
    {
        while (_active && _fruits.Length > 0)
        {
            foreach (var fruit in _fruits)
            {
                await Timeline.Delay(_gameConfig.IdleBounceDelay);
                if (!_active)
                {
                    return;
                }

                await fruit.Bounce();
            }
        }
    }
}
