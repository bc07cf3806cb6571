using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap;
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
        var start = _stage.Host.Time.FrameCount;
        var popup = _stage.Navigation.PushScreenAsync<RateUsPopup>(false).GetAwaiter().GetResult();
        var lit = new int[popup.Stars.Count];
        var sounds = new List<int>();
        for (var frame = 0; frame < 100; frame++)
        {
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

        Assert.Equal([30, 42, 54, 66, 78], lit);
        Assert.Equal([lit[0], lit[3]], sounds);
    }

    [Fact]
    public void Yes_settles_the_request_first_asks_the_store_once_and_closes_after_the_thanks()
    {
        var popup = _stage.Push<RateUsPopup>();

        _stage.Tap(popup.YesButton!);
        Assert.True(_stage.Settings.IsRateUsProceed());
        Assert.Equal(1, _stage.Saves);
        _stage.Tap(popup.YesButton!);
        Assert.NotNull(_stage.Top<LoadingScreen>());
        Assert.Equal(1, _stage.Review.Runs);

        _stage.Review.End();
        _stage.Step(3);
        var thanks = _stage.Top<InfoPopup>()!;
        Assert.Equal(RateUsPopup.ThanksText, thanks.InfoText!.Text);
        Assert.Contains(_stage.Navigation.ScreenStack, s => s is LoadingScreen);

        _stage.Tap(thanks.SingleButton!);
        _stage.Step(30);
        Assert.Empty(_stage.Navigation.ScreenStack);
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
        _stage.Settings.RateUsProceed();
        var run = new RateUsPopupScenario(_stage.Navigation).Run();
        _stage.Step(3);
        var popup = _stage.Top<RateUsPopup>()!;
        Assert.False(run.GetAwaiter().IsCompleted);

        _stage.Tap(popup.CloseButton!);
        _stage.Step(30);

        Assert.True(run.GetAwaiter().IsCompleted);
    }
}
