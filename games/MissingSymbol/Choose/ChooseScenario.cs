/*
 * Runs the choosing scene from the spoken task to the end of the friend's walk. OnInit checks the
 * input, colours the animals and subscribes to their selection; OnRunAsync then starts the idle
 * bounces and the delayed tutorial hand, and waits on a completion source. OnAnimalSelect stores
 * the choice and starts FinishSequence, which completes that source and so ends the run. The
 * raycaster's enabled flag doubles as the "still choosing" state that both background sequences
 * check after their delays.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The choose scene: three animals in three different colours; the first one tapped is the child's
/// friend for the rest of the game. It bounces, the others leave, and it walks to its place; its
/// kind and colour are kept for the word rounds and the bath.
/// </summary>
public sealed class ChooseScenario : EduGamesScenario
{
    private readonly PromiseCompletionSource _sceneCompletion = new();
    private AnimalConfig? _animalConfig;
    private ITaskSpeaker? _taskSpeaker;
    private TapTutorialController? _tutorial;
    private IEventBus? _eventBus;
    private Animal? _selectedAnimal;

    public PhysicsRaycaster2D? Raycaster { get; set; }

    /// <summary>The animals on show, in their display order.</summary>
    public IReadOnlyList<Animal> Animals { get; set; } = [];

    public float IdleTime { get; set; } = 4f;

    public float BounceDelay { get; set; } = 0.5f;

    public float TutorialShowDelay { get; set; } = 1f;

    public Animal? SelectedAnimal => _selectedAnimal;

    [Inject]
    public void Construct(AnimalConfig animalConfig, ITaskSpeaker taskSpeaker, TapTutorialController tutorial, IEventBus eventBus)
    {
        _animalConfig = animalConfig;
        _taskSpeaker = taskSpeaker;
        _tutorial = tutorial;
        _eventBus = eventBus;
    }

    /// <summary>The game is a letter's: a round without its letter cannot be played.</summary>
    protected override void OnInit()
    {
        if (Args.Content.Length == 0)
        {
            throw new InvalidOperationException("MissingSymbol: the choose scene was given no letter.");
        }

        if (Animals.Count == 0)
        {
            throw new InvalidOperationException("MissingSymbol: the choose scene has no animals.");
        }

        foreach (var animal in Animals)
        {
            animal.Init(AnimalConfig.ColorOf(Args.GameRunIndex, animal.Name));
        }

        _eventBus!.Subscribe<AnimalSelectEvent>(OnAnimalSelect);
        // Not awaited, so the line is spoken while the scene goes on to run.
        _ = _taskSpeaker!.SayTask();
    }

    protected override async Promise OnRunAsync()
    {
        SceneObject.Promise(BounceAnimals, PromiseMode.Single);
        SceneObject.Promise(StartTutorialDelayed, PromiseMode.Single);
        await _sceneCompletion.promise;
    }

    /// <summary>
    /// A missing raycaster counts as input being on.
    /// </summary>
    private bool InputOn => Raycaster is null || Raycaster.Enabled;

    private void OnAnimalSelect(AnimalSelectEvent e)
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        _selectedAnimal = e.Animal;
        // Besides blocking further taps, this makes InputOn false, which ends the bouncing and
        // keeps a hand that is still waiting from appearing.
        if (Raycaster is not null)
        {
            Raycaster.Enabled = false;
        }

        _animalConfig!.SelectedName = e.Animal.Name;
        _animalConfig.SelectedColor = e.Animal.Color;
        // One selection is enough: a second would overwrite the stored friend and start the finish
        // again.
        _eventBus!.UnSubscribe<AnimalSelectEvent>(OnAnimalSelect);
        SceneObject.Promise(FinishSequence, PromiseMode.Single);
    }

    /// <summary>
    /// With three animals and the default times, bounces come at 4, 4.5 and 5 seconds; the round
    /// ends at 5.5, so the next starts at 9.5.
    /// </summary>
    private async Promise BounceAnimals()
    {
        while (InputOn)
        {
            await Timeline.Delay(IdleTime);
            foreach (var animal in Animals)
            {
                // Checked before each bounce, since a choice can fall in any of the delays and the
                // others are then leaving.
                if (!InputOn)
                {
                    break;
                }

                animal.Bounce();
                await Timeline.Delay(BounceDelay);
            }
        }
    }

    private async Promise StartTutorialDelayed()
    {
        await Timeline.Delay(TutorialShowDelay);
        // The child may have chosen during the delay. Index 0 exists because OnInit refuses an
        // empty list.
        if (InputOn && Animals[0].TutorialTarget is { } target)
        {
            _tutorial!.SetEnabled(true);
            _tutorial.Run(new TapTutorialHandArgs(target, target, pause: false), false);
        }
    }

    private async Promise FinishSequence()
    {
        var chosen = _selectedAnimal!;
        chosen.Bounce();
        foreach (var animal in Animals.Where(a => a != chosen))
        {
            // Awaited in turn, so the animals leave one after another and the friend sets off only
            // when the last has gone.
            await animal.Hide();
        }

        await chosen.Select();
        _sceneCompletion.SetResult();
    }
}
