using EduTumbli.EduGames.JumpingRunner;
using Tumbli.TestKit.Games;

namespace Tumbli.Games.Tests.JumpingRunner;

/// <summary>The runner's rules that are worked out, not played: obstacle spacing, the arch of rewards, the special draw, the jump pose, the theme and the picture of a run.</summary>
public sealed class JumpingRunnerRulesTests
{
    /// <summary>Three pictures of К; the word lookup ignores letter case.</summary>
    private static readonly (string Letter, string Word)[] PicturesOfK = [("К", "кот"), ("К", "кит"), ("К", "кекс")];

    [Theory]
    [InlineData(25f, 1.8f, 23.4f)]
    [InlineData(30f, 1.8f, 28.8f)]
    [InlineData(35f, 1.8f, 34.2f)]
    [InlineData(34.1f, 1.8f, 32.4f)]
    [InlineData(30f, 2f, 30f)]
    [InlineData(1f, 1.8f, 0f)]
    public void An_obstacle_distance_is_cut_down_to_whole_reward_spacings(float drawn, float rewardRage, float expected)
    {
        Assert.Equal(expected, JumpingRunnerLevelController.SnapToRewardRage(drawn, rewardRage), 3);
    }

    /// <summary>With the defaults the rewards arch over an obstacle: 5 right above it, 3.65 one spacing away, 2.3 two away, 2 beyond 4 units.</summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(1.8f, 3.65f)]
    [InlineData(3.6f, 2.3f)]
    [InlineData(4f, 2f)]
    [InlineData(25f, 2f)]
    public void Rewards_rise_into_an_arch_over_an_obstacle(float distance, float height)
    {
        Assert.Equal(height, JumpingRunnerLevelController.RewardHeight(distance, new JumpingRunnerSettings()), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(30f)]
    public void A_raise_range_of_0_keeps_every_reward_at_the_least_height(float distance)
    {
        var settings = new JumpingRunnerSettings { RewardHeightRange = 0f };

        Assert.Equal(2f, JumpingRunnerLevelController.RewardHeight(distance, settings));
    }

    [Theory]
    [InlineData(false, 0.1f, 0.25f, true)]
    [InlineData(false, 0.25f, 0.25f, false)]
    [InlineData(false, 0.9f, 0.25f, false)]
    [InlineData(true, 0f, 0.25f, false)]
    [InlineData(true, 0f, 1f, false)]
    [InlineData(false, 0.99f, 1f, true)]
    public void A_special_reward_never_follows_a_special_one(bool lastWasSpecial, float draw, float percent, bool special)
    {
        Assert.Equal(special, JumpingRunnerLevelController.IsSpecialNext(lastWasSpecial, draw, percent));
    }

    /// <summary>0 at take-off, 0.5 at the top, 1 falling at the jump force or faster.</summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(10f, 0.25f)]
    [InlineData(0f, 0.5f)]
    [InlineData(-10f, 0.75f)]
    [InlineData(-20f, 1f)]
    [InlineData(-45f, 1f)]
    public void The_jump_pose_follows_the_vertical_speed(float velocity, float phase)
    {
        Assert.Equal(phase, JumpingCharacterController.CalcJumpPhase(velocity, 20f), 4);
    }

    [Theory]
    [InlineData("Forest", JumpingRunnerSettingEnum.Forest)]
    [InlineData("Beach", JumpingRunnerSettingEnum.Beach)]
    [InlineData("forest", null)]
    [InlineData("BEACH", null)]
    [InlineData("", null)]
    [InlineData("Space", null)]
    public void The_theme_is_the_entry_named_exactly_by_the_rounds_type(string type, JumpingRunnerSettingEnum? found)
    {
        var config = new JumpingRunnerContentConfig
        {
            LevelsList = [new JumpingRunnerLevelSettings { Type = JumpingRunnerSettingEnum.Forest }, new JumpingRunnerLevelSettings { Type = JumpingRunnerSettingEnum.Beach }],
        };

        Assert.Equal(found, config.Find(type)?.Type);
    }

    /// <summary>The task's word when the table has it; otherwise the play's picture of the letter, wrapping round (run 5 of 3 pictures takes the third).</summary>
    [Theory]
    [InlineData("кит", 1, "кит")]
    [InlineData("КИТ", 4, "кит")]
    [InlineData("нет", 0, "кот")]
    [InlineData("нет", 1, "кит")]
    [InlineData("нет", 5, "кекс")]
    [InlineData("нет", -1, "кекс")]
    public void The_picture_is_the_tasks_word_or_the_plays_picture_of_the_letter(string task, int gameRunIndex, string word)
    {
        Assert.Equal(word, JumpingRunnerScenario.ChooseRecord(new WordPictureContent(true, true, PicturesOfK), task, "К", gameRunIndex).Word);
    }

    [Fact]
    public void A_letter_without_pictures_and_a_word_not_in_the_table_is_refused()
    {
        var refused = Assert.Throws<InvalidOperationException>(() => JumpingRunnerScenario.ChooseRecord(new WordPictureContent(true, true, PicturesOfK), "нет", "Ъ", 1));

        Assert.Contains("\"нет\"", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>What of the content would fail a task of the scene: a word of the letter with a picture, drawn and voiced, in one of the two themes.</summary>
    [Theory]
    [InlineData("Forest", "К", "кит", true, true, null)]
    [InlineData("Beach", "к", "КИТ", true, true, null)]
    [InlineData("forest", "К", "кит", true, true, "the theme \"forest\" is none of the scene's")]
    [InlineData("Forest", "К", "", true, true, "no task")]
    [InlineData("Forest", "К", "нет", true, true, "the word \"нет\" has no picture")]
    [InlineData("Forest", "Б", "кит", true, true, "does not begin with Б")]
    [InlineData("Forest", "К", "кит", false, true, "has no ru clip")]
    [InlineData("Forest", "К", "кит", true, false, "is not drawn")]
    public void The_game_names_what_would_fail_a_task(string type, string letter, string task, bool voiced, bool drawn, string? problem)
    {
        var args = new EduTumbli.EduGames.Core.EduGameArgs(letter, task, type, "WordImage", 1, 0, 1, false);

        Assert.True(new WordPictureContent(voiced, drawn, PicturesOfK).Names(new JumpingRunnerGame(), new EduTumbli.EduGames.Core.MiniGameTask(JumpingRunnerScene.Name, args, "ru"), problem, out var named), named);
    }
}
