/*
 * Drives the sticker book's parts in a running scene by calling their pointer and drag methods
 * directly, so that each rule can be tried at exact distances and times. Most tests get a session
 * from Open, which earns the wanted stickers and enters the book, and then take the book, the
 * dragging space and the menu from Pieces. A sticker is made by the space or pulled from a menu
 * cell, moved, and let go; the results are read from the book's list, the held list, the scroll's
 * push and StickerbookSave. The grid and single-page tests build their own small objects on the
 * session's host.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Rewards;
using EduTumbli.Stickerbook;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Events;
using Tumbli.TestKit;
using Book = EduTumbli.Stickerbook.Stickerbook;

namespace Tumbli.Game.Rewards.Tests.Stickerbook;

/// <summary>
/// The sticker book's rules in the running scene, each driven at the piece it is about: the drop
/// circle, the edge push, the menu cell's pull (sideways, by holding) against its scroll, the endless
/// grid, the used-up look, the locked notice, and a held sticker when the book is left.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StickerbookRulesTests : IDisposable
{
    private const string BookId = "stickerbook_1";
    /// <summary>
    /// The test runner makes a new instance for each case, so every case starts on its own folder
    /// and no placement carries over.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void A_sticker_let_go_within_the_drop_circle_is_thrown_away_and_outside_it_is_stuck(float distance, bool thrown)
    {
        using var session = Open(stickersOwned: 2);
        var (book, space, menu) = Pieces(session);
        var sticker = menu.Items[0];
        var destroyed = new List<string>();
        // Records the ids of destroyed stickers, so that the test can tell a thrown-away sticker
        // from one that merely never reached the page.
        space.StickerOnDestroy += s => destroyed.Add(s.Settings!.Id);

        var held = (StickerSimple)space.CreateElement(sticker, menu.ItemOf(sticker.Id)!.Transform.Position, Vector3.One, new StickerDragEvents());
        session.StepSeconds(0.5f);
        var drop = space.DropButton!.Transform.Position;
        held.Transform.Position = drop + new Vector3(distance, 0f, 0f);
        // Setting the position alone tells the space nothing; this call makes it compare the
        // sticker with the drop circle. At 0.4 from the centre it asks for the reduced look once,
        // at 0.6 not at all.
        space.StickerOnDrag(held.Element!);
        Assert.Equal(thrown ? 1 : 0, held.ReduceCount);
        // Letting go settles the outcome: inside the circle the sticker is destroyed and nothing
        // is stored, outside it joins the book's list and the store.
        space.PlaceElement(held.Element!);
        session.Step(2);

        var stored = session.Resolve<StickerbookSave>().GetStickerBookPlacedStickers(BookId);
        Assert.Equal(thrown ? 0 : 1, book.Stickers.Count);
        Assert.Equal(thrown ? 0 : 1, stored.Count);
        Assert.Equal(thrown ? [sticker.Id] : [], destroyed);
        // Placing has to clear this flag in the thrown case too, or the next drag would begin as
        // if it were already over the button.
        Assert.False(space.InDropZone, "every drag starts outside the circle");

        // The next sticker's first move outside the circle asks for no reduce look.
        var next = (StickerSimple)space.CreateElement(menu.Items[1], Vector3.Zero, Vector3.One, new StickerDragEvents());
        // The new sticker is at the world's origin, away from the button, so a count above zero
        // could only come from state left by the previous drag.
        space.StickerOnDrag(next.Element!);
        Assert.Equal(0, next.ReduceCount);
    }

    [Fact]
    public void Two_copies_are_numbered_0_and_1_a_pick_up_renumbers_the_other_and_a_moved_sticker_is_stored_again_last_and_in_front()
    {
        using var session = Open(stickersOwned: 1);
        var (book, space, menu) = Pieces(session);
        var save = session.Resolve<StickerbookSave>();
        var sticker = menu.Items[0];
        // Sticks one copy by the route a finger takes: the end of the drag is raised on the events
        // object given to CreateElement, and the space answers by placing the sticker where it
        // stands.
        StickerBase Stick(Vector3 at)
        {
            var finger = new StickerDragEvents();
            var held = space.CreateElement(sticker, Vector3.Zero, Vector3.One, finger);
            held.Transform.Position = at;
            finger.RaiseEndDrag(Pointer(Vector2.Zero));
            return held;
        }

        var first = Stick(new Vector3(-3f, 1f, 0f));
        var second = Stick(new Vector3(-1f, -1f, 0f));
        var other = Stick(new Vector3(1f, 2f, 0f));
        Assert.Equal([(sticker.Id, 0), (sticker.Id, 1), (sticker.Id, 2)], save.GetStickerBookPlacedStickers(BookId).Select(p => (p.Id, p.Index)));

        // Picked up: the first leaves the store at once and the others are numbered 0 and 1 again.
        first.Element!.OnBeginDrag(Pointer(Vector2.Zero));
        // The x values tell the copies apart: the one at -3 is gone, the one at -1 drops from
        // index 1 to 0, and the one at 1 from 2 to 1.
        Assert.Equal([(sticker.Id, 0, -1f), (sticker.Id, 1, 1f)], save.GetStickerBookPlacedStickers(BookId).Select(p => (p.Id, p.Index, p.Position.X)));
        // The same object is expected, not an equal one: the sticker on the page and the store
        // share one record, so renumbering reaches both.
        Assert.Same(second.PlacedData, save.GetStickerBookPlacedStickers(BookId)[0]);

        // Moved and let go: stored again with its new place, last, and drawn in front of the others.
        first.Element.OnDrag(Pointer(session.ScreenPointOf(other.SceneObject) + new Vector2(-80f, 40f)));
        first.Element.OnEndDrag(Pointer(Vector2.Zero));
        var stored = save.GetStickerBookPlacedStickers(BookId);
        Assert.Equal(3, stored.Count);
        Assert.Same(first.PlacedData, stored[^1]);
        // Two copies stayed behind as 0 and 1, so the returning one takes the next free index, 2.
        Assert.Equal(2, stored[^1].Index);
        // The book's own list follows the same order as the store, with the sticker touched last
        // at the end.
        Assert.Equal([second, other, first], book.Stickers);
        Assert.True(first.SortingGroup!.SortingOrder > other.SortingGroup!.SortingOrder, "the sticker touched last is in front");

        // Picked up and thrown away over the drop button: gone from the page and the store.
        second.Element!.OnBeginDrag(Pointer(Vector2.Zero));
        session.StepSeconds(0.5f);
        second.Element.Transform.Position = space.DropButton!.Transform.Position;
        space.StickerOnDrag(second.Element);
        second.Element.OnEndDrag(Pointer(Vector2.Zero));
        session.Step(2);
        // With the second copy gone, the two left close the gap and are numbered 0 and 1 once
        // more.
        Assert.Equal([(sticker.Id, 0), (sticker.Id, 1)], save.GetStickerBookPlacedStickers(BookId).Select(p => (p.Id, p.Index)));
        Assert.Equal(2, book.Stickers.Count);
    }

    [Fact]
    public void A_sticker_held_in_an_edge_band_pushes_the_book_until_it_enters_the_drop_circle_or_is_let_go()
    {
        using var session = Open(stickersOwned: 1);
        var (_, space, menu) = Pieces(session);
        var scroll = session.Find<BookScroll>();
        var held = space.CreateElement(menu.Items[0], Vector3.Zero, Vector3.One, new StickerDragEvents()).Element!;
        session.StepSeconds(0.5f);

        // Half a unit beyond the left zone's marker pushes the book by +1 in x, and beyond the
        // right one by -1, so the page moves against the side the sticker is held at.
        held.Transform.Position = space.DragZoneLeft!.Position - new Vector3(0.5f, 0f, 0f);
        space.StickerOnDrag(held);
        Assert.Equal(new Vector3(1f, 0f, 0f), scroll.OuterPower);
        // Two units of height are added as well, which shows that only the horizontal place
        // decides the push.
        held.Transform.Position = space.DragZoneRight!.Position + new Vector3(0.3f, 2f, 0f);
        space.StickerOnDrag(held);
        Assert.Equal(new Vector3(-1f, 0f, 0f), scroll.OuterPower);
        // The sticker comes here straight from the right band, so a zero push means that entering
        // the circle cleared the -1 still in force.
        held.Transform.Position = space.DropButton!.Transform.Position;
        space.StickerOnDrag(held);
        Assert.Equal(Vector3.Zero, scroll.OuterPower);
        held.Transform.Position = Vector3.Zero;
        space.StickerOnDrag(held);
        Assert.Equal(Vector3.Zero, scroll.OuterPower);
        // The push is started again first, as above, so that the zero after PlaceElement shows
        // letting go ends it; otherwise the book would go on moving with no finger down.
        held.Transform.Position = space.DragZoneLeft!.Position - new Vector3(0.5f, 0f, 0f);
        space.StickerOnDrag(held);
        space.PlaceElement(held);
        Assert.Equal(Vector3.Zero, scroll.OuterPower);
    }

    /// <summary>
    /// The order of the finger's moves. The direction of the first two pixels decides between
    /// pulling and scrolling, and VerticalThenSideways shows that a later sideways move does not
    /// change that choice.
    /// </summary>
    public enum Move
    {
        Sideways,
        Vertical,
        VerticalThenSideways,
    }

    [Theory]
    [InlineData(Move.Sideways, true)]
    [InlineData(Move.Vertical, false)]
    [InlineData(Move.VerticalThenSideways, false)]
    public void Two_pixels_sideways_pull_an_earned_sticker_out_and_two_pixels_up_or_down_only_scroll(Move move, bool pulled)
    {
        using var session = Open(stickersOwned: 1);
        var (_, space, menu) = Pieces(session);
        var item = menu.ItemOf(menu.Items[0].Id)!;
        var scroller = menu.Scroller!;
        // Taken before any move, since scrolling shifts the cell and the later pointer positions
        // must be measured from where the press began.
        var at = session.ScreenPointOf(item.SceneObject);
        var before = scroller.Position;

        item.OnPointerDown(Pointer(at));
        item.OnBeginDrag(Pointer(at));
        if (move is Move.Vertical or Move.VerticalThenSideways)
        {
            item.OnDrag(Pointer(at + new Vector2(0f, 2f)));
        }

        if (move is Move.Sideways or Move.VerticalThenSideways)
        {
            // For VerticalThenSideways the pointer goes from (0, 2) to (2, 2) and on to (40, 2),
            // all relative to the press; for Sideways it goes from (2, 0) to (40, 2).
            item.OnDrag(Pointer(at + new Vector2(2f, move == Move.Sideways ? 0f : 2f)));
            item.OnDrag(Pointer(at + new Vector2(40f, 2f)));
        }

        Assert.Equal(pulled ? 1 : 0, space.Held.Count);
        // One gesture does one thing: either a sticker is held and the grid has not moved, or the
        // grid has moved and nothing is held.
        Assert.Equal(!pulled, scroller.Position != before);

        // While the only allowed copy is out of the menu the cell is used up; thrown away, it is back.
        Assert.Equal(!pulled, item.IsEnabled);
        if (pulled)
        {
            var held = space.Held[0];
            held.Transform.Position = space.DropButton!.Transform.Position;
            space.StickerOnDrag(held);
            // The finger went down on the menu cell, so the cell receives the end of the drag and
            // has to pass it on to the sticker that was pulled out.
            item.OnEndDrag(Pointer(at + new Vector2(40f, 2f)));
            Assert.Empty(space.Held);
            Assert.True(item.IsEnabled, "a sticker thrown away is available again");
        }
    }

    [Fact]
    public void Holding_an_earned_sticker_for_a_second_pulls_it_out_and_a_tap_on_a_locked_one_gives_the_notice()
    {
        using var session = Open(stickersOwned: 1);
        var (_, space, menu) = Pieces(session);
        var item = menu.ItemOf(menu.Items[0].Id)!;
        var at = session.ScreenPointOf(item.SceneObject);
        var x = item.Transform.Position.X;

        item.OnPointerDown(Pointer(at));
        // The wait is one second: nothing is held after 0.9 s, and the sticker is out after 1.05
        // s.
        session.StepSeconds(0.9f);
        Assert.Empty(space.Held);
        session.StepSeconds(0.15f);
        var held = Assert.Single(space.Held);
        // The finger has not moved, so the sticker has to appear at its cell's own x and not jump
        // aside.
        Assert.Equal(x, held.Transform.Position.X, 3);

        var notice = session.Find<RewardNotice>();
        // A click on an earned sticker must leave the count at zero, so the one counted below
        // comes from the locked cell.
        item.OnPointerClick(Pointer(at));
        Assert.Equal(0, notice.Count);
        var locked = menu.ItemOf(menu.Items[5].Id)!;
        Assert.False(locked.IsEnabled, "a sticker not earned is dimmed");
        locked.OnPointerClick(Pointer(session.ScreenPointOf(locked.SceneObject)));
        Assert.Equal(1, notice.Count);
        Assert.True(notice.IsShown);
    }

    [Fact]
    public void With_ten_items_two_a_row_the_row_above_the_first_holds_the_last_two_in_order()
    {
        using var session = Open(stickersOwned: 0);
        var root = session.Host.CreateObject("Grid");
        var scroller = root.AddComponent<StickerbookMenuScroller>();
        scroller.Content = session.Host.CreateObject("Content", root.Transform).Transform;
        var shown = new Dictionary<StickerbookMenuItem, int>();
        // A cell that is spawned again for another item overwrites its entry, so the map holds the
        // index each cell shows now.
        scroller.ItemOnSpawn += (item, index) => shown[item] = index;
        scroller.Init(10, 0, () => session.Host.CreateObject("Cell", scroller.Content).AddComponent<StickerbookMenuItem>());

        // Two items make one row, so -2 moves the grid one row up, past the first item.
        scroller.FastScrollTo(-2);
        session.StepUntil(() => !scroller.IsTweening, "the page move");

        Assert.Equal(-scroller.ElementsOffset, scroller.Position, 3);
        // The index wraps round the ten items: -2 becomes 8.
        Assert.Equal(8, scroller.CurrentFirstVisibleItemIndex);
        // Turns a place in the endless grid, which may be negative, into the index of the item its
        // cell shows.
        int At(int position) => shown[scroller.SpawnedItems[position]];
        Assert.Equal((8, 9, 0, 1), (At(-2), At(-1), At(0), At(1)));
        Assert.True(scroller.SpawnedItems[-2].Transform.LocalPosition.X < scroller.SpawnedItems[-1].Transform.LocalPosition.X, "the earlier one is on the left");
        // One row further up the wrap goes on: -4 is item 6 and -3 is item 7.
        Assert.Equal((6, 7), (At(-4), At(-3)));
    }

    [Fact]
    public void A_sticker_picked_up_from_the_page_and_still_held_when_the_book_is_left_is_back_in_its_place()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        session.Resolve<IRewardResolver>().OwnReward();
        session.Resolve<IRewardResolver>().StickerbookTutorialCompleted = true;
        // The book is entered through its runner with the reward menu's arguments, unlike in Open,
        // because the back key below has to lead to that menu.
        session.Resolve<IStickerBookSceneRunner>().RunStickerBook(BookId, string.Empty, new RewardMenuArgs(), tutorialLaunch: false);
        session.WaitForScene("Stickerbook", frameLimit: 1200);
        session.StepSeconds(1f);
        var (book, space, menu) = Pieces(session);
        var finger = new StickerDragEvents();
        var held = space.CreateElement(menu.Items[0], Vector3.Zero, Vector3.One, finger).Element!;
        held.Transform.Position = new Vector3(-2.5f, 1f, 0f);
        space.StickerOnDrag(held);
        finger.RaiseEndDrag(Pointer(Vector2.Zero));
        var save = session.Resolve<StickerbookSave>();
        // The position is a value, so this copy stays as it was when the pick-up below takes the
        // record out of the store.
        var placed = Assert.Single(save.GetStickerBookPlacedStickers(BookId)).Position;

        var picked = book.Stickers[0].Element!;
        picked.OnBeginDrag(Pointer(session.ScreenPointOf(picked.SceneObject)));
        Assert.Empty(save.GetStickerBookPlacedStickers(BookId));
        Assert.Single(space.Held);
        // Dragged away from its place before leaving, so that the last check can tell the old
        // position from the one under the finger.
        picked.OnDrag(Pointer(new Vector2(600f, 500f)));

        // Leaving without an end of drag is the point: the sticker is in the hand and missing from
        // the store, and closing the book has to put it back or it would be lost.
        session.PressBack();
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        var back = Assert.Single(save.GetStickerBookPlacedStickers(BookId));
        Assert.Equal((menu.Items[0].Id, 0, placed), (back.Id, back.Index, back.Position));
    }

    [Fact]
    public void The_page_buttons_jump_to_the_other_page_and_with_a_single_page_their_search_ends_without_a_move()
    {
        using var session = Open(stickersOwned: 0);
        var (_, _, menu) = Pieces(session);
        // Counts the items at the front that share the first one's page, which is the step to the
        // start of the next page.
        var firstPage = menu.Items.TakeWhile(i => i.Page == menu.Items[0].Page).Count();
        Assert.Equal(6, firstPage);
        Assert.Equal(firstPage, menu.FindPageStep(+1));
        // A step back wraps to the start of the other page. With 14 items and 6 on the first page
        // it would be -8, and -8 counted round 14 is item 6.
        Assert.Equal(-(menu.Items.Count - firstPage), menu.FindPageStep(-1));
        menu.GoDown();
        session.StepUntil(() => !menu.Scroller!.IsTweening, "the page move");
        Assert.Equal(6, menu.Scroller!.CurrentFirstVisibleItemIndex);
        Assert.Equal(menu.Items[6].Page, menu.SelectedItemSet!.Page);

        var onePage = new StickerbookConfig([new StickerBookItemsSet { Page = "only", Items = [new() { Id = "a", PreviewSprite = "x" }, new() { Id = "b" }] }]);
        var other = session.Host.CreateObject("OnePage");
        var scroller = other.AddComponent<StickerbookMenuScroller>();
        var single = other.AddComponent<StickerbookMenu>();
        single.Scroller = scroller;
        // The menu is given its config, services, notice and cell factory before Init is called,
        // as there is no scene here to wire them up.
        single.Set(onePage, session.Resolve<IRewardResolver>(), session.Resolve<StickerbookSave>(), session.Find<RewardNotice>());
        single.Factory = () => session.Host.CreateObject("Cell", other.Transform).AddComponent<StickerbookMenuItem>();
        single.Init(BookId, "missing", launchTutorial: false);
        // Null means that the search went round and met no other page, and GoDown then has to
        // start no movement.
        Assert.Null(single.FindPageStep(+1));
        Assert.Null(single.FindPageStep(-1));
        single.GoDown();
        Assert.False(scroller.IsTweening);
    }

    [Fact]
    public void On_the_tutorial_visit_a_hand_drags_the_new_sticker_to_the_book_until_the_first_sticker_is_stuck()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        var sticker = session.Resolve<IRewardProvider>().GetRewardProvider(RewardType.Sticker)!.GetAllRewardsIdsByGroupId(BookId)[0];
        // OwnReward takes no id, so it is repeated until the wanted sticker is among those earned;
        // others may be earned on the way.
        while (!rewards.HasReward(sticker))
        {
            rewards.OwnReward();
        }

        session.RunScene<BaseScenarioResult, StickerBookArgs>("Stickerbook", new StickerBookArgs(BookId, sticker, tutorialLaunch: true));
        var menu = session.WaitFor<StickerbookMenu>(1200);
        session.StepUntil(() => session.FindAll<Tumbli.Tutorials.TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy), "the drag hand", 600);
        var tutorial = session.Find<StickerbookMenuTutorial>();
        Assert.Equal(StickerbookTutorialState.DragDrop, tutorial.CurrentState);

        // The page button takes its tap in front of the menu's background.
        var scroller = menu.Scroller!;
        var before = scroller.Position;
        session.Tap("NextPage");
        session.StepUntil(() => !scroller.IsTweening, "the page move");
        // A changed position proves that the button got the tap; had the background taken it, the
        // grid would have stayed.
        Assert.NotEqual(before, scroller.Position, 3);

        // Row by row on until no cell in view shows the new sticker: the hand goes; back until one does, and it is back.
        bool HandShown() => session.FindAll<Tumbli.Tutorials.TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy && !h.IsStopped);
        // Moves the grid by the given number of items until the condition holds. The condition is
        // tested first, so nothing moves if it holds already, and the limit of 20 rows turns an
        // endless search into a failure.
        void MoveUntil(int items, Func<bool> done)
        {
            for (var rows = 0; !done(); rows++)
            {
                Assert.True(rows < 20, "the grid wraps round to the sticker within a catalogue's rows");
                scroller.FastScrollTo(items);
                session.StepUntil(() => !scroller.IsTweening, "a row's move");
            }
        }

        // ItemOf gives null once no cell shows the sticker, which is what has to take the tutorial
        // from DragDrop to None.
        MoveUntil(2, () => menu.ItemOf(sticker) is null);
        session.StepSeconds(0.5f);
        Assert.Equal(StickerbookTutorialState.None, tutorial.CurrentState);
        Assert.False(HandShown(), "no hand points at a cell out of view");
        MoveUntil(-2, () => menu.ItemOf(sticker) is not null);
        session.StepUntil(HandShown, "the drag hand again", 600);
        Assert.Equal(StickerbookTutorialState.DragDrop, tutorial.CurrentState);

        // The drop has the same height as the cell, so the drag is purely sideways and pulls the
        // sticker out instead of scrolling.
        session.Drag(menu.ItemOf(sticker)!.SceneObject, new Vector3(-3f, menu.ItemOf(sticker)!.Transform.Position.Y, 0f));
        session.StepSeconds(1f);
        // Sticking the sticker is what completes the tutorial; the test itself never sets the
        // flag.
        Assert.True(rewards.StickerbookTutorialCompleted);
        Assert.Equal(StickerbookTutorialState.None, tutorial.CurrentState);
    }

    /// <summary>
    /// Starts a session and enters the book with at least the first stickersOwned stickers of it
    /// earned; with 0 the loop ends at once. The tutorial is marked done before the scene runs, so
    /// its hand stays out of these tests. The caller owns the session and has to dispose it.
    /// </summary>
    private GameSession Open(int stickersOwned)
    {
        var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        rewards.StickerbookTutorialCompleted = true;
        var stickers = session.Resolve<IRewardProvider>().GetRewardProvider(RewardType.Sticker)!.GetAllRewardsIdsByGroupId(BookId);
        while (stickers.Take(stickersOwned).Any(id => !rewards.HasReward(id)))
        {
            rewards.OwnReward();
        }

        session.RunScene<BaseScenarioResult, StickerBookArgs>("Stickerbook", new StickerBookArgs(BookId, string.Empty, false));
        session.WaitFor<StickerbookMenu>(1200);
        session.StepSeconds(1f);
        return session;
    }

    private static (Book Book, StickerDraggingSpace Space, StickerbookMenu Menu) Pieces(GameSession session) =>
        (session.Find<Book>(), session.Find<StickerDraggingSpace>(), session.Find<StickerbookMenu>());

    /// <summary>
    /// Press and current position are the same, so no event carries a distance of its own; a move
    /// shows only between one event and the next.
    /// </summary>
    private static PointerEventData Pointer(Vector2 at) => new() { Position = at, PressPosition = at };
}
