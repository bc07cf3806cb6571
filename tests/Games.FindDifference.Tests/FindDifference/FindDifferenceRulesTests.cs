/*
 * Checks three pure calculations of the game by calling them directly with a default or adjusted
 * configuration, without starting a scene.
 */
using System.Numerics;
using EduTumbli.EduGames.FindDifference.Animators;
using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Scenario;

namespace Tumbli.Games.Tests.FindDifference;

/// <summary>The game's arithmetic: the level of a run, the bounce of an item by its size, the bend of a sun's flight.</summary>
public sealed class FindDifferenceRulesTests
{
    /// <summary>
    /// Runs count from 1 and wrap both ways: 4 of 3 levels gives 0, and 0 gives 2. For int.MinValue
    /// the exact predecessor is divisible by 3, hence 0; a wrapped subtraction would give 1.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(3, 3, 2)]
    [InlineData(4, 3, 0)]
    [InlineData(0, 3, 2)]
    [InlineData(-1, 3, 1)]
    [InlineData(int.MinValue, 3, 0)]
    [InlineData(7, 1, 0)]
    public void A_run_plays_the_level_its_index_cycles_to(int gameRunIndex, int levels, int expected) =>
        Assert.Equal(expected, FindDifferencePictureScenario.LevelIndex(gameRunIndex, levels));

    /// <summary>
    /// The factor falls linearly from 1.1 at size 0.7 to 1.017 at 5.6 and is held outside them;
    /// 3.15 is halfway, hence 1.0585.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.1f)]
    [InlineData(0.7f, 1.1f)]
    [InlineData(3.15f, 1.0585f)]
    [InlineData(5.6f, 1.017f)]
    [InlineData(9f, 1.017f)]
    public void Small_items_bounce_more_than_large_ones(float size, float factor) =>
        Assert.Equal(factor, DifferenceItemAnimator.Multiplier(new FindDifferenceConfig(), size), 4);

    /// <summary>
    /// Equal bounds leave a range of zero to interpolate over, so even size 5 takes the largest
    /// factor.
    /// </summary>
    [Fact]
    public void With_one_size_for_small_and_large_every_item_bounces_the_most() =>
        Assert.Equal(1.1f, DifferenceItemAnimator.Multiplier(new FindDifferenceConfig { SpriteMinSize = 2f, SpriteMaxSize = 2f }, 5f), 4);

    [Theory]
    [InlineData(-2f, -2f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    public void A_sun_from_the_left_half_arcs_out_to_the_left_and_one_from_the_middle_or_right_to_the_right(float startX, float controlX)
    {
        var animator = new SunSlotAnimator(new FindDifferenceConfig(), null, null, null);

        var control = animator.CalculateArcControlPoint(new Vector3(startX, -2f, 0f), new Vector3(-1f, 4f, 0f));

        // The control point is the midpoint shifted 0.5 sideways: from x = -2 to -1 the middle is
        // -1.5 and the bend gives -2, while from 2 it is 0.5 and gives 1.
        Assert.Equal(new Vector3(controlX, 1f, 0f), control);
    }
}
