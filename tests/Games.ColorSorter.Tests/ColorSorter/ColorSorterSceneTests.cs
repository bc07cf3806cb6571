/*
 * Runs the colour sorter's scene on a one-row sheet written by each test, which lets the task text
 * decide the colours in play. Start registers the scene under a test name, and the tests then run
 * it, wait for the scenario and act through its controller, its boxes and drags. Drop and Box do
 * the finger's work, with Box choosing a shown box by colour. The cases cover bad tasks, the
 * tutorial hand, the closing of a stage and the box's jump.
 */
using EduTumbli.EduGames.ColorSorter;
using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Inventory;
using EduTumbli.EduGames.ColorSorter.Scenario;
using EduTumbli.EduGames.ColorSorter.Tutorial;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.ColorSorter;

/// <summary>The sorter's scene over sheets of the test's own: its set-up faults, its tutorial hand, its stage closing and its boxes.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ColorSorterSceneTests : IDisposable
{
    /// <summary>
    /// The name must be the same in Start, which registers the scene, and in each test that runs
    /// it.
    /// </summary>
    private const string Scene = "ColorSorterOfTest";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// One case has words that are no colours, the other no words at all. Both must end as a failed
    /// result instead of a scene that waits for ever, and even two bad words may log only one
    /// error.
    /// </summary>
    [Theory]
    [InlineData("Purple 7", "nothing to sort")]
    [InlineData("", "nothing to sort")]
    public void A_task_that_leaves_nothing_to_sort_ends_the_round_failed_with_one_line(string task, string said)
    {
        using var session = Start(task);

        var result = session.RunGameScene(Scene, Args(1, tutorial: false)).WaitForResult(600);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_word_that_is_no_colour_is_said_once_and_the_others_are_played()
    {
        // The two spaces after red leave an empty word between them, and that is the invalid name:
        // the error ends right after its colon and space. The mixed letter case is accepted.
        using var session = Start("red  GREEN blue");

        session.RunGameScene(Scene, Args(1, tutorial: false));
        var scenario = session.WaitFor<ColorSorterScenario>(600);
        session.StepSeconds(1f);

        // The colours are sorted before comparing, so the test does not depend on the order in
        // which the scenario holds them.
        Assert.Equal([SorterColor.Red, SorterColor.Green, SorterColor.Blue], scenario.Colors.Order());
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.EndsWith("Invalid color name in sheet: ", error.Message, StringComparison.Ordinal);
        Assert.Equal(3, session.FindAll<BoxController>().Count(b => b.IsShown));
    }

    [Fact]
    public void The_hand_shows_the_leftmost_unsorted_filler_and_moves_on_only_when_that_one_is_sorted()
    {
        using var session = Start("Red Blue Yellow");
        session.RunGameScene(Scene, Args(1, tutorial: true));
        var scenario = session.WaitFor<ColorSorterScenario>(600);
        var controller = scenario.Controller;
        var tutorial = session.Find<ColorSorterTutorial>();
        session.StepUntil(() => controller.CurrentItems.Count == 3 && tutorial.CurrentTarget is not null, "the fillers shown with the hand", 600);
        // The left-to-right order is taken once, before any drag, because dragging moves the
        // fillers and sorting by position later could give another order.
        var byX = controller.CurrentItems.OrderBy(i => i.Transform.Position.X).ToList();
        Assert.Same(byX[0], tutorial.CurrentTarget);

        // A wrong drop and the rightmost sorted first leave the hand where it was.
        Drop(session, byX[0], Box(session, c => c != byX[0].Color));
        Assert.Same(byX[0], tutorial.CurrentTarget);
        session.StepSeconds(0.5f);
        Drop(session, byX[2], Box(session, c => c == byX[2].Color));
        Assert.Same(byX[0], tutorial.CurrentTarget);

        session.StepSeconds(0.5f);
        // The rightmost filler is already sorted, so when the leftmost goes too, the only one left
        // for the hand is the middle one.
        Drop(session, byX[0], Box(session, c => c == byX[0].Color));
        Assert.Same(byX[1], tutorial.CurrentTarget);
    }

    [Fact]
    public void Two_drops_in_quick_succession_close_the_stage_once_and_a_drop_while_it_closes_is_ignored()
    {
        using var session = Start("Red Blue");
        session.RunGameScene(Scene, Args(1, tutorial: false));
        var controller = session.WaitFor<ColorSorterScenario>(600).Controller;
        session.StepUntil(() => controller.CurrentItems.Count == 2, "both fillers shown", 600);
        // Both fillers are kept in variables because the current items belong to the stage and may
        // change once it closes.
        var (first, second) = (controller.CurrentItems[0], controller.CurrentItems[1]);

        Drop(session, first, Box(session, c => c == first.Color));
        Drop(session, second, Box(session, c => c == second.Color));
        // The second filler is dropped once more with no time stepped, while the stage is closing.
        // If this drop counted, the boxes would show 3 jumps instead of 2, or the stage would be
        // completed twice.
        Drop(session, second, Box(session, c => c == second.Color));
        session.StepUntil(() => controller.CurrentStage == 1, "the toy stage", 300);

        Assert.Equal(1, controller.CompletedStages);
        Assert.Equal(2, session.FindAll<BoxController>().Sum(b => b.Jumps));
        Assert.All(session.FindAll<BoxController>().Where(b => b.IsShown), b => Assert.True(b.IsFilled, $"{b.Name} filled"));

        // The filler stage's drops threw clouds, not stars.
        Assert.All(session.FindAll<BoxController>().Where(b => b.IsShown), b => Assert.Equal((0, 0), (b.LastParticleStage, b.StarParticles!.ParticleCount)));
    }

    [Fact]
    public void The_success_jump_lands_the_box_exactly_where_and_as_large_as_it_was()
    {
        using var session = Start("Red Blue");
        session.RunGameScene(Scene, Args(1, tutorial: false));
        session.WaitFor<ColorSorterScenario>(600);
        session.StepSeconds(0.5f);
        var box = session.FindAll<BoxController>().First(b => b.IsShown);
        // The uneven scale makes the test notice a jump that ends by resetting the box to scale 1
        // instead of its own size.
        box.Transform.LocalScale = new System.Numerics.Vector3(1.3f, 0.9f, 1f);
        var (at, scale) = (box.Transform.LocalPosition, box.Transform.LocalScale);

        var jump = box.PlaySuccessAnimation();
        // At 0.2 s the box must be away from its start, which proves that the jump moves it; at
        // 0.2 + 0.4 = 0.6 s it must have finished. The landing is compared exactly, so small
        // leftovers of the animation fail too.
        session.StepSeconds(0.2f);
        Assert.NotEqual(at, box.Transform.LocalPosition);
        session.StepSeconds(0.4f);

        Assert.True(jump.GetAwaiter().IsCompleted);
        Assert.Equal((at, scale), (box.Transform.LocalPosition, box.Transform.LocalScale));
    }

    /// <summary>A session with the sorter's scene over a sheet of one row.</summary>
    private GameSession Start(string task)
    {
        // The task goes into the CSV row unquoted, so it must not contain a comma or a line break,
        // which would split it into other cells.
        var sheets = new RawSheetDocumentReadonly([CsvSheetDocumentLoader.FromCsv("ColorSorter", $"Content,Order,Task\nColorSorter,1,{task}\n")]);
        return GameSession.Start(_folder.Path, c => c.Add(Scene, scene => ColorSorterScene.Build(scene, sheets)));
    }

    /// <summary>
    /// Only the run number and the tutorial flag vary. The text arguments stay empty, as the task
    /// comes from the sheet.
    /// </summary>
    private static EduGameArgs Args(int run, bool tutorial) => new("", "", "", "", run, 0, 1, tutorial);

    /// <summary>
    /// Boxes that are not shown are skipped, since the scene can hold them as well. If no shown box
    /// matches, First throws and the test fails there.
    /// </summary>
    private static BoxController Box(GameSession session, Func<SorterColor, bool> color) =>
        session.FindAll<BoxController>().First(b => b.IsShown && color(b.Color));

    /// <summary>The finger takes the item and lets it go over the box.</summary>
    private static void Drop(GameSession session, DraggableItem item, BoxController box) => session.Drag(item.SceneObject, box.SceneObject);
}
