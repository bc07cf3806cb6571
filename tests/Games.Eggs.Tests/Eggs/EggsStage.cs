using System.Numerics;
using EduTumbli.EduGames.Core;
using Galvor.Audio;
using Tumbli.Engine.Audio;
using EduTumbli.EduGames.Eggs.EggsHidden;
using EduTumbli.EduGames.Eggs.EggsSymbol;
using EduTumbli.EduGames.Eggs.EggsSymbolWord;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>The Eggs scenes played through the kit: drags and taps on the scenes' own eggs.</summary>
public sealed class EggsStage(GameSession session)
{
    public GameSession Session { get; } = session;

    /// <summary>A round of a scene with its letter and word, as the runner would hand it.</summary>
    public static EduGameArgs Args(string letter, string word, int run = 1, bool tutorial = false) =>
        new(letter, word, "", "MissingSymbolEggs", run, 0, 1, tutorial);

    public EggsSymbolScenario WaitForHen()
    {
        var scenario = Session.WaitFor<EggsSymbolScenario>();
        Session.StepUntil(() => scenario.Level.EggsList.Count > 0 && scenario.Level.EggsList.All(e => e.Drag.IsEnabled), "the eggs to be up and draggable");
        return scenario;
    }

    /// <summary>Drags the egg onto the middle of the hen's area.</summary>
    public void BringToHen(EggsSymbolScenario scenario, EggSymbol egg) =>
        Session.Drag(egg.SceneObject, scenario.Level.Drop!.Transform.Position + new Vector3(0f, -0.3f, 0f));

    public EggsSymbolWordScenario WaitForWord()
    {
        var scenario = Session.WaitFor<EggsSymbolWordScenario>();
        Session.StepUntil(() => scenario.Level.DragEggsList.Count > 0 && scenario.Level.DragEggsList.All(e => e.Drag.IsEnabled && e.BoolAnimator!.animator.GetCurrentAnimatorStateInfo(0).IsName("Visible")) && scenario.RaycastManager!.Physics2DRaycaster!.Enabled, "the answers to be up");
        return scenario;
    }

    /// <summary>The answer that bears <paramref name="letter"/>, or one that does not when <paramref name="bearing"/> is false.</summary>
    public static EggSymbolWord Answer(EggsSymbolWordScenario scenario, string letter, bool bearing = true) =>
        scenario.Level.DragEggsList.First(e => (e.Drag.Symbol == letter) == bearing);

    /// <summary>Drags the answer onto the word's slot.</summary>
    public void IntoSlot(EggsSymbolWordScenario scenario, EggSymbolWord answer) =>
        Session.Drag(answer.SceneObject, scenario.Level.DropSlotEgg.Transform.Position);

    public EggsHiddenScenario WaitForGarden()
    {
        var scenario = Session.WaitFor<EggsHiddenScenario>();
        Session.StepUntil(() => scenario.Level is { EggsList.Count: > 0 } && Session.Scene.Name == EggsHiddenScene.Name, "the hidden eggs to be laid out");
        return scenario;
    }

    /// <summary>Taps the first egg still hidden, once the eggs take taps again, and waits for it to land.</summary>
    public EggHidden TapAHiddenEgg(EggsHiddenScenario scenario)
    {
        EggHidden? egg = null;
        Session.StepUntil(() => (egg = scenario.Level!.EggsList.FirstOrDefault(e => !e.IsEggCollected && e.Drag.IsEnabled)) is not null, "a hidden egg to take a tap");
        var landed = scenario.Basket!.EggsCollected + 1;
        Session.Tap(egg!.SceneObject);
        Session.StepUntil(() => scenario.Basket.EggsCollected == landed || scenario.IsCompleted, "the egg to land in the basket");
        return egg;
    }

    /// <summary>The clips the game plays on its effects channel from now on, in the order they start.</summary>
    public IReadOnlyList<AudioClip> RecordFx()
    {
        var heard = new List<AudioClip>();
        var audio = Session.Resolve<GalvorAudio>();
        audio.PlayAudio += e =>
        {
            if (e.Output == audio.Fx && e.Clip is { } clip)
            {
                heard.Add(clip);
            }
        };
        return heard;
    }
}
