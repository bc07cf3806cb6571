/*
 * Runs a find-the-difference scene registered under a name of its own and checks taps, tutorial,
 * suns, idle bounces, finale and refused levels. Start registers the scene with the chosen levels
 * and layout, and Play runs it and returns once the pictures have grown and the first pair takes
 * taps. Record listens on the running scene's signal bus, so it is called after the scene is up
 * and before the tap it should catch. Outcomes are read from the scenario, its pairs, the progress
 * bar and the audio service's counters. Some tests build items or a bar directly on the host
 * instead.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindDifference;
using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Controllers;
using EduTumbli.EduGames.FindDifference.Level;
using EduTumbli.EduGames.FindDifference.Scenario;
using EduTumbli.EduGames.FindDifference.Services;
using EduTumbli.EduGames.FindDifference.Signals;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.FindDifference;

/// <summary>
/// The game's scene with levels and tuning of the test's own: the taps and what each gives, the
/// found and re-tapped differences, the tutorial's guided find, the suns, the finale, and the
/// levels a round cannot be won with.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class FindDifferenceSceneTests : IDisposable
{
    /// <summary>
    /// Start registers the scene under this name and the runs ask for it by the same name.
    /// </summary>
    private const string Scene = "FindDifferenceOfTest";
    /// <summary>
    /// The limit given to the waits; the finale's hand-driven loop counts it in frames, so a finale
    /// that never ends still fails the test.
    /// </summary>
    private const int Patience = 900;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_tap_on_either_side_finds_its_pair_and_a_tap_on_a_found_one_shakes_it_and_its_partner_and_counts_nothing()
    {
        using var session = Start();
        var scenario = Play(session, tutorial: false);
        // Both lists are subscribed before the first tap, because signals sent earlier would not
        // be in them.
        var (found, repeats) = (Record<DifferenceFoundSignal>(session), Record<RepeatClickSignal>(session));
        var pairs = scenario.CurrentLevel!.PairManager!.Pairs;
        var sounds = session.Find<SceneContext>().Container.Resolve<FindDifferenceAudioService>();

        // One pair is found by its right side and the next by its left, to show that either item
        // marks both.
        session.Tap(pairs[0].RightItem.SceneObject);
        session.Tap(pairs[1].LeftItem.SceneObject);

        Assert.True(pairs[0].LeftItem.IsFound && pairs[0].RightItem.IsFound && pairs[1].LeftItem.IsFound && pairs[1].RightItem.IsFound);
        // Each signal carries the running total including its own find, so the two read 1 and 2.
        Assert.Equal([1, 2], found.Select(f => f.FoundCount));
        Assert.All(found, f => Assert.Equal(5, f.TotalCount));
        Assert.Equal(pairs[0].RightItem.Transform.Position, found[0].ClickPosition);
        Assert.Equal(2, sounds.FoundSounds);
        // The outline is measured a second later, when its appearance has ended and it must be
        // back at its original scale.
        session.StepSeconds(1f);
        Assert.Equal(pairs[0].RightItem.Outline!.LocalScale, pairs[0].RightItem.ItemAnimator!.OriginalOutlineScale);

        // A tap on the found mark is a tap on its item: the pair shakes, the others stand still.
        var still = pairs.SelectMany(p => new[] { p.LeftItem, p.RightItem }).ToDictionary(i => i, i => i.Transform.Position);
        session.Tap(pairs[0].LeftItem.Outline!.SceneObject);
        // A short step catches the items in the middle of the shake, while they are off their
        // places.
        session.StepSeconds(0.05f);

        Assert.Single(repeats);
        Assert.Equal(1, sounds.RepeatSounds);
        Assert.Equal(2, scenario.FoundCount);
        // Movement under 0.0001 counts as standing still, so only items that really shake are
        // collected.
        var moved = still.Where(s => Vector3.Distance(s.Key.Transform.Position, s.Value) > 1e-4f).Select(s => s.Key).ToList();
        Assert.Equal(new HashSet<DifferenceItem> { pairs[0].LeftItem, pairs[0].RightItem }, moved.ToHashSet());
        session.StepSeconds(1f);
        // The return is compared exactly: a shake that left a small offset would add up over
        // repeated taps.
        Assert.All(moved, i => Assert.Equal(still[i], i.Transform.Position));
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_tap_beside_every_difference_is_a_miss_at_the_tapped_spot_and_a_tap_on_one_still_growing_in_a_miss_at_its_place()
    {
        using var session = Start();
        // The scene is run directly rather than through Play, which would return only after the
        // pictures had finished growing.
        session.RunGameScene(Scene, Args(1, tutorial: false));
        var scenario = session.WaitFor<FindDifferencePictureScenario>(Patience);
        var misses = Record<WrongClickSignal>(session);
        session.StepUntil(() => scenario.CurrentLevel?.LeftPicture is { LocalScale.X: > 0.5f }, "the pictures half grown in", Patience);
        var growing = scenario.CurrentLevel!.PairManager!.Pairs[2].LeftItem;
        var sounds = session.Find<SceneContext>().Container.Resolve<FindDifferenceAudioService>();

        session.Tap(growing.SceneObject);

        // The press came while the picture grew: the miss is where the item stood then, on its way out from the picture's middle.
        Assert.False(growing.IsFound);
        var missed = Assert.Single(misses).ClickPosition;
        Assert.Equal(missed, scenario.ClickController!.ParticleWrongClick!.Transform.Position);
        var middle = scenario.CurrentLevel.LeftPicture!.Position;
        // The item kept moving outward after the press, so the distances from the picture's middle
        // differ; only the direction can be compared.
        Assert.Equal(Vector3.Normalize(growing.Transform.Position - middle), Vector3.Normalize(missed - middle), new Vector3Comparer(1e-3f));

        // Now the pictures must be fully grown, so that the second miss comes from the tapped spot
        // and not from the growing.
        DifferencePlayer.WaitForPlay(session);
        var beside = DifferencePlayer.BesideEveryItem(scenario);
        session.TapAt(beside);

        Assert.Equal(2, misses.Count);
        // The spot is matched within 0.02 in x and y, while the depth of a miss must be exactly
        // zero.
        Assert.Equal(new Vector2(beside.X, beside.Y), new Vector2(misses[1].ClickPosition.X, misses[1].ClickPosition.Y), new Vector2Comparer(0.02f));
        Assert.Equal(0f, misses[1].ClickPosition.Z);
        Assert.Equal(2, sounds.WrongSounds);
        Assert.Equal(0, scenario.FoundCount);
    }

    [Fact]
    public void The_tutorial_hand_shows_the_first_difference_other_taps_are_silent_and_its_find_sends_the_first_sun()
    {
        using var session = Start();
        var scenario = Play(session, tutorial: true);
        var pairs = scenario.CurrentLevel!.PairManager!.Pairs;
        // Other hands may exist in the scene switched off; exactly one may be active.
        var hand = session.FindAll<TapTutorialHand>().Single(h => h.SceneObject.ActiveInHierarchy);
        var clicks = scenario.ClickController!;
        var sounds = session.Find<SceneContext>().Container.Resolve<FindDifferenceAudioService>();

        Assert.Same(pairs[0].LeftItem.Outline, hand.TouchTarget);
        Assert.True(scenario.TutorialRunning);
        // Even the right side of the guided pair is closed, so the tutorial can be finished only
        // by the item the hand points at.
        Assert.False(pairs[0].RightItem.TakesTaps);
        Assert.All(pairs.Skip(1), p => Assert.False(p.IsInteractionEnabled || p.LeftItem.TakesTaps || p.RightItem.TakesTaps));

        session.TapAt(DifferencePlayer.BesideEveryItem(scenario));
        session.TapAt(pairs[1].LeftItem.Transform.Position);
        // Neither the empty spot nor another difference counts while the tutorial runs: no miss,
        // no sound, no find.
        Assert.Equal((0, 0, 0), (clicks.WrongClicks, sounds.WrongSounds, scenario.FoundCount));

        session.Tap(pairs[0].LeftItem.SceneObject);
        // Two seconds are enough for the tutorial to end and the sun to appear, but not for it to
        // land. The bar therefore still reads 0 and reaches 1 after another 0.8 seconds.
        session.StepSeconds(2f);

        Assert.False(scenario.TutorialRunning);
        Assert.False(clicks.TutorialMode);
        Assert.DoesNotContain(session.FindAll<TapTutorialHand>(), h => h.SceneObject.ActiveInHierarchy);
        // The found pair takes taps again too, which is what lets a later tap on it shake it.
        Assert.All(pairs, p => Assert.True(p.IsInteractionEnabled && p.LeftItem.TakesTaps && p.RightItem.TakesTaps));
        Assert.True(scenario.ProgressBarController!.SunSlots[0]!.ForegroundSun!.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, scenario.ProgressBarController.CurrentProgress);
        session.StepSeconds(0.8f);
        Assert.Equal(1, scenario.ProgressBarController.CurrentProgress);
    }

    [Fact]
    public void A_scene_without_its_tutorial_plays_a_round_that_asks_for_it_unguided_and_logs_nothing_for_a_miss()
    {
        // The layout lacks the tutorial while the round below asks for it; all pairs must then be
        // open from the start instead of waiting for a guide.
        using var session = Start(layout: new FindDifferenceLayout { WithTutorial = false });
        var scenario = Play(session, tutorial: true);

        Assert.False(scenario.TutorialRunning);
        Assert.All(scenario.CurrentLevel!.PairManager!.Pairs, p => Assert.True(p.IsInteractionEnabled));

        // A miss is heard by nothing of the game but its own sound and sparkle, and that is no fault to log.
        session.TapAt(DifferencePlayer.BesideEveryItem(scenario));
        Assert.Equal(1, scenario.ClickController!.WrongClicks);
        // A find after the miss shows that the round is playable without the guide, and on a pair
        // other than the first.
        session.Tap(scenario.CurrentLevel.PairManager.Pairs[3].RightItem.SceneObject);
        Assert.Equal(1, scenario.FoundCount);
        Assert.Empty(session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void Each_find_sends_its_sun_into_its_own_window_at_once_and_the_bar_counts_it_when_it_lands()
    {
        using var session = Start();
        var scenario = Play(session, tutorial: false);
        var pairs = scenario.CurrentLevel!.PairManager!.Pairs;
        var bar = scenario.ProgressBarController!;
        var windows = bar.SunSlots.Select(s => s!).ToList();
        // The resting places are noted before any sun flies, to compare with where the suns land.
        var rests = windows.Select(w => w.SunPosition!.Position).ToList();

        session.Tap(pairs[0].LeftItem.SceneObject);
        // The gap is much shorter than a flight, so the second find comes while the first sun is
        // still in the air.
        session.StepSeconds(0.3f);
        session.Tap(pairs[4].RightItem.SceneObject);

        // Windows fill in the order of the finds, not by the pair's index: the fifth pair, found
        // second, sends its sun to the second window.
        Assert.True(windows[1].ForegroundSun!.SceneObject.ActiveInHierarchy);
        Assert.NotEqual(rests[0], windows[0].ForegroundSun!.Transform.Position);
        // Suns not yet sent stay scaled to nothing.
        Assert.All(windows.Skip(2), w => Assert.Equal(Vector3.Zero, w.ForegroundSun!.Transform.LocalScale));
        Assert.Equal(0, bar.CurrentProgress);

        // The first sun has now had about 2.7 seconds and has landed, the second about 2.4 and has
        // not. The next 0.4 seconds bring the second one in.
        session.StepSeconds(2.4f);
        Assert.Equal((1, 1), (bar.CurrentProgress, scenario.SuccessCount));
        session.StepSeconds(0.4f);

        Assert.Equal((2, 2), (bar.CurrentProgress, scenario.SuccessCount));
        for (var i = 0; i < 2; i++)
        {
            Assert.True(Vector3.Distance(rests[i], windows[i].ForegroundSun!.Transform.Position) < 1e-3f, $"sun {i + 1} at {windows[i].ForegroundSun!.Transform.Position}, its place {rests[i]}");
            Assert.Equal(windows[i].Animator!.OriginalSunScale, windows[i].ForegroundSun!.Transform.LocalScale, new Vector3Comparer(1e-3f));
            // A window's background is fully transparent once its sun is in place, and the next
            // empty window keeps its own opaque.
            Assert.Equal(0f, windows[i].BackgroundWindow!.Color.A, 3);
        }

        Assert.Equal(1f, windows[2].BackgroundWindow!.Color.A);
    }

    [Fact]
    public void With_fewer_windows_than_finds_the_last_find_shows_no_sun_but_still_wins_and_the_finale_ends_the_round()
    {
        // Four windows for five differences leave the last find without a sun to wait for.
        using var session = Start(layout: new FindDifferenceLayout { Windows = 4 });
        var run = session.RunGameScene(Scene, Args(1, tutorial: false));
        var scenario = DifferencePlayer.WaitForPlay(session);
        var pairs = scenario.CurrentLevel!.PairManager!.Pairs;
        var sounds = session.Find<SceneContext>().Container.Resolve<FindDifferenceAudioService>();

        // The taps follow one another without waiting for landings, so several suns are under way
        // together.
        foreach (var pair in pairs)
        {
            session.Tap(pair.LeftItem.SceneObject);
        }

        session.StepUntil(() => scenario.GameCompleted, "the win", Patience);
        // The win rests on the successes, which reach 5, and not on the bar, which stops at its 4
        // windows.
        Assert.Equal((5, 4), (scenario.SuccessCount, scenario.ProgressBarController!.CurrentProgress));

        // Once won, no tap gives anything.
        var (misses, repeats) = (scenario.ClickController!.WrongClicks, sounds.RepeatSounds);
        session.TapAt(DifferencePlayer.BesideEveryItem(scenario));
        session.Tap(pairs[0].RightItem.SceneObject);
        Assert.Equal((misses, repeats), (scenario.ClickController.WrongClicks, sounds.RepeatSounds));

        Assert.True(run.WaitForResult(Patience).Completed);
        // The finale sounds one bounce for each of the five pairs, including the one without a
        // sun.
        Assert.Equal(5, sounds.FinishBounceSounds);
    }

    [Fact]
    public void The_finale_bounces_every_pair_one_after_another_in_the_left_pictures_order_found_or_not_and_passes_over_a_hidden_pair_at_once()
    {
        using var session = Start();
        var scenario = Play(session, tutorial: false);
        var level = scenario.CurrentLevel!;
        var pairs = level.PairManager!.Pairs;
        // One pair is found beforehand, so the finale is seen to treat found and unfound pairs
        // alike.
        session.Tap(pairs[3].LeftItem.SceneObject);
        // The find's own animations get time to end before any bounce is recorded.
        session.StepSeconds(3f);
        // Both sides of the third pair are hidden, since this test is about a pair with nothing
        // left to show.
        pairs[2].LeftItem.SceneObject.SetActive(false);
        pairs[2].RightItem.SceneObject.SetActive(false);
        // With the scenario switched off, the bounces recorded below come from the direct call to
        // BounceDifferences.
        scenario.Enabled = false;

        var started = new Dictionary<DifferenceItem, int>();
        var finale = level.BounceDifferences();
        var frames = 0;
        // The finale advances only as frames are stepped, so its awaiter is polled between steps;
        // blocking on it would leave nobody to step them.
        while (!finale.GetAwaiter().IsCompleted && frames < Patience)
        {
            foreach (var item in pairs.SelectMany(p => new[] { p.LeftItem, p.RightItem }).Where(i => i.ItemAnimator!.IsBouncing))
            {
                // TryAdd keeps the first frame in which an item was seen bouncing and ignores the
                // later ones.
                started.TryAdd(item, frames);
            }

            session.Step();
            frames++;
        }

        var shown = new[] { 0, 1, 3, 4 };
        Assert.Equal(shown.SelectMany(i => new[] { pairs[i].LeftItem, pairs[i].RightItem }).ToHashSet(), started.Keys.ToHashSet());
        // The two sides of a pair must start in the same frame.
        Assert.All(shown, i => Assert.Equal(started[pairs[i].LeftItem], started[pairs[i].RightItem]));
        // Start frames listed by pair index must already be sorted, which proves the left
        // picture's order.
        Assert.Equal(shown.Select(i => started[pairs[i].LeftItem]).Order(), shown.Select(i => started[pairs[i].LeftItem]));

        // Each shown pair takes 0.44 s; the hidden one none.
        var seconds = frames * Tumbli.App.GameApp.FrameSeconds;
        // Four shown pairs take 1.76 seconds, with 0.2 allowed on top. A hidden pair that used its
        // turn would bring the total to 2.2 and fail.
        Assert.InRange(seconds, 4 * 0.44f, (4 * 0.44f) + 0.2f);
    }

    [Fact]
    public void Idle_differences_start_bouncing_after_the_idle_wait_the_hidden_sides_never_and_a_find_stops_them()
    {
        using var session = Start();
        var scenario = Play(session, tutorial: false);
        var pairs = scenario.CurrentLevel!.PairManager!.Pairs;
        var items = pairs.SelectMany(p => new[] { p.LeftItem, p.RightItem }).ToList();
        var bouncer = session.Find<IdleBouncerFindDifference>();

        // The bouncer is given only the items whose own side is visible, so a side with nothing
        // drawn is never made to bounce.
        Assert.Equal(items.Where(i => i.IsItemVisible).ToHashSet(), bouncer.BounceAnimators.Cast<DifferenceItem>().ToHashSet());
        // At 2.3 seconds the idle wait is not yet over, and no item may have begun.
        session.StepSeconds(2.3f);
        Assert.DoesNotContain(items, i => i.ItemAnimator!.IsBouncing);
        var bounced = new HashSet<DifferenceItem>();
        for (var frame = 0; frame < 360; frame++)
        {
            session.Step();
            // Items need not bounce together, so those seen in any of the 360 frames are gathered
            // into one set.
            bounced.UnionWith(items.Where(i => i.ItemAnimator!.IsBouncing));
        }

        Assert.Equal(items.Where(i => i.IsItemVisible).ToHashSet(), bounced);
        // A find in one pair has to end the bounces of the others too, once the running ones have
        // had time to finish.
        session.Tap(pairs[1].LeftItem.SceneObject);
        session.StepSeconds(1.5f);
        Assert.DoesNotContain(items, i => i.ItemAnimator!.IsBouncing);
    }

    [Theory]
    [InlineData(4, "has 4 differences")]
    [InlineData(0, "no levels")]
    public void A_level_that_cannot_be_won_ends_the_round_failed_with_one_line(int differences, string said)
    {
        // Zero stands for an empty list of levels, not for a level without differences; four gives
        // one level that is a difference short of the five needed.
        var levels = differences == 0 ? [] : new[] { Level(differences) };
        using var session = Start(levels);

        var result = session.RunGameScene(Scene, Args(1, tutorial: false)).WaitForResult(Patience);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Exactly one error may be logged, and it must name the cause.
        var error = Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_run_index_chooses_the_level()
    {
        using var session = Start();
        session.RunGameScene(Scene, Args(2, tutorial: false));

        var scenario = DifferencePlayer.WaitForPlay(session);

        // Runs count from 1, so run 2 plays the level at index 1.
        Assert.Equal(FindDifferenceLevels.All[1].Name, scenario.CurrentLevel!.Name);
    }

    [Fact]
    public void A_level_pairs_its_pictures_items_index_by_index_leaving_out_switched_off_ones_and_the_surplus()
    {
        using var session = GameSession.Start(_folder.Path);
        var host = session.Host;
        var (left, right) = (host.CreateObject("Left").Transform, host.CreateObject("Right").Transform);
        var lefts = Enumerable.Range(1, 3).Select(i => Item(host, left, "L" + i)).ToList();
        var rights = Enumerable.Range(1, 3).Select(i => Item(host, right, "R" + i)).ToList();
        // With L2 switched off the left list is L1, L3 and the right one R1, R2, R3. The pairs are
        // then L1 with R1 and L3 with R2, and R3 is left over.
        lefts[1].SceneObject.SetActive(false);
        var manager = host.CreateObject("Pairs").AddComponent<DifferencePairManager>();
        var (l, r) = (new List<DifferenceItem?>(), new List<DifferenceItem?>());

        // Both lists must be filled before Initialize, which pairs them by position.
        FindDifferenceLevel.FindDifferences(left, l);
        FindDifferenceLevel.FindDifferences(right, r);
        manager.Initialize(l, r);

        Assert.Equal([(lefts[0], rights[0]), (lefts[2], rights[1])], manager.Pairs.Select(p => (p.LeftItem, p.RightItem)));
        // Pair ids follow the order of the pairs, so a switched-off item leaves no gap in them.
        Assert.Equal([0, 1], manager.Pairs.Select(p => p.PairId));
        Assert.Same(rights[1], lefts[2].PairItem);
        Assert.Same(lefts[2], rights[1].PairItem);
        Assert.Null(rights[2].PairItem);
        Assert.All(manager.Pairs, p => Assert.False(p.IsFound || p.IsInteractionEnabled));

        // A pair that takes no taps is no find; marking a found one again says so and changes nothing.
        Assert.False(manager.TryFindPair(rights[0], out _));
        // The manager leaves its pairs closed to taps, so the same lookup succeeds only after this
        // is set.
        manager.Pairs[0].IsInteractionEnabled = true;
        Assert.True(manager.TryFindPair(rights[0], out var pair));
        Assert.Same(manager.Pairs[0], pair);
        // An item without a partner and a null item are both answered with false rather than an
        // exception.
        Assert.False(manager.TryFindPair(rights[2], out _));
        Assert.False(manager.TryFindPair(null, out _));
        // The flag is set by hand so that MarkPairAsFound meets a pair that is already found and
        // logs its error.
        pair!.IsFound = true;
        manager.MarkPairAsFound(pair);
        Assert.Equal("Pair is already found", Assert.Single(host.Log.Entries, e => e.Level >= LogLevel.Error).Message);
    }

    [Fact]
    public void A_pictures_tap_area_takes_no_presses_until_its_level_is_set_up()
    {
        using var session = Start();
        var scenario = Play(session, tutorial: false);
        var taps = Record<ClickOnSignal>(session);
        // This is the level as the configuration holds it, not the one in play, so its tap area
        // has never been set up.
        var template = session.Find<SceneContext>().Container.Resolve<DifferenceLocationConfig>().GetLevelPrefab(0)!;

        // The handler is called directly, which reaches the template's tap area without a finger
        // having to hit it.
        template.LevelColliders[0]!.OnPointerDown(session.PointerAt(Vector3.Zero));
        Assert.Empty(taps);

        scenario.CurrentLevel!.LevelColliders[0]!.OnPointerDown(session.PointerAt(new Vector3(-3f, -1f, 0f)));
        var tap = Assert.Single(taps);
        // A press on the picture itself carries no item, only its spot; that is how it differs
        // from a tap on a difference.
        Assert.Null(tap.Item);
        Assert.Equal(new Vector3(-3f, -1f, 0f), tap.ClickPosition, new Vector3Comparer(0.02f));
    }

    [Fact]
    public void A_missing_window_fails_the_bar_and_a_window_without_its_pictures_takes_its_sun_at_once()
    {
        using var session = GameSession.Start(_folder.Path);
        var host = session.Host;
        var unconfigured = host.CreateObject("Window").AddComponent<SunSlot>();
        // The slot is made by hand on the host, so it is also handed its configuration by hand
        // before the bar uses it.
        unconfigured.Construct(new FindDifferenceConfig());
        var bar = host.CreateObject("Bar").AddComponent<ProgressBarController>();

        bar.SunSlots = [unconfigured, null];
        // A gap in the list of windows stops the set-up at once instead of failing later when a
        // sun is sent there.
        Assert.Throws<InvalidOperationException>(() => bar.Initialize(5));

        bar.SunSlots = [unconfigured];
        bar.Initialize(5);
        // Without its pictures the slot gets no animator, so there is no flight to await: the
        // update below is complete on return and already counted.
        Assert.Null(unconfigured.Animator);
        var first = bar.UpdateProgressWithAnimation(Vector3.Zero, 1);
        Assert.True(first.GetAwaiter().IsCompleted);
        Assert.Equal(1, bar.CurrentProgress);

        // A find beyond the windows, or one the bar has already counted, changes nothing.
        Assert.True(bar.UpdateProgressWithAnimation(Vector3.Zero, 2).GetAwaiter().IsCompleted);
        Assert.True(bar.UpdateProgressWithAnimation(Vector3.Zero, 1).GetAwaiter().IsCompleted);
        Assert.Equal(1, bar.CurrentProgress);
    }

    /// <summary>
    /// The shortened level is a copy with its own name and the first spots only; the shared level
    /// stays as it is for the other tests.
    /// </summary>
    private static DifferenceLevelDrawing Level(int differences) =>
        FindDifferenceLevels.All[0] with { Name = "Short", Spots = [.. FindDifferenceLevels.All[0].Spots.Take(differences)] };

    private static DifferenceItem Item(EngineHost host, Transform picture, string name) => host.CreateObject(name, picture).AddComponent<DifferenceItem>();

    private static FindDifferencePictureScenario Play(GameSession session, bool tutorial)
    {
        session.RunGameScene(Scene, Args(1, tutorial));
        return DifferencePlayer.WaitForPlay(session);
    }

    /// <summary>
    /// Returns a live list that keeps growing as signals are fired. It needs a running scene, whose
    /// container holds the bus, and sees nothing sent before the call.
    /// </summary>
    private static List<T> Record<T>(GameSession session)
    {
        var seen = new List<T>();
        session.Find<SceneContext>().Container.Resolve<SignalBus>().Subscribe<T>(seen.Add);
        return seen;
    }

    /// <summary>
    /// Only the run index and the wish for a tutorial vary between these tests; the run index
    /// counts from 1.
    /// </summary>
    private static EduGameArgs Args(int run, bool tutorial) => new("", "", "", "", run, 0, 1, tutorial);

    /// <summary>
    /// Omitted arguments mean all the game's levels and the default layout. The configuration is
    /// always a fresh default one, so timings checked in the tests rest on its values.
    /// </summary>
    private GameSession Start(IReadOnlyList<DifferenceLevelDrawing>? levels = null, FindDifferenceLayout? layout = null) =>
        GameSession.Start(_folder.Path, c => c.Add(Scene, scene => FindDifferenceScene.Build(scene, new FindDifferenceConfig(), levels ?? FindDifferenceLevels.All, layout ?? new FindDifferenceLayout())));

    /// <summary>
    /// Treats vectors within the tolerance as equal, for positions that pass through animation or
    /// pointer conversion and cannot match exactly.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Near but different vectors can be equal here, and equal values must share a hash, so all
        /// get the same one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Constant for the same reason as in the three-dimensional comparer: a hash of the
        /// coordinates could separate two vectors that Equals accepts.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
