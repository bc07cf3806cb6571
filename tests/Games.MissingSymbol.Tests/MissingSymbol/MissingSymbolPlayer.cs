using System.Numerics;
using EduTumbli.EduGames.MissingSymbol;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>The child's moves in each scene of the game, on the scene's own objects.</summary>
internal sealed class MissingSymbolPlayer(GameSession session)
{
    public GameSession Session { get; } = session;

    /// <summary>Taps the animal and waits for it to walk to its place.</summary>
    public ChooseScenario Choose(AnimalName name)
    {
        var choose = Session.WaitFor<ChooseScenario>();
        var animal = choose.Animals.Single(a => a.Name == name);
        Session.StepSeconds(0.5f);
        Session.Tap(animal.SceneObject);
        Assert.Same(animal, choose.SelectedAnimal);
        return choose;
    }

    /// <summary>The round's word round, once its letters hang and take the finger.</summary>
    public MissingSymbolScenario WaitForWord()
    {
        var round = Session.WaitFor<MissingSymbolScenario>();
        Session.StepUntil(() => round.HangingSymbols.All(s => s.Drag!.IsEnabled) && round.Raycaster!.Enabled, "the hanging letters to take the finger");
        Session.StepSeconds(0.5f);
        return round;
    }

    public Symbol Right(MissingSymbolScenario round) => round.Symbols[round.MissingIndex];

    public Symbol Wrong(MissingSymbolScenario round) => round.HangingSymbols.First(s => s != Right(round));

    /// <summary>Drags the letter onto the gap.</summary>
    public void DropOnGap(MissingSymbolScenario round, Symbol letter) => Session.Drag(letter.SceneObject, round.Drop!.SceneObject);

    /// <summary>The bath's stage that runs now, once it takes the finger.</summary>
    public T WaitForStage<T>(BathScenario bath)
        where T : BathStageBase
    {
        Session.StepUntil(() => bath.CurrentStage is T { IsInteractive: true }, $"the {typeof(T).Name} to take the finger", 1800);
        Session.StepSeconds(0.3f);
        return (T)bath.CurrentStage!;
    }

    /// <summary>Takes the tool and rubs it to and fro over the animal for <paramref name="frames"/> moves, then lets go there.</summary>
    public void Rub(Draggable tool, Animal animal, int frames = 90)
    {
        var middle = animal.TutorialTarget!.Position;
        var path = Enumerable.Range(0, frames).Select(i => middle + new Vector3(MathF.Sin(i * 0.4f) * 0.6f, MathF.Cos(i * 0.3f) * 0.5f, 0f));
        Session.DragAlong(tool.SceneObject, path);
    }

    /// <summary>Slides the shower head to and fro for <paramref name="frames"/> moves.</summary>
    public void Slide(ShowerDrag head, int frames = 80)
    {
        var at = head.Transform.Position;
        Session.DragAlong(head.SceneObject, Enumerable.Range(0, frames).Select(i => at + new Vector3(MathF.Sin(i * 0.2f) * 2f, 0f, 0f)));
    }

    /// <summary>Drags the thing onto the animal and lets go there.</summary>
    public void DropOnAnimal(SceneObject thing, Animal animal) => Session.Drag(thing, animal.TutorialTarget!.Position);

    /// <summary>Taps the complete button once it has come up.</summary>
    public void TapComplete(CompleteButton button)
    {
        Session.StepUntil(() => button.Interactive, "the complete button to come up");
        Session.StepSeconds(0.5f);
        Session.Tap(button.SceneObject);
    }

    /// <summary>The accessory on the shelf, once it has come in.</summary>
    public Accessory OnShelf(AccessorySpawner shelf)
    {
        Session.StepUntil(() => shelf.SpawnPoint!.ChildCount > 0 && shelf.SpawnPoint.GetChild(0).GetComponent<Accessory>()!.Drag!.IsEnabled, $"an accessory on {shelf.Name}");
        Session.StepSeconds(0.4f);
        return shelf.SpawnPoint!.GetChild(0).GetComponent<Accessory>()!;
    }

    /// <summary>Plays the bath's stages as a child who knows what to do until stage <typeparamref name="T"/> takes the finger.</summary>
    public T PlayUntil<T>(BathScenario bath)
        where T : BathStageBase
    {
        while (true)
        {
            Session.StepUntil(() => bath.CurrentStage is { IsInteractive: true }, "a bath stage to take the finger", 1800);
            Session.StepSeconds(0.3f);
            var stage = bath.CurrentStage!;
            if (stage is T wanted)
            {
                return wanted;
            }

            Finish(stage, bath.Animal!);
        }
    }

    /// <summary>Plays the stage to its end as a child who knows what to do (all but the dressing).</summary>
    public void Finish(BathStageBase stage, Animal animal)
    {
        switch (stage)
        {
            case RubStage rub:
                Rub(rub.Tool!, animal);
                break;
            case ShowerStage shower:
                Slide(shower.Shower!.Drag!);
                break;
            case ToyStage toys:
                Session.Tap(toys.BubbleBlower!.SceneObject);
                TapComplete(toys.CompleteButton!);
                break;
            case MedicineStage medicine:
                DropOnAnimal(medicine.Medicine!.SceneObject, animal);
                Session.StepSeconds(1.5f);
                break;
            default:
                throw new InvalidOperationException($"no way to finish {stage.Name}");
        }

        Assert.True(stage.IsCompleted, $"{stage.Name} was finished");
    }
}
