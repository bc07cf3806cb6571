using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LearnLetter;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.LearnLetter;

/// <summary>The circle puzzle under a child's finger: a ring follows from the first pixels, and the tap hand points where a tap bites.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CirclePuzzleFingerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, -1.5f)]
    [InlineData(2, 2f)]
    public void A_ring_turns_with_the_first_pixels_of_a_drag(int index, float degrees)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(CirclePuzzleScene.Name, Args("Ж"));
        var stage = new CirclePuzzleStage(session);
        stage.WaitForTurning();
        var ring = stage.Circle.Circles[index].Transform!;
        var grip = Enumerable.Range(0, ring.ChildCount).Select(i => ring.GetChild(i).SceneObject).First(o => o.Name == "Cherry");
        var from = PuzzleCircle.Angle(ring);
        var radius = new Vector2(grip.Transform.Position.X, grip.Transform.Position.Y).Length();
        var path = Enumerable.Range(1, 3).Select(i => At(from + (degrees * i / 3f), radius)).ToList();

        // Less than the drag threshold on the screen, all of it.
        var camera = Camera.Main(session.Host)!;
        var moved = Vector3.Distance(camera.WorldToScreenPoint(grip.Transform.Position), camera.WorldToScreenPoint(path[^1]));
        Assert.InRange(moved, 2f, session.Find<EventSystem>().DragThresholdPixels - 1f);

        session.DragAlong(grip, path);

        // Angles are read in (-180, 180]: a ring that started near the seam reads the other side of it.
        var turned = ((PuzzleCircle.Angle(ring) - from + 540f) % 360f) - 180f;
        Assert.Equal(degrees, turned, 0.3f);
        Assert.False(stage.Circle.Circles[index].Locked);
    }

    [Theory]
    [InlineData("Russian", "Ж")]
    [InlineData("English", "R")]
    public void Once_the_rings_are_solved_a_tap_where_the_hand_points_bites_the_cake_and_an_idle_child_is_shown_each_spot_left(string alphabet, string letter)
    {
        using var session = GameSession.Start(_folder.Path);
        var game = session.PlayLetterGame("CirclePuzzle", alphabet, letter);
        game.WaitForRound(0);
        var stage = new CirclePuzzleStage(session);
        stage.WaitForTurning();
        for (var i = 0; i < stage.Circle.Circles.Length; i++)
        {
            stage.Turn(i, 0f);
            session.StepSeconds(0.6f);
        }

        session.StepUntil(() => stage.Puzzle.BounceEnabled, "the whole cake to be bitten");
        session.WaitFor<TapTutorialHand>();
        TapTutorialHand? Shown() => session.FindAll<TapTutorialHand>().FirstOrDefault(h => h.SceneObject.ActiveInHierarchy && !h.IsStopped);
        var bites = stage.Puzzle.BiteMasks.Length;
        for (var bitten = 1; bitten <= bites; bitten++)
        {
            session.StepSeconds(0.5f);
            var hand = Shown() ?? throw new Xunit.Sdk.XunitException($"no hand shows a spot before bite {bitten}");

            // Where the hand's finger is on the screen, in the cake's world.
            var tutorialCamera = session.Find(TutorialRig.CameraName).GetComponent<Camera>()!;
            var screen = tutorialCamera.WorldToScreenPoint(hand.Transform.Position);
            var world = Camera.Main(session.Host)!.ScreenToWorldPoint(screen);
            session.TapAt(world with { Z = 0f });

            Assert.Equal(bites - bitten, stage.Puzzle.BitesLeft);
            if (bitten < bites)
            {
                // The hand goes with the bite, and comes back to a spot left once the child has idled a while.
                session.StepUntil(() => Shown() is null, $"the hand to go with bite {bitten}", 60);
                session.StepUntil(() => Shown() is not null, $"the hand back over a spot left after bite {bitten}", (int)(8f / Tumbli.App.GameApp.FrameSeconds));
            }
        }
    }

    private static Vector3 At(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f);
    }

    private static EduGameArgs Args(string letter) => new(letter, letter, "", "Letter", 1, 0, 1, false);
}
