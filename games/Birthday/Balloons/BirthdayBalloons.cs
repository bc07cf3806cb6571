using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>Every balloon a round may name: hands out a round's balloons and puts them away again.</summary>
public sealed class BirthdayBalloons : Behaviour
{
    private readonly List<BirthdayBalloon> _activeBalloons = [];
    private BirthdayBalloonsGameConfig _gameConfig = new();
    private BirthdayBalloonsDataPool<BirthdayBalloonColorPair>? _colorsDataPool;

    public BirthdayBalloon[] Balloons { get; set; } = [];

    public IReadOnlyList<BirthdayBalloon> ActiveBalloons => _activeBalloons;

    [Inject]
    public void Construct(BirthdayBalloonsGameConfig gameConfig) => _gameConfig = gameConfig;

    public void Init()
    {
        _colorsDataPool = new BirthdayBalloonsDataPool<BirthdayBalloonColorPair>(_gameConfig.BalloonColorVariants);
        foreach (var balloon in Balloons)
        {
            balloon.Init(_colorsDataPool);
        }
    }

    /// <summary>The balloon of the id, switched on and counted in the round.</summary>
    /// <exception cref="InvalidOperationException">No balloon of the scene has that id.</exception>
    public BirthdayBalloon GetBalloon(string id)
    {
        var balloon = Array.Find(Balloons, b => b.Id == id) ?? throw new InvalidOperationException("Cant find balloon with id " + id);
        balloon.SetActive(true);
        _activeBalloons.Add(balloon);
        balloon.DraggableItem!.FinalMoveStart += DisableDrags;
        return balloon;
    }

    public void SetDragEnabled(bool value)
    {
        foreach (var balloon in _activeBalloons)
        {
            balloon.SetDragEnabled(value);
        }
    }

    /// <summary>The round's balloons back under this object, reset and switched off.</summary>
    public void ClearRound()
    {
        foreach (var balloon in _activeBalloons)
        {
            balloon.SetParent(Transform);
            balloon.ResetView();
            balloon.SetActive(false);
            balloon.DraggableItem!.FinalMoveStart -= DisableDrags;
        }

        _activeBalloons.Clear();
    }

    private void DisableDrags() => SetDragEnabled(false);
}
