/*
 * Checks where the builder puts each reward along the path and how long the path becomes. A test
 * fills a RewardWorld, Build hands it to a real RewardPlacesBuilder, and the assertions read the
 * resulting places and total length. The expected sums are written out in steps, so they depend on
 * the default RewardPlacesConfig.
 */
using EduTumbli.PlayerData.RewardData;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

public sealed class RewardPlacesBuilderTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void An_empty_order_gives_no_places_and_the_paddings_as_length()
    {
        // Nothing stands on the path here, so the 0.7 is length that exists before any entry; the
        // first sticker below stands at 0.7 + 1.045 = 1.745.
        var build = Build(new RewardWorld());

        Assert.Empty(build.Places);
        Assert.Equal(0.7f, build.TotalLength, Tolerance);
    }

    [Fact]
    public void Entries_alternate_bottom_and_top_a_half_size_and_a_spacing_apart()
    {
        var build = Build(new RewardWorld().Add(RewardType.Sticker, "book", "s1", "s2", "s3").Add(RewardType.Audiobooks, "audio", "a1"));

        // Neighbours are 1.045 + 0.2 = 1.245 apart, and the bottom/top turn runs on across groups:
        // the audio entry is fourth, so it is a top one.
        Assert.Equal(
            [(RewardPlaceType.RewardStickerItemBot, 1.745f), (RewardPlaceType.RewardStickerItemTop, 2.99f), (RewardPlaceType.RewardStickerItemBot, 4.235f), (RewardPlaceType.RewardAudioItemTop, 5.48f)],
            build.Places.Select(p => (p.PlaceType, MathF.Round(p.Position, 3))));
        Assert.Equal(5.48f + 1.045f + 0.2f, build.TotalLength, Tolerance);
    }

    /// <summary>
    /// One piece ends on a bottom place and the play follows at 1.745 + 1.9 = 3.645. Two pieces end
    /// on a top place, which adds another 1.045: 2.99 + 1.9 + 1.045 = 5.935.
    /// </summary>
    [Theory]
    [InlineData(1, 1.745f, 1.745f + 0.2f + 1.7f)]
    [InlineData(2, 2.99f, 2.99f + 0.2f + 1.7f + 1.045f)]
    public void A_play_place_follows_its_last_piece_and_the_next_entry_is_a_bottom_one(int pieces, float lastPiece, float theatre)
    {
        var ids = Enumerable.Range(1, pieces).Select(i => $"p{i}").ToArray();
        var build = Build(new RewardWorld().Add(RewardType.Theatre, "play", ids).Add(RewardType.Sticker, "book", "s1"));

        var places = build.Places;
        Assert.Equal(lastPiece, places[pieces - 1].Position, Tolerance);
        var play = places[pieces];
        Assert.Equal((RewardPlaceType.RewardTheatre, "play"), (play.PlaceType, play.Id));
        Assert.Equal(theatre, play.Position, Tolerance);
        Assert.Equal(theatre - 3.4f, play.Range.min, Tolerance);
        Assert.Equal(theatre + 3.4f, play.Range.max, Tolerance);
        var next = places[pieces + 1];
        Assert.Equal(RewardPlaceType.RewardStickerItemBot, next.PlaceType);
        Assert.Equal(theatre + 0.2f + 1.7f, next.Position, Tolerance);
        Assert.Equal(next.Position + 1.045f + 0.2f, build.TotalLength, Tolerance);
    }

    [Fact]
    public void A_play_ending_the_order_ends_the_path_past_its_half_size_and_padding()
    {
        var build = Build(new RewardWorld().Add(RewardType.Theatre, "play", "p1"));

        // The step after a play also adds the difference of the half sizes, (3.4 - 2.09) / 2.
        Assert.Equal(3.645f + 0.655f + 1.7f + 0.2f, build.TotalLength, Tolerance);
    }

    [Fact]
    public void A_play_without_pieces_or_whose_last_piece_is_not_in_the_order_gets_no_place()
    {
        var world = new RewardWorld().AddEmptyPlay("empty").Add(RewardType.Theatre, "cut", "c1", "c2");
        // Drops c2 from the order only; the group still names it as the last piece, so the walk
        // over the order never meets the piece that would place the play.
        world.AllRewards.RemoveAt(1);

        Assert.DoesNotContain(Build(world).Places, p => p.PlaceType == RewardPlaceType.RewardTheatre);
    }

    [Fact]
    public void Two_plays_ending_with_one_reward_stop_the_build()
    {
        // Both plays end with the same id, so one piece would have to be followed by two play
        // places; the build throws and names that id.
        var world = new RewardWorld().Add(RewardType.Theatre, "a", "shared").Add(RewardType.Theatre, "b", "shared");

        var error = Assert.Throws<InvalidOperationException>(() => Build(world));
        Assert.Contains("shared", error.Message, StringComparison.Ordinal);
    }

    private static RewardPlacesBuild Build(RewardWorld world) =>
        new RewardPlacesBuilder(world, world.Theatre(), new RewardPlacesConfig(), new RewardEntryViewPoolsChooser(new RecordingEntryViews())).Build();
}
