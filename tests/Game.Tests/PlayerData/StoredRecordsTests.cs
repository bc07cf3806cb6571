/*
 * Pins down the stored form of the player records and how loading copes with text it cannot read.
 * FillAll puts known values into nine models through their own methods, after which a test reads
 * the raw JSON or loads new models and compares. A restart is played by disposing the storage
 * world and building another over the same temporary folder, so that only written data survives.
 * The fault tests put spoilt text straight into the settings, load a model and check which key
 * keeps the text and what was logged. Static storage is shared, hence the common test collection.
 */
using System.Numerics;
using System.Text.Json;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using EduTumbli.PlayerData.Puzzle;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Galvor.Storage.UserModel;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Tumbli.Game.Tests.PlayerData;

/// <summary>
/// What every player record looks like once stored: its name, its JSON members in order (later
/// versions read them by these names), and that a filled record comes back after a restart.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StoredRecordsTests : IDisposable
{
    /// <summary>
    /// The folder outlives the storage world, which a restart replaces; Dispose therefore ends the
    /// world first and removes the folder under it last.
    /// </summary>
    private readonly TempFolder _folder = new();
    private StorageWorld _storage;

    public StoredRecordsTests()
    {
        _storage = new StorageWorld(new StoredSettings(_folder.Path));
    }

    public void Dispose()
    {
        _storage.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each layout is compared as one string, so spelling and order both count. Some records use
    /// plain names and others a leading underscore, and a rename on either side makes stored data
    /// unreadable under the old name. Arrays of plain values, such as PassedTutorials, show just
    /// their name.
    /// </summary>
    public static TheoryData<string, string> Layouts() => new()
    {
        { "SettingsData", "EnableSoundEffects EnableMusic LetterSound InstallDataText RateUsProceed" },
        { "SolvedGamesData", "SolvedGames[Id TimesSolved] PassedTutorials FirstLaunchCompleted WatchedTheaters[Id TimesWatched]" },
        { "GroupIndexData", "Groups[Id Index]" },
        { "MainMenuData", "AlphabetScreenData[Language ScrollPosition]" },
        { "LetterPuzzleData", "_entries[Id Puzzles]" },
        { "PuzzleUserModel", "PatternIndices[Theme Index] LetterIndices[Letter Index]" },
        { "RewardsUserData", "_rewards[_id _status] _audiobookTutorialCompleted _stickerbookTutorialCompleted" },
        { "TheatreUserData", "_theatres[_id _status]" },
        { "StickerbookData", "_stickerBookData[_placedStickersData[_id _index _position{x y}] _stickerBookId]" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_record_is_stored_under_its_name_with_these_members_in_this_order(string name, string layout)
    {
        var models = FillAll();

        // Ties the name to a model, so a wrong name in the table fails here and not as a missing
        // record below.
        Assert.Contains(models, m => m.fileName == name);
        var json = GalvorStorageIOHelper.LoadDecryptedText(name);
        using var document = JsonDocument.Parse(json);
        Assert.Equal(layout, Layout(document.RootElement));
    }

    [Fact]
    public void A_filled_set_of_records_comes_back_after_a_restart()
    {
        FillAll();
        // New models over a new world have no memory of FillAll, so what they return must come
        // from the folder.
        _storage.Dispose();
        _storage = new StorageWorld(new StoredSettings(_folder.Path));

        var settings = Loaded(new SettingsModel());
        var passed = Loaded(new PassedGamesModel());
        var groups = Loaded(new GroupIndexModel());
        var menu = Loaded(new MainMenuModel());
        var puzzles = Loaded(new PuzzleRewardModel());
        var jigsaws = Loaded(new PuzzleUserSave());
        var rewards = Loaded(new RewardsUserModel());
        var theatres = Loaded(new TheatreUserModel());
        var stickers = Loaded(new StickerbookSave());

        Assert.Equal((false, true, false, true), (settings.SoundEffects, settings.MusicEffects, settings.LetterSound, settings.IsRateUsProceed()));
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), settings.FirstLaunchData);
        // DateTime equality compares ticks and ignores the kind, so a date read back as local or
        // unspecified would pass the line above.
        Assert.Equal(DateTimeKind.Utc, settings.FirstLaunchData.Kind);
        var resolver = new MiniGamesPassedResolver(passed);
        Assert.Equal(2, resolver.GetGamePassedCount("Russian", "М", "TapFruits"));
        Assert.Equal(["DrawLetter"], passed.userData.PassedTutorials);
        Assert.False(resolver.IsFirstLaunch());
        // This call counts a viewing itself: one from FillAll plus this one gives 2.
        Assert.Equal(2, resolver.AddWatchedTheatre("theatre_1"));
        Assert.Equal(2, new GroupIndexResolver(groups).GetNextIndex("Russian", "М", 1));
        // FillAll saved -12, but a loaded menu starts at position 0.
        Assert.Equal(0, menu.userData.GetAlphabetScreenData("Russian").ScrollPosition);
        Assert.Equal([4, 0], new PuzzleRewardResolver(puzzles).GetPuzzles("Russian", "М"));
        Assert.Equal(1, jigsaws.GetPatternIndex("sea").Index);
        Assert.Equal(RewardStatus.Viewed, rewards.GetItemStatus("sticker_lion"));
        Assert.Equal(RewardStatus.Owned, rewards.GetItemStatus("theatre_1_part1"));
        Assert.True(rewards.userData.StickerbookTutorialCompleted);
        Assert.True(theatres.IsTheatreViewed("theatre_1"));
        var placed = Assert.Single(stickers.GetStickerBookPlacedStickers("stickerbook_1"));
        Assert.Equal(("sticker_lion", 0, new Vector2(1.5f, -2f)), (placed.Id, placed.Index, placed.Position));
        Assert.Empty(_storage.Problems);
    }

    [Fact]
    public void The_install_date_is_stored_as_text_and_kept_by_later_starts()
    {
        var first = new SettingsModel();
        first.Load();
        first.FirstLaunchData = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);

        var later = Loaded(new SettingsModel());

        // The text is the round-trip format: seven digits of fraction, and Z for UTC. Loading
        // again must not replace the date set at the first start.
        Assert.Equal("2024-05-06T07:08:09.0000000Z", later.userData.InstallDataText);
        Assert.Equal(first.FirstLaunchData, later.FirstLaunchData);
    }

    [Fact]
    public void A_record_that_is_not_readable_is_kept_aside_once_and_the_game_goes_on_with_the_defaults()
    {
        // This text deciphers and is valid JSON, but holds a string where a bool belongs, so the
        // failure comes from reading the value.
        var text = CryptHelper.Encrypt("{\"EnableMusic\":\"loud\"}");
        _storage.Settings.SetString("SettingsData", text);
        var reported = new List<GalvorUserModelExceptionArgs>();
        // The event is static, so the handler has to come off in the finally block; otherwise it
        // would go on collecting during later tests.
        GalvorUserModelExceptionsHandler.exception += reported.Add;
        try
        {
            var settings = Loaded(new SettingsModel());
            // Music is on by default, so this is a real change and saves a good record over the
            // bad one. The next load then succeeds, which is why one warning and one report are
            // expected.
            settings.MusicEffects = false;
            Loaded(new SettingsModel());

            Assert.Equal(text, _storage.Settings.GetString("SettingsData" + PlayerRecordModel<SettingsData>.UnreadSuffix));
            Assert.Single(_storage.Logged(LogLevel.Warning), e => e.Message.Contains("SettingsData.unread", StringComparison.Ordinal));
            Assert.Equal("Load", Assert.Single(reported).methodName);
        }
        finally
        {
            GalvorUserModelExceptionsHandler.exception -= reported.Add;
        }
    }

    [Theory]
    [InlineData("no key deciphers it")]
    [InlineData("cut in half")]
    public void A_record_that_does_not_decipher_is_kept_aside_before_the_next_save_overwrites_it(string fault)
    {
        var whole = SixCompletions();
        // The label picks the spoilt text: the first half of a genuine record, or a fixed text
        // that does not decipher.
        var stored = fault == "cut in half" ? whole[..(whole.Length / 2)] : "QUJDREVGR0g=";
        _storage.Settings.SetString("SolvedGamesData", stored);

        var passed = Loaded(new PassedGamesModel());
        // This saves and so overwrites the spoilt record; the copy under the unread name must have
        // been made during the load before it.
        new MiniGamesPassedResolver(passed).AddPassedGame("Russian", "А", "TapFruits");

        Assert.Equal(stored, _storage.Settings.GetString("SolvedGamesData.unread"));
        // Counted through another newly loaded model, so the 1 comes from the stored record and
        // not from memory.
        Assert.Equal(1, new MiniGamesPassedResolver(Loaded(new PassedGamesModel())).GetGamePassedCount("Russian", "А", "TapFruits"));
        var line = Assert.Single(_storage.Problems);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("The record \"SolvedGamesData\" could not be read: ", line.Message);
        Assert.EndsWith("its stored text is kept as \"SolvedGamesData.unread\" and the game goes on with what it has.", line.Message);
    }

    [Fact]
    public void A_later_unreadable_text_is_kept_beside_the_first_and_the_same_text_is_kept_only_once()
    {
        var first = SixCompletions()[..8];
        _storage.Settings.SetString("SolvedGamesData", first);
        Loaded(new PassedGamesModel());
        // Nothing was saved in between, so the second load meets the same text. It logs again but
        // finds the text already kept and makes no second copy.
        Loaded(new PassedGamesModel());
        _storage.Settings.SetString("SolvedGamesData", "QUJDREVGR0g=");

        Loaded(new PassedGamesModel());

        Assert.Equal(first, _storage.Settings.GetString("SolvedGamesData.unread"));
        Assert.Equal("QUJDREVGR0g=", _storage.Settings.GetString("SolvedGamesData.unread.2"));
        Assert.False(_storage.Settings.HasKey("SolvedGamesData.unread.3"));
        // Cuts the key out of each message: 9 is the length of the words before it, with the
        // opening quote, and the slice ends at the closing quote. Three loads give three lines but
        // two different keys.
        Assert.Equal(
            ["SolvedGamesData.unread", "SolvedGamesData.unread", "SolvedGamesData.unread.2"],
            _storage.Problems.Select(e => e.Message[(e.Message.IndexOf("kept as \"", StringComparison.Ordinal) + 9)..e.Message.IndexOf("\" and", StringComparison.Ordinal)]));
    }

    /// <summary>The stored text of a record of six finished games, which the test then spoils.</summary>
    private string SixCompletions()
    {
        var passed = Loaded(new PassedGamesModel());
        var resolver = new MiniGamesPassedResolver(passed);
        for (var i = 0; i < 6; i++)
        {
            resolver.AddPassedGame("Russian", "М", "TapFruits");
        }

        var text = _storage.Settings.GetString("SolvedGamesData");
        // Removing the record lets the caller start from an empty storage and put back a spoilt
        // version of the returned text, which is still encrypted.
        _storage.Settings.DeleteKey("SolvedGamesData");
        return text;
    }

    /// <summary>
    /// Returns the model it was given, under its own type, so that loading fits into an assignment
    /// or an argument.
    /// </summary>
    private static T Loaded<T>(T model)
        where T : GalvorUserModelBase
    {
        model.Load();
        return model;
    }

    /// <summary>
    /// Leaves every array of objects with at least one element, because the layout check takes
    /// member names from the first element; an empty array would show its name alone.
    /// </summary>
    private static GalvorUserModelBase[] FillAll()
    {
        var settings = Loaded(new SettingsModel());
        settings.SoundEffects = false;
        settings.LetterSound = false;
        settings.FirstLaunchData = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        settings.RateUsProceed();

        var passed = Loaded(new PassedGamesModel());
        var resolver = new MiniGamesPassedResolver(passed);
        resolver.AddPassedGame("Russian", "М", "TapFruits");
        resolver.AddPassedGame("Russian", "М", "TapFruits");
        resolver.SavePassedTutorial("DrawLetter");
        resolver.SaveFirstLaunchCompleted();
        resolver.AddWatchedTheatre("theatre_1");

        var groups = Loaded(new GroupIndexModel());
        new GroupIndexResolver(groups).IncrementIndex("Russian", "М", 1);

        var menu = Loaded(new MainMenuModel());
        menu.userData.GetAlphabetScreenData("Russian").ScrollPosition = -12;
        // The position is written straight to the data object, which does not save by itself, so
        // the save has to be called.
        menu.Save();

        var puzzles = new PuzzleRewardModel();
        var pieces = new PuzzleRewardResolver(puzzles);
        pieces.AddPuzzle("Russian", "М", 4);
        pieces.AddPuzzle("Russian", "М", 0);

        var jigsaws = new PuzzleUserSave();
        jigsaws.IncrementPatternIndex("sea");
        // Asking for an unknown letter task adds its entry with index 0, and this gives
        // LetterIndices the element the layout check needs.
        jigsaws.GetLetterIndex("КОТ");

        var rewards = Loaded(new RewardsUserModel());
        rewards.ViewReward("sticker_lion");
        rewards.OwnReward("theatre_1_part1");
        rewards.SetStickerTutorialCompleted(true);

        var theatres = Loaded(new TheatreUserModel());
        theatres.ViewTheatre("theatre_1");

        var stickers = Loaded(new StickerbookSave());
        stickers.AddStickerData("stickerbook_1", "sticker_lion", 0, new Vector2(1.5f, -2f));

        return [settings, passed, groups, menu, puzzles, jigsaws, rewards, theatres, stickers];
    }

    /// <summary>The member names of a JSON object in order, with the members of the first element of each array in brackets.</summary>
    private static string Layout(JsonElement element) => string.Join(' ', element.EnumerateObject().Select(m => m.Name + Nested(m.Value)));

    /// <summary>
    /// Calls Layout for nested objects, and Layout calls back for their members: an array whose
    /// first object has _id and _position with x and y gives [_id _position{x y}]. The length is
    /// tested before the first element is touched, so an empty array falls to the last case.
    /// </summary>
    private static string Nested(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Array when value.GetArrayLength() > 0 && value[0].ValueKind == JsonValueKind.Object => "[" + Layout(value[0]) + "]",
        JsonValueKind.Object => "{" + Layout(value) + "}",
        _ => string.Empty,
    };
}
