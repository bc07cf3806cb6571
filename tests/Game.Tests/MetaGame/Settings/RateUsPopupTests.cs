/*
 * Follows the rating popup from its star animation to its three ways out: yes, no and close. Yes
 * and no mark the request as handled in the settings, which the stage counts as a save, while
 * close leaves it open. The fake review stays pending until End is called, which lets a test look
 * at the popup while the store is still being asked. The last tests run the entry scenario, whose
 * promise must outlast the popup.
 */
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap;
using Galvor.Controls;
using Galvor.Framework.Tests.Support;
using Tumbli.MetaGame.RateUs;

namespace Tumbli.Game.Tests.MetaGame.Settings;

/// <summary>The rating popup: its stars and sounds in time, the answers that settle the request, and the close that leaves it open.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RateUsPopupTests : IDisposable
{
    private readonly ParentsStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_stars_light_twelve_frames_apart_from_frame_thirty_with_the_sound_on_the_first_and_the_fourth()
    {
        // Taken before the push, so the frame numbers below count from the opening. The stage's
        // Push is not used because it steps three frames that the loop would miss.
        var start = _stage.Host.Time.FrameCount;
        var popup = _stage.Navigation.PushScreenAsync<RateUsPopup>(false).GetAwaiter().GetResult();
        // Zero means not lit yet; it cannot clash with a real value because a frame is stepped
        // before each look.
        var lit = new int[popup.Stars.Count];
        var sounds = new List<int>();
        for (var frame = 0; frame < 100; frame++)
        {
            // Comparing the count before and after the step dates a sound to its frame; several in
            // one frame would give one entry.
            var heard = _stage.Sounds.Count;
            _stage.Step();
            if (_stage.Sounds.Count > heard)
            {
                sounds.Add(_stage.Host.Time.FrameCount - start);
            }

            for (var i = 0; i < lit.Length; i++)
            {
                if (lit[i] == 0 && popup.Stars[i].boolValue)
                {
                    lit[i] = _stage.Host.Time.FrameCount - start;
                }
            }
        }

        // Star i lights at 30 + 12 × i, so the fifth comes at 78, well inside the 100 frames
        // watched.
        Assert.Equal([30, 42, 54, 66, 78], lit);
        Assert.Equal([lit[0], lit[3]], sounds);
    }

    [Fact]
    public void Yes_settles_the_request_first_asks_the_store_once_and_shows_one_dialog_at_a_time()
    {
        var popup = _stage.Push<RateUsPopup>();

        _stage.Tap(popup.YesButton!);
        // Checked while the review is still pending: the request is settled before the store
        // answers, so an interrupted review does not bring the question back.
        Assert.True(_stage.Settings.IsRateUsProceed());
        Assert.Equal(1, _stage.Saves);
        // A second tap during the pending review must not start another, hence the single run
        // below.
        _stage.Tap(popup.YesButton!);
        _stage.Step(30);
        var loading = _stage.Top<LoadingScreen>();
        Assert.NotNull(loading);
        Assert.Equal(1, _stage.Review.Runs);
        // The popup is still open beneath the loading screen, so it has to be hidden rather than
        // closed.
        Assert.False(Shown(popup), "the question stays drawn under the loading screen");

        _stage.Review.End();
        _stage.Step(30);
        var thanks = _stage.Top<InfoPopup>()!;
        Assert.Equal(RateUsPopup.ThanksText, thanks.InfoText!.Text);
        Assert.DoesNotContain(_stage.Navigation.ScreenStack, s => s is LoadingScreen);
        Assert.False(Shown(popup), "the question stays drawn under the thanks");
        // Closing is held back until the thanks is dismissed, because anything waiting for this
        // popup would otherwise carry on underneath the message.
        Assert.False(popup.IsClosed, "whoever awaits the question goes on before the thanks is read");

        _stage.Tap(thanks.SingleButton!);
        _stage.Step(30);
        Assert.Empty(_stage.Navigation.ScreenStack);
        Assert.True(popup.IsClosed);
        Assert.Equal(1, _stage.Review.Runs);
    }

    [Fact]
    public void No_settles_the_request_and_starts_the_feedback_flow_with_the_popup_left_open()
    {
        var popup = _stage.Push<RateUsPopup>();

        _stage.Tap(popup.NoButton!);
        Assert.True(_stage.Settings.IsRateUsProceed());
        Assert.Equal(1, _stage.Services.Feedbacks);
        _stage.Services.EndFeedback(FeedbackStatus.Success);
        _stage.Step(5);

        // Even a successful feedback flow does not close the popup.
        Assert.Same(popup, _stage.Top<RateUsPopup>());
    }

    [Fact]
    public void Closing_leaves_the_request_open()
    {
        var popup = _stage.Push<RateUsPopup>();

        _stage.Tap(popup.CloseButton!);
        _stage.Step(30);

        Assert.False(_stage.Settings.IsRateUsProceed());
        Assert.Equal(0, _stage.Saves);
        Assert.Empty(_stage.Navigation.ScreenStack);
    }

    [Fact]
    public void The_entry_step_shows_the_popup_even_when_answered_before_and_ends_when_it_is_closed()
    {
        // The request is handled beforehand to show that the step itself does not look at it; a
        // menu entry that asks for the popup gets it.
        _stage.Settings.RateUsProceed();
        var run = new RateUsPopupScenario(_stage.Navigation, _stage.Review).Run();
        _stage.Step(3);
        var popup = _stage.Top<RateUsPopup>()!;
        Assert.False(run.GetAwaiter().IsCompleted);

        _stage.Tap(popup.CloseButton!);
        _stage.Step(30);

        Assert.True(run.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void The_entry_step_of_a_build_with_no_store_page_ends_at_once_without_asking()
    {
        _stage.Review.CanReview = false;

        var run = new RateUsPopupScenario(_stage.Navigation, _stage.Review).Run();
        _stage.Step(3);

        // The step must complete even though it shows nothing, or the entry sequence would wait on
        // it forever.
        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.Empty(_stage.Navigation.ScreenStack);
    }

    /// <summary>Whether the popup is drawn: its control visible with some blend.</summary>
    private static bool Shown(RateUsPopup popup) => popup.GetComponent<Control>() is { Visible: true, Blend: > 0f };
}
