/*
 * Exercises granting, viewing, counting and storing rewards through a RewardResolver and
 * RewardProvider built over three rewards written as CSV. xUnit makes a new instance for each
 * test, so every test starts with its own storage world, analytics recorder and user model, and
 * Dispose closes the storage. Tests act through the resolver, then check its answers, the recorded
 * events or the decrypted text under RewardsUserData. That text is reached through static calls,
 * so the class joins the static-state collection, whose tests do not run in parallel with each
 * other.
 */
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.RewardData;

/// <summary>Granting rewards, their statuses and counts, the debug grants and the stored record.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardOwnershipTests : IDisposable
{
    private readonly StorageWorld _storage = new();
    private readonly RecordingAnalytics _analytics = new();
    /// <summary>
    /// Shared by every resolver that Make builds within one test, so a second Make gives a new
    /// resolver over the same model instance.
    /// </summary>
    private readonly RewardsUserModel _model = new();
    private RewardProvider _provider;
    private RewardResolver _resolver;

    /// <summary>
    /// Field initialisers run first, so the storage world already exists when the provider and
    /// resolver are built.
    /// </summary>
    public RewardOwnershipTests()
    {
        (_provider, _resolver) = Make();
    }

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void A_fresh_install_holds_nothing()
    {
        Assert.Equal((0, 0), (_resolver.CalcUnseenRewards(), _resolver.GetAllRewardsCount()));
        Assert.False(_resolver.AudiobookTutorialCompleted || _resolver.StickerbookTutorialCompleted);
        Assert.Equal(RewardStatus.None, _resolver.GetRewardStatus("p1"));
        Assert.False(_resolver.HasReward("p1"));
    }

    [Fact]
    public void Owning_takes_the_queue_in_order_reports_it_and_viewing_moves_a_reward_from_unseen_to_seen()
    {
        var first = _resolver.OwnReward();
        var second = _resolver.OwnReward();

        // Each slot of the order names a type, and the grant takes the next reward of that type:
        // Sticker gives lion, then Theatre gives p1.
        Assert.Equal((new RewardEntry(RewardType.Sticker, "lion"), new RewardEntry(RewardType.Theatre, "p1")), (first, second));
        Assert.Equal(["RewardOwned(Id=lion, Type=Sticker)", "RewardOwned(Id=p1, Type=Theatre)"], _analytics.Events.Select(e => e.ToString()));
        Assert.Equal(2, _resolver.CalcUnseenRewards());
        Assert.Equal(RewardStatus.Owned, _resolver.GetRewardStatus("p1"));

        _resolver.ViewReward("lion");

        // Viewing changes the status but not the holding: of two held rewards one is still unseen,
        // while the total stays 2.
        Assert.Equal((1, 2), (_resolver.CalcUnseenRewards(), _resolver.GetAllRewardsCount()));
        Assert.Equal(RewardStatus.Viewed, _resolver.GetRewardStatus("lion"));
    }

    [Fact]
    public void Once_every_reward_is_held_owning_gives_none_and_stores_nothing()
    {
        // Ends after the third grant, when OwnReward returns null because the order is used up.
        while (_resolver.OwnReward() is not null)
        {
        }

        // Taken after the last grant, with the events cleared, so the checks below measure the one
        // extra call alone.
        var stored = GalvorStorageIOHelper.LoadDecryptedText("RewardsUserData");
        _analytics.Events.Clear();

        Assert.Null(_resolver.OwnReward());
        Assert.Equal(stored, GalvorStorageIOHelper.LoadDecryptedText("RewardsUserData"));
        Assert.Empty(_analytics.Events);
        Assert.Equal(3, _resolver.GetAllRewardsCount());
    }

    [Fact]
    public void Viewing_a_reward_never_owned_holds_it_as_viewed()
    {
        _resolver.ViewReward("zebra");

        Assert.True(_resolver.HasReward("zebra"));
        Assert.Equal((0, 1), (_resolver.CalcUnseenRewards(), _resolver.GetAllRewardsCount()));
    }

    [Fact]
    public void Counting_unseen_rewards_of_a_list_ignores_ids_not_held_and_held_ids_not_listed()
    {
        _resolver.OwnReward();
        _resolver.OwnReward();
        _resolver.OwnReward();
        _resolver.ViewReward("p1");

        // Lion, p1 and p2 are held and p1 is seen. Lion counts once though listed twice, p1 is no
        // longer unseen, unknown is not held and p2 is not listed, which leaves 1.
        Assert.Equal(1, _resolver.CalcUnseenRewards(["lion", "p1", "unknown", "lion"]));
    }

    [Fact]
    public void The_debug_grants_own_without_a_report_and_clearing_stores_the_empty_record()
    {
        _resolver.ViewReward("p1");
        _resolver.StickerbookTutorialCompleted = true;
        _resolver.TakeAllRewards(_provider.GetAllRewards());
        _resolver.DebugOwnReward(null);
        _resolver.DebugOwnReward(new RewardEntry(RewardType.Sticker, "extra"));

        // The four are lion, p1, p2 and extra: p1, viewed at the start, counts as unseen again
        // after the mass grant, and the null grant adds none.
        Assert.Equal(4, _resolver.CalcUnseenRewards());
        Assert.Empty(_analytics.Events);

        _resolver.ClearRewards();

        Assert.Equal((0, 0), (_resolver.CalcUnseenRewards(), _resolver.GetAllRewardsCount()));
        Assert.False(_resolver.StickerbookTutorialCompleted);
        // Compared as exact text, so field names, their order and the false flags written out in
        // full are part of what is checked.
        Assert.Equal("{\"_rewards\":[],\"_audiobookTutorialCompleted\":false,\"_stickerbookTutorialCompleted\":false}", GalvorStorageIOHelper.LoadDecryptedText("RewardsUserData"));
    }

    [Fact]
    public void A_stored_record_holding_an_id_twice_keeps_every_reward_and_the_first_status()
    {
        // Stored encrypted, as the game's own record is, and before the second Make, so that the
        // statuses below come from this text. Status 2 reads as Viewed and 1 as Owned.
        _storage.Settings.SetString("RewardsUserData", CryptHelper.Encrypt(
            "{\"_rewards\":[{\"_id\":\"lion\",\"_status\":2},{\"_id\":\"p1\",\"_status\":1},{\"_id\":\"lion\",\"_status\":1}],\"_audiobookTutorialCompleted\":true}"));

        (_provider, _resolver) = Make();
        // Lion and p1 are already held, so this grants p2, and it also causes the record to be
        // written again.
        _resolver.OwnReward();

        Assert.Equal(RewardStatus.Viewed, _resolver.GetRewardStatus("lion"));
        Assert.Equal(RewardStatus.Owned, _resolver.GetRewardStatus("p1"));
        Assert.Equal(RewardStatus.Owned, _resolver.GetRewardStatus("p2"));
        Assert.True(_resolver.AudiobookTutorialCompleted);
        // The second lion is gone, the first one's status 2 stays, and the flag missing from the
        // input is written as false.
        Assert.Equal(
            "{\"_rewards\":[{\"_id\":\"lion\",\"_status\":2},{\"_id\":\"p1\",\"_status\":1},{\"_id\":\"p2\",\"_status\":1}],\"_audiobookTutorialCompleted\":true,\"_stickerbookTutorialCompleted\":false}",
            GalvorStorageIOHelper.LoadDecryptedText("RewardsUserData"));
        Assert.NotEmpty(_storage.Logged(LogLevel.Warning));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("TapFruits", false)]
    public void Reward_data_without_a_game_id_is_empty(string? id, bool empty)
    {
        Assert.True(ScenarioRewardData.Empty.IsEmpty);
        // GameIndex is set to show that emptiness depends on the id: a null or empty id is empty
        // even with an index.
        Assert.Equal(empty, new ScenarioRewardData { Id = id, GameIndex = 1 }.IsEmpty);
    }

    private (RewardProvider, RewardResolver) Make()
    {
        // One Sticker slot and two Theatre slots match one sticker and two pieces, so grants run
        // lion, p1, p2 and then stop.
        var document = RewardSheets.Document(
            RewardSheets.Order("Sticker", "Theatre", "Theatre"),
            RewardSheets.TheatreRewards("play_a,p1", "play_a,p2"),
            RewardSheets.StickerRewards("book_s,animals,lion"));
        var provider = new RewardProvider(document, _model, new AudiobookConfigDataProvider(RewardSheets.Document(("Audiobook", RewardSheets.Audiobook))));
        return (provider, new RewardResolver(_model, provider, _analytics));
    }
}
