/*
 * Plays rounds of the loft memory scene on task lines supplied by the tests and checks placement,
 * timing, tap handling, hints, voice and set-up errors. A task line reads shown;new, so "3;2"
 * means three objects to remember and two that appear in the dark. Sheets puts such lines into a
 * sheet in memory and the scene is registered over it; Begin then runs a round until its objects
 * are placed, while Search runs it until taps are judged. From there a test steps the frames
 * itself, so its times are game seconds. Waits add up, so a step inserted midway shifts the checks
 * after it.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LoftMemory;
using EduTumbli.EduGames.LoftMemory.Controllers;
using EduTumbli.EduGames.LoftMemory.Scenario;
using EduTumbli.EduGames.LoftMemory.Services;
using EduTumbli.EduGames.LoftMemory.Tutorial;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.LoftMemory;

/// <summary>The loft's scene over sheets of the test's own: where the objects stand, the lamp's timing, how taps are judged, the hint, the end and the set-up faults.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LoftMemorySceneTests : IDisposable
{
    /// <summary>
    /// The session registers the scene under this name and RunGameScene asks for it by the same
    /// name, so both must use this constant.
    /// </summary>
    private const string Scene = "LoftMemoryOfTest";
    /// <summary>
    /// One frame at sixty a second: Until takes half of it as tolerance, and the final-bounce loop
    /// counts its time with it.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Game time at which Begin saw the objects placed. xUnit creates a new instance for each test
    /// case, so neither this nor the folder carries over to another case.
    /// </summary>
    private float _start;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("3;0", "no new object")]
    [InlineData("x;2", "digits")]
    [InlineData("", "digits")]
    public void A_line_that_cannot_be_played_ends_the_round_failed_with_one_line(string line, string said)
    {
        using var session = Start(line);

        var result = session.RunGameScene(Scene, Args()).WaitForResult(600);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Single demands exactly one entry at error level or above, so a fault that is logged
        // twice fails the test as well.
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two ways to find no line: the sheet has another name, or the sheet is right but its one cell
    /// holds a single line, index 0, while the round asks for index 1.
    /// </summary>
    [Theory]
    [InlineData("Other", "Sheet == null")]
    [InlineData("LoftMemory", "Rows == null")]
    public void A_missing_sheet_or_no_row_with_the_rounds_line_ends_the_round_failed_with_one_line(string sheetName, string said)
    {
        var sheets = Sheets(sheetName, "3;1");
        using var session = GameSession.Start(_folder.Path, c => c.Add(Scene, scene => LoftMemoryScene.Build(scene, sheets)));

        var result = session.RunGameScene(Scene, Args(taskIndex: 1)).WaitForResult(600);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_row_too_short_for_the_round_is_passed_over_and_the_round_plays_the_next_rows_line()
    {
        // The second argument is one cell of two lines. Task index 1 asks for a second line, which
        // the first row lacks, so the round moves on to the second row and takes "4;2" from it.
        var sheets = Sheets("LoftMemory", "2;1", "1;1\n4;2");
        using var session = GameSession.Start(_folder.Path, c => c.Add(Scene, scene => LoftMemoryScene.Build(scene, sheets)));

        session.RunGameScene(Scene, Args(run: 1, taskIndex: 1));
        var scenario = session.WaitFor<LoftMemoryScenario>(600);
        session.StepUntil(() => scenario.Controller.AllItems.Any(), "the objects placed", 600);

        // Row counts from zero, so the second row is 1 although its Order column says 2.
        Assert.Equal((1, "4;2", 2), (scenario.Line!.Row, scenario.Line.Task, scenario.Line.PreviousCount));
        Assert.Equal(6, scenario.Controller.AllItems.Count());
        // Passing over a short row is normal play: not even a warning may be logged.
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The second value is the total over both shelves. A -1 leaves the split of the new objects
    /// unchecked: the three of "5;3" cannot be shared equally.
    /// </summary>
    [Theory]
    // line, objects on the upper and the lower shelf, new ones on the upper and the lower shelf
    [InlineData("3;2", 5, 1, 1)]
    [InlineData("1;1", 2, 0, 1)]
    [InlineData("5;3", 8, -1, -1)]
    // Nine shown fill the shelves: the last new one finds no free spot and the round has one object fewer.
    [InlineData("9;2", 10, 1, 1)]
    public void The_objects_stand_on_both_shelves_with_new_ones_drawn_from_them(string line, int total, int newUp, int newDown)
    {
        using var session = Start(line);
        var scenario = Begin(session);
        var controller = scenario.Controller;

        Assert.Equal(total, controller.AllItems.Count());
        // The shelves are filled evenly: their counts differ by one at most, whichever has more.
        Assert.InRange(controller.CurrentUpItems.Count - controller.CurrentDownItems.Count, -1, 1);
        // The character at index 2 is the new count, which works for one-digit numbers. For "9;2"
        // it still expects two new objects among the ten, which leaves eight visible ones.
        Assert.Equal(line[2] - '0', controller.AllItems.Count(i => i.Excess));
        if (newUp >= 0)
        {
            Assert.Equal((newUp, newDown), (controller.CurrentUpItems.Count(i => i.Excess), controller.CurrentDownItems.Count(i => i.Excess)));
        }

        // Each stands on its own spot, its picture's lower edge on the spot's height, the new ones hidden, all pictures different.
        Assert.Equal(total, controller.AllItems.Select(i => i.Transform.Parent).Distinct().Count());
        // Compared to three decimals, because the lower edge is computed from the picture's
        // bounds.
        Assert.All(controller.AllItems, i => Assert.Equal(i.Transform.Parent!.Position.Y, i.SpriteRenderer!.Bounds.Min.Y, 3));
        Assert.All(controller.AllItems, i => Assert.Equal(!i.Excess, i.SceneObject.ActiveInHierarchy));
        Assert.Equal(total, controller.AllItems.Select(i => i.SpriteRenderer!.Sprite).Distinct().Count());
    }

    [Fact]
    public void The_lamp_flickers_out_the_new_objects_come_in_the_dark_and_the_light_comes_back_on_time()
    {
        using var session = Start("3;2");
        var scenario = Begin(session);
        var controller = scenario.Controller;
        // The lamp has two layers with opposite alphas: Light is 1 when the loft is lit, Hider is
        // 1 when it is dark.
        var lamp = session.Find<LoftLamp>();
        var news = controller.AllItems.Where(i => i.Excess).ToList();
        var old = controller.AllItems.First(i => !i.Excess);
        var audio = Audio(session);

        // The child looks: a tap now does nothing.
        session.Tap(old.SceneObject);
        Until(session, 1.9f);
        Assert.False(old.Animator.IsPlaying);
        Assert.Equal(1f, lamp.Light!.Color.A, 3);

        // Until takes times from the placing of the objects, not from the previous call, so these
        // marks must rise: 2.35 is the flicker, 2.85 full dark, 3.35 the new objects in, 3.6 their
        // stars, 3.85 the search open.
        Until(session, 2.35f);
        Assert.Equal(1, audio.OffLightSounds);
        Until(session, 2.85f);
        Assert.Equal(1f, lamp.Hider!.Color.A, 2);
        Assert.Equal(0f, lamp.Light.Color.A, 2);
        Assert.All(news, n => Assert.False(n.SceneObject.ActiveInHierarchy));

        Until(session, 3.35f);
        Assert.All(news, n => Assert.True(n.SceneObject.ActiveInHierarchy));
        Assert.Equal(news.Count, audio.NewItemAppearSounds);
        // The new objects are already active here, yet taps are not judged until the light is
        // back.
        Assert.False(controller.IsSearching);
        Until(session, 3.6f);
        Assert.All(news, n => Assert.True(n.StarEffect!.IsPlaying));

        Until(session, 3.85f);
        Assert.True(controller.IsSearching);
        Assert.Equal(0f, lamp.Hider.Color.A, 2);
        Assert.Equal(1f, lamp.Light.Color.A, 2);
    }

    [Fact]
    public void A_wrong_tap_shakes_the_object_back_into_place_and_a_tap_during_the_shake_is_ignored()
    {
        using var session = Start("3;2");
        var scenario = Search(session);
        var old = scenario.Controller.AllItems.First(i => !i.Excess);
        var picture = old.SpriteRenderer!.Transform;
        // Taken before the tap, since the shake moves the picture inside the object and must bring
        // it back to exactly this position.
        var rest = picture.LocalPosition;

        session.Tap(old.SceneObject);
        session.StepSeconds(0.05f);
        Assert.NotEqual(rest.X, picture.LocalPosition.X);
        Assert.False(old.IsInteraction);
        // This tap falls 0.05 s into the shake, while IsInteraction is false. If it started
        // another shake, the picture might not be at rest by the check at 0.45 s.
        session.Tap(old.SceneObject);
        session.StepSeconds(0.4f);

        Assert.Equal(rest, picture.LocalPosition);
        Assert.True(old.IsInteraction);
        Assert.False(old.Animator.IsPlaying);
        // Excess marks a new object and IsHide a found one, so a wrong tap must not count any new
        // object as found.
        Assert.All(scenario.Controller.AllItems.Where(i => i.Excess), i => Assert.False(i.IsHide));
    }

    [Fact]
    public void A_found_object_pulses_glows_smokes_and_fades_and_takes_no_more_taps()
    {
        using var session = Start("3;2");
        var scenario = Search(session);
        var found = scenario.Controller.AllItems.First(i => i.Excess);
        // The scale before the pulse, which the picture must have again once the pulse is over.
        var scale = found.StartLocalScale;

        session.Tap(found.SceneObject);
        session.StepSeconds(0.3f);
        Assert.True(found.SpriteRenderer!.Transform.LocalScale.X > scale.X);
        Assert.True(found.LightEffect!.IsPlaying);
        Assert.False(found.IsHide);
        // Now 0.65 s after the tap: the pulse is over and the object counts as found, but the
        // smoke starts later, by 1.15 s.
        session.StepSeconds(0.35f);
        Assert.True(found.IsHide);
        Assert.Equal(scale, found.SpriteRenderer.Transform.LocalScale);
        Assert.False(found.SmokeEffect!.IsPlayingOrAlive);

        session.StepSeconds(0.5f);
        Assert.True(found.SmokeEffect.IsPlayingOrAlive);
        Assert.False(found.LightEffect.IsPlaying);
        session.StepSeconds(0.35f);
        // A found object is not removed: at 1.5 s it still stands there, active, at 0.4 alpha.
        // That is why the next tap has to be refused explicitly.
        Assert.Equal(0.4f, found.SpriteRenderer.Color.A, 3);
        Assert.True(found.SceneObject.ActiveInHierarchy);

        session.Tap(found.SceneObject);
        session.Step(5);
        Assert.False(found.Animator.IsPlaying);
        // "3;2" has a second new object, so one find does not end the round.
        Assert.False(scenario.Controller.IsFinish);
    }

    [Fact]
    public void The_last_find_ends_the_search_when_its_pulse_ends_and_then_the_old_objects_bounce_lower_shelf_first()
    {
        using var session = Start("3;1");
        var scenario = Search(session);
        var controller = scenario.Controller;
        // Picked before the tap and kept in a variable, because the search by Excess is meant for
        // objects still to be found.
        var last = controller.AllItems.Single(i => i.Excess);
        var old = controller.AllItems.Where(i => !i.Excess).ToList();

        session.Tap(last.SceneObject);
        // The two checks at 0.55 s and 0.65 s enclose the end of the pulse, the moment at which
        // the search finishes.
        session.StepSeconds(0.55f);
        Assert.False(controller.IsFinish);
        session.StepSeconds(0.1f);
        Assert.True(controller.IsFinish);
        Assert.True(last.SmokeEffect is { IsPlayingOrAlive: false }, "the smoke is still to come");

        // No tap is taken any more.
        session.Tap(old[0].SceneObject);
        session.Step(3);
        Assert.False(old[0].Animator.IsPlaying);

        // 1.8 s after the find the old objects bounce one by one, 0.1 s apart, with their sound and stars.
        var order = new List<LoftItem>();
        var audio = Audio(session);
        // The loop stops when the bounces are done, or after 2.5 s so that a missing bounce fails
        // the assertions below instead of hanging.
        for (var t = 0f; t < 2.5f && !controller.FinalBouncesDone; t += Frame)
        {
            session.Step();
            // Each object is noted in the first frame it is seen bouncing, so the list gives the
            // order of the starts.
            order.AddRange(old.Where(i => i.IsBounce && !order.Contains(i)));
        }

        Assert.Equal(controller.CurrentDownItems.Concat(controller.CurrentUpItems).Where(i => !i.IsHide), order);
        Assert.Equal(old.Count, audio.OnBounceSounds);
        Assert.All(old, i => Assert.True(i.StarEffect!.IsPlayingOrAlive));
        Assert.False(last.IsBounce);
    }

    [Fact]
    public void Waiting_bounces_the_objects_one_by_one_but_not_the_found_ones_and_a_tap_stops_the_pass()
    {
        using var session = Start("4;2");
        var scenario = Search(session);
        var controller = scenario.Controller;
        var found = controller.AllItems.First(i => i.Excess);
        var others = controller.AllItems.Where(i => i != found).ToList();
        // Five objects remain for the hint: the four old ones and the new one not yet found.
        session.Tap(found.SceneObject);
        var tapped = session.Host.Time.Time;

        // Three seconds after the tap the first bounce, then one every half second, each object once a pass.
        var starts = BounceStarts(session, others, 3f + (0.5f * 2) + 0.1f);
        Assert.Equal(3, starts.Count);
        Assert.InRange(starts[0].At - tapped, 3f, 3.1f);
        Assert.InRange(starts[1].At - starts[0].At, 0.48f, 0.52f);
        Assert.InRange(starts[2].At - starts[1].At, 0.48f, 0.52f);
        Assert.Equal(3, starts.Select(b => b.Item).Distinct().Count());
        Assert.False(found.IsBounce);

        // A tap stops the pass: nothing more bounces until three seconds later.
        var old = controller.AllItems.First(i => !i.Excess && !i.IsHide);
        // The choice above also rules out IsHide, so that the found object is not taken for an old
        // one.
        session.Tap(old.SceneObject);
        session.StepSeconds(0.45f);
        // 0.45 s and 2.4 s make 2.85 s since the tap, just short of the three seconds after which
        // a new pass may begin.
        Assert.Empty(BounceStarts(session, others.Where(i => i != old).ToList(), 2.4f));
        Assert.False(found.IsBounce);
    }

    /// <summary>When each of the objects began a bounce over the next <paramref name="seconds"/>.</summary>
    private static List<(LoftItem Item, float At)> BounceStarts(GameSession session, IReadOnlyList<LoftItem> items, float seconds)
    {
        // A start is a change from resting to bouncing between two frames.
        var starts = new List<(LoftItem, float)>();
        // Objects already in mid-bounce are entered beforehand, so a bounce that began earlier is
        // not counted as a start.
        var bouncing = items.Where(i => i.IsBounce).ToHashSet();
        var end = session.Host.Time.Time + seconds;
        while (session.Host.Time.Time < end)
        {
            session.Step();
            foreach (var item in items)
            {
                if (item.IsBounce && bouncing.Add(item))
                {
                    starts.Add((item, session.Host.Time.Time));
                }
                else if (!item.IsBounce)
                {
                    // Dropping an object once it rests lets a second bounce in the same window
                    // count again.
                    bouncing.Remove(item);
                }
            }
        }

        return starts;
    }

    [Fact]
    public void An_object_whose_bounce_a_tap_cut_short_bounces_again_in_the_next_pass()
    {
        using var session = Start("1;1");
        var scenario = Search(session);
        var controller = scenario.Controller;
        var old = controller.AllItems.Single(i => !i.Excess);

        session.StepUntil(() => old.IsBounce, "the old object's hint bounce", 600);
        session.Step(3);
        session.Tap(old.SceneObject);
        Assert.False(old.IsBounce);
        // Read after the tap, so the waits below concern a later pass and not the one just cut
        // short.
        var passes = controller.HintPasses;

        session.StepUntil(() => controller.HintPasses > passes, "the next hint pass", 600);
        // The second condition ends the wait once the pass count has moved on again, so a skipped
        // object fails at the assertion below rather than by running out of frames.
        session.StepUntil(() => old.IsBounce || controller.HintPasses > passes + 1, "the old object in the next pass", 600);
        Assert.True(old.IsBounce);
    }

    [Fact]
    public void In_a_tutorial_round_only_the_target_takes_a_tap_and_its_tap_counts_as_found()
    {
        using var session = Start("3;2");
        var scenario = Search(session, tutorial: true);
        var controller = scenario.Controller;
        var tutorial = session.Find<LoftMemoryTutorial>();
        var target = tutorial.CurrentTarget!;
        var other = controller.AllItems.First(i => i.Excess && i != target);
        session.StepUntil(() => session.FindAll<TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy), "the hand over the target", 300);

        session.Tap(other.SceneObject);
        // 0.7 s is longer than a find takes to register, about 0.65 s, so an accepted tap would
        // show by now.
        session.StepSeconds(0.7f);
        Assert.False(other.IsHide);
        Assert.True(controller.TutorialRunning);

        session.Tap(target.SceneObject);
        session.StepSeconds(0.7f);
        Assert.True(target.IsHide);
        Assert.False(controller.TutorialRunning);
        Assert.Null(tutorial.CurrentTarget);
        session.StepSeconds(0.5f);
        Assert.DoesNotContain(session.FindAll<TutorialHandBase>(), h => h.SceneObject.ActiveInHierarchy);

        // With the tutorial over, the object refused before is accepted, and as the last new one
        // it ends the round.
        session.Tap(other.SceneObject);
        session.StepUntil(() => controller.IsFinish, "the round's end", 120);
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    public void The_task_is_said_at_the_start_what_is_new_when_the_light_is_back_and_the_finish_at_the_end(string voice)
    {
        var sheets = Sheets("LoftMemory", "2;1");
        using var session = GameSession.Start(_folder.Path, c => c.Add(Scene, scene => LoftMemoryScene.Build(scene, sheets)), voiceLanguage: voice);
        // Recording starts before the round does, or the task spoken at its start would be missed.
        var heard = session.RecordVoice();
        var (task, hint, end) = (Clip(session, $"{voice}/task.loftmemory"), Clip(session, $"{voice}/hint.loftmemory"), Clip(session, $"{voice}/end.loftmemory"));

        var run = session.RunGameScene(Scene, Args());
        session.WaitFor<LoftLamp>(600);
        session.StepUntil(() => session.Find<LoftLamp>().Hider!.Color.A > 0.99f, "the loft dark", 600);
        // The whole list is compared each time, so an extra, repeated or early clip fails too.
        Assert.Equal([task], heard);
        var scenario = LoftPlayer.WaitForSearch(session);
        Assert.Equal([task, hint], heard);
        LoftPlayer.PlayRound(session);

        Assert.True(run.WaitForResult(600).Completed);
        Assert.Equal([task, hint, end], heard);
        Assert.True(scenario.Controller.FinalBouncesDone);
    }

    /// <summary>The clip at its voice address, as the game's loader holds it: the very clip the game played.</summary>
    private static Tumbli.Engine.Audio.AudioClip Clip(GameSession session, string clip)
    {
        var handle = session.Resolve<Galvor.Content.ContentLoader>().LoadAssetAsync<Tumbli.Engine.Audio.AudioClip>($"{Galvor.Content.StandardContent.VoiceGroup}/{clip}");
        session.StepUntil(() => handle.IsDone, $"the clip {clip} to load");
        // Throws with the clip's name when nothing was loaded; otherwise a null would surface
        // later as a puzzling mismatch in the heard list.
        return handle.Result ?? throw new InvalidOperationException($"there is no clip {clip}");
    }

    /// <summary>A session with the loft's scene over a sheet of one row holding the line.</summary>
    private GameSession Start(string line)
    {
        var sheets = Sheets("LoftMemory", line);
        // The caller owns the session and disposes of it.
        var session = GameSession.Start(_folder.Path, c => c.Add(Scene, scene => LoftMemoryScene.Build(scene, sheets)));
        return session;
    }

    /// <summary>
    /// Each argument becomes one row, with Order counted from 1. The Task cell is quoted so that it
    /// can hold several lines, one for each task index.
    /// </summary>
    private static RawSheetDocumentReadonly Sheets(string name, params string[] rows) =>
        new([CsvSheetDocumentLoader.FromCsv(name, "Content,Order,Task\n" + string.Concat(rows.Select((r, i) => $"LoftMemory,{i + 1},\"{r}\"\n")))]);

    /// <summary>
    /// The defaults are a first run, which starts at row 0, and task index 0, the first line of the
    /// cell.
    /// </summary>
    private static EduGameArgs Args(int run = 1, int taskIndex = 0, bool tutorial = false) => new("", "", "", "", run, taskIndex, 3, tutorial);

    /// <summary>The round without the tutorial, its objects placed; the round's time counts from here.</summary>
    private LoftMemoryScenario Begin(GameSession session)
    {
        session.RunGameScene(Scene, Args());
        var scenario = session.WaitFor<LoftMemoryScenario>(600);
        // The scenario exists before its objects do, so finding it is not enough.
        session.StepUntil(() => scenario.Controller.AllItems.Any(), "the objects placed", 600);
        _start = session.Host.Time.Time;
        return scenario;
    }

    /// <summary>The round up to the light's return, when taps are taken.</summary>
    private static LoftMemoryScenario Search(GameSession session, bool tutorial = false)
    {
        // Does not set _start, so Until is of use only after Begin.
        session.RunGameScene(Scene, Args(tutorial: tutorial));
        return LoftPlayer.WaitForSearch(session);
    }

    /// <summary>Steps to <paramref name="seconds"/> after the round's objects were placed.</summary>
    private void Until(GameSession session, float seconds)
    {
        // Half a frame of tolerance keeps float rounding from adding a frame: for 1.9 s it stops
        // at frame 114, since 113 frames (1.883 s) are below the limit of 1.892 s.
        while (session.Host.Time.Time - _start < seconds - (Frame / 2f))
        {
            session.Step();
        }
    }

    /// <summary>
    /// Taken from the running scene's own container, so the scene must be up before its sound
    /// counts can be read.
    /// </summary>
    private static LoftMemoryAudioService Audio(GameSession session) => session.Find<Tumbli.Engine.Injection.SceneContext>().Container.Resolve<LoftMemoryAudioService>();
}
