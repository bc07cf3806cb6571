/*
 * Checks which id FirstRewardId returns for the first reward in the order, given what is owned,
 * seen and watched. RewardWorld stands in as both reward provider and resolver, so one object sets
 * up the order and the statuses, while a TheatreResolver over a fresh user model tracks watched
 * plays.
 */
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

[Collection(StaticStateCollection.Name)]
public sealed class FirstRewardRuleTests : IDisposable
{
    private readonly StorageWorld _storage = new();

    public void Dispose() => _storage.Dispose();

    [Theory]
    [InlineData(RewardStatus.None, null)]
    [InlineData(RewardStatus.Owned, "s1")]
    [InlineData(RewardStatus.Viewed, null)]
    public void The_tutorial_is_due_only_while_the_first_reward_is_earned_and_not_seen(RewardStatus status, string? expected)
    {
        // S2 is owned in every case, so the None and Viewed cases prove that a later earned reward
        // does not take the place of the first.
        var world = new RewardWorld().Add(RewardType.Sticker, "book", "s1", "s2").Own("s2");
        // None is set up by leaving s1 out of the world's holdings.
        if (status != RewardStatus.None)
        {
            world.Own("s1", status);
        }

        Assert.Equal(expected, FirstRewardId(world));
    }

    [Theory]
    [InlineData(new[] { "p1" }, false, null)]
    [InlineData(new[] { "p1", "p2" }, false, "play")]
    [InlineData(new[] { "p1", "p2" }, true, null)]
    public void A_first_theatre_piece_points_at_its_play_once_the_whole_play_is_owned_and_not_watched(string[] owned, bool watched, string? expected)
    {
        // P1 alone gives null because p2 is missing; both give the group id play, not p1, until
        // the play is watched.
        var world = new RewardWorld().Add(RewardType.Theatre, "play", "p1", "p2");
        foreach (var id in owned)
        {
            world.Own(id);
        }

        var theatre = new TheatreResolver(new TheatreUserModel(), world, world);
        if (watched)
        {
            theatre.ViewTheatre("play");
        }

        Assert.Equal(expected, RewardMenuAdditionalScenarioCustomFactory.FirstRewardId(world, world, theatre));
    }

    [Fact]
    public void An_empty_order_has_no_first_reward() => Assert.Null(FirstRewardId(new RewardWorld()));

    private static string? FirstRewardId(RewardWorld world) =>
        RewardMenuAdditionalScenarioCustomFactory.FirstRewardId(world, world, new TheatreResolver(new TheatreUserModel(), world, world));
}
