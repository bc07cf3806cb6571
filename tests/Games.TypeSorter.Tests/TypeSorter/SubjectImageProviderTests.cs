/*
 * Feeds SubjectImageProvider a small sheet of picture names and kinds, with a settings table that
 * maps names to sprite paths, and checks what it hands out. A provider uses up its pictures as it
 * goes, so the Provider helper builds a new one for each call, while the sheet text and the table
 * are shared.
 */
using EduTumbli.EduGames.TypeSorter;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace Tumbli.Games.Tests.TypeSorter;

/// <summary>The pictures of a kind: each once per scene, in a shuffled order; names found without their spaces and exactly.</summary>
public sealed class SubjectImageProviderTests
{
    private const string Sheet = "_image,_content\napple,fruit\npear,fruit\nplum,fruit\ncarrot,vegetable\nice cream,fruit\n";

    /// <summary>
    /// Keys are written without spaces, so the sheet's "ice cream" is found as "icecream". The
    /// ordinal comparer keeps the lookup case-sensitive.
    /// </summary>
    private static readonly ImagesAllSettings s_images = new(new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["apple"] = "Pictures/words/apple",
        ["pear"] = "Pictures/words/pear",
        ["plum"] = "Pictures/words/plum",
        ["carrot"] = "Pictures/words/carrot",
        ["icecream"] = "Pictures/words/icecream",
    });

    [Fact]
    public void A_kind_hands_out_each_of_its_pictures_once_then_fails()
    {
        var provider = Provider(new Random(1));

        var handed = Enumerable.Range(0, 4).Select(_ => provider.GetSprite("fruit")).ToList();

        // The order of handing out is shuffled, so the paths are sorted before they are compared.
        Assert.Equal(["Pictures/words/apple", "Pictures/words/icecream", "Pictures/words/pear", "Pictures/words/plum"], handed.Order(StringComparer.Ordinal));
        Assert.Equal("Pictures/words/carrot", provider.GetSprite("vegetable"));
        // The fruit is used up after four draws and the provider does not start over. "Fruit"
        // fails because kinds are matched by exact case.
        Assert.Throws<InvalidOperationException>(() => provider.GetSprite("fruit"));
        Assert.Throws<InvalidOperationException>(() => provider.GetSprite("Fruit"));
    }

    [Fact]
    public void Each_scene_shuffles_the_pictures_anew()
    {
        var orders = Enumerable.Range(0, 20)
            .Select(seed => string.Join(",", Enumerable.Range(0, 4).Select(_ => Provider(new Random(seed)).GetSpriteName("fruit"))))
            .ToHashSet(StringComparer.Ordinal);

        // Some seeds may well give the same result, so two different outcomes among the twenty are
        // enough.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void A_name_without_a_picture_is_logged_and_gives_none()
    {
        // The host has to exist before the lookup, since its log is where the error is read from.
        using var host = new EngineHost();

        Assert.Equal("Pictures/words/icecream", s_images.GetSpriteByName("ice cream"));
        Assert.Null(s_images.GetSpriteByName("Apple"));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "sprite not found: Apple");
    }

    private static SubjectImageProvider Provider(Random random) =>
        new(new RawSheetDocumentReadonly([CsvSheetDocumentLoader.FromCsv("TypeSorterImages", Sheet)]), s_images, new TypeConfig(), random);
}
