/*
 * Checks when a play counts as owned and when as watched. Ownership is worked out from the
 * statuses in a RewardWorld, while the watched mark outlives the resolver that set it. A
 * StorageWorld is therefore set up and disposed around each test.
 */
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

[Collection(StaticStateCollection.Name)]
public sealed class TheatreResolverTests : IDisposable
{
    private readonly StorageWorld _storage = new();
    /// <summary>
    /// Two kinds of play: one with two pieces, and one that has a row but no pieces.
    /// </summary>
    private readonly RewardWorld _world = new RewardWorld().Add(RewardType.Theatre, "play", "p1", "p2").AddEmptyPlay("bare");

    public void Dispose() => _storage.Dispose();

    [Theory]
    [InlineData(new string[0], false, 0)]
    [InlineData(new[] { "p1" }, false, 1)]
    [InlineData(new[] { "p1", "p2" }, true, 2)]
    public void A_play_is_owned_once_every_piece_is_earned(string[] owned, bool isOwned, int ownedCount)
    {
        foreach (var id in owned)
        {
            _world.Own(id);
        }

        var resolver = Resolver();

        Assert.Equal((isOwned, ownedCount, 2), (resolver.IsTheatreOwned("play"), resolver.OwnedCount("play"), resolver.TotalCount("play")));
    }

    [Fact]
    public void A_play_without_pieces_is_owned_only_once_it_is_granted()
    {
        var resolver = Resolver();
        // Zero of zero pieces must not pass as all pieces earned; such a play needs a status under
        // its own id.
        Assert.False(resolver.IsTheatreOwned("bare"));
        Assert.Equal(0, resolver.TotalCount("bare"));

        _world.Own("bare");

        Assert.True(resolver.IsTheatreOwned("bare"));
    }

    [Fact]
    public void A_play_whose_last_piece_was_just_earned_is_owned_and_stays_unwatched_until_it_is_started()
    {
        _world.Own("p1");
        var resolver = Resolver();
        // Earned after the resolver was made, so ownership must be read at the time of asking and
        // not kept from construction.
        _world.Own("p2");

        Assert.True(resolver.IsTheatreOwned("play"));
        Assert.False(resolver.IsTheatreViewed("play"));

        resolver.ViewTheatre("play");

        // Asks a new resolver with a new user model, which shows that the mark is not held only in
        // the first one's memory.
        Assert.True(Resolver().IsTheatreViewed("play"));
    }

    /// <summary>
    /// The same world is passed twice, so the catalogue and the statuses agree.
    /// </summary>
    private TheatreResolver Resolver() => new(new TheatreUserModel(), _world, _world);
}
