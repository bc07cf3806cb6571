using Galvor.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// Hands each place of the word a colour and a form from the pools, and the element of the same
/// letter (the earliest unused one in shuffled order) the same pair. When a pool runs out the
/// value is <c>None</c>; a place left with neither tells its letter apart by the letter itself
/// (<see cref="InsertingPlace.IsMatch"/>), and one with a drawn value is unique by that value.
/// </summary>
internal static class LetterAssignment
{
    /// <summary>
    /// Returns the element and place of the word's first letter, for the tutorial hand.
    /// </summary>
    public static (InsertingElement Element, InsertingPlace Place)? Assign(
        DragSymbolSettings settings, List<string> letters, List<string> shuffled, IReadOnlyList<InsertingPlace> places, IReadOnlyList<InsertingElement> elements)
    {
        var colors = new List<ColorEnum>(settings.Colors);
        var forms = new List<FormEnum>(settings.Forms);
        var used = new bool[shuffled.Count];
        (InsertingElement, InsertingPlace)? first = null;
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            var color = Draw(colors);
            var form = Draw(forms);
            var place = places[i];
            place.Init(color, form, letter);

            var j = Enumerable.Range(0, shuffled.Count).FirstOrDefault(k => !used[k] && shuffled[k] == letter, -1);
            if (j < 0)
            {
                continue;
            }

            used[j] = true;
            elements[j].Init(color, form, letter);
            first ??= (elements[j], place);
        }

        return first;
    }

    private static T Draw<T>(List<T> pool)
        where T : struct, Enum
    {
        if (pool.Count == 0)
        {
            return default;
        }

        var value = pool[EngineRandom.Range(0, pool.Count)];
        pool.Remove(value);
        return value;
    }
}
