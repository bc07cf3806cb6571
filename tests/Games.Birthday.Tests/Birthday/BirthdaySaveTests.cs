/*
 * Exercises the birthday record both through BirthdaySave, which reads and writes it within a
 * running GameSession, and directly as BirthdayData turned to JSON and back. Restart tests close
 * one session and start another on the same folder, so the values they then read must have been
 * stored. BirthdaySave is handed no store of its own, which is why a session is started before it
 * is created.
 */
using EduTumbli.EduGames.Birthday;
using Galvor.Framework.Tests.Support;
using Galvor.Storage.Json;
using Tumbli.Engine.Mathematics;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The one birthday record: the party index's run, what each save replaces, its stored form and its survival of a restart.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BirthdaySaveTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// The half alpha differs from Red's, so a colour stored without its alpha would not compare
    /// equal.
    /// </summary>
    private static readonly Color Green = new(0f, 1f, 0f, 0.5f);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_party_index_runs_0_3_1_4_2_0_and_survives_a_restart()
    {
        // The block ends the first session before the second opens the same folder.
        using (GameSession.Start(_folder.Path))
        {
            var save = new BirthdaySave();
            var seen = new List<int> { save.Data.CelebrateIndex };
            for (var i = 0; i < 5; i++)
            {
                save.IncrementCelebrateIndex();
                seen.Add(save.Data.CelebrateIndex);
            }

            Assert.Equal([0, 3, 1, 4, 2, 0], seen);
            // The run above is back at 0, so two more steps go to 3 and then 1, the value expected
            // after the restart. Ending on 0 would look the same as a fresh record.
            save.IncrementCelebrateIndex();
            save.IncrementCelebrateIndex();
        }

        using var again = GameSession.Start(_folder.Path);
        Assert.Equal(1, new BirthdaySave().Data.CelebrateIndex);
    }

    /// <summary>
    /// The increment is added first, and the maximum is subtracted if the sum reaches it. With 5
    /// and 3, index 4 gives 7 - 5 = 2, while index 1 gives 4, which stays; with 4 and 3, index 3
    /// gives 6 - 4 = 2.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 4, 2)]
    [InlineData(5, 3, 1, 4)]
    [InlineData(4, 3, 3, 2)]
    public void The_index_drops_by_the_count_once_not_by_a_remainder(int max, int increment, int from, int expected)
    {
        using var session = GameSession.Start(_folder.Path);
        var save = new BirthdaySave(max, increment);
        save.Data.SetCelebrateIndex(from);

        save.IncrementCelebrateIndex();

        Assert.Equal(expected, save.Data.CelebrateIndex);
    }

    [Fact]
    public void Each_save_replaces_only_its_own_part()
    {
        using (GameSession.Start(_folder.Path))
        {
            var save = new BirthdaySave();
            save.SaveBalloons([new("balloon_star", Red, Green), new("balloon_oval", Green, Red), new("balloon_circle", Red, Red)]);
            // The index moves between the other saves, so the 3 read back at the end shows that
            // neither the cocktail nor the second balloon save reset it.
            save.IncrementCelebrateIndex();
            save.SaveCocktail(new BirthdayCocktailData(Red, Green, Red));

            // A second balloon game with fewer balloons replaces the first one's completely.
            save.SaveBalloons([new("balloon_square", Green, Green)]);
        }

        using var again = GameSession.Start(_folder.Path);
        var data = new BirthdaySave().Data;
        Assert.Equal(["balloon_square"], data.BalloonsData!.Select(b => b.BalloonId));
        Assert.Equal(Green, data.BalloonsData![0].MainColor);
        Assert.Equal((Red, Green, Red), (data.CocktailData!.BotColor, data.CocktailData.MidColor, data.CocktailData.TopColor));
        Assert.Equal(3, data.CelebrateIndex);
    }

    [Fact]
    public void A_fresh_record_has_no_cocktail_no_balloons_and_index_0()
    {
        using var session = GameSession.Start(_folder.Path);
        var data = new BirthdaySave().Data;

        Assert.Null(data.CocktailData);
        // Both null and an empty array count as no balloons, so readers of a fresh record must
        // accept either.
        Assert.True(data.BalloonsData is null or { Length: 0 });
        Assert.Equal(0, data.CelebrateIndex);
    }

    [Fact]
    public void The_record_is_stored_under_the_field_names_with_colours_as_r_g_b_a()
    {
        var data = new BirthdayData();
        data.SetCocktailData(new BirthdayCocktailData(Red, Green, Red));
        data.SetBalloonData([new("balloon_star", Red, Green)]);
        data.SetCelebrateIndex(4);

        var json = RecordJson.ToJson(data);

        // The whole string is compared, so renaming or reordering a stored field fails here.
        // Records already saved depend on these names.
        Assert.Equal(
            "{\"_cocktailData\":{\"_botColor\":{\"r\":1,\"g\":0,\"b\":0,\"a\":1},\"_midColor\":{\"r\":0,\"g\":1,\"b\":0,\"a\":0.5},\"_topColor\":{\"r\":1,\"g\":0,\"b\":0,\"a\":1}},"
            + "\"_balloonsData\":[{\"_balloonId\":\"balloon_star\",\"_mainColor\":{\"r\":1,\"g\":0,\"b\":0,\"a\":1},\"_flashColor\":{\"r\":0,\"g\":1,\"b\":0,\"a\":0.5}}],"
            + "\"_celebrateIndex\":4}",
            json);
        var back = RecordJson.FromJson<BirthdayData>(json);
        Assert.Equal(Green, back.CocktailData!.MidColor);
        Assert.Equal("balloon_star", back.BalloonsData![0].BalloonId);
    }
}
