/*
 * Pushes the puzzle reward screen over an open letter screen and steps the world by hand, noting
 * when the screen is shown, when each piece starts to fade and when the hide begins. Times are
 * compared relative to the moment of showing, so the length of the show animation does not matter.
 * Push prepares both tests; the second destroys the screen partway to see what survives it. Sounds
 * come from the stage's recorder, which stores each clip's name with its start time.
 */
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.Rewards;
using Galvor.Controls;
using Galvor.Framework.Tests.Support;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>The puzzle reward's timing over the real letter screen: pieces 0.2 s apart, the hide when the last fade ends.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PuzzleRewardScreenTests : IDisposable
{
    /// <summary>
    /// One frame in seconds; the 0.05 s tolerances below are therefore two and a half frames wide.
    /// </summary>
    private const float Dt = 0.02f;

    private readonly RewardGrantStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The hide is expected at 2.0 s plus 0.2 s for each piece after the first: three pieces give
    /// 2.0 + 2 * 0.2 = 2.4. The indices 2, 6, 3 are unsorted on purpose of the check: the fades
    /// must follow the array and not the piece numbers.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 2.0f)]
    [InlineData(new[] { 2, 6, 3 }, 2.4f)]
    public void Pieces_fade_in_award_order_and_the_hide_starts_as_the_last_fade_ends(int[] indices, float hideAfterShow)
    {
        var (screen, pieces) = Push(indices);
        var animator = screen.Animator!.Animator!;
        float? shown = null;
        float? hidden = null;
        var fades = new float?[pieces.Length];
        // Ends at the first sign of hiding, or after 8 s so that a screen that never hides fails
        // on an assertion instead of looping on.
        for (var t = 0f; t < 8f && hidden is null; t += Dt)
        {
            _stage.World.Step(Dt);
            // The show counts as done only when the animator has reached its Visible state, not
            // when it is told to show.
            if (shown is null && animator.animator.GetCurrentAnimatorStateInfo(0).IsName("Visible"))
            {
                shown = t;
            }

            for (var i = 0; i < pieces.Length; i++)
            {
                // A fade begins on the first frame with Blend below 1; the null check keeps later
                // frames from overwriting that time.
                if (fades[i] is null && pieces[i].GetComponent<Control>()!.Blend < 1f)
                {
                    fades[i] = t;
                }
            }

            // boolValue turns false when the hide is ordered, before its animation has played. The
            // check on shown keeps a false value from before the show from counting.
            if (shown is not null && !animator.boolValue)
            {
                hidden = t;
            }
        }

        Assert.NotNull(shown);
        for (var i = 0; i < pieces.Length; i++)
        {
            // For the third piece, i = 2, the start must lie between 0.35 and 0.45 s after the
            // show.
            Assert.InRange(fades[i]!.Value - shown.Value, (0.2f * i) - 0.05f, (0.2f * i) + 0.05f);
        }

        Assert.InRange(hidden!.Value - shown.Value, hideAfterShow - 0.05f, hideAfterShow + 0.05f);

        // The reward sounds with the show, and success once more as the sparkle lands.
        Assert.Equal(["get_reward", "success", "success"], _stage.Sounds.Select(s => s.Clip));
        Assert.Equal(_stage.Sounds[0].Time, _stage.Sounds[1].Time);
        Assert.InRange(_stage.Sounds[2].Time - _stage.Sounds[0].Time, 1f, 2f);
        // Lets the hide animation play out, since the loop above stopped at its first frame.
        _stage.World.Steps(60);
        Assert.True(screen.RewardAnimation.GetAwaiter().IsCompleted);
        Assert.All(pieces, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_screen_destroyed_mid_sequence_ends_its_animation_and_the_started_pieces_fade_on()
    {
        var (screen, pieces) = Push([1, 2]);
        // Waits at most 200 frames, 4 s, for the first piece to start fading. The second is due
        // 0.2 s later, so the screen is destroyed between the two.
        for (var i = 0; i < 200 && pieces[0].GetComponent<Control>()!.Blend >= 1f; i++)
        {
            _stage.World.Step(Dt);
        }

        screen.SceneObject.Destroy();
        _stage.World.Step(Dt);
        // Whoever awaits RewardAnimation must be released one frame after the destruction, or the
        // entry steps would hang on it.
        Assert.True(screen.RewardAnimation.GetAwaiter().IsCompleted);

        // 150 frames are 3 s, longer than the 2 s between a last fade's start and the hide in the
        // timing test.
        _stage.World.Steps(150, Dt);
        Assert.False(pieces[0].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Opens the letter, takes the pieces in the order of the indices and pushes the screen with
    /// the letter's own transforms. One frame is stepped before the result is read, so callers
    /// start their clock with the sequence still ahead.
    /// </summary>
    private (PuzzleRewardScreen Screen, PuzzlePart[] Pieces) Push(int[] indices)
    {
        var letter = _stage.OpenLetter();
        var tile = letter.GetMiniGameView("a");
        var pieces = indices.Select(letter.GetPuzzle).ToArray();
        var push = _stage.Navigation.PushScreenAsync<PuzzleRewardScreen, PuzzleRewardScreenPayload>(
            new PuzzleRewardScreenPayload
            {
                MiniGameTransform = tile.BackgroundTransform,
                LetterTransform = letter.GetLetter().BackgroundTransform,
                PuzzleTransform = letter.GetLetter().PuzzleTransform,
                Puzzles = pieces,
            },
            true);
        _stage.World.Step(Dt);
        return (push.GetAwaiter().GetResult(), pieces);
    }
}
