/*
 * Drives the offer carousel with buttons, drags and elapsed time, and checks its pages, dots, app
 * info and final answer. Open stores the dialog's promise in _open, and Result steps the world
 * until that promise ends, so Result needs an Open before it. TargetIndex is the page the carousel
 * is heading for, while the model's Index is the position on the way there. Neither wraps: after
 * page 2 of three comes 3, and before page 0 comes -1; only the lookup of the app takes them
 * round.
 */
using System.Numerics;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Bootstrap.Dialogs;
using Tumbli.Engine.Events;

namespace Galvor.Framework.Tests.CrossPromo;

public sealed class CrossPromoCarouselTests : IDisposable
{
    private readonly CrossPromoDialogWorld _world = new();
    private Promise<CrossPromoOfferDialogResult>? _open;

    public void Dispose() => _world.Dispose();

    private CrossPromoOfferDialog Open(int index, params string[] apps)
    {
        _open = _world.CrossPromoDialogs.ShowCrossPromoOfferDialog(new CrossPromoAppsPayload(apps, index));
        _world.Step(2);
        return _world.Dialogs.Top<CrossPromoOfferDialog>();
    }

    /// <summary>
    /// May be called again for the same dialog, as the tap test does: the promise has ended by then
    /// and gives the same answer.
    /// </summary>
    private CrossPromoOfferDialogResult Result()
    {
        Assert.True(_world.Dialogs.StepUntil(() => DialogWorld.Ended(_open!)));
        return _open!.GetAwaiter().GetResult();
    }

    private static (string? Current, string? Next) Pages(CrossPromoOfferDialog dialog)
    {
        var view = dialog.GetComponentInChildren<CrossPromoPagesView>()!;
        return (view.CurrentPage!.AppId, view.NextPage!.AppId);
    }

    private static CrossPromoPagesIndicatorView Dots(CrossPromoOfferDialog dialog) => dialog.GetComponentInChildren<CrossPromoPagesIndicatorView>(includeInactive: true)!;

    private static CrossAppInfoView Info(CrossPromoOfferDialog dialog) => dialog.GetComponentInChildren<CrossAppInfoView>()!;

    /// <summary>
    /// The height is fixed, so a drag built from these points moves sideways only.
    /// </summary>
    private static PointerEventData At(float x) => new() { Position = new Vector2(x, 500f) };

    [Fact]
    public void Scrolling_from_the_last_page_to_the_first_shows_both_and_switches_dots_and_info_past_half_way()
    {
        var dialog = Open(2, "kids", "zoo", "farm");
        Assert.Equal(("farm", "kids"), Pages(dialog));
        Assert.Equal(2, Info(dialog).Index);

        dialog.NextButton!.InvokeClick();
        var sawBelowHalf = false;
        // Stops short of 3, because on arrival the current page becomes kids and the pair checked
        // in the loop no longer holds.
        while (_world.Model.Index < 2.9f)
        {
            _world.Step();
            var index = _world.Model.Index;
            Assert.Equal(("farm", "kids"), Pages(dialog));
            // The target is index 3, which is app 0 again. At 2.4 the dots and info must still
            // show 2, and at 2.6 they must show 0.
            var expected = index > 2.5f ? 0 : 2;
            // Remembers that at least one frame fell at or below the half. Without it, a scroll
            // that jumped past 2.5 at once would pass with the first half unchecked.
            sawBelowHalf |= expected == 2;
            Assert.Equal(expected, Info(dialog).Index);
            Assert.Equal(expected, Dots(dialog).Dots.ToList().FindIndex(d => d.IsActive));
        }

        _world.Step(150);
        Assert.Equal(3f, _world.Model.Index);
        Assert.True(sawBelowHalf);
        Assert.Equal("kids", Pages(dialog).Current);
        Assert.Equal("kids", Info(dialog).AppName!.AppId);
    }

    [Fact]
    public void The_carousel_moves_on_by_itself_every_five_seconds_and_a_button_resets_the_wait()
    {
        var dialog = Open(0, "kids", "zoo", "farm");
        _world.Seconds(4.9f);
        Assert.Equal(0f, dialog.TargetIndex);
        _world.Seconds(0.2f);
        Assert.Equal(1f, dialog.TargetIndex);

        _world.Seconds(4f);
        dialog.PrevButton!.InvokeClick();
        Assert.Equal(0f, dialog.TargetIndex);
        // About 4.1 s of the wait had passed at the click. Without the reset the next move would
        // come some 0.9 s later, well inside these 4.5 s.
        _world.Seconds(4.5f);
        Assert.Equal(0f, dialog.TargetIndex);
        _world.Seconds(0.6f);
        Assert.Equal(1f, dialog.TargetIndex);
    }

    /// <summary>
    /// A drag counts as moveX * 2 / 1920 pages, and moving right goes back. 76.8 is 0.08 of a page
    /// and returns; 400 is about 0.42 and turns to -1; -300 from page 1 reaches about 1.31 and
    /// turns to 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 400f, -1f)]
    [InlineData(0f, 76.8f, 0f)]
    [InlineData(0f, -76.8f, 0f)]
    [InlineData(1f, -300f, 2f)]
    public void A_swipe_over_a_tenth_turns_one_page_and_a_shorter_one_returns(float start, float moveX, float target)
    {
        var dialog = Open((int)start, "kids", "zoo", "farm");
        _world.Step(20);
        var drag = dialog.DragListener!;

        drag.OnBeginDrag(At(900f));
        drag.OnDrag(At(900f + moveX));
        Assert.Equal(start - (moveX * 2f / 1920f), dialog.TargetIndex, 4);
        drag.OnEndDrag(At(900f + moveX));

        Assert.Equal(target, dialog.TargetIndex);
        _world.Step(90);
        // Page -1 of three wraps round to index 2, the last app.
        if (target < 0f)
        {
            Assert.Equal("farm", Pages(dialog).Current);
            Assert.Equal(2, _world.Model.GetRoundIndex());
        }
    }

    [Fact]
    public void A_drag_started_mid_scroll_and_released_still_settles_on_the_nearest_even_page()
    {
        var dialog = Open(1, "kids", "zoo", "farm");
        // Puts the carousel between two pages, as in the middle of a scroll. The drag then begins
        // and ends at one point, so only the release can choose the target, and 1.4 is nearest to
        // 1.
        _world.Model.Index = 1.4f;
        var drag = dialog.DragListener!;

        drag.OnBeginDrag(At(500f));
        drag.OnEndDrag(At(500f));

        Assert.Equal(1f, dialog.TargetIndex);
    }

    [Fact]
    public void Closing_on_page_three_answers_cancel_with_that_app_and_play_answers_ok()
    {
        var dialog = Open(2, "kids", "zoo", "farm");
        _world.Step(30);
        dialog.CloseButton!.InvokeClick();

        var result = Result();
        Assert.Equal((DialogResult.Cancel, "farm", 2), (result.DialogResult, result.AppId, result.AppIndex));

        _world.Seconds(0.5f);
        var again = Open(1, "kids", "zoo", "farm");
        _world.Step(30);
        again.PlayButton!.InvokeClick();
        var played = Result();
        Assert.Equal((DialogResult.Ok, "zoo", 1), (played.DialogResult, played.AppId, played.AppIndex));
    }

    [Fact]
    public void A_tap_beside_the_carousel_cancels_it_with_the_app_shown()
    {
        Open(1, "kids", "zoo", "farm");
        _world.Seconds(0.5f);

        _world.Dialogs.TapBeside();

        Assert.Equal((DialogResult.Cancel, "zoo"), (Result().DialogResult, Result().AppId));
    }

    [Fact]
    public void With_one_app_the_dots_are_hidden_both_pages_show_it_and_play_gives_index_zero()
    {
        var dialog = Open(0, "kids");
        _world.Step(3);

        Assert.False(Dots(dialog).Canvas!.ActiveSelf);
        // With a single app the page after 0 wraps round to 0, so both pages show the same one.
        Assert.Equal(("kids", "kids"), Pages(dialog));
        dialog.PlayButton!.InvokeClick();
        Assert.Equal(0, Result().AppIndex);
    }

    [Fact]
    public void Three_apps_make_three_dots_shown_after_a_frame_and_each_carousel_has_its_own_page_render()
    {
        var dialog = Open(0, "kids", "zoo", "farm");
        _world.Step(2);

        Assert.Equal(3, Dots(dialog).Dots.Count);
        Assert.True(Dots(dialog).Canvas!.ActiveSelf);
        Assert.Single(_world.Host.FindObjectsOfTypeList<CrossPromoPageRenderBase>());

        dialog.CloseButton!.InvokeClick();
        Result();
        // Gives the closed dialog time to go, as its page render is expected to disappear with it.
        _world.Seconds(0.6f);
        Assert.Empty(_world.Host.FindObjectsOfTypeList<CrossPromoPageRenderBase>());
    }
}

public static class HostLookupExtension
{
    /// <summary>
    /// Wraps the host's search, which fills a list passed to it, so that a test can assert on the
    /// result in one expression. Each call returns a new list of what is found at that moment.
    /// </summary>
    public static List<T> FindObjectsOfTypeList<T>(this Tumbli.Engine.Core.EngineHost host)
        where T : class
    {
        var list = new List<T>();
        host.FindObjectsOfType(list);
        return list;
    }
}
