/*
 * Follows names from the data to the things they must lead to: picture files, clips and picture
 * sets. The first test goes through the word table row by row, the second from each alphabet to
 * the sets found for its letters, and the third gathers keys from four JSON files before checking
 * them together. Faults carry the row or source they came from, so a failure can be traced back to
 * the data to correct.
 */
using System.Text.Json.Nodes;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// The word-picture table and the pictures the data names: every word has its picture and a clip
/// in its language, every letter that has pictures has at least three, and every picture key the
/// sheets and data use is drawn.
/// </summary>
public sealed class WordPictureTests
{
    private readonly ContentData _data = ContentData.Shared;

    public static TheoryData<string> Languages() => new(ContentLanguage.All.Select(l => l.Key));

    [Fact]
    public void Every_word_of_the_picture_table_has_its_picture_and_a_clip_in_each_language()
    {
        var faults = new List<string>();
        foreach (var row in _data.Images)
        {
            if (!File.Exists(Path.Combine(ContentPaths.Pictures, "words", row.Image + ".svg")))
            {
                faults.Add($"{row.Image}: no picture");
            }

            // A picture may serve one language only; then the other's word and letter are both empty.
            var words = new[] { (ContentLanguage.Russian, row.Ru, row.ContentRu), (ContentLanguage.English, row.En, row.ContentEn) }
                .Where(x => x.Item2.Length > 0 || x.Item3.Length > 0).ToArray();
            // A pair with only its word or only its letter filled in was kept above and goes on to
            // the checks below. Just a row with all four fields empty is reported here.
            if (words.Length == 0)
            {
                faults.Add($"{row.Image}: no word");
            }

            foreach (var (language, word, letter) in words)
            {
                if (!_data.HasClip(language.Code, word))
                {
                    faults.Add($"{row.Image}: no {language.Code} clip for \"{word}\"");
                }

                // The letter must belong to the language of its column and may stand anywhere in
                // the word, in either case: "C" passes for "duck".
                if (ContentLanguage.Of(letter) != language || !word.Contains(letter, StringComparison.OrdinalIgnoreCase))
                {
                    faults.Add($"{row.Image}: \"{word}\" does not hold its {language} letter \"{letter}\"");
                }
            }
        }

        Assert.Empty(faults);
        // Image names must not repeat, since each row is expected to stand for its own picture.
        Assert.Equal(_data.Images.Length, _data.Images.Select(r => r.Image).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_letter_with_pictures_has_at_least_three(string languageKey)
    {
        var language = ContentLanguage.All.Single(l => l.Key == languageKey);

        // Letters are looked up as the alphabet spells them. A count of 0 passes, 1 and 2 fail,
        // and 3 or more passes.
        var few = language.Alphabet.Select(c => c.ToString())
            .Select(letter => (Letter: letter, Count: _data.GetSetsForKey(letter).Count))
            .Where(x => x.Count is > 0 and < 3);

        Assert.Empty(few);
    }

    [Fact]
    public void Every_picture_key_the_data_names_is_drawn()
    {
        var keys = new List<(string What, string Key)>();
        foreach (var letter in ContentData.Json("LetterConfig.json")["_letters"]!.AsArray())
        {
            // A letter without a sprite adds an empty key instead of being skipped, so it still
            // goes to the picture check.
            keys.Add(("drawing catalogue " + (string?)letter!["_name"], (string?)letter["_sprite"] ?? string.Empty));
        }

        var birthday = ContentData.Json("BirthdayItems.json");
        keys.AddRange(Strings(birthday["balloons"], "_contourSprite").Select(k => ("balloon outline", k)));
        keys.AddRange(Strings(birthday["fruits"], "_sprite").Select(k => ("cocktail fruit", k)));
        var animals = ContentData.Json("ShadowsDatabase.json")["AllItems"];
        // Each animal names two pictures, the animal and its silhouette, so the same array is read
        // once for each field.
        keys.AddRange(Strings(animals, "AnimalSprite").Concat(Strings(animals, "SilhouetteSprite")).Select(k => ("shadow animal", k)));
        keys.AddRange(Strings(ContentData.Json("TypeConfig.json")["_icons"], "picture").Select(k => ("kind icon", k)));

        Assert.Empty(keys.Where(k => !ContentData.HasPicture(k.Key)).Select(k => $"{k.What}: {k.Key}"));
    }

    /// <summary>
    /// Gives one string per array item, empty where the field is missing, so no item drops out of
    /// the check. A missing array throws at the call rather than counting as nothing to check.
    /// </summary>
    private static IEnumerable<string> Strings(JsonNode? array, string field) =>
        array!.AsArray().Select(item => (string?)item![field] ?? string.Empty);
}
