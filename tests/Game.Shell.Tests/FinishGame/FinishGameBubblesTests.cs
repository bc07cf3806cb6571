/*
 * Plays the end-of-game celebration on a shell stage and follows its bubbles from spawning to
 * removal. Some tests start the whole scenario, which brings in the blackout, the exit button and
 * the ending; others start only the spawner, to watch bubbles without the celebration ending under
 * them. Taps go through the stage to a bubble found by BubbleOnScreen, and the outcome is read
 * from the spawner's events, its list of bubbles and the sounds played. Time passes only as the
 * stage is stepped, which lets the tests hold delays to hundredths of a second.
 */
using System.Numerics;
using EduTumbli.GameCore.FinishGame;
using Galvor.Core.Asyncs;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.FinishGame;

/// <summary>The end-of-game celebration on the game's frame, with bubbles popped by taps at their places on the screen.</summary>
public sealed class FinishGameBubblesTests : IDisposable
{
    private readonly ShellStage _stage = new();
    private readonly FinishGameBubblesBuilder.Parts _parts;

    public FinishGameBubblesTests()
    {
        _parts = _stage.Shell.FinishGame;
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The atlas copies each frame's picture into its cell and lets the picture go: the pictures are
    /// never drawn themselves, and held they kept their pixels (4 MB for the sixteen) for the run.
    /// </summary>
    [Fact]
    public void The_atlas_keeps_its_frames_cells_and_none_of_the_pictures_they_were_copied_from()
    {
        var atlas = _stage.Shell.Atlas;
        _stage.StepUntil(() => atlas.PlacedCount == 16, "every frame's cell");
        _stage.Step(2);

        Assert.DoesNotContain(_stage.Content.Addresses, a => a.StartsWith("Pictures/game/bubbles/", StringComparison.Ordinal));
        var pixels = atlas.Sprite.Texture.GetPixels32();
        var cell = FinishGameBubbleAtlas.CellPixels;
        // Four cells a side make the sixteen. The index y * side + x below is right only while the
        // texture is four full cells wide.
        var side = cell * 4;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var drawn = 0;
                // Every eighth pixel in both directions is looked at, and a single one that is not
                // fully transparent is enough for the cell to count as filled.
                for (var y = row * cell; y < (row + 1) * cell; y += 8)
                {
                    for (var x = column * cell; x < (column + 1) * cell; x += 8)
                    {
                        drawn += pixels[(y * side) + x].A > 0 ? 1 : 0;
                    }
                }

                Assert.True(drawn > 0, $"the cell at row {row}, column {column} is empty");
            }
        }

        Assert.Empty(_stage.Errors);
    }

    [Fact]
    public void Without_a_tap_the_exit_button_shows_after_three_seconds_and_the_celebration_ends_three_later()
    {
        var start = _stage.Host.Time.Time;
        var finish = _parts.Scenario.Finish();
        // The button is due at 3 s: 2.9 s is just before it, and the 0.2 s added below is just
        // after.
        _stage.StepSeconds(2.9f);
        Assert.False(_parts.ExitButton.VisibleAnimator!.boolValue);
        Assert.True(_parts.Blackout.boolValue);
        Assert.NotEmpty(_parts.Spawner.Bubbles);
        _stage.StepSeconds(0.2f);
        Assert.True(_parts.ExitButton.VisibleAnimator.boolValue);

        _stage.StepUntil(() => finish.GetAwaiter().IsCompleted, "the celebration to end");

        // Three seconds until the button and three more until the end make 6 s, with 0.05 s
        // allowed for the length of a step.
        Assert.InRange(_stage.Host.Time.Time - start, 6f, 6.05f);
        Assert.False(_parts.Blackout.boolValue);
        Assert.False(_parts.ExitButton.VisibleAnimator.boolValue);
        Assert.Empty(_parts.Spawner.Bubbles);
        Assert.Empty(_stage.Errors);
    }

    [Fact]
    public void Popping_a_bubble_every_two_seconds_keeps_it_going_and_the_exit_button_ends_it_at_once()
    {
        var finish = _parts.Scenario.Finish();
        var popped = 0;
        _parts.Spawner.BubbleClick += () => popped++;
        _stage.StepSeconds(3.5f);
        // The taps fall at about 3.5, 5.5, 7.5 and 9.5 s and the check comes at 11.5 s, long after
        // the 6 s at which an untouched celebration ends. No gap between taps reaches three
        // seconds.
        for (var i = 0; i < 4; i++)
        {
            _stage.Tap(BubbleOnScreen());
            _stage.StepSeconds(2f);
        }

        Assert.False(finish.GetAwaiter().IsCompleted);
        Assert.Equal(4, popped);
        Assert.Contains(_stage.Played, p => p.Contains("bubble_pop", StringComparison.Ordinal));

        _stage.Tap(_parts.ExitButton);

        // Checked with no further stepping, as the exit button must end the celebration without
        // waiting for a timer.
        Assert.True(finish.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_bubble_popped_twice_counts_once()
    {
        _parts.Scenario.Finish().Forget();
        var popped = 0;
        _parts.Spawner.BubbleClick += () => popped++;
        _stage.StepSeconds(2f);
        var bubble = BubbleOnScreen();
        // The place is kept before the first tap so that both taps land on the same point,
        // whatever the bubble does once it is popped.
        var at = bubble.Transform.Position;

        _stage.Tap(at);
        _stage.Tap(at);

        Assert.Equal(1, popped);
        Assert.True(bubble.IsHidden);
        Assert.Single(_stage.Played, p => p.Contains("bubble_pop", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bubble_at_the_end_of_its_path_vanishes_and_is_removed_half_a_second_later()
    {
        _parts.Spawner.StartSpawn();
        _stage.Step();
        var first = _parts.Spawner.Bubbles.Single();
        // Stays at -1 if the event does not come, which makes the difference below negative and
        // fails the range check.
        var removed = -1f;
        first.Destroyed += _ => removed = _stage.Host.Time.Time;
        _stage.StepUntil(() => first.IsHidden, "the first bubble to reach the end of its path", 60 * 8);
        var reached = _stage.Host.Time.Time;
        Assert.Equal(1f, first.Movement!.Amount);

        _stage.StepSeconds(0.6f);

        Assert.InRange(removed - reached, 0.49f, 0.52f);
        Assert.True(first.IsDestroyed);
        Assert.DoesNotContain(first, _parts.Spawner.Bubbles);
    }

    [Fact]
    public void Stopping_lets_the_live_bubbles_vanish_a_twentieth_of_a_second_apart()
    {
        _parts.Spawner.SpawnDelay = new Galvor.Core.RangeFloat(0.1f, 0.1f);
        _parts.Spawner.StartSpawn();
        _stage.StepUntil(() => _parts.Spawner.Bubbles.Count == 5, "five bubbles");
        // The list is copied because stopping empties the spawner's own, while the test still has
        // to follow these five.
        var bubbles = _parts.Spawner.Bubbles.ToList();
        var stopped = _stage.Host.Time.Time;
        var removals = new List<float>();
        foreach (var bubble in bubbles)
        {
            bubble.Destroyed += _ => removals.Add(_stage.Host.Time.Time - stopped);
        }

        // The stop is complete at once and does not wait for the removals, the last of which comes
        // a quarter of a second later.
        Assert.True(_parts.Spawner.StopSpawn().GetAwaiter().IsCompleted);
        Assert.Empty(_parts.Spawner.Bubbles);
        Assert.All(bubbles, b => Assert.True(b.IsHidden));
        var positions = bubbles.Select(b => b.Transform.Position).ToList();
        _stage.StepSeconds(0.4f);

        // Removal is not reported to the spawner any more, so the test listens itself; the bubbles stand still.
        Assert.Equal(positions, bubbles.Select(b => b.Transform.Position));
        Assert.Equal(5, bubbles.Count(b => b.IsDestroyed));
        // Times are rounded to the nearest twentieth to absorb the step length: 0.117 × 20 = 2.34
        // becomes 2, so 0.10. They are sorted, so the test does not fix which bubble goes first.
        Assert.Equal([0.05f, 0.10f, 0.15f, 0.20f, 0.25f], removals.Order().Select(t => MathF.Round(t * 20f) / 20f));
    }

    [Fact]
    public void With_the_default_kinds_no_plain_frame_is_chosen_and_a_rocket_turns_along_its_path_while_it_shows()
    {
        // A spawn every 0.05 s for 3 s gives about sixty bubbles, enough for the random choice to
        // bring up rockets.
        _parts.Spawner.SpawnDelay = new Galvor.Core.RangeFloat(0.05f, 0.05f);
        _parts.Spawner.StartSpawn();
        _stage.StepSeconds(3f);

        var bubbles = _parts.Spawner.Bubbles.ToList();
        Assert.True(bubbles.Count > 20);
        Assert.DoesNotContain(bubbles, b => b.Type == FinishGameBubbleType.None || b.MixSdf!.Frame1.Y == 3f);
        var rockets = bubbles.Where(b => b.Type == FinishGameBubbleType.Rocket).ToList();
        Assert.NotEmpty(rockets);
        Assert.All(rockets, r => Assert.Equal((new Vector2(2f, 2f), FinishGameBubbleRotationMode.ByPath), (r.MixSdf!.Frame1, r.RotationMode)));
        // The bubble's own mode is asked of all rockets above, but a turning movement of only one
        // at least, since a rocket spawned a moment ago has hardly turned.
        Assert.Contains(rockets, r => r.Movement!.RotationMode == FinishGameBubbleRotationMode.ByPath && MathF.Abs(r.Movement.RotationAngle) > 1f);
    }

    /// <summary>
    /// Finds a bubble not yet hidden whose centre lies well inside the screen: one at (0.5, 0.95)
    /// of the viewport is passed over for being too near the edge. Bubbles need time to get there,
    /// so callers step at least two seconds first; with none in view the test fails here, not at
    /// the tap.
    /// </summary>
    private FinishGameBubble BubbleOnScreen()
    {
        var camera = _stage.Shell.Canvas.Camera;
        var bubble = _parts.Spawner.Bubbles.FirstOrDefault(b =>
        {
            var p = camera.WorldToViewportPoint(b.Transform.Position);
            return !b.IsHidden && p.X is > 0.1f and < 0.9f && p.Y is > 0.15f and < 0.85f;
        });
        Assert.NotNull(bubble);
        return bubble;
    }
}
