using EduTumbli.EduGames.Core;
using Tumbli.TestKit.Games;
using EduTumbli.EduGames.PlatformRunner;

namespace Tumbli.Games.Tests.PlatformRunner;

/// <summary>The runner's arithmetic: the answers of each mode, the empty slots and the share of short stretches, and the panel's row.</summary>
public sealed class PlatformRunnerRulesTests
{
    [Theory]
    [InlineData(PlatformRunnerMode.Word, "МАМА", "М", 6, "М,А,М,А")]
    [InlineData(PlatformRunnerMode.Word, "moon", "M", 6, "m,o,o,n")]
    [InlineData(PlatformRunnerMode.Letter, "МАМА", "М", 6, "М,М,М,М,М,М")]
    [InlineData(PlatformRunnerMode.Letter, "cat", "C", 2, "C,C")]
    public void Word_mode_collects_the_words_characters_and_letter_mode_the_letter_a_number_of_times(PlatformRunnerMode mode, string word, string letter, int medium, string expected) =>
        Assert.Equal(expected.Split(','), PlatformRunnerScenario.BuildAnswers(mode, word, letter, medium));

    /// <summary>With 6 stretches aimed at, a shorter word gets empty slots so that the run keeps its length; never in first place.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    public void A_word_shorter_than_the_medium_count_gets_empty_slots_after_its_first_letter(int letters, int empties)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var word = "ABCDEF"[..letters];
            var answers = word.Select(c => c.ToString()).ToList();
            var (share, error) = PlatformRunnerScenario.StretchAnswers(answers, 6, 9, new Random(seed));
            Assert.Equal((0f, (string?)null), (share, error));
            Assert.Equal(letters + empties, answers.Count);
            Assert.Equal("A", answers[0]);
            Assert.Equal(word, string.Concat(answers));
            Assert.Equal(empties, answers.Count(a => a.Length == 0));
        }
    }

    [Theory]
    [InlineData(7, 6, 9, 1f / 3f)]
    [InlineData(8, 6, 9, 2f / 3f)]
    [InlineData(9, 6, 9, 1f)]
    [InlineData(12, 6, 9, 2f)]
    public void A_longer_word_makes_a_share_of_the_stretches_short(int letters, int medium, int max, float expected)
    {
        var answers = Enumerable.Repeat("A", letters).ToList();
        var (share, error) = PlatformRunnerScenario.StretchAnswers(answers, medium, max, new Random(1));
        Assert.Null(error);
        Assert.Equal(expected, share, 5);
        Assert.Equal(letters, answers.Count);
    }

    [Theory]
    [InlineData(6, 6)]
    [InlineData(6, 4)]
    public void A_maximum_not_above_the_medium_count_makes_no_short_stretch_and_says_so(int medium, int max)
    {
        var (share, error) = PlatformRunnerScenario.StretchAnswers(Enumerable.Repeat("A", 8).ToList(), medium, max, new Random(1));
        Assert.Equal(0f, share);
        Assert.Equal(PlatformRunnerScenario.MediumError, error);
    }

    /// <summary>The letters stand in a row centred on the panel, a gap apart, each at its own width.</summary>
    [Theory]
    [InlineData(new[] { 1f }, 0.1f, new[] { 0f }, 1f)]
    [InlineData(new[] { 1f, 1f, 1f }, 0.1f, new[] { -1.1f, 0f, 1.1f }, 3.2f)]
    [InlineData(new[] { 0.6f, 1.2f }, 0.2f, new[] { -0.7f, 0.4f }, 2f)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f }, 0.1f, new[] { -1.5f, -0.9f, -0.3f, 0.3f, 0.9f, 1.5f }, 3.5f)]
    public void The_panel_lays_its_letters_out_in_a_centred_row(float[] widths, float range, float[] expected, float total)
    {
        var xs = new float[widths.Length];
        Assert.Equal(total, TaskPanel.Layout(widths, range, xs), 4);
        for (var i = 0; i < xs.Length; i++)
        {
            Assert.Equal(expected[i], xs[i], 4);
        }
    }

    /// <summary>What of the content would fail a task: a word with a picture, drawn and voiced, of letters only, holding the letter, in a theme of the scene (either case).</summary>
    [Theory]
    [InlineData("City", "М", "мама", true, true, null)]
    [InlineData("space", "А", "МАМА", true, true, null)]
    [InlineData("Forest", "М", "мама", true, true, "the theme \"Forest\" is none of the scene's")]
    [InlineData("City", "М", "папа", true, true, "the word \"папа\" has no picture")]
    [InlineData("City", "М", "ма-ма", true, true, "holds a character that is no letter to collect")]
    [InlineData("City", "К", "мама", true, true, "does not hold К")]
    [InlineData("City", "М", "мама", false, true, "the word \"мама\" has no ru clip")]
    [InlineData("City", "М", "мама", true, false, "the picture of \"мама\" is not drawn")]
    public void The_game_names_what_would_fail_a_task(string type, string letter, string task, bool voiced, bool drawn, string? problem)
    {
        var args = new EduGameArgs(letter, task, type, "Word", 1, 0, 1, false);

        Assert.True(new WordPictureContent(voiced, drawn, ("М", "мама"), ("М", "ма-ма")).Names(new PlatformRunnerGame(), new MiniGameTask(PlatformRunnerScene.Name, args, "ru"), problem, out var named), named);
    }
}
