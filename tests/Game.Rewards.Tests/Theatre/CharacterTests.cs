/*
 * Sends timeline markers to a theatre actor by hand and lets a forest backdrop scroll, checking
 * what each does to the objects in a running session. The actor is put together piece by piece on
 * the session's host, and its OnNotify is called with a marker as a director would call it, so no
 * timeline has to play. The emotion part depends on the exact sum of the stepped times, so a
 * changed wait shifts the checks after it.
 */
using System.Numerics;
using EduTumbli.Theatre;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Director;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Theatre;

/// <summary>An actor's markers: the emotion signs' own hide waits, the drawing order with and without a sorting group, the new parent, and the forest's layers.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CharacterTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Markers_reach_the_signs_the_drawing_order_and_the_parent_and_each_sign_hides_after_its_own_delay()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var host = session.Host;
        var actor = host.CreateObject("Actor").AddComponent<CharacterAnimator>();
        var sign = host.CreateObject("Joy", actor.Transform);
        sign.AddComponent<Animator>().RuntimeAnimatorController = TheatreAnimations.ShowHide("joy", "Look");
        var look = host.CreateObject("Look", sign.Transform);
        var emotion = actor.SceneObject.AddComponent<Emotion>();
        // One animator fills the slot of every emotion, so whichever index a marker carries leads
        // to the same sign.
        emotion.EmotionAnimators = [.. Enumerable.Repeat(sign.GetComponent<Animator>()!, Enum.GetValues<EmotionType>().Length)];
        actor.Emotion = emotion;
        var director = host.CreateObject("Director").AddComponent<PlayableDirector>();

        // Without a sorting group a layer marker changes nothing.
        actor.OnNotify(director, new LayerMarker { TargetLayer = 7 }, null);
        // The group is added only after the first marker, so the same marker is tried both without
        // one and with one.
        actor.SortingGroup = actor.SceneObject.AddComponent<SortingGroup>();
        actor.OnNotify(director, new LayerMarker { TargetLayer = 7 }, null);
        Assert.Equal(7, actor.SortingGroup.SortingOrder);

        actor.OnNotify(director, new EmotionMarker { EmotionIndex = EmotionType.JOY, HideDelay = 5f }, null);
        session.StepSeconds(2f);
        actor.OnNotify(director, new EmotionMarker { EmotionIndex = EmotionType.JOY, HideDelay = 5f }, null);
        // The clock is now at 5.2 s: the first marker's wait ended at 5 s, the second's, sent at 2
        // s, runs until 7 s.
        session.StepSeconds(3.2f);
        Assert.True(look.Transform.LocalScale.X < 0.5f, "the first sign hid at 5 s although a second came at 2 s");

        // Shown again at 6 s with a long wait, the sign still hides at 7 s: the second marker's own wait runs on.
        session.StepSeconds(0.8f);
        // Sent at 6 s with a wait until 106 s, so a hide at 7 s can only come from the second
        // marker.
        actor.OnNotify(director, new EmotionMarker { EmotionIndex = EmotionType.JOY, HideDelay = 100f }, null);
        session.StepSeconds(0.6f);
        Assert.True(look.Transform.LocalScale.X > 0.9f, "the sign showed again at 6 s");
        // This brings the clock to 7.3 s, just past the end of the second wait.
        session.StepSeconds(0.7f);
        Assert.True(look.Transform.LocalScale.X < 0.5f, "the second marker's sign hid at 7 s");

        var stage = host.CreateObject("Stage");
        stage.Transform.Position = new Vector3(2f, 1f, 0f);
        actor.Transform.Position = new Vector3(-1f, -2f, 0f);
        actor.NewParent = stage.Transform;
        actor.OnNotify(director, new ParentMarker(), null);
        Assert.Same(stage.Transform, actor.Transform.Parent);
        // The world position is kept under the new parent; had the local one been kept, the actor
        // would stand at (1, -1, 0).
        Assert.Equal(new Vector3(-1f, -2f, 0f), actor.Transform.Position);
    }

    [Fact]
    public void Forest_items_move_by_their_depth_and_a_looping_one_comes_back_at_the_other_side_on_the_same_frame()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var host = session.Host;
        var forest = host.CreateObject("Forest").AddComponent<ForestScroll>();
        (forest.ScrollSpeed, forest.MinY, forest.MaxY, forest.LeftCornerX, forest.RightCornerX) = (-1f, 0f, 4f, -5f, 5f);
        var low = host.CreateObject("Low").Transform;
        var high = host.CreateObject("High").Transform;
        var edge = host.CreateObject("Edge").Transform;
        (low.Position, high.Position, edge.Position) = (Vector3.Zero, new Vector3(0f, 4f, 0f), new Vector3(-4.99f, 0f, 0f));
        // The heights are the ends of the MinY to MaxY range: at 0 an item moves at full speed, at
        // 4 it does not move.
        forest.Items.AddRange([low, high, edge]);

        session.StepSeconds(1f);

        // One second at speed -1 moves it to about -1; the margin allows for the length of a
        // frame.
        Assert.InRange(low.Position.X, -1.05f, -0.95f);
        Assert.Equal(0f, high.Position.X);
        // From -4.99 it passes the left corner at -5 almost at once, comes back at 5 and travels
        // on to about 4.01.
        Assert.InRange(edge.Position.X, 4f, 5f);
    }
}
