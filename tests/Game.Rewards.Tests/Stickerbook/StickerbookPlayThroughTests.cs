/*
 * Plays one sticker from earning it to finding it again on a reopened page, mostly through taps, a
 * drag and the back key. The single test earns rewards through the resolver, enters the book by
 * way of the reward menu, drops the sticker and compares the page with what StickerbookSave holds.
 * It then leaves and comes in again through the same helper, within one session, so the second
 * visit has to rebuild the sticker from the stored placement.
 */
using System.Numerics;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Stickerbook;

/// <summary>
/// The sticker book in the running game: opened from the reward menu by a tap on an earned sticker,
/// the sticker pulled sideways out of the menu onto the page, the book left by the back key and
/// opened again with the sticker where it was put.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StickerbookPlayThroughTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_sticker_dragged_onto_the_page_stays_there_after_the_book_is_left_and_opened_again()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var rewards = session.Resolve<IRewardResolver>();
        var order = session.Resolve<IRewardProvider>().AllRewards;
        for (var i = 0; i < 3; i++)
        {
            rewards.OwnReward();
        }

        rewards.ViewReward(order[0].Id);
        // Marked done before the book opens, so that the tutorial's hand plays no part in this
        // visit.
        rewards.StickerbookTutorialCompleted = true;
        var sticker = order[0].Id;
        var bookId = session.Resolve<IRewardProvider>().GetRewardProvider(RewardType.Sticker)!.GetGroupIdByRewardId(sticker);

        OpenFromRewardMenu(session);
        var book = session.WaitFor<EduTumbli.Stickerbook.Stickerbook>();
        session.StepSeconds(1.5f);
        Assert.Equal(bookId, book.StickerBookId);
        Assert.Empty(book.Stickers);
        var menu = session.Find<StickerbookMenu>();
        var item = menu.ItemOf(sticker)!;
        Assert.True(item.IsEnabled, "an earned sticker can be pulled out");

        // The drop is far to the left and only 0.4 lower than the cell, so the drag starts
        // sideways; a mainly vertical one would scroll the menu instead of pulling the sticker
        // out.
        var drop = new Vector3(-3f, item.Transform.Position.Y - 0.4f, 0f);
        session.Drag(item.SceneObject, drop);
        session.StepSeconds(1f);

        var placed = Assert.Single(book.Stickers);
        Assert.Equal(sticker, placed.Settings!.Id);
        // Depth is set to zero before measuring, because the drop point lies at zero and only the
        // place on the page matters here.
        Assert.InRange(Vector3.Distance(drop, placed.Transform.Position with { Z = 0f }), 0f, 0.05f);
        var stored = Assert.Single(session.Resolve<StickerbookSave>().GetStickerBookPlacedStickers(bookId));
        Assert.Equal((sticker, 0), (stored.Id, stored.Index));
        Assert.False(menu.ItemOf(sticker)!.IsEnabled, "a sticker stuck as often as the book allows is used up");

        session.PressBack();
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        OpenFromRewardMenu(session);
        // The book and its stickers are looked up afresh, since the earlier references belong to
        // the scene that was left.
        book = session.WaitFor<EduTumbli.Stickerbook.Stickerbook>();
        session.StepSeconds(1f);
        placed = Assert.Single(book.Stickers);
        Assert.Equal(sticker, placed.Settings!.Id);
        // The store keeps the position local to the sticker's parent, so this compares local
        // coordinates, and exactly, while the drop above was compared in the world.
        Assert.Equal(stored.Position, new Vector2(placed.Transform.LocalPosition.X, placed.Transform.LocalPosition.Y));
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    private static void OpenFromRewardMenu(GameSession session)
    {
        // The first call comes from the main menu and has to tap its way over; after the back key
        // the reward menu is already open and this step is skipped.
        if (session.Scene.Name != "RewardMenu")
        {
            session.StepSeconds(1f);
            session.Tap("Rewards");
            session.WaitForScene("RewardMenu", frameLimit: 1200);
        }

        var page = session.WaitFor<RewardAllScreen>();
        session.StepSeconds(2f);
        session.Tap(((RewardEntryView)page.RewardPlaces[0].View!).PointerEvents[0].SceneObject);
        session.WaitForScene("Stickerbook", frameLimit: 1200);
    }
}
