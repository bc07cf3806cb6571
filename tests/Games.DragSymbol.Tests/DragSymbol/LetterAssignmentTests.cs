/*
 * Checks how LetterAssignment gives colour and form pairs to places and elements so that a letter
 * fits only where it belongs. One test follows a word with repeated letters through the whole
 * assignment; the other cuts the pools of colours and forms short and checks the matching alone.
 * Places receive the word in order, elements the shuffled letters.
 */
using EduTumbli.EduGames.DragSymbol;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class LetterAssignmentTests : IDisposable
{
    private static readonly DragSymbolSettings s_full = new(
        [ColorEnum.Green, ColorEnum.Pink, ColorEnum.Red, ColorEnum.Blue, ColorEnum.Yellow],
        [FormEnum.Flower, FormEnum.Heart, FormEnum.Hexagon, FormEnum.Rhombus, FormEnum.Circle, FormEnum.Square, FormEnum.Star, FormEnum.Trapezoid]);

    private readonly PiecesStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void In_mama_each_place_has_its_own_pair_and_each_copy_of_a_letter_takes_the_pair_of_a_different_place()
    {
        var places = _stage.Places(4);
        var elements = _stage.Elements(4);

        var first = LetterAssignment.Assign(s_full, ["М", "А", "М", "А"], ["А", "М", "А", "М"], places, elements);

        // Four distinct pairs are needed even though the word has two different letters, otherwise
        // both М's would fit both М places.
        Assert.Equal(4, places.Select(p => (p.Color, p.Form)).Distinct().Count());
        Assert.All(places, p => Assert.NotEqual((ColorEnum.None, FormEnum.None), (p.Color, p.Form)));
        // Shuffled А М А М: the first М (element 1) goes to place 0, the second (3) to place 2; the А's to 1 and 3.
        Assert.Equal([1, 0, 3, 2], places.Select(p => elements.FindIndex(e => e.Color == p.Color && e.Form == p.Form)));
        Assert.Equal(["М", "А", "М", "А"], places.Select(p => p.Task));
        // The returned pair is the word's first place with the element assigned to it, here the
        // first М in the shuffled row.
        Assert.Equal((elements[1], places[0]), first);
        Assert.All(elements, e => Assert.True(places.Count(p => p.IsMatch(e)) == 1, $"{e.Name} fits more or less than one place"));
    }

    public static TheoryData<int, int> SpentPools => new()
    {
        { 2, 3 },
        { 0, 2 },
        { 2, 0 },
        { 0, 0 },
        { 1, 1 },
    };

    [Theory]
    [MemberData(nameof(SpentPools))]
    public void Spent_pools_never_let_a_place_take_another_letters_element(int colors, int forms)
    {
        // Two colours and three forms give six pairs for five places, while one of each gives a
        // single pair, and empty pools give none.
        var settings = new DragSymbolSettings([.. s_full.Colors.Take(colors)], [.. s_full.Forms.Take(forms)]);
        string[] word = ["Б", "А", "Н", "К", "И"];
        var places = _stage.Places(5);
        var elements = _stage.Elements(5);

        LetterAssignment.Assign(settings, [.. word], [.. word.Reverse()], places, elements);

        foreach (var element in elements)
        {
            // Exactly one place may accept the element, and it must carry the same letter; a match
            // by pair alone would not show a mixed-up letter.
            var takers = places.Where(p => p.IsMatch(element)).ToList();
            Assert.Single(takers);
            Assert.Equal(element.Task, takers[0].Task);
        }
    }
}
