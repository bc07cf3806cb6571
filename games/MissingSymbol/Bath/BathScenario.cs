using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The bath: the animal chosen earlier, in its colour, goes through the care stages in order
/// (washing, play, medicine, dressing); after the last one a happy moment, and the game's run ends.
/// The scene speaks no task: the hands, the bounces and the animal show what to do.
/// </summary>
public sealed class BathScenario : EduGamesScenario
{
    private AnimalConfig? _animalConfig;
    private PhysicsRaycaster2D? _raycaster;
    private Animal? _animal;

    /// <summary>The three animals, by <see cref="AnimalName"/>, all inactive until one is chosen.</summary>
    public IReadOnlyList<Animal> Animals { get; set; } = [];

    /// <summary>The stages, in the order they run.</summary>
    public IReadOnlyList<BathStageBase> Stages { get; set; } = [];

    public float HappyTime { get; set; } = 1f;

    /// <summary>The first stage to run; those before it are skipped.</summary>
    public int StartStage { get; set; }

    public Animal? Animal => _animal;

    /// <summary>The stage that runs now, or the last one run.</summary>
    public BathStageBase? CurrentStage { get; private set; }

    [Inject]
    public void Construct(AnimalConfig animalConfig, PhysicsRaycaster2D raycaster)
    {
        _animalConfig = animalConfig;
        _raycaster = raycaster;
    }

    /// <summary>The game is a letter's: a round without its letter cannot be played.</summary>
    protected override void OnInit()
    {
        _raycaster!.Enabled = false;
        if (Args.Content.Length == 0)
        {
            throw new InvalidOperationException("MissingSymbol: the bath was given no letter.");
        }

        SpawnAnimal();
    }

    protected override async Promise OnRunAsync()
    {
        for (var i = StartStage; i < Stages.Count; i++)
        {
            CurrentStage = Stages[i];
            Stages[i].Init(_animal!, Args.GameRunIndex);
            await Stages[i].StageSequence();
        }

        await Timeline.Delay(HappyTime);
    }

    private void SpawnAnimal()
    {
        var name = _animalConfig!.SelectedName;
        if ((int)name < 0 || (int)name >= Animals.Count)
        {
            throw new InvalidOperationException($"MissingSymbol: the bath has no animal {name}.");
        }

        _animal = Animals[(int)name];
        _animal.SceneObject.SetActive(true);
        _animal.Init(_animalConfig.SelectedColor);
    }
}
