/*
 * Checks the egg-collecting garden at two levels. The tests about the counter, the layouts and the
 * praise start a GameSession on a temporary folder, run the scene with arguments from EggsStage,
 * wait for the garden and then tap eggs or read the level. The remaining tests build the colour
 * provider, the basket or the level factory by hand and call it directly, so its result or
 * exception can be seen without playing a round. In a played test the session must exist before
 * its EggsStage, and the scene must be running before the stage waits for it.
 */
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.EggsHidden;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>The hidden-eggs scene's rules: the basket's counter, the layout and pictures of a run, the one praise at a time, and the faults of its set-up.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EggsHiddenRulesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Runs after the test method has returned, when the session declared there with using has
    /// already been disposed.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_counter_goes_from_none_to_all_and_the_round_ends_with_the_last_bounce()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        var run = session.RunGameScene(EggsHiddenScene.Name, EggsStage.Args("Ж", "жук"));
        var scenario = stage.WaitForGarden();
        var total = scenario.Level!.TotalEggs;
        Assert.Equal($"0/{total}", scenario.Basket!.Text!.Text);

        // The helper returns once the basket's count has risen by one or the scenario is
        // completed, so the text can be read straight away.
        stage.TapAHiddenEgg(scenario);
        Assert.Equal($"1/{total}", scenario.Basket.Text.Text);
        // Starts at 1 because one egg is already in the basket; with three eggs the loop taps
        // twice more.
        for (var i = 1; i < total; i++)
        {
            stage.TapAHiddenEgg(scenario);
        }

        Assert.Equal($"{total}/{total}", scenario.Basket.Text.Text);
        Assert.All(scenario.Level.EggsList, e => Assert.Same(scenario.Basket.Transform, e.Transform.Parent));
        Assert.True(run.WaitForResult(30).Completed);
    }

    /// <summary>
    /// Runs 2 and 3 are expected to take layouts 0 and 1, the remainders of the run number divided
    /// by two.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void A_run_hides_its_eggs_by_its_layout_each_in_a_picture_of_its_own(int gameRun, int layout)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(EggsHiddenScene.Name, EggsStage.Args("K", "key", gameRun));
        var level = new EggsStage(session).WaitForGarden().Level!;

        // The positions are compared as sequences, so the order of the placeholders must follow
        // the layout as well.
        Assert.Equal(EggsHiddenScene.Layouts[layout].Select(p => p.At), level.EggPlaceholders.Select(p => p.Position));
        var pictures = level.EggsList.Select(e => e.EggSprite).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void A_tap_while_the_praise_is_pending_collects_without_a_new_success_sound()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        session.RunGameScene(EggsHiddenScene.Name, EggsStage.Args("Ж", "жук"));
        var scenario = stage.WaitForGarden();

        // The speaker praises at most once in its time-out, counted from the program's start.
        session.StepSeconds(10f);
        // Both recorders hear only what starts after they are attached, so attaching them after
        // the wait keeps earlier sounds out of the counts below.
        var fx = stage.RecordFx();
        var voice = session.RecordVoice();

        stage.TapAHiddenEgg(scenario);
        // Checked between the two taps to prove that the second one begins while the praise is
        // still pending; otherwise the test would pass without reaching its case.
        Assert.True(scenario.IsSayingPraise);
        stage.TapAHiddenEgg(scenario);

        Assert.Equal(2, scenario.Basket!.EggsCollected);
        Assert.Single(fx, c => c.Name.Contains("success", StringComparison.Ordinal));
        // Gives a belated second praise time to be heard before the voice is counted.
        session.StepSeconds(4f);
        Assert.Single(voice);
    }

    [Fact]
    public void The_hidden_eggs_take_the_runs_pictures_and_keep_them_with_the_slot_for_the_word_scene()
    {
        var save = new EggsSave();
        var provider = new EggsHiddenColorProvider(
            new EggsContentProvider(new EggsContent { EggsCount = 3, EggsSprites = ["e0", "e1", "e2", "e3"] }),
            new EggsHiddenConfig(new EggsHiddenContent { EggSlotSprite = "slot" }),
            save);

        // Run 1 with three eggs is expected to start at picture 1 × 3 = 3 and wrap after the
        // fourth picture, which gives e3, e0, e1.
        provider.Init(1);

        Assert.Equal(["e3", "e0", "e1"], save.EggSpritesArray!);
        Assert.Equal("slot", save.DropSprite);
        // Three calls use up the three pictures of the run in the saved order, so the fourth call
        // below has nothing left and must throw.
        Assert.Equal(["e3", "e0", "e1"], [provider.GetNextDragSprite(), provider.GetNextDragSprite(), provider.GetNextDragSprite()]);
        Assert.Equal("EggsHiddenColorProvider: GetNextDragSprite():\nprovided list is invalid or empty.", Assert.Throws<ArgumentException>(provider.GetNextDragSprite).Message);
    }

    [Fact]
    public void A_basket_with_another_number_of_places_than_the_layout_is_refused()
    {
        using var host = new EngineHost();
        var basket = host.CreateObject("Basket").AddComponent<EggsHiddenBasket>();
        basket.EggPlaceholders = [host.CreateObject("A").Transform, host.CreateObject("B").Transform];

        // The basket has two places and is told to expect three.
        var fault = Assert.Throws<InvalidOperationException>(() => basket.Init(3));

        Assert.Equal("The number of elements in `Egg Placeholders` listsof EggsHiddenBasket and EggsHiddenLevel MUST match.", fault.Message);
    }

    [Fact]
    public void A_scene_without_layouts_is_refused()
    {
        using var host = new EngineHost();
        var factory = new EggsHiddenLevelFactory(new Container());

        var fault = Assert.Throws<ArgumentException>(() => factory.Create([], host.CreateObject("Root").Transform, 0));

        // Only the start is compared, as ArgumentException appends the parameter's name to its
        // message when it has been given one.
        Assert.StartsWith("EggsHiddenLevelCustomFactory: no items in prefab list.", fault.Message, StringComparison.Ordinal);
    }
}
