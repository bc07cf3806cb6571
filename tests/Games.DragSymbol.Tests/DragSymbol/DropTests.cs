/*
 * Checks which place a dropped letter goes to and which events it raises. Places and letters are
 * built bare on a PiecesStage, and their handlers append to one shared list, so a test can compare
 * what happened and in what order. Contacts are simulated with Touch and Leave, which maintain the
 * letter's list of places, and OnEndDrag then settles the drop from that list. The last test calls
 * IsMatch directly, with one of the place's two checks switched off.
 */
using EduTumbli.EduGames.DragSymbol;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class DropTests : IDisposable
{
    private readonly PiecesStage _stage = new();
    private readonly List<string> _events = [];

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The handlers put the place's name in front of the event, which is how the drop table tells m
    /// from m2 although both are red stars.
    /// </summary>
    private InsertingPlace Place(string name, ColorEnum color, FormEnum form)
    {
        var place = _stage.Place(name);
        place.Init(color, form, name);
        place.OnComplete += e => _events.Add($"{name} complete {e.Task}");
        place.OnError += e => _events.Add($"{name} error {e.Task}");
        return place;
    }

    /// <summary>
    /// The task is the same К for all letters, so events are told apart by the place's name and by
    /// the word end.
    /// </summary>
    private InsertingElement Letter(ColorEnum color, FormEnum form)
    {
        var element = _stage.Element();
        element.Init(color, form, "К");
        element.EndDrag += e => _events.Add($"end {e.Task}");
        return element;
    }

    public static TheoryData<string, string, string> Drops => new()
    {
        // Places touched, in order: m = match, x = other colour, f = other form, c = matching but complete.
        { "", "end К", "nothing overlapped: no reaction, the letter goes back" },
        { "m", "m complete К|end К", "a match takes it" },
        { "x", "x error К|end К", "another colour raises the error" },
        { "f", "f error К|end К", "another form raises the error" },
        { "x m", "m complete К|end К", "a match wins over a mismatch touched earlier" },
        { "m m2", "m complete К|end К", "of two matches the one touched first wins" },
        { "m2 m", "m2 complete К|end К", "of two matches the one touched first wins" },
        { "c", "c error К|end К", "a place completed while overlapped raises the error" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_goes_to_the_first_matching_place_touched_else_the_first_other_one_raises_the_error(string touched, string expected, string because)
    {
        var letter = Letter(ColorEnum.Red, FormEnum.Star);
        var places = new Dictionary<string, InsertingPlace>
        {
            ["m"] = Place("m", ColorEnum.Red, FormEnum.Star),
            ["m2"] = Place("m2", ColorEnum.Red, FormEnum.Star),
            ["x"] = Place("x", ColorEnum.Blue, FormEnum.Star),
            ["f"] = Place("f", ColorEnum.Red, FormEnum.Heart),
            ["c"] = Place("c", ColorEnum.Red, FormEnum.Star),
        };
        foreach (var name in touched.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            letter.Touch(places[name]);
        }

        // The place is filled after the contact, because a place that is already complete is not
        // listed when touched. Clearing the log drops whatever the filling itself reported, so
        // that the comparison sees the drop alone.
        if (touched == "c")
        {
            places["c"].InsertElement(Letter(ColorEnum.Red, FormEnum.Star));
            _events.Clear();
        }

        // The place's reaction has to come before the letter's own end event; the joined string
        // fails if the two are reversed.
        letter.OnEndDrag();

        Assert.True(string.Join('|', _events) == expected, because + ": " + string.Join('|', _events));
    }

    [Fact]
    public void A_complete_place_is_not_listed_on_contact_and_a_contact_that_ends_takes_one_listing_away()
    {
        var letter = Letter(ColorEnum.Red, FormEnum.Star);
        var open = Place("open", ColorEnum.Red, FormEnum.Star);
        var done = Place("done", ColorEnum.Red, FormEnum.Star);
        done.InsertElement(Letter(ColorEnum.Red, FormEnum.Star));

        // Two contacts with the open place minus one that ended leave a single entry, and the
        // complete place adds none.
        letter.Touch(done);
        letter.Touch(open);
        letter.Touch(open);
        letter.Leave(open);

        Assert.Equal([open], letter.Places);
    }

    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, true)]
    public void A_place_that_checks_only_colour_or_only_form_takes_any_element_of_that_one(bool checkColor, bool checkForm, bool takesOtherColor, bool takesOtherForm)
    {
        // The place is a red star. With colour unchecked and form checked it takes the blue star
        // but refuses the red heart; with the checks the other way round the results swap.
        var place = Place("p", ColorEnum.Red, FormEnum.Star);
        place.CheckColor = checkColor;
        place.CheckForm = checkForm;

        Assert.Equal((true, takesOtherColor, takesOtherForm), (
            place.IsMatch(Letter(ColorEnum.Red, FormEnum.Star)),
            place.IsMatch(Letter(ColorEnum.Blue, FormEnum.Star)),
            place.IsMatch(Letter(ColorEnum.Red, FormEnum.Heart))));
    }
}
