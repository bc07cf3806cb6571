/*
 * Cross-checks the sheets of the shipped configuration document against each other and against the
 * picture files. The tests read typed rows through ContentData, collect ids or names from one
 * sheet and look them up in another, so a broken reference fails here with the row's name. They
 * share one loaded ContentData and depend on no order among themselves, because they only read it.
 */
using EduTumbli.PlayerData.RewardData;
using Tumbli.Game.Tests.Content.Records;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// The meta document: every letter of both alphabets has its games, every game a list names
/// exists, games that walk one task counter share a group, and the rows the menus, the music and
/// the rewards look up by id are there.
/// </summary>
public sealed class GameListTests
{
    /// <summary>
    /// The same row objects serve the other tests that use the shared instance, so a change made to
    /// one here would leak into them.
    /// </summary>
    private readonly ContentData _data = ContentData.Shared;

    /// <summary>
    /// Hands over plain string keys; each theory finds its language again with Single, which throws
    /// unless exactly one matches.
    /// </summary>
    public static TheoryData<string> Languages() => new(ContentLanguage.All.Select(l => l.Key));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_letter_of_the_alphabet_has_its_row_of_games_in_screen_order(string languageKey)
    {
        var language = ContentLanguage.All.Single(l => l.Key == languageKey);
        var letters = _data.Letters[language].Select(l => l.Letter).ToArray();
        var rows = _data.LetterLists[language];

        // Compares whole sequences, so a missing, extra, repeated or swapped letter fails. The
        // next line then holds the list rows to the same order.
        Assert.Equal(language.Alphabet.Select(c => c.ToString()), letters);
        Assert.Equal(letters, rows.Select(r => r.Id));
        Assert.All(rows, r => Assert.True(r.Games.Count > 0, $"{r.Id} has no games in its first list"));
        Assert.All(_data.Letters[language], l => Assert.True(ContentData.HasPicture(l.CompleteSprite), $"{l.Letter}: no picture {l.CompleteSprite}"));
    }

    [Fact]
    public void Every_game_a_list_names_is_a_game_of_MinigamesAll_and_every_game_is_offered()
    {
        var listed = _data.LetterLists.Values.SelectMany(rows => rows).Concat(_data.SingleList)
            .SelectMany(r => r.Games.Concat(r.MoreGames).Select(g => (Row: r.Id, g.Id))).ToArray();

        // GameById keeps the first row of each id, so a repeated id makes it smaller than Games:
        // two rows with one id give 2 against 1.
        Assert.Equal(_data.Games.Length, _data.GameById.Count);
        Assert.Empty(listed.Where(x => !_data.GameById.ContainsKey(x.Id)).Select(x => $"{x.Row}: {x.Id}"));
        // The reverse of the check above: what remains after Except is a game that no list offers.
        Assert.Empty(_data.Games.Select(g => g.Id).Except(listed.Select(x => x.Id)));
        // A single game's row must name exactly one game across both lists, with the row's own id.
        Assert.All(_data.SingleList, r => Assert.Equal([r.Id], r.Games.Concat(r.MoreGames).Select(g => g.Id)));
    }

    [Fact]
    public void Games_that_walk_one_task_database_share_one_group_and_single_games_have_none()
    {
        var entries = _data.LetterLists.Values.SelectMany(rows => rows).SelectMany(r => r.Games.Concat(r.MoreGames)).ToArray();

        // Pools the entries of both languages by the game's DB value. Groups 3 and 3 reduce to one
        // and pass, while 3 and 4 fail. The lookup throws on an unknown id, which the test of
        // listed games reports more clearly.
        var groupsPerDatabase = entries.GroupBy(e => _data.GameById[e.Id].DB).Select(g => (Db: g.Key, Groups: g.Select(e => e.Group).Distinct().ToArray()));

        Assert.All(groupsPerDatabase, x => Assert.True(x.Groups.Length == 1, $"{x.Db}: groups {string.Join(", ", x.Groups)}"));
        Assert.All(_data.SingleList.SelectMany(r => r.Games), g => Assert.Equal(0, g.Group));
    }

    [Fact]
    public void Every_game_row_names_its_scenes_its_music_a_transition_a_title_and_a_tile()
    {
        var tracks = _data.Rows<SoundRow>("Sounds").Select(s => s.Key).ToHashSet();

        Assert.All(_data.Games, g =>
        {
            // A scene name with a space at either end fails as well as an empty one, and the bars
            // in the message make such a space visible.
            Assert.True(g.Scenes.Count > 0 && g.Scenes.All(s => s.Length > 0 && s == s.Trim()), $"{g.Id}: scenes [{string.Join("|", g.Scenes)}]");
            Assert.True(tracks.Contains(g.Music), $"{g.Id}: music {g.Music} is no track of \"Sounds\"");
            Assert.Equal(MetaGameNames.TransitionRR, g.Transition);
            Assert.NotEmpty(g.Title);
            // Tiles have their own "games" folder, which ContentData.HasPicture does not search.
            Assert.True(File.Exists(Path.Combine(ContentPaths.Pictures, "games", g.PreviewName + ".svg")), $"{g.Id}: no tile picture {g.PreviewName}");
        });
    }

    [Fact]
    public void The_menu_and_splash_music_and_every_reward_scene_name_tracks_of_Sounds()
    {
        var sounds = _data.Rows<SoundRow>("Sounds");
        // Building the dictionary throws on a repeated settings key, and the lookups below throw
        // when a key is missing.
        var settings = _data.Rows<CommonSettingsConfigData>(MetaGameNames.Settings).ToDictionary(s => s.Key, s => s.Music);
        var tracks = sounds.Select(s => s.Key).ToHashSet();
        var rewardMusic = _data.Rows<TheatreConfigData>("Theatre").Select(r => r.Music)
            .Concat(_data.Rows<AudiobookConfigData>("Audiobook").Select(r => r.Music))
            .Concat(_data.Rows<StickerBooksConfigData>("Stickerbook").Select(r => r.Music));

        Assert.All(sounds, s => Assert.Equal("Music/" + s.Key, s.Address));
        Assert.Contains(settings[MetaGameNames.MainMenuTrack], tracks);
        Assert.Contains(settings[MetaGameNames.SoundSplash], tracks);
        Assert.All(rewardMusic, m => Assert.Contains(m, tracks));
    }

    [Fact]
    public void Every_reward_belongs_to_a_book_or_play_of_the_catalogue_and_has_its_preview()
    {
        var order = _data.Rows<RewardsOrderEntry>("RewardsOrder");
        var theatres = _data.Rows<TheatreConfigData>("Theatre");
        var audiobooks = _data.Rows<AudiobookConfigData>("Audiobook");
        var stickerbooks = _data.Rows<StickerBooksConfigData>("Stickerbook");
        var pieces = _data.Rows<TheatreRewardEntry>("TheatreRewards");
        var chapters = _data.Rows<AudioBookRewardEntry>("AudiobookRewards");
        var stickers = _data.Rows<StickerRewardEntry>("StickerbookRewards");

        // The counts at the end cover the other three kinds by name, so an entry of kind None
        // would slip past them.
        Assert.DoesNotContain(RewardType.None, order.Select(o => o.RewardType));
        Assert.All(pieces, p => Assert.Contains(p.TheatreId, theatres.Select(t => t.Id)));
        Assert.All(chapters, c => Assert.Contains(c.AudioBookId, audiobooks.Select(a => a.Id)));
        Assert.All(stickers, s => Assert.Contains(s.StickerBookId, stickerbooks.Select(b => b.Id)));
        // Theatre pieces and stickers use their own id as the picture key, whereas audiobooks and
        // sticker books name theirs in Preview.
        var previews = pieces.Select(p => p.Id).Concat(stickers.Select(s => s.Id))
            .Concat(audiobooks.Select(a => a.Preview)).Concat(stickerbooks.Select(b => b.Preview));
        Assert.All(previews, p => Assert.True(ContentData.HasPicture(p), $"no preview picture {p}"));

        // Each kind in the order is backed by as many rewards as the order asks for.
        Assert.True(order.Count(o => o.RewardType == RewardType.Theatre) <= pieces.Length);
        Assert.True(order.Count(o => o.RewardType == RewardType.Audiobooks) <= chapters.Length);
        Assert.True(order.Count(o => o.RewardType == RewardType.Sticker) <= stickers.Length);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_letter_has_upper_case_preview_words_that_hold_it(string languageKey)
    {
        var language = ContentLanguage.All.Single(l => l.Key == languageKey);
        // The suffix selects the sheet, PreviewWordRu or PreviewWordEn.
        var rows = _data.Rows<MiniGamePreviewTextData>("PreviewWord" + language.Suffix);

        Assert.Equal(language.Alphabet.Select(c => c.ToString()), rows.Select(r => r.Content));
        // Gathers the offending words so that one failure lists them all. For the letter A,
        // "APPLE" passes, "Apple" fails on case, "A-B" fails on the hyphen and "ICE" fails because
        // the letter is absent; it may stand anywhere in the word.
        var bad = rows.SelectMany(r => r.PreviewWords.Select(w => (r.Content, Word: w)))
            .Where(x => x.Word.Length == 0 || !x.Word.All(c => char.IsLetter(c) && char.IsUpper(c)) || !x.Word.Contains(x.Content, StringComparison.Ordinal))
            .Select(x => $"{x.Content}: \"{x.Word}\"");
        Assert.Empty(bad);
    }
}
