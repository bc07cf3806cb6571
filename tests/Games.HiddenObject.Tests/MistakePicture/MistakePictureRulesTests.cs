/*
 * Feeds hand-made values straight to the mistakes game's static functions and one constructor,
 * then compares what comes back or is thrown. No session is started, and no test depends on
 * another. The last test runs one check twice, on the shipped levels and on a broken one, so that
 * an empty report is shown to mean something.
 */
using System.Numerics;
using EduTumbli.EduGames.MistakePicture;
using EduTumbli.EduGames.MistakePicture.Animators;
using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.MistakePicture.Factories;

namespace Tumbli.Games.Tests.MistakePicture;

/// <summary>The mistakes game's rules that need no scene: the level and set of a play, the suns' arc, the level points, and the shipped levels.</summary>
public sealed class MistakePictureRulesTests
{
    /// <summary>
    /// The expected pairs are the remainders of the index by 2 levels and by 3 sets: 5 gives level
    /// 1 and set 2, and 6 wraps both to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(6, 0, 0)]
    [InlineData(5, 1, 2)]
    public void Both_the_level_and_its_set_follow_the_play_index(int runIndex, int level, int itemsSet)
    {
        var levels = Enumerable.Range(0, 2).Select(_ => new MistakePictureLevelSet(null!, [null!, null!, null!])).ToList();

        Assert.Equal((level, itemsSet), MistakePictureLevelCustomFactory.Pick(runIndex, levels));
    }

    [Fact]
    public void No_levels_or_a_level_without_sets_cannot_be_picked()
    {
        Assert.Throws<InvalidOperationException>(() => MistakePictureLevelCustomFactory.Pick(1, []));
        Assert.Throws<InvalidOperationException>(() => MistakePictureLevelCustomFactory.Pick(0, [new MistakePictureLevelSet(null!, [])]));
    }

    /// <summary>
    /// The expected point is the midpoint moved 1.5 up and 1.5 back: from (-4, 1) to (2, 3) the
    /// midpoint (-1, 2) becomes (-2.5, 3.5). Depths 0 and 2 average to 1.
    /// </summary>
    [Theory]
    [InlineData(-4f, 1f, 2f, 3f, -2.5f, 3.5f)]
    [InlineData(4f, 1f, -2f, 3f, 2.5f, 3.5f)]
    public void A_sun_arcs_above_the_line_and_bends_back_against_its_way(float sx, float sy, float tx, float ty, float cx, float cy)
    {
        var control = SunSlotAnimator.CalculateArcControlPoint(new Vector3(sx, sy, 0f), new Vector3(tx, ty, 2f), 1.5f);

        Assert.Equal(new Vector3(cx, cy, 1f), control);
    }

    [Fact]
    public void The_level_points_need_both_lists()
    {
        Assert.Equal("levelPoints", Assert.Throws<ArgumentNullException>(() => new MistakePictureLevelPoints(null!, [])).ParamName);
        Assert.Equal("characterPoints", Assert.Throws<ArgumentNullException>(() => new MistakePictureLevelPoints([], null!)).ParamName);
    }

    [Fact]
    public void The_shipped_levels_are_drawn_and_every_part_holds_the_mistakes_that_finish_it()
    {
        var root = Tumbli.App.GameApp.ContentRoot;

        var problems = MistakePictureGame.Problems(MistakePictureLevels.Default, address => File.Exists(Path.Combine(root, "pictures", address["Pictures/".Length..] + ".svg"))).ToList();

        Assert.Empty(problems);
        // This single part breaks two rules at once and both must be reported, so the check may
        // not stop at the first problem.
        var reported = MistakePictureGame.Problems([new("spring", [new([[new("fish", default)]])])], address => !address.EndsWith("spring_1", StringComparison.Ordinal)).ToList();
        Assert.Contains(reported, p => p.Contains("spring_1 is not drawn", StringComparison.Ordinal));
        Assert.Contains(reported, p => p.Contains("1 mistakes", StringComparison.Ordinal));
    }
}
