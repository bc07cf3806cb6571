/*
 * Checks rules of the reward tabs that are computed from plain values: the stagger of appearing
 * cards, the sticker a book opens at, and the new mark of an audiobook. The sticker tests describe
 * the child's progress with a RewardWorld, the new mark is read from a small sheet in memory, and
 * no game session is started.
 */
using EduTumbli.PlayerData.RewardData;
using Tumbli.Game.Tests.RewardData;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>The rules of the typed tab pages that hold without a window: the cards' delays, the sticker a book opens at and the new mark.</summary>
public sealed class RewardTabRulesTests
{
    [Fact]
    public void Cards_appear_a_tenth_of_a_second_apart_wrapping_at_half_a_second()
    {
        var delays = new List<float>();
        var delay = 0f;
        for (var i = 0; i < 6; i++)
        {
            // Each delay is computed from the one before. The fifth would be 0.5, which is the
            // wrap, so it becomes 0 and the count starts again.
            delay = RewardListScreen.NextDelay(delay, 0.1f, 0.5f);
            delays.Add(delay);
        }

        // Repeated adding of 0.1 is not exact in floats, hence the comparison with a tolerance.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0f, 0.1f], delays, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    /// <summary>
    /// Tuple order is sticker, then whether the tutorial plays. With nothing unseen the sticker is
    /// empty; s2 and s4 give s4 whichever was earned first, because the book's order decides.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, "", true)]
    [InlineData(new[] { "s2", "s4" }, false, "s4", true)]
    [InlineData(new[] { "s4", "s2" }, false, "s4", true)]
    [InlineData(new[] { "s1" }, true, "s1", false)]
    public void A_book_opens_at_its_latest_sticker_not_yet_seen_in_the_books_own_order(string[] unseen, bool tutorialDone, string sticker, bool tutorial)
    {
        // s3 and s5 are already viewed; s5 stands after s4 in the book, so it would win if viewed
        // stickers counted.
        var world = new RewardWorld().Add(RewardType.Sticker, "book", "s1", "s2", "s3", "s4", "s5").Own("s3", RewardStatus.Viewed).Own("s5", RewardStatus.Viewed);
        foreach (var id in unseen)
        {
            world.Own(id);
        }

        world.StickerbookTutorialCompleted = tutorialDone;

        Assert.Equal((sticker, tutorial), RewardStickerScreen.StickerToOpen(["s1", "s2", "s3", "s4", "s5"], world, new RewardPagePayload()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_tutorial_mode_any_book_opens_at_the_tutorials_sticker_with_the_tutorial(bool tutorialDone)
    {
        var world = new RewardWorld().Add(RewardType.Sticker, "other", "o1", "o2").Own("o2");
        world.StickerbookTutorialCompleted = tutorialDone;

        // s9 is not in the book and o2 is unseen, yet s9 is returned: the payload overrides both
        // the book's content and the completed flag.
        var payload = new RewardPagePayload { PlayTutorial = true, TutorialId = "s9" };

        Assert.Equal(("s9", true), RewardStickerScreen.StickerToOpen(["o1", "o2"], world, payload));
    }

    /// <summary>
    /// The whole status must match apart from letter case, so "Newer" is not new.
    /// </summary>
    [Theory]
    [InlineData("New", true)]
    [InlineData("new", true)]
    [InlineData("NEW", true)]
    [InlineData("nEw", true)]
    [InlineData("", false)]
    [InlineData("Newer", false)]
    public void A_book_is_new_when_its_status_reads_new_in_any_letter_case(string status, bool isNew)
    {
        var provider = new AudiobookConfigDataProvider(RewardSheets.Document(("Audiobook", $"Scene,ID,Name,Preview,Status,Music\nAudiobook,book,Book,book,{status},music")));

        Assert.Equal(isNew, provider.GetData("book")!.IsNew);
    }
}
