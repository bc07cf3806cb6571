/*
 * Checks the arithmetic that turns a row's scroll into a bar's width and offset, and a bar's
 * offset or a press back into a position. Scroll goes from 0 down to -2000 while the bar goes from
 * 0 up to 400, so the two directions differ in sign.
 */
using EduTumbli.MetaGame.MainMenu.Alphabet;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The scroll bar over a row of 3000 units seen through 1000, on a track of 600: bar 200 wide, 400 of travel.</summary>
public sealed class AlphabetScrollBarMathTests
{
    private const float Viewport = 1000f;
    private const float Track = 600f;
    private const float Row = 3000f;

    /// <summary>
    /// The track times the visible share: 600 * 1000 / 3000 = 200.
    /// </summary>
    [Fact]
    public void TheBarIsTheVisibleShareOfTheRow() =>
        Assert.Equal(200f, AlphabetScrollBarMath.BarWidth(Viewport, Track, Row), 3);

    /// <summary>
    /// A scroll of -1000 is half of the 2000 hidden units, so the bar stands at half of 400.
    /// Overscroll at either end is held: -5000 gives 400 and 300 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1000f, 200f)]
    [InlineData(-2000f, 400f)]
    [InlineData(-5000f, 400f)]
    [InlineData(300f, 0f)]
    public void TheBarFollowsTheScroll(float scroll, float offset) =>
        Assert.Equal(offset, AlphabetScrollBarMath.BarOffset(scroll, Viewport, Row, Track, 200f), 3);

    /// <summary>
    /// The inverse mapping: 200 / 400 * -2000 = -1000. An offset of 900 is beyond the travel and
    /// counts as 400.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(200f, -1000f)]
    [InlineData(400f, -2000f)]
    [InlineData(900f, -2000f)]
    public void TheScrollFollowsTheBar(float offset, float scroll) =>
        Assert.Equal(scroll, AlphabetScrollBarMath.ScrollPosition(offset, Track, 200f, Row, Viewport), 3);

    /// <summary>
    /// The target is t * 600 less half the bar: 0.5 gives 300 - 100 = 200. For 0.1 the sum is -40,
    /// held at 0, and for 1 it is 500, held at 400.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.5f, 200f)]
    [InlineData(1f, 400f)]
    [InlineData(1.5f, 400f)]
    public void APressPutsTheBarsCentreUnderTheFingerAndKeepsItOnTheTrack(float t, float target) =>
        Assert.Equal(target, AlphabetScrollBarMath.PressTarget(t, Track, 200f), 3);

    /// <summary>
    /// With nothing to scroll, the bar's travel is zero. The answers must be plain zeros and not
    /// the outcome of a division by zero, also for an empty row.
    /// </summary>
    [Theory]
    [InlineData(800f)]
    [InlineData(1000f)]
    [InlineData(0f)]
    public void ARowThatFitsItsViewportFillsTheTrackAndStaysAtItsLeftEnd(float row)
    {
        var bar = AlphabetScrollBarMath.BarWidth(Viewport, Track, row);

        Assert.Equal(Track, bar);
        Assert.Equal(0f, AlphabetScrollBarMath.BarOffset(-50f, Viewport, row, Track, bar));
        Assert.Equal(0f, AlphabetScrollBarMath.ScrollPosition(120f, Track, bar, row, Viewport));
        Assert.Equal(0f, AlphabetScrollBarMath.PressTarget(0.9f, Track, bar));
    }

    /// <summary>
    /// The index over count - 1, so 2 of 5 gives 2 / 4 = 0.5. A lone child would divide by zero and
    /// takes 0.5 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.5f)]
    [InlineData(0, 2, 0f)]
    [InlineData(1, 2, 1f)]
    [InlineData(2, 5, 0.5f)]
    public void ChildrenSpreadFromLeftToRightAndALoneChildStandsInTheMiddle(int index, int count, float align) =>
        Assert.Equal(align, AlphabetScrollBarMath.DistributionAlign(index, count), 5);
}
