using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// The saved balloons at the party: each saved record picks the party's balloon of its id and gives it
/// its colours; they rise into the slots in saved order, as many as there are slots. Fewer saved
/// balloons than slots fill the first slots; none saved (nothing played yet) is no error.
/// </summary>
public sealed class BirthdayCelebrateBalloons : Behaviour
{
    private readonly List<BirthdayCelebrateBalloon> _activeBalloons = [];
    private BirthdaySave? _save;
    private BirthdayCelebrateGameConfig _gameConfig = new();

    public BirthdayCelebrateBalloon[] Balloons { get; set; } = [];

    public LayoutRect[] BalloonSlots { get; set; } = [];

    public IReadOnlyList<BirthdayCelebrateBalloon> ActiveBalloons => _activeBalloons;

    [Inject]
    public void Construct(BirthdaySave save, BirthdayCelebrateGameConfig gameConfig)
    {
        _save = save;
        _gameConfig = gameConfig;
    }

    /// <exception cref="InvalidOperationException">A saved balloon's id names no balloon of the party.</exception>
    public void Setup()
    {
        _activeBalloons.Clear();
        foreach (var record in _save?.Data.BalloonsData ?? [])
        {
            var balloon = Array.Find(Balloons, b => b.Id == record.BalloonId)
                ?? throw new InvalidOperationException("Cant find balloon with id " + record.BalloonId);
            _activeBalloons.Add(balloon);
            balloon.SetColor(record.MainColor, record.FlashColor);
        }
    }

    public async Promise Show()
    {
        for (var i = 0; i < BalloonSlots.Length && i < _activeBalloons.Count; i++)
        {
            SceneObject.Promise(_activeBalloons[i].MoveToSlot, BalloonSlots[i].AlignPosition, PromiseMode.Single);
            await Timeline.Delay(_gameConfig.BalloonShowDelay);
        }
    }
}
