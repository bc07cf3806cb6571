/*
 * Covers the alphabet data at two levels: the provider that hands out letters and tile
 * backgrounds, and the reader that turns JSON into alphabets. The provider is built directly for
 * lookups, and through the installer's container where the sharing of one instance matters. The
 * shipped file is checked against the keys, the full letter order and the pictures on disk. The
 * unreadable texts need an EngineHost, whose log receives the reader's message.
 */
using Galvor.Addressable;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Game.Tests.Content;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MinigamesConfigs;

namespace Tumbli.Game.Tests.MetaGame;

/// <summary>The alphabets and the letter tiles' background turn, as the menu screens receive them.</summary>
public sealed class AlphabetSettingsTests
{
    private static readonly AlphabetLettersSettings s_russian = new(AlphabetKeys.Russian, [new AlphabetLetter("А", null)]);
    private static readonly AlphabetLettersSettings s_english = new(AlphabetKeys.English, [new AlphabetLetter("A", null)]);

    /// <summary>
    /// Each call makes a new container, so the background turn begins at the first picture. The
    /// caller disposes it.
    /// </summary>
    private static Container Installed(IEnumerable<SpriteReference> backgrounds)
    {
        var container = new Container();
        container.Install(new AlphabetSettingsInstaller([s_russian, s_english], backgrounds));
        return container;
    }

    [Fact]
    public void The_tile_backgrounds_go_round_and_a_second_screen_carries_on_where_the_first_stopped()
    {
        SpriteReference[] pictures = [new("Pictures/ui/a"), new("Pictures/ui/b"), new("Pictures/ui/c")];
        using var container = Installed(pictures);

        // Both screens are handed the one provider, whichever of its two faces they ask for.
        var firstScreen = container.Resolve<IBackgroundSpriteProvider>();
        // Six draws over three pictures go round exactly twice, so the next draw is the first
        // picture again.
        var firstSix = Enumerable.Range(0, 6).Select(_ => firstScreen.GetNextSprite()).ToList();
        var secondScreen = container.Resolve<IBackgroundSpriteProvider>();
        var nextTwo = Enumerable.Range(0, 2).Select(_ => secondScreen.GetNextSprite()).ToList();

        Assert.Equal([pictures[0], pictures[1], pictures[2], pictures[0], pictures[1], pictures[2]], firstSix);
        Assert.Equal([pictures[0], pictures[1]], nextTwo);
        // The turn is kept in the provider, so both interfaces must resolve to one instance for
        // the screens to share it.
        Assert.Same(container.Resolve<IAlphabetSettingsProvider>(), secondScreen);
    }

    /// <summary>
    /// With no pictures there is nothing to turn through, and the answer must be null rather than
    /// an exception.
    /// </summary>
    [Fact]
    public void Without_background_pictures_a_tile_gets_none() =>
        Assert.Null(new AlphabetSettingsProvider([s_russian], []).GetNextSprite());

    /// <summary>
    /// The second alphabet is asked for first, so position cannot decide the answer. Keys are
    /// case-sensitive, and an unknown one throws instead of returning null.
    /// </summary>
    [Fact]
    public void An_alphabet_is_found_by_its_exact_key_wherever_it_stands()
    {
        var provider = new AlphabetSettingsProvider([s_russian, s_english], []);

        Assert.Same(s_english, provider.GetSettings("English"));
        Assert.Same(s_russian, provider.GetSettings("Russian"));
        Assert.Throws<InvalidOperationException>(() => provider.GetSettings("english"));
    }

    /// <summary>
    /// The order is part of the contract: the shipped file's alphabets are compared with this same
    /// list.
    /// </summary>
    [Fact]
    public void The_alphabet_keys_are_Russian_then_English()
    {
        Assert.Equal(["Russian", "English"], AlphabetKeys.GetAllKeys());
        Assert.Equal(AlphabetKeys.GetAllKeys(), AlphabetLettersSettings.GetAllKeys());
    }

    [Fact]
    public void The_shipped_alphabets_list_every_letter_in_order_each_with_a_drawn_picture()
    {
        var alphabets = AlphabetLettersSettingsReader.Read(File.ReadAllText(Path.Combine(ContentPaths.Data, "AlphabetLettersSettings.json")), MinigamesImagesSettings.PicturePattern);

        Assert.Equal(AlphabetKeys.GetAllKeys(), alphabets.Select(a => a.Key));
        Assert.Equal("АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ", string.Concat(alphabets[0].Letters.Select(l => l.LetterValue)));
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(alphabets[1].Letters.Select(l => l.LetterValue)));
        Assert.All(alphabets.SelectMany(a => a.Letters), letter =>
        {
            // An address such as "Pictures/words/x" loses its prefix and must exist as x.svg in
            // the words folder. A letter without a picture fails with its own name in the message.
            var address = letter.CompleteSprite?.Address ?? throw new InvalidOperationException($"{letter.LetterValue} has no picture");
            Assert.True(File.Exists(Path.Combine(ContentPaths.Pictures, "words", address["Pictures/words/".Length..] + ".svg")), $"{letter.LetterValue}: {address}");
        });
    }

    /// <summary>
    /// An empty text, an object where a list is expected, and JSON cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"_alphabetKey\": \"Russian\"}")]
    [InlineData("[{\"_alphabetKey\": ")]
    public void Alphabets_that_do_not_read_leave_the_menus_without_letters_and_say_so(string json)
    {
        // The reader is not handed the host, so one must exist before the read for its message to
        // land in this log.
        using var host = new EngineHost();

        Assert.Empty(AlphabetLettersSettingsReader.Read(json, MinigamesImagesSettings.PicturePattern));
        Assert.StartsWith("AlphabetLettersSettingsReader: the alphabets could not be read (", Assert.Single(host.Log.Entries).Message);
    }
}
