/*
 * Tests the rules of a play with the smallest set-up that shows each one. The run's end and the
 * pause use a whole GameSession with an empty stage from Play put into its scene catalogue; the
 * clips use a bare TestWorld with a timeline made on the spot; the bubble is created inside a
 * running session. Times are reached by stepping, so limits and tolerances are given in steps or
 * fractions of a second. Each session keeps its data in the test's own temporary folder, which
 * makes the watched count start from zero.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData;
using EduTumbli.Theatre;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios.TimeControl;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Theatre;

/// <summary>
/// The play's rules, each on the piece it is about: the run's end 2 s before the timeline's end (and
/// a play too short to watch), the pause and resume, the position and scale clips, and the bubble's
/// outline by its picture and its hide wait started again by a new picture.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TheatreRulesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The run lasts the timeline's length less 2 s: 28 s for a timeline of 30. At exactly 2 s
    /// nothing is left to watch, so that row belongs with the short ones.
    /// </summary>
    [Theory]
    [InlineData(30d, true)]
    [InlineData(2d, false)]
    [InlineData(1.5d, false)]
    public void A_play_ends_two_seconds_before_its_timeline_and_only_a_play_longer_than_that_is_reported_and_counted_as_watched(double duration, bool watched)
    {
        // The empty stage goes in under the name of the scene that "theatre_1" opens, so the
        // game's own runner starts it.
        using var session = GameSession.Start(_folder.Path, catalogue => catalogue.Add("Theatre1", scene => Play(scene, duration)));
        session.WaitForScene("MainMenu");
        session.Resolve<ITheatreSceneRunner>().RunTheatre("theatre_1", new RewardMenuArgs(RewardPage.Theatre, 0f));
        // A play too short is left straight away, so its scene is not waited for.
        if (watched)
        {
            session.WaitForScene("Theatre1", frameLimit: 1200);
            var director = session.WaitFor<PlayableDirector>();
            session.StepUntil(() => director.Speed > 0d, "the play to start");
            session.StepUntil(() => director.Time >= 27.9d, "the play to reach 27.9 s", 60 * 40);
            // Still on the stage just before 28 s, so the end did not come early; the hold must
            // then follow within half a second.
            Assert.Equal("Theatre1", session.Scene.Name);
            session.StepUntil(() => director.Speed == 0d, "the play to be held", 30);
            Assert.InRange(director.Time, 27.95d, 28.1d);
        }

        // A play too short to watch fails with one line and is left, never counted.
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        // The call counts one viewing itself, so 2 means the run had counted one and 1 means it
        // had counted none.
        Assert.Equal(watched ? 2 : 1, session.Resolve<ITheatreWatchedResolver>().AddWatchedTheatre("theatre_1"));
        var errors = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
        Assert.Equal(watched ? 0 : 1, errors.Count);
        Assert.All(errors, e => Assert.Contains("nothing to watch", e.Message, StringComparison.Ordinal));
        Assert.Equal(["TheatreStart:theatre_1", watched ? "TheatreComplete:theatre_1" : "TheatreLeave:theatre_1"], TheatreReports.Read(_folder.Path));
    }

    [Fact]
    public void A_pause_at_ten_seconds_holds_the_play_the_resume_goes_on_from_there_and_a_stopped_game_time_holds_the_end()
    {
        using var session = GameSession.Start(_folder.Path, catalogue => catalogue.Add("Play30", scene => Play(scene, 30d)));
        session.WaitForScene("MainMenu");
        var run = session.RunScene<Galvor.Scenarios.BaseScenarioResult, TheatreArgs>("Play30", new TheatreArgs());
        var scenario = session.WaitFor<TheatreCutsceneScenario>(1200);
        var director = scenario.Director!;
        // The timeline stands still when the scenario is first found; the run sets it going later.
        Assert.Equal(0d, director.Speed);
        session.StepUntil(() => director.Time >= 10d, "ten seconds of the play", 60 * 15);

        scenario.Pause();
        var at = director.Time;
        session.StepSeconds(3f);
        Assert.Equal(at, director.Time, 3);
        Assert.Equal(at, scenario.DirectorTimeBeforePause, 3);
        scenario.Resume();
        session.StepSeconds(1f);
        Assert.InRange(director.Time, at + 0.9d, at + 1.1d);
        // About 14 s of game time have gone by, 3 of them in the pause, so the run has half its 28
        // s left.
        Assert.False(run.IsDone);

        // The end's wait runs in the game's time: a time scale of 0 holds it with the play.
        var freeze = session.Resolve<TimeScaleService>().CreateTimeScale();
        freeze.SetScale(0f, 0f);
        // One step lets the new scale take hold before the time is noted.
        session.Step(1);
        var resumed = director.Time;
        // Added to the 14 s already gone, these 20 would pass the end at 28 s if the wait ignored
        // the time scale.
        session.StepSeconds(20f);
        Assert.Equal(resumed, director.Time, 3);
        Assert.False(run.IsDone);
        freeze.Dispose();
        // About 14 s are left to run once the scale is released, within the limit of 20.
        session.StepUntil(() => run.IsDone, "the run to end once the time goes on", 60 * 20);

        // The scenario's own pause holds the timeline only (the exit menu's freezes the game's time too),
        // so the end came 28 s of game time after the run's start: 3 s of the play short of 28.
        Assert.InRange(director.Time, 24.9d, 25.1d);
    }

    [Fact]
    public void A_position_clip_puts_its_object_at_the_target_from_its_start_leaves_it_there_after_its_end_and_only_a_scrub_out_of_it_puts_it_back()
    {
        using var world = new TestWorld();
        var target = world.Create("Actor");
        target.Transform.Position = new Vector3(-5f, 0f, 0f);
        var timeline = new TimelineAsset { FixedDuration = 6d };
        var track = timeline.CreateTrack<PositionTrack>("Place");
        // The clip covers 2 s to 4 s of a timeline of 6, which leaves room to look before, inside
        // and after it.
        var clip = track.CreateClip(new PositionControlClip { Template = new PositionControlBehaviour { Position = new Vector3(3f, 1f, 0f) } }, 2d, 2d);
        var director = world.Create("Director").AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        director.SetGenericBinding(track, target.Transform);
        Assert.Equal("Position", clip.DisplayName);

        director.Play();
        world.Steps(60);
        Assert.Equal(new Vector3(-5f, 0f, 0f), target.Transform.Position);
        // 126 steps in all, or 2.1 s: just inside the clip, and already at the full target without
        // a glide.
        world.Steps(66);
        Assert.Equal(new Vector3(3f, 1f, 0f), target.Transform.Position);
        // At 4.6 s the clip is over but the timeline still plays, and the object is not put back.
        world.Steps(150);
        Assert.Equal(new Vector3(3f, 1f, 0f), target.Transform.Position);

        // Scrubbed by hand into the clip and out of it again, the object goes back to where it stood.
        director.Pause();
        // A place unlike the first one shows that what comes back is the position held on entering
        // the clip, not the one from before the play.
        target.Transform.Position = new Vector3(7f, 0f, 0f);
        director.Time = 3d;
        director.Evaluate();
        Assert.Equal(new Vector3(3f, 1f, 0f), target.Transform.Position);
        director.Time = 5d;
        director.Evaluate();
        Assert.Equal(new Vector3(7f, 0f, 0f), target.Transform.Position);
    }

    [Fact]
    public void A_scale_clip_gives_the_world_scale_under_a_scaled_parent_and_the_end_of_the_play_brings_the_old_scale_back()
    {
        using var world = new TestWorld();
        var parent = world.Create("Parent");
        // The child's own 1.5 under a parent of 0.5 makes a world scale of 0.75, the value
        // expected back after the stop.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var child = world.Create("Child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var timeline = new TimelineAsset { FixedDuration = 3d };
        var track = timeline.CreateTrack<ScaleTrack>("Proud");
        var clip = track.CreateClip(new ScaleControlClip { Scale = new ScaleControlBehaviour { ConstrainedScale = 2f } }, 0d, 2d);
        var director = world.Create("Director").AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        director.SetGenericBinding(track, child.Transform);
        Assert.Equal("Scale", clip.DisplayName);

        director.Play();
        world.Steps(30);
        // To reach a world scale of 2 under a parent of 0.5, the local scale must be 2 / 0.5 = 4.
        Assert.Equal(new Vector3(4f, 4f, 4f), child.Transform.LocalScale);
        Assert.Equal(new Vector3(2f, 2f, 2f), child.Transform.LossyScale);
        // Stopped at 0.5 s, well inside the clip, so the restoring comes from the stop and not
        // from the clip's end.
        director.Stop();
        Assert.Equal(new Vector3(0.75f, 0.75f, 0.75f), child.Transform.LossyScale);
    }

    /// <summary>
    /// Several pictures share an outline: porridge, chair and bed are all angry, notes and garden
    /// both normal.
    /// </summary>
    [Theory]
    [InlineData(BubbleType.DREAM, BubbleShape.DREAM)]
    [InlineData(BubbleType.PORRIDGE, BubbleShape.ANGRY)]
    [InlineData(BubbleType.CHAIR, BubbleShape.ANGRY)]
    [InlineData(BubbleType.BED, BubbleShape.ANGRY)]
    [InlineData(BubbleType.BROKEN_HOUSE, BubbleShape.IRRITATED)]
    [InlineData(BubbleType.NOTES, BubbleShape.NORMAL)]
    [InlineData(BubbleType.GARDEN, BubbleShape.NORMAL)]
    public void A_bubble_takes_its_outline_from_its_picture(BubbleType icon, BubbleShape shape) => Assert.Equal(shape, Bubble.ShapeOf(icon));

    [Fact]
    public void A_second_bubble_before_the_first_hides_swaps_the_picture_without_a_new_show_and_hides_after_its_own_delay()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var bubble = session.Host.CreateObject("Bubble").AddComponent<Bubble>();
        bubble.FormSprites = TheatrePlays.BubbleForms;
        bubble.IconSprites = TheatrePlays.BubbleIcons;

        bubble.SetBubble(BubbleType.BROKEN_HOUSE, 3f);
        Assert.Equal(BubbleShape.IRRITATED, bubble.Shape);
        session.StepSeconds(1f);
        // Set 1 s in with a delay of 3 s, so the hiding moves from 3 s to 4 s. The bubble is still
        // up, so the show count stays at 1.
        bubble.SetBubble(BubbleType.SUN, 3f);
        Assert.Equal(1, bubble.ShowCount);
        // Now at 3.5 s, past the first delay and short of the second; the next 0.6 s leads to 4.1
        // s, past both.
        session.StepSeconds(2.5f);
        Assert.True(bubble.IsActive, "the first marker's wait was dropped");
        session.StepSeconds(0.6f);
        Assert.False(bubble.IsActive);

        // The one-picture form keeps the outline and hides after its default 4 s.
        bubble.SetBubble(BubbleType.DREAM);
        // The sun left the outline normal, and it stays so although the dream picture has an
        // outline of its own in ShapeOf.
        Assert.Equal(BubbleShape.NORMAL, bubble.Shape);
        Assert.Equal(2, bubble.ShowCount);
        session.StepSeconds(3.9f);
        Assert.True(bubble.IsActive);
        session.StepSeconds(0.2f);
        Assert.False(bubble.IsActive);
    }

    /// <summary>A play of the given length with nothing on its stage.</summary>
    private static void Play(Scene scene, double duration)
    {
        // The timeline has no tracks, so its fixed duration alone gives the play its length. The
        // scenario is handed the director last, with the timeline already in it.
        var stage = MiniGameStage.Build(scene, TheatreScene.Sky);
        var director = scene.Host.CreateObject("Director").AddComponent<PlayableDirector>();
        director.PlayableAsset = new TimelineAsset("test") { FixedDuration = duration };
        stage.AddScenario<TheatreCutsceneScenario>().Director = director;
    }
}
