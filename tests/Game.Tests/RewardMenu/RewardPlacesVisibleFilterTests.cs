/*
 * Checks which reward places hold a view while a window moves along the path. Update takes the
 * window's edges, takes views back from places outside it and lends views to places inside;
 * UpdateVisiblePosition then puts the lent views on the path. The places of a test share one pools
 * chooser over a recording view source, so the assertions can tell a reused view from a new one.
 * Later tests cap how many views one update may lend.
 */
using System.Numerics;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

public sealed class RewardPlacesVisibleFilterTests
{
    /// <summary>
    /// Records the views that get created; xUnit builds a new instance of this class for each test
    /// case, so Made starts empty.
    /// </summary>
    private readonly RecordingEntryViews _views = new();
    private readonly RewardEntryViewPoolsChooser _pools;

    public RewardPlacesVisibleFilterTests() => _pools = new RewardEntryViewPoolsChooser(_views);

    [Theory]
    [InlineData(3f, 5f, true)]
    [InlineData(-5f, -1f, true)]
    [InlineData(-5f, -1.001f, false)]
    [InlineData(3.001f, 5f, false)]
    [InlineData(-0.5f, 0.5f, true)]
    public void A_place_is_in_view_when_its_range_overlaps_the_window_edges_included(float min, float max, bool visible)
    {
        // Position 1 and size 2 give the range -1 to 3, so the size reaches out to each side. A
        // window that only touches 3 or -1 counts as in view, one a thousandth further off does
        // not.
        var place = Place("a", RewardPlaceType.RewardStickerItemBot, 1f, 2f);
        var filter = new RewardPlacesVisibleFilter([place]);

        filter.Update(min, max);

        Assert.Equal(visible, place.View is not null);
    }

    [Fact]
    public void A_view_freed_in_a_frame_is_reused_by_a_place_appearing_in_the_same_frame()
    {
        var left = Place("left", RewardPlaceType.RewardStickerItemBot, 0f, 1f);
        var right = Place("right", RewardPlaceType.RewardStickerItemBot, 10f, 1f);
        var filter = new RewardPlacesVisibleFilter([left, right]);
        filter.Update(-1f, 1f);
        var view = Assert.IsType<RecordingEntryViews.View>(left.View);

        // The window leaves left (-1 to 1) and reaches right (9 to 11) in one call. Views must be
        // taken back before new ones are lent, or a second view would be made here.
        filter.Update(9f, 11f);

        Assert.Null(left.View);
        Assert.Same(view, right.View);
        Assert.Single(_views.Made);
        Assert.True(view.Active);
        Assert.Equal("right", view.Id);
    }

    [Fact]
    public void Views_are_lent_per_type_and_show_their_final_state_at_once()
    {
        var sticker = Place("s", RewardPlaceType.RewardStickerItemBot, 0f, 1f);
        var theatre = Place("t", RewardPlaceType.RewardTheatre, 0f, 1f);
        // Set while the place has no view: the place has to keep the state and hand it over when a
        // view is lent.
        sticker.SetState(RewardEntryViewState.Owned);
        var filter = new RewardPlacesVisibleFilter([sticker, theatre]);

        filter.Update(-1f, 1f);

        // Sorted by type because the order in which the two views are made is not part of the
        // rule.
        Assert.Equal([RewardPlaceType.RewardStickerItemBot, RewardPlaceType.RewardTheatre], _views.Made.Select(v => v.PlaceType).Order());
        Assert.Equal((RewardEntryViewState.Owned, false), ((RecordingEntryViews.View)sticker.View!).ViewState);
    }

    [Fact]
    public void Visible_entries_stand_on_the_path_and_a_scheduled_ping_plays_once_in_view()
    {
        var place = Place("a", RewardPlaceType.RewardAudioItemTop, 5f, 1f);
        var filter = new RewardPlacesVisibleFilter([place]);
        // Scheduled while the place is out of view. The position update that follows must not use
        // the ping up, and of the two later updates in view only the first may play it.
        place.PingOnce();
        filter.Update(-1f, 1f);
        filter.UpdateVisiblePosition(0f, -0.83f, new Line());
        Assert.Null(place.View);

        filter.Update(3f, 7f);
        filter.UpdateVisiblePosition(2f, -0.83f, new Line());
        filter.UpdateVisiblePosition(2f, -0.83f, new Line());

        var view = (RecordingEntryViews.View)place.View!;
        // x is 5 - 2 = 3, the place's position less the scroll. The height 6 is 2 * 3, so the path
        // is read at the scrolled x and not at 5, which would give 10; the offset -0.83 is added
        // after that.
        Assert.Equal(new Vector3(3f, 6f - 0.83f, 0f), view.LocalPosition);
        Assert.Equal(1, view.Pings);
    }

    [Fact]
    public void A_view_sorted_at_root_keeps_it_when_its_pool_gives_it_to_another_place()
    {
        var first = Place("first", RewardPlaceType.RewardTheatreItemBot, 0f, 1f);
        var second = Place("second", RewardPlaceType.RewardTheatreItemBot, 10f, 1f);
        var filter = new RewardPlacesVisibleFilter([first, second]);
        filter.Update(-1f, 1f);
        first.SortAsRoot();

        // Both places have the same type, so second gets the view that first gave back, with the
        // sorting first had set on it.
        filter.Update(9f, 11f);

        Assert.True(((RecordingEntryViews.View)second.View!).SortedAtRoot);
    }

    [Fact]
    public void A_tap_on_a_lent_view_reaches_its_place_and_no_longer_after_it_went_back()
    {
        var place = Place("a", RewardPlaceType.RewardStickerItemBot, 0f, 1f);
        var taps = new List<string>();
        place.Click += p => taps.Add(p.Id);
        var filter = new RewardPlacesVisibleFilter([place]);
        filter.Update(-1f, 1f);
        var view = (RecordingEntryViews.View)place.View!;

        view.Tap();
        // Moves the window off the place, which gives the view back; the tap after this must not
        // raise Click, or the list would hold "a" twice.
        filter.Update(5f, 6f);
        view.Tap();

        Assert.Equal(["a"], taps);
    }

    /// <summary>
    /// Five places, window over all of them: a limit of 2 gives 2, 4, then 5 views, and a further
    /// update changes nothing. A limit of 5 or more finishes in the first update.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 4, 5, 5 })]
    [InlineData(5, new[] { 5, 5, 5, 5 })]
    [InlineData(9, new[] { 5, 5, 5, 5 })]
    public void With_a_limit_an_update_gives_at_most_that_many_places_their_views_in_path_order(int limit, int[] visibleAfterEachUpdate)
    {
        var places = Enumerable.Range(0, 5).Select(i => Place($"p{i}", RewardPlaceType.RewardStickerItemBot, i * 2f, 1f)).ToList();
        var filter = new RewardPlacesVisibleFilter(places) { MaxShownPerUpdate = limit };

        foreach (var expected in visibleAfterEachUpdate)
        {
            filter.Update(-1f, 9f);

            Assert.Equal(expected, filter.VisibleCount);
            Assert.Equal(places.Take(expected), places.Where(p => p.View is not null));
            // Complete means that no place in view still waits for a view, which here is the case
            // once all five have one.
            Assert.Equal(expected == places.Count, filter.IsComplete);
        }

        Assert.Equal(places.Count, _views.Made.Count);
    }

    [Fact]
    public void A_limited_filter_leaves_a_place_gone_out_of_view_meanwhile_without_a_view_and_is_then_complete()
    {
        var places = Enumerable.Range(0, 4).Select(i => Place($"p{i}", RewardPlaceType.RewardStickerItemBot, i * 2f, 1f)).ToList();
        var filter = new RewardPlacesVisibleFilter(places) { MaxShownPerUpdate = 2 };
        // All four ranges lie in the window, but the limit lets only p0 and p1 have views. p2
        // begins at 3, so the narrower window up to 2.5 no longer needs it or p3.
        filter.Update(-1f, 7f);

        // The window moved left before the last two got theirs: only the first two are in view now.
        filter.Update(-1f, 2.5f);

        Assert.True(filter.IsComplete);
        Assert.Equal(places.Take(2), places.Where(p => p.View is not null));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_limit_below_one_is_refused(int limit)
    {
        var filter = new RewardPlacesVisibleFilter([]);

        // The setter itself throws, before any update runs.
        Assert.Throws<ArgumentOutOfRangeException>(() => filter.MaxShownPerUpdate = limit);
    }

    /// <summary>
    /// Places made here share _pools, which is what lets a view freed by one place go to another of
    /// the same type.
    /// </summary>
    private RewardPlace Place(string id, RewardPlaceType type, float position, float size) =>
        new(id, type, position, size, _pools);

    /// <summary>The path y = 2x, so a test can read the height it was given.</summary>
    private sealed class Line : IPathFunc
    {
        public float GetY(float x) => 2f * x;
    }
}
