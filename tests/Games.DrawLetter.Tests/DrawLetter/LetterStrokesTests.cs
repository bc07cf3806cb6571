/*
 * Checks the letter stroke data and the path parser behind it. The first three tests read the
 * shipped strokes through one shared instance and compare them with the letters of the sheets and
 * the catalogue. The others parse short paths or JSON written in the test, so each expected number
 * can be worked out by hand. The last test turns splines into dense position lists to compare two
 * curves by distance.
 */
using EduTumbli.EduGames.DrawLetter;
using EduTumbli.EduGames.Shared.Letters;

namespace Tumbli.Games.Tests.DrawLetter;

public sealed class LetterStrokesTests
{
    /// <summary>
    /// Static, so the JSON is parsed once for the class; a load failure shows up as a type
    /// initialisation error in the tests that read it.
    /// </summary>
    private static readonly LetterStrokes Shipped = LetterStrokes.FromJson(SheetLetters.Data(LetterStrokes.Asset));

    [Fact]
    public void Every_letter_the_sheets_use_has_strokes_and_the_data_has_no_other_letters()
    {
        // The counts keep the checks below from passing on an empty or cut-off sheet.
        Assert.Equal(33, SheetLetters.Russian.Count);
        Assert.Equal(26, SheetLetters.English.Count);
        Assert.DoesNotContain(SheetLetters.All, l => Shipped.Strokes(l).Count == 0);
        // The other direction: a letter in the data that no sheet spells fails here.
        Assert.Empty(Shipped.Names.Except(SheetLetters.All));
    }

    [Fact]
    public void Every_catalogue_letter_of_the_drawing_games_has_strokes()
    {
        var catalogue = LetterConfigReader.Read(SheetLetters.Data(LetterConfigReader.Asset), _ => null);
        // An empty catalogue would pass the next check without testing anything.
        Assert.NotEmpty(catalogue.Letters);
        Assert.Empty(catalogue.Letters.Where(l => Shipped.Strokes(l.Name).Count == 0).Select(l => l.Name));
    }

    [Fact]
    public void Every_stroke_stays_near_its_letter_box_and_is_long_enough_to_trace()
    {
        foreach (var name in Shipped.Names)
        {
            foreach (var stroke in Shipped.Strokes(name))
            {
                Assert.All(stroke.Points, p => Assert.InRange(p.position.X, -0.05f, 1.05f));
                Assert.All(stroke.Points, p => Assert.InRange(p.position.Y, -0.3f, 1.25f));
                // Adds up the straight distances between neighbouring points. A curve is never
                // shorter than its chord, so this is a lower bound of the real length.
                var length = stroke.Points.Zip(stroke.Points.Skip(1), (a, b) => (a.position - b.position).Length()).Sum();
                Assert.True(length >= 0.1f, $"a stroke of {name} is {length} long: \"{stroke.Text}\"");
            }
        }
    }

    /// <summary>
    /// Across, the centre is halfway between the smallest and largest x, not the average: x values
    /// 0.2, 0.2, 0.6 and 0.3 give 0.4. In the last case the ends 0.1 and 0.9 give 0.5, where
    /// counting the handle at 1.2 would give 0.65.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "M 0 0 L 1 0")]
    [InlineData(0.4f, "M 0.2 0 L 0.2 1", "M 0.6 0.5 L 0.3 0.5")]
    [InlineData(0.5f, "M 0.5 -0.2 L 0.5 1.2")]
    [InlineData(0.5f, "M 0.1 0 C 1.2 0, 1 0.5, 0.9 1")] // a curve's handles reach past its ends and do not count
    public void A_letters_centre_is_the_middle_of_its_strokes_points_across_at_half_height(float across, params string[] paths)
    {
        var centre = LetterTemplates.Centre(paths.Select(StrokePath.Parse).ToList());
        Assert.Equal(across, centre.X, 4);
        Assert.Equal(0.5f, centre.Y);
    }

    [Fact]
    public void A_letter_without_strokes_has_no_centre() =>
        Assert.Throws<InvalidOperationException>(() => LetterTemplates.Centre([]));

    /// <summary>
    /// The move gives one point and each line or curve adds its end point, so M, C, L makes 3.
    /// Commas and spaces both separate numbers.
    /// </summary>
    [Theory]
    [InlineData("M 0 0 L 1 0", 2)]
    [InlineData("M 0,0 C 0.5 0, 1 0.5, 1 1 L 0 1", 3)]
    [InlineData("M 0.5 -0.2 L 0.5 1.2", 2)]
    public void A_path_of_moves_lines_and_curves_reads_as_its_control_points(string path, int points)
    {
        var stroke = StrokePath.Parse(path);
        Assert.Equal(points, stroke.Points.Count);
        // Only the inner points are checked, so the two-point paths have nothing to check here.
        Assert.All(stroke.Points.Skip(1).SkipLast(1), p => Assert.NotEqual(default, p.prevDirection));
    }

    /// <summary>
    /// In order: no commands, a move alone, no opening move, a second move, a missing coordinate,
    /// zero length, an unsupported command and a word for a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("M 0 0")]
    [InlineData("L 1 1")]
    [InlineData("M 0 0 M 1 1")]
    [InlineData("M 0 0 L 1")]
    [InlineData("M 0 0 L 0 0")]
    [InlineData("M 0 0 Q 1 1 2 2")]
    [InlineData("M 0 0 L one 1")]
    public void A_path_that_is_not_a_stroke_is_refused(string path) =>
        Assert.Throws<FormatException>(() => StrokePath.Parse(path));

    /// <summary>
    /// Assert.Throws wants exactly FormatException, so a JSON reader's own exception type would
    /// fail the last case.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"letters\": {\"А\": []}}")]
    [InlineData("{\"letters\": {\"А\": [\"M 0 0 L 1 1\"], \"А\": [\"M 0 0 L 1 1\"]}}")]
    [InlineData("{\"letters\": {\"А\": [3]}}")]
    [InlineData("{\"letters\": {\"А\": [\"M 0 0\"]}}")]
    [InlineData("not json")]
    public void Stroke_data_that_is_not_well_formed_is_refused(string json) =>
        Assert.Throws<FormatException>(() => LetterStrokes.FromJson(json));

    [Fact]
    public void A_sharp_corner_is_cut_by_a_round_piece_and_a_smooth_joint_is_left_alone()
    {
        var vee = StrokePath.Parse("M 0 0 L 0.5 1 L 1 0");
        var rounded = vee.RoundedPoints(0.03f);
        Assert.Equal(4, rounded.Count);
        // The corner point gives way to two points, each within the 0.03 cut plus a small rounding
        // allowance.
        Assert.All(rounded.Skip(1).Take(2), p => Assert.True((p.position - vee.Points[1].position).Length() <= 0.031f));

        var straight = StrokePath.Parse("M 0 0 L 0.5 0 L 1 0");
        Assert.Equal(3, straight.RoundedPoints(0.03f).Count);
    }

    [Fact]
    public void Cutting_a_stroke_into_even_pieces_keeps_its_curve()
    {
        var stroke = StrokePath.Parse("M 0 0 C 0.2 -0.4 0.8 -0.4 1 0 L 1 1");
        var cut = StrokePath.Subdivided(stroke.Points, 0.1f);
        var original = Samples(stroke.Points);

        Assert.InRange(cut.Count, 20, 24);
        // The original's samples lie about 0.006 apart on average, so the 0.01 limit leaves room
        // for sampling gaps.
        Assert.All(Samples(cut), p => Assert.True(original.Min(q => (q - p).Length()) < 0.01f, $"{p} is off the curve"));
        Assert.Equal(stroke.Points[^1].position, cut[^1].position);
    }

    /// <summary>
    /// Positions at 0, 1/400 and so on up to 1, both ends included.
    /// </summary>
    private static List<System.Numerics.Vector3> Samples(IReadOnlyList<Galvor.Splines.Core.GalvorSplinePoint> points)
    {
        var geometry = new Galvor.Splines.Core.GalvorSplineGeometry();
        geometry.points.AddRange(points);
        return [.. Enumerable.Range(0, 401).Select(i => geometry.GetPointInfo(i / 400f).position)];
    }
}
