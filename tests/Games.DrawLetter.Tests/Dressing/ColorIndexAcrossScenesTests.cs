/*
 * Plays two scenes in one app session and then starts a second session on the same folder. The
 * picked index is written to the LetterConfig resolved from the dressing scene's container, and
 * each scene's ColorSet shows which entry of the resolved list it took. The first session has to
 * end before the second begins, so that the second one starts as a fresh run.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using EduTumbli.EduGames.Shared.Letters;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Dressing;

/// <summary>The colour picked in one DrawLetter scene is the colour of the next scenes of the same run, and only of that run.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ColorIndexAcrossScenesTests : IDisposable
{
    /// <summary>
    /// Both sessions use this folder, so a colour index saved to disk would show up in the second
    /// one.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_colour_index_picked_is_read_by_the_dressing_and_water_scenes_until_the_app_starts_again()
    {
        using (var session = GameSession.Start(_folder.Path))
        {
            var first = session.RunGameScene(DressingScene.Name, Round("Б"));
            var dressing = session.WaitFor<DressingScenario>();
            session.StepUntil(() => dressing.IsDressing, "the character to be ready for dressing");
            var scene = session.Host.FindObjectOfType<SceneContext>()!.Container;
            var sets = scene.Resolve<IReadOnlyList<LetterBuilderArgs>>();
            // Nothing has been picked yet, so the scene starts with the first set.
            Assert.Same(sets[0], dressing.ColorSet);

            // As the draw-the-letter scene does when the child picks a colour.
            scene.Resolve<LetterConfig>().letterBuilderArgs = 2;
            // The complete button does nothing until an accessory is on the body, so one is
            // dropped before it is tapped.
            var slot = dressing.AccessorySpawners[0];
            session.StepSeconds(0.6f);
            session.Drag(slot.Transform.GetChild(0).SceneObject, dressing.Character!.AccessoryDropPoint!.SceneObject);
            session.Tap(dressing.CompleteButton!.SceneObject);
            // The first round is waited out before the next scene is asked for.
            first.WaitForResult(frameLimit: 600);

            _ = session.RunGameScene(WaterDrawingScene.Name, Round("Б"));
            session.WaitForScene(WaterDrawingScene.Name);
            var water = session.WaitFor<WaterDrawingScenario>();
            session.StepUntil(() => water.ColorSet is not null, "the water scene to be set up");
            // Assert.Same compares references: the water scene holds the very object listed in the
            // dressing scene, at the picked index 2.
            Assert.Same(sets[2], water.ColorSet);
        }

        using var restarted = GameSession.Start(_folder.Path);
        _ = restarted.RunGameScene(DressingScene.Name, Round("Б"));
        var again = restarted.WaitFor<DressingScenario>();
        restarted.StepUntil(() => again.ColorSet is not null, "the dressing scene of the new run to be set up");
        // The new session resolves its own list, so its first entry is compared by paint colour
        // and not by reference.
        var fresh = restarted.Host.FindObjectOfType<SceneContext>()!.Container.Resolve<IReadOnlyList<LetterBuilderArgs>>();
        Assert.Equal(fresh[0].PaintColor, again.ColorSet!.PaintColor);
    }

    private static EduGameArgs Round(string letter) => new(letter, letter, "Meadow", "Letter", 1, 1, 3, false);
}
