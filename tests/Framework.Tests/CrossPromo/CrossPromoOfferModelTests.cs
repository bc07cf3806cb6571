/*
 * Checks the arithmetic that turns the offer carousel's free-running float index into page
 * numbers, and the model's two events. The index may lie outside the pages on either side; the
 * model wraps it into the page count, then derives the nearest page, the two neighbouring pages
 * and the fraction between them. Initialize must supply the apps first, since their count is the
 * wrap length.
 */
using Galvor.Bootstrap.CrossPromo;

namespace Galvor.Framework.Tests.CrossPromo;

public sealed class CrossPromoOfferModelTests
{
    private static CrossPromoOfferModel Model(int apps, float index)
    {
        var model = new CrossPromoOfferModel();
        // The payload starts at index 0, and the index under test is assigned afterwards.
        model.Initialize(new CrossPromoAppsPayload([.. Enumerable.Range(0, apps).Select(i => "app" + i)], 0));
        model.Index = index;
        return model;
    }

    // index, normalized, round, min, max, amount (three apps)
    [Theory]
    [InlineData(0f, 0f, 0, 0, 1, 0f)]
    [InlineData(1.4f, 1.4f, 1, 1, 2, 0.4f)]
    [InlineData(2.5f, 2.5f, 2, 2, 0, 0.5f)]
    [InlineData(2.6f, 2.6f, 0, 2, 0, 0.6f)]
    [InlineData(3f, 0f, 0, 0, 1, 0f)]
    [InlineData(4.5f, 1.5f, 2, 1, 2, 0.5f)]
    [InlineData(-1f, 2f, 2, 2, 0, 0f)]
    [InlineData(-0.25f, 2.75f, 0, 2, 0, 0.75f)]
    [InlineData(-0.00005f, 0f, 0, 0, 1, 0f)]
    [InlineData(5.99996f, 2.99996f, 0, 2, 0, 0.99996f)]
    [InlineData(7.2f, 1.2f, 1, 1, 2, 0.2f)]
    public void The_index_normalises_into_the_pages_and_rounds_halves_to_even(float index, float normalized, int round, int min, int max, float amount)
    {
        // With three pages, 4.5 wraps to 1.5, which lies between pages 1 and 2 and rounds to the
        // even 2. For 2.6 the nearest page is 3, which wraps to 0.
        var model = Model(3, index);

        // An index a hair below zero, -0.00005, must give 0 and page 0, not 2.99995 on page 2;
        // from above, 5.99996 stays at 2.99996.
        Assert.Equal(normalized, model.GetNormalizedIndex(), 3);
        Assert.Equal(round, model.GetRoundIndex());
        Assert.Equal(min, model.GetMinIndex());
        Assert.Equal(max, model.GetMaxIndex());
        Assert.Equal(amount, model.GetIndexAmount(), 3);
    }

    [Fact]
    public void One_app_is_always_page_zero_and_its_own_next_page()
    {
        var model = Model(1, 2.3f);

        // With one page, 2.3 wraps to 0.3, and the page after 0 is 0 again.
        Assert.Equal((0, 0, 0), (model.GetRoundIndex(), model.GetMinIndex(), model.GetMaxIndex()));
    }

    [Fact]
    public void Setting_the_index_raises_a_change_every_time_and_initialising_raises_initialized()
    {
        var model = new CrossPromoOfferModel();
        var changes = 0;
        var initialized = 0;
        model.IndexChanged += () => changes++;
        model.Initialized += () => initialized++;

        model.Initialize(new CrossPromoAppsPayload(["a", "b"], 1));
        model.Index = 1f;
        model.Index = 1f;

        // Assigning an equal value still counts as a change, and Initialize adds none of its own
        // although it sets index 1.
        Assert.Equal((2, 1), (changes, initialized));
        Assert.Equal(1, model.GetRoundIndex());
    }
}
