/*
 * Plays the circle puzzle through CirclePuzzleStage, mostly by opening its scene directly with
 * Args, and once as a letter game so that the return to the menu and the pass count can be
 * checked. The order of steps matters: a test waits for turning before it touches a ring, turns
 * the rings upright until they lock, and waits for BounceEnabled before it bites. Each test case
 * has its own session on its own temporary folder, so saved passes do not carry over from one to
 * the next.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LearnLetter;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Particles;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.LearnLetter;

/// <summary>The circle puzzle's rings, snap and bites, and the game played from its tile.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CirclePuzzleTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(2f, true)]
    [InlineData(-2f, true)]
    [InlineData(3f, false)]
    [InlineData(-3f, false)]
    public void A_ring_let_go_2_degrees_from_upright_snaps_and_locks_and_at_3_degrees_stays(float degrees, bool locks)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(CirclePuzzleScene.Name, Args("Ж"));
        var stage = new CirclePuzzleStage(session);
        stage.WaitForTurning();

        stage.Turn(0, degrees);
        // Gives a released ring time to settle, so the lock and the angle are read after the snap
        // and not in the middle of it.
        session.StepSeconds(0.6f);

        Assert.Equal(locks, stage.Circle.Circles[0].Locked);
        // The half-degree tolerance is smaller than the 2 degrees the ring was left at, so a ring
        // that locked without moving upright would still fail.
        Assert.Equal(locks ? 0f : degrees, PuzzleCircle.Angle(stage.Circle.Circles[0].Transform!), 0.5f);
    }

    [Fact]
    public void Mixed_rings_turn_even_ones_anticlockwise_and_odd_ones_clockwise_by_30_to_180_degrees()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(CirclePuzzleScene.Name, Args("К"));
        var stage = new CirclePuzzleStage(session);
        stage.WaitForTurning();

        for (var i = 0; i < stage.Circle.Circles.Length; i++)
        {
            var angle = PuzzleCircle.Angle(stage.Circle.Circles[i].Transform!);
            // Negating the odd rings' angles lets one range serve both directions: an odd ring at
            // -90 is checked as 90. The extra 0.1 at each end absorbs rounding.
            Assert.InRange(i % 2 == 0 ? angle : -angle, 29.9f, 180.1f);
        }
    }

    /// <summary>
    /// The index wraps round the number of pictures: run 5 with three pictures gives picture 2, and
    /// with a single picture run 4 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(0, 3, 0)]
    [InlineData(4, 1, 0)]
    public void The_cake_picture_follows_the_run_index(int runIndex, int count, int expected) =>
        Assert.Equal(expected, Puzzle.Variant(runIndex, count));

    [Theory]
    [InlineData("Russian", "Ш")]
    [InlineData("English", "R")]
    public void Every_ring_turned_upright_and_every_bite_taken_ends_the_game_back_at_the_main_menu(string alphabet, string letter)
    {
        using var session = GameSession.Start(_folder.Path);
        // Read before the game starts, as the final check compares against this count plus one.
        var passed = session.PassedCount(alphabet, letter, "CirclePuzzle");
        var game = session.PlayLetterGame("CirclePuzzle", alphabet, letter);
        game.WaitForRound(0);
        var stage = new CirclePuzzleStage(session);
        stage.WaitForTurning();

        // A first turn that stops short leaves the ring free.
        stage.Turn(0, 20f);
        Assert.False(stage.Circle.Circles[0].Locked);
        for (var i = 0; i < stage.Circle.Circles.Length; i++)
        {
            // Turn takes the angle to end at, not an amount to add, so ring 0 goes from the 20
            // degrees it was left at to upright like the others.
            stage.Turn(i, 0f);
            session.StepSeconds(0.6f);
            Assert.True(stage.Circle.Circles[i].Locked, $"ring {i + 1} locked");
        }

        session.StepUntil(() => stage.Puzzle.BounceEnabled, "the whole cake to be bitten");
        stage.Bite(0);
        // Taps the spot that was just bitten; the count must stay at 2 of 3, which shows that a
        // spot is counted once.
        session.TapAt(stage.Puzzle.BiteMasks[0].Transform.Position);
        Assert.Equal(2, stage.Puzzle.BitesLeft);
        stage.Bite(1);
        stage.Bite(2);

        var result = game.WaitForResult();

        Assert.True(result.Completed);
        Assert.Equal("MainMenu", session.Scene.Name);
        Assert.Equal(passed + 1, session.PassedCount(alphabet, letter, "CirclePuzzle"));
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void A_bite_drops_its_crumbs_where_the_finger_is_once_and_they_are_gone_after_their_life()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(CirclePuzzleScene.Name, Args("О"));
        var stage = new CirclePuzzleStage(session);
        stage.WaitForTurning();
        for (var i = 0; i < stage.Circle.Circles.Length; i++)
        {
            stage.Turn(i, 0f);
            session.StepSeconds(0.6f);
        }

        session.StepUntil(() => stage.Puzzle.BounceEnabled, "the whole cake to be bitten");
        var spot = stage.Puzzle.BiteMasks[1];
        var finger = spot.Transform.Position + new Vector3(0.3f, -0.25f, 0f);
        session.TapAt(finger);
        session.Step();

        var crumbs = spot.Particles!;
        var bits = new Particle[64];
        // GetParticles returns how many entries it filled, and only that part of the buffer is
        // examined below; the remaining entries are blank and would fail the distance check.
        var count = crumbs.GetParticles(bits);
        Assert.Equal(CirclePuzzleScene.CrumbCount, count);
        Assert.All(bits[..count], c => Assert.True(Vector3.Distance(c.Position, finger) < 0.6f, $"a crumb at {c.Position}, the finger at {finger}"));
        // Only the bitten spot may have its crumbs switched on; the particle objects of the other
        // spots stay inactive.
        Assert.All(stage.Puzzle.BiteMasks.Where(b => b != spot), b => Assert.False(b.Particles!.SceneObject.ActiveSelf));

        // A second tap on the bitten spot drops no more.
        session.TapAt(finger);
        // A second burst would push the count above CrumbCount. The lower bound shows that the
        // first crumbs are still alive, so the tap was made while a repeat could be seen.
        Assert.InRange(crumbs.ParticleCount, 1, CirclePuzzleScene.CrumbCount);
        session.StepSeconds(1f);
        Assert.Equal(0, crumbs.ParticleCount);
    }

    [Fact]
    public void A_letter_without_strokes_ends_the_round_failed_with_one_line_naming_it()
    {
        using var session = GameSession.Start(_folder.Path);

        // Goes straight to the result without waiting for turning, since a letter with no strokes
        // gives no rings to turn.
        var result = session.RunGameScene(CirclePuzzleScene.Name, Args("7")).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Single(session.Host.Log.Entries, e => e.Message.Contains("the letter \"7\" has no strokes", StringComparison.Ordinal));
    }

    private static EduGameArgs Args(string letter) => new(letter, letter, "", "Letter", 1, 0, 1, false);
}
