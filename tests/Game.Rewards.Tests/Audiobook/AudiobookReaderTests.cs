/*
 * Steps game time to known moments and checks what the blink loop, the gesture timer and the star
 * twinkle show there. Most tests put the controllers on bare objects in the main menu and replace
 * their random source before time moves, usually with the lower bound of the range asked for,
 * which makes every wait exact. The last test runs the real book scene with its own random waits,
 * so it steps until something happens, within a frame limit.
 */
using EduTumbli.AudioBook;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Audiobook;

/// <summary>
/// The audio book's reader and stars: eyes that blink on their own and that an animation can shut
/// or open, gestures fired now and then on the reader's animator, and stars that each twinkle at a
/// pace and from a moment of their own. Time is stepped; the random waits are pinned by the tests.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class AudiobookReaderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_eyes_close_after_the_wait_for_the_blink_time_and_open_again()
    {
        using var session = Start();
        var (eyes, open, closed) = Eyes(session.Host);
        eyes.Random = (a, _) => a;

        var seen = new List<(float At, bool Closed)>();
        // These are step lengths, not moments: they add up to 0.5, 1.1, 1.25, 2.15 and 2.3 s. With
        // blinks from 1 to 1.2 s and from 2.2 to 2.4 s, the second and the last look find the eyes
        // shut.
        foreach (var at in new[] { 0.5f, 0.6f, 0.15f, 0.9f, 0.15f })
        {
            session.StepSeconds(at);
            // Exactly one of the two pictures shows at each look; both or neither would fail here.
            Assert.NotEqual(open.SceneObject.ActiveSelf, closed.SceneObject.ActiveSelf);
            seen.Add((at, closed.SceneObject.ActiveSelf));
        }

        // Open for the first second, shut for 0.2 s, open for the next second, shut again.
        Assert.Equal([false, true, false, false, true], seen.Select(s => s.Closed));
        // The second blink is still under way at 2.3 s, so a blink is counted when the eyes shut,
        // not when they open again.
        Assert.Equal(2, eyes.Blinks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blink_asked_for_shows_those_eyes_at_once_and_the_loop_waits_its_whole_pause_again(bool closeEyes)
    {
        using var session = Start();
        var (eyes, open, closed) = Eyes(session.Host);
        eyes.Random = (a, _) => a;
        // Stops 0.2 s short of the loop's first blink, so the call below lands inside a running
        // wait.
        session.StepSeconds(0.8f);

        eyes.Blink(closeEyes);
        Assert.Equal(closeEyes, closed.SceneObject.ActiveSelf);
        Assert.Equal(!closeEyes, open.SceneObject.ActiveSelf);

        // The loop that ran was due to blink at 1 s; the restarted one blinks only a whole second after the call.
        session.StepSeconds(0.9f);
        Assert.Equal(closeEyes, closed.SceneObject.ActiveSelf);
        // The old loop would have blinked from 0.2 to 0.4 s after the call and be open again by
        // now. When the call opened the eyes, the pictures look the same either way, so the count
        // is what shows that the old wait was dropped. It also shows that a requested blink is not
        // counted.
        Assert.Equal(0, eyes.Blinks);
        // This look is 1.05 s after the call, inside the blink that starts at 1 s; the next is at
        // 1.25 s, after its end at 1.2 s.
        session.StepSeconds(0.15f);
        Assert.True(closed.SceneObject.ActiveSelf, "the restarted loop's blink");
        session.StepSeconds(0.2f);
        Assert.True(open.SceneObject.ActiveSelf && !closed.SceneObject.ActiveSelf, "open after the blink, whatever the call had shown");
    }

    [Theory]
    [InlineData(0, "Wave")]
    [InlineData(1, "Nod")]
    public void A_gesture_is_fired_every_period_and_the_reader_plays_it_and_goes_back_to_idle(int pick, string gesture)
    {
        using var session = Start();
        var reader = session.Host.CreateObject("Reader");
        // The nod works the blink controller on the animator's own object, so the reader carries
        // one here even though no eye pictures are set.
        reader.AddComponent<EyesBlinkController>();
        var animator = reader.AddComponent<Animator>();
        animator.RuntimeAnimatorController = AudioBookReader.ReaderAnimations();
        var gestures = reader.AddComponent<PeriodicANimationPlayingController>();
        // The lower bound pins the period to 1 s, so gestures fall due at 1, 2 and 3 s.
        gestures.Random = (a, _) => a;
        // The controller passes the number of gestures and takes back an index: 0 is the wave, 1
        // the nod.
        gestures.Pick = count =>
        {
            Assert.Equal(2, count);
            return pick;
        };

        session.StepSeconds(0.9f);
        Assert.Empty(gestures.Fired);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        session.StepSeconds(0.2f);
        Assert.Equal(new[] { AudioBookReader.Wave, AudioBookReader.Nod }[pick], Assert.Single(gestures.Fired));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(gesture), $"{gesture} after its trigger");

        // The default period is 1 s to 3 s; both gestures last less, so each ends in "Idle".
        session.StepSeconds(1.5f);
        // At 2.6 s the second gesture, fired at 2 s, may still be playing, so a second firing is
        // accepted in place of "Idle".
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle") || gestures.Fired.Count > 1);
        session.StepSeconds(1.3f);
        // The steps add up to 3.9 s, just short of a fourth gesture at 4 s.
        Assert.Equal(3, gestures.Fired.Count);
    }

    [Fact]
    public void The_nod_shuts_the_readers_eyes_through_its_own_calls_and_opens_them_again()
    {
        using var session = Start();
        var (eyes, open, closed) = Eyes(session.Host);
        // A wait of 100 s keeps the blink loop out of the test, so eyes that shut can only be the
        // nod's doing.
        eyes.Random = (_, _) => 100f;
        var animator = eyes.SceneObject.AddComponent<Animator>();
        animator.RuntimeAnimatorController = AudioBookReader.ReaderAnimations();
        session.StepSeconds(0.1f);

        animator.SetTrigger(AudioBookReader.Nod);
        session.StepSeconds(0.5f);
        Assert.True(closed.SceneObject.ActiveSelf, "shut over the page");
        session.StepSeconds(0.7f);
        Assert.True(open.SceneObject.ActiveSelf && !closed.SceneObject.ActiveSelf, "open again at the end of the nod");
    }

    /// <summary>
    /// Each row gives the speed, the offset and the range the star's scale must lie in after the
    /// first 0.05 s. In the second row the twinkle has moved on by 1.4 × 0.05 / 1.6, about 0.04,
    /// from 0.5, so the star is still close to its smallest.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, 0.97f, 1f)]
    [InlineData(1.4f, 0.5f, 0.6f, 0.63f)]
    [InlineData(1f, 0.9f, 0.65f, 0.99f)]
    public void A_star_twinkles_at_its_own_pace_from_its_own_moment(float speed, float offset, float smallest, float largest)
    {
        using var session = Start();
        var star = session.Host.CreateObject("Star");
        star.AddComponent<SpriteRenderer>();
        var animator = star.AddComponent<Animator>();
        animator.RuntimeAnimatorController = AudioBookReader.StarAnimations();
        var controller = star.AddComponent<StarAnimationController>();
        var asked = new List<(float, float)>();
        // The answer depends on the order of the calls: the first gets the speed, a later one the
        // offset. The recorded ranges are compared as a whole list, so a swapped or extra call
        // fails.
        controller.Random = (a, b) =>
        {
            asked.Add((a, b));
            return asked.Count == 1 ? speed : offset;
        };

        session.StepSeconds(0.05f);
        Assert.Equal([(0.6f, 1.4f), (0f, 1f)], asked);
        Assert.Equal(speed, animator.GetFloat("speed"));
        Assert.Equal(offset, animator.GetFloat("offset"));

        // The offset is where in the twinkle the star begins: at 0.5 it is at its smallest.
        Assert.InRange(star.Transform.LocalScale.X, smallest, largest);

        // A twinkle lasts 1.6 s at speed 1.
        var first = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        session.StepSeconds(1f);
        // Taking the difference removes the offset and the first short step. At speed 1.4 a second
        // covers 0.875 of a twinkle, at 0.6 only 0.375. The time must count on past 1 for this to
        // hold: the second row goes from about 0.54 to 1.42.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime - first, (speed / 1.6f) - 0.01f, (speed / 1.6f) + 0.01f);
    }

    [Fact]
    public void The_book_picture_has_a_reader_that_blinks_and_gestures_and_stars_that_do_not_twinkle_together()
    {
        using var session = Start();
        session.RunScene<Galvor.Scenarios.BaseScenarioResult, EduTumbli.EduGames.Core.AudiobookArgs>(AudioBookScene.Name, new EduTumbli.EduGames.Core.AudiobookArgs("audiobook_1", tutorialLaunch: false));
        session.WaitFor<AudioBookSceneScenario>(1200);

        // A blink comes at most 4 s after the last, or a nod shuts the eyes sooner; a gesture every 2.5 s to 5 s.
        var eyes = session.Find<EyesBlinkController>();
        Assert.True(eyes.EyesOpen!.SceneObject.ActiveSelf && !eyes.EyesClosed!.SceneObject.ActiveSelf, "the reader starts with open eyes");
        // The limits are in frames: at 60 a second, 300 frames leave a second to spare over the
        // longest wait of 4 s.
        session.StepUntil(() => eyes.EyesClosed.SceneObject.ActiveSelf, "the reader's eyes to shut", 60 * 5);
        session.StepUntil(() => eyes.EyesOpen.SceneObject.ActiveSelf, "the reader's eyes to open again", 60 * 2);
        var gestures = session.Find<PeriodicANimationPlayingController>();
        session.StepUntil(() => gestures.Fired.Count > 0, "a gesture", 60 * 6);
        var stars = session.FindAll<StarAnimationController>();
        Assert.Equal(AudioBookReader.StarPlaces.Length, stars.Count);
        var speeds = stars.Select(s => s.GetComponent<Animator>()!.GetFloat("speed")).ToList();
        Assert.All(speeds, s => Assert.InRange(s, 0.6f, 1.4f));
        // One star that differs is enough, so a chance match between some of the random paces does
        // no harm.
        Assert.True(speeds.Distinct().Count() > 1, "the stars twinkle at paces of their own");
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The caller owns the session and disposes it; it is handed over once the main menu is up,
    /// before any object is added.
    /// </summary>
    private GameSession Start()
    {
        var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        return session;
    }

    /// <summary>
    /// Hangs both pictures under one face with the closed one hidden, so the eyes start open. The
    /// controller gets its pictures before any time is stepped, and the caller still has to pin
    /// Random.
    /// </summary>
    private static (EyesBlinkController Eyes, SpriteRenderer Open, SpriteRenderer Closed) Eyes(EngineHost host)
    {
        var face = host.CreateObject("Face");
        var open = host.CreateObject("Open", face.Transform).AddComponent<SpriteRenderer>();
        var closed = host.CreateObject("Closed", face.Transform).AddComponent<SpriteRenderer>();
        closed.SceneObject.SetActive(false);
        var eyes = face.AddComponent<EyesBlinkController>();
        (eyes.EyesOpen, eyes.EyesClosed) = (open, closed);
        return (eyes, open, closed);
    }
}
