/*
 * Checks the reward catalogue and the queue fed from it. The order sheet names a kind per row, and
 * each row takes the next reward of that kind from its own sheet. AllRewards and RewardsCount
 * describe the whole catalogue, while previews and dequeuing work on the queue, which leaves out
 * rewards the player already holds. Small sheets are built in the tests, and the last test runs
 * the same code over the shipped ones.
 */
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.Content;

namespace Tumbli.Game.Tests.RewardData;

/// <summary>The reward catalogue over the sheets and the one order rewards are handed out in.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardOrderTests : IDisposable
{
    private readonly StorageWorld _storage = new();
    private readonly RewardsUserModel _rewards = new();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void Order_rows_beyond_the_supply_of_their_kind_are_dropped()
    {
        // One play part is on offer, so the second Theatre row finds nothing; None has no provider
        // and there are no audiobook rewards. The zebra is left out for the opposite reason: no
        // order row asks for a second sticker.
        var provider = Provider(RewardSheets.Document(
            RewardSheets.Order("Theatre", "Sticker", "Theatre", "None", "Audiobooks"),
            RewardSheets.TheatreRewards("play_a,play_a_1"),
            RewardSheets.StickerRewards("book_s,animals,lion", "book_s,animals,zebra")));

        Assert.Equal([new(RewardType.Theatre, "play_a_1"), new(RewardType.Sticker, "lion")], provider.AllRewards);
        Assert.Equal(2, provider.RewardsCount);
    }

    [Fact]
    public void Stickers_are_handed_out_one_of_each_group_in_turn()
    {
        var provider = Provider(RewardSheets.Document(
            RewardSheets.Order("Sticker", "Sticker", "Sticker", "Sticker", "Sticker", "Sticker"),
            RewardSheets.StickerRewards("s1,A,a1", "s1,A,a2", "s2,B,b1", "s1,A,a3", "s2,C,c1", "s2,C,c2")));

        // Turns go by the second column: a1, b1, c1, then a2, c2 as B has run out, then a3. The
        // group ids checked below are the first column, so s2 covers both B and C.
        Assert.Equal(["a1", "b1", "c1", "a2", "c2", "a3"], provider.AllRewards.Select(r => r.Id));
        var stickers = provider.GetRewardProvider(RewardType.Sticker)!;
        Assert.Equal("s2", stickers.GetGroupIdByRewardId("c1"));
        Assert.Equal(["b1", "c1", "c2"], stickers.GetAllRewardsIdsByGroupId("s2"));
        Assert.Empty(stickers.GetAllRewardsIdsByGroupId("nobody"));
        Assert.Equal(string.Empty, stickers.GetGroupIdByRewardId("nothing"));
    }

    [Fact]
    public void Held_rewards_are_in_the_catalogue_but_not_in_the_queue()
    {
        _rewards.OwnReward("p1");
        _rewards.ViewReward("p2");
        var provider = Provider(RewardSheets.Document(
            RewardSheets.Order("Theatre", "Theatre", "Theatre"),
            RewardSheets.TheatreRewards("play_a,p1", "play_a,p2", "play_a,p3")));

        // Owned and viewed both count as held, so p3 is the single reward left to hand out while
        // the count stays 3.
        Assert.Equal(3, provider.RewardsCount);
        Assert.Equal("p3", provider.DequeueNextReward()?.Id);
        Assert.Null(provider.DequeueNextReward());
        Assert.Null(provider.GetNextRewardPreviewId());
    }

    [Fact]
    public void The_preview_of_an_audio_book_chapter_is_its_books_preview_and_of_others_their_own_id()
    {
        var provider = Provider(RewardSheets.Document(
            RewardSheets.Order("Audiobooks", "Theatre", "Audiobooks"),
            RewardSheets.TheatreRewards("play_a,p1"),
            RewardSheets.AudiobookRewards("book_b,b_chapter1", "book_x,x_chapter1")));

        // Previewing does not move the queue; the dequeue between the checks does. The chapter
        // b_chapter1 belongs to book_b, whose row supplies preview_b.
        Assert.Equal("preview_b", provider.GetNextRewardPreviewId());
        provider.DequeueNextReward();
        Assert.Equal("p1", provider.GetNextRewardPreviewId());
        provider.DequeueNextReward();

        // A chapter of a book "Audiobook" does not list: its own id, and one line saying so.
        Assert.Equal("x_chapter1", provider.GetNextRewardPreviewId());
        Assert.Single(_storage.Logged(LogLevel.Warning));
    }

    [Fact]
    public void The_debug_drain_empties_the_queue_and_a_reload_queues_again_what_is_not_held()
    {
        var provider = Provider(RewardSheets.Document(
            RewardSheets.Order("Theatre", "Theatre"),
            RewardSheets.TheatreRewards("play_a,p1", "play_a,p2")));

        // Unlike the AllRewards property, this method takes everything out of the queue, so the
        // next dequeue has nothing to give.
        Assert.Equal(["p1", "p2"], provider.GetAllRewards().Select(r => r.Id));
        Assert.Null(provider.DequeueNextReward());

        _rewards.OwnReward("p1");
        provider.Reload();

        // Draining did not mark anything as held, so the reload brings p2 back and leaves out p1,
        // owned since. The catalogue still counts 2.
        Assert.Equal(["p2"], provider.GetAllRewards().Select(r => r.Id));
        Assert.Equal(2, provider.RewardsCount);
    }

    [Fact]
    public void Missing_sheets_give_an_empty_catalogue_with_one_line_each()
    {
        var provider = Provider(RewardSheets.Document());

        Assert.Empty(provider.AllRewards);
        Assert.Null(provider.GetRewardProvider(RewardType.None));
        // One line for each missing sheet: the order and the three reward kinds. The audiobook
        // list adds none, as the helper below supplies it.
        Assert.Equal(4, _storage.Logged(LogLevel.Error).Count());
    }

    [Fact]
    public void The_shipped_sheets_give_every_order_row_a_reward_and_every_book_and_play_its_row()
    {
        var document = ContentData.Shared.Document;
        var audiobooks = new AudiobookConfigDataProvider(document);
        var provider = new RewardProvider(document, _rewards, audiobooks);

        // Equal counts mean that no order row was dropped for want of a reward, and the next line
        // rules out a reward handed out twice.
        Assert.Equal(document.FindSheet("RewardsOrder")!.Rows.Length, provider.RewardsCount);
        Assert.Equal(provider.RewardsCount, provider.AllRewards.Select(r => r.Id).Distinct().Count());
        Assert.NotNull(new TheatreConfigDataProvider(document).GetData("theatre_1"));
        Assert.Equal("Stickerbook", new StickerBooksConfigDataProvider(document).GetData("stickerbook_2")?.Scene);
        Assert.True(audiobooks.GetData("audiobook_1")?.IsNew);
        Assert.Null(audiobooks.GetData("audiobook_9"));
        Assert.Empty(_storage.Problems);
    }

    /// <summary>
    /// The provider shares the test's rewards model, so what a test owns or views there is seen
    /// when the queue is filled. The audiobook list comes from a document of its own, whatever
    /// sheets the test passes.
    /// </summary>
    private RewardProvider Provider(RawSheetDocumentReadonly document) =>
        new(document, _rewards, new AudiobookConfigDataProvider(RewardSheets.Document(("Audiobook", RewardSheets.Audiobook))));
}
