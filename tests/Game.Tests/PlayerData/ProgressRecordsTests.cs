/*
 * Runs the progress and settings models against a test storage and checks what their resolvers
 * report and what ends up stored. xUnit builds a new instance for every test, so each starts with
 * its own storage world, and the constructor loads the models before handing them to the
 * resolvers. Changes then go through a resolver or a settings property, which saves the model
 * behind it. The storage is reached through static state, so the class belongs to a shared
 * collection whose tests do not run in parallel.
 */
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.PlayerData;

/// <summary>Completions, tutorials, group rotation, the settings and their mixer levels, and the debug wipe.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ProgressRecordsTests : IDisposable
{
    private readonly StorageWorld _storage = new();
    private readonly SettingsModel _settings = new();
    private readonly PassedGamesModel _passed = new();
    private readonly GroupIndexModel _groups = new();
    private readonly PuzzleRewardModel _puzzles = new();
    private readonly MiniGamesPassedResolver _resolver;
    private readonly GroupIndexResolver _groupResolver;

    /// <summary>
    /// Field initialisers run before this body, in the order written, so the storage world is in
    /// place when the models load. The puzzle model is not loaded here; its resolver works without
    /// that call.
    /// </summary>
    public ProgressRecordsTests()
    {
        _settings.Load();
        _passed.Load();
        _groups.Load();
        _resolver = new MiniGamesPassedResolver(_passed);
        _groupResolver = new GroupIndexResolver(_groups);
    }

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void A_fresh_install_has_nothing_passed_and_every_sound_on()
    {
        Assert.Equal(0, _resolver.GetGamePassedCount("Russian", "А", "TapFruits"));
        Assert.False(_resolver.IsGamePassed("CopyBook"));
        // The next index is the stored count plus one, so a group with no completions gives 1.
        Assert.Equal(1, _groupResolver.GetNextIndex("Russian", "А", 3));
        Assert.True(_resolver.NeedTutorial("DrawSymbol"));
        Assert.True(_resolver.IsFirstLaunch());
        Assert.Equal((true, true, true, false), (_settings.SoundEffects, _settings.MusicEffects, _settings.LetterSound, _settings.IsRateUsProceed()));
        Assert.Equal(DateTime.MinValue, _settings.FirstLaunchData);
    }

    [Fact]
    public void A_letter_game_counts_under_its_letter_and_the_same_id_as_a_single_game_counts_apart()
    {
        for (var i = 0; i < 3; i++)
        {
            _resolver.AddPassedGame("Russian", "А", "TapFruits");
        }

        _resolver.AddPassedGame("TapFruits");

        Assert.Equal(3, _resolver.GetGamePassedCount("Russian", "А", "TapFruits"));
        Assert.Equal(1, _resolver.GetGamePassedCount("TapFruits"));
        Assert.Equal(0, _resolver.GetGamePassedCount("English", "A", "TapFruits"));
        // A letter game is stored under language, letter and id joined by hyphens, a single game
        // under its bare id, which keeps the counts 3 and 1 apart. Asking for the English count
        // above added no entry.
        Assert.Equal(["Russian-А-TapFruits", "TapFruits"], _passed.userData.SolvedGames.Select(g => g.Id));
    }

    [Fact]
    public void Tutorials_of_a_game_of_several_scenes_count_at_once_but_are_stored_only_when_the_game_is_done()
    {
        // A cached tutorial counts as passed at once but lives in memory, so clearing the cache
        // brings it back as needed and the stored list stays empty.
        _resolver.CachePassedTutorial("Scene1");
        Assert.False(_resolver.NeedTutorial("Scene1"));

        _resolver.ClearCachedTutorials();

        Assert.True(_resolver.NeedTutorial("Scene1"));
        Assert.Empty(_passed.userData.PassedTutorials);

        _resolver.CachePassedTutorial("Scene1");
        _resolver.CachePassedTutorial("Scene2");
        _resolver.CachePassedTutorial("Scene1");
        // Scene2 is stored directly while it also waits in the cache. The later flush adds just
        // what is missing, so the stored order is Scene2, Scene1 with no repeats, although Scene1
        // was cached first and twice.
        _resolver.SavePassedTutorial("Scene2");
        _resolver.SaveCachedTutorialsCompletion();

        Assert.Equal(["Scene2", "Scene1"], _passed.userData.PassedTutorials);
        Assert.Empty(_passed.CachedTutorials);
        Assert.False(_resolver.NeedTutorial("Scene1"));
    }

    [Fact]
    public void The_group_rotation_counts_completions_per_language_letter_and_group()
    {
        _groupResolver.IncrementIndex("Russian", "А", 1);
        _groupResolver.IncrementIndex("Russian", "А", 1);

        // Two completions give 2 + 1 = 3. Group 2 still gives 1, and asking for it creates no
        // record, as the single entry below shows.
        Assert.Equal(3, _groupResolver.GetNextIndex("Russian", "А", 1));
        Assert.Equal(1, _groupResolver.GetNextIndex("Russian", "А", 2));
        Assert.Equal("Russian-А-1", Assert.Single(_groups.userData.Groups).Id);
    }

    [Fact]
    public void The_mixer_follows_saved_changes_of_the_settings_only()
    {
        var mixer = new AudioMixer();
        var listener = new SettingsChangedListener(_settings, mixer);
        var changes = 0;
        _settings.UserModelChanged += () => changes++;
        listener.Initialize();
        Assert.Equal(0f, Level(mixer, "Music"));

        // Music is on by default, so this assigns the value it already has: nothing is saved and
        // no event is raised.
        _settings.MusicEffects = true;
        Assert.Equal(0, changes);
        Assert.False(GalvorStorage.defaultStorage.Exists("SettingsData"));

        _settings.MusicEffects = false;
        Assert.Equal(1, changes);
        Assert.Equal((-80f, 0f, 0f, 0f), (Level(mixer, "Music"), Level(mixer, "Voice"), Level(mixer, "Fx"), Level(mixer, "UI")));

        // Writing to the data object goes round the property, so no event is raised and the mixer
        // keeps its old level until something else is saved.
        _settings.userData.EnableSoundEffects = false;
        Assert.Equal(0f, Level(mixer, "Voice"));

        _settings.RateUsProceed();
        // Saving an unrelated setting raises the event, and the listener then applies all settings
        // again. Sound effects being off takes Voice, Fx and UI to -80 together.
        Assert.Equal((-80f, -80f, -80f, -80f), (Level(mixer, "Music"), Level(mixer, "Voice"), Level(mixer, "Fx"), Level(mixer, "UI")));
    }

    [Fact]
    public void A_stored_settings_record_without_a_key_keeps_that_settings_default()
    {
        // The text is encrypted because the model deciphers what it reads. The two absent switches
        // must stay true, not fall to the false of an unset bool.
        _storage.Settings.SetString("SettingsData", CryptHelper.Encrypt("{\"EnableMusic\":false}"));

        var settings = new SettingsModel();
        settings.Load();

        Assert.Equal((true, false, true), (settings.SoundEffects, settings.MusicEffects, settings.LetterSound));
    }

    [Fact]
    public void The_debug_wipe_reads_as_a_fresh_install_but_keeps_the_settings_and_the_runs_cached_tutorials()
    {
        _settings.LetterSound = false;
        _resolver.AddPassedGame("Russian", "А", "TapFruits");
        _resolver.SavePassedTutorial("DrawSymbol");
        _resolver.SaveFirstLaunchCompleted();
        _resolver.AddWatchedTheatre("theatre_1");
        _resolver.CachePassedTutorial("Scene1");
        _groupResolver.IncrementIndex("Russian", "А", 1);
        new PuzzleRewardResolver(_puzzles).AddPuzzle("Russian", "А", 4);

        new DebugProgressCleaner(_groups, _passed, _puzzles).ClearProgress();

        Assert.Equal(0, _resolver.GetGamePassedCount("Russian", "А", "TapFruits"));
        Assert.True(_resolver.NeedTutorial("DrawSymbol"));
        Assert.True(_resolver.IsFirstLaunch());
        // The call returns the new count, so 1 means the earlier viewing is gone; had it survived,
        // this would be 2.
        Assert.Equal(1, _resolver.AddWatchedTheatre("theatre_1"));
        Assert.Equal(1, _groupResolver.GetNextIndex("Russian", "А", 1));
        Assert.Empty(new PuzzleRewardResolver(_puzzles).GetPuzzles("Russian", "А"));
        // The cleaner leaves the in-memory cache alone, so a tutorial cached in this run still
        // counts as passed.
        Assert.False(_resolver.NeedTutorial("Scene1"));
        Assert.False(_settings.LetterSound);
        // The wipe leaves records behind under their names instead of deleting the keys.
        Assert.True(GalvorStorage.defaultStorage.Exists("GroupIndexData"));
        Assert.True(GalvorStorage.defaultStorage.Exists("LetterPuzzleData"));
    }

    [Fact]
    public void A_main_menu_array_with_a_language_twice_keeps_the_first_entry_and_says_so_once()
    {
        _storage.Settings.SetString("MainMenuData", CryptHelper.Encrypt(
            "{\"AlphabetScreenData\":[{\"Language\":\"Russian\",\"ScrollPosition\":3},{\"Language\":\"English\",\"ScrollPosition\":4},{\"Language\":\"Russian\",\"ScrollPosition\":5}]}"));
        var menu = new MainMenuModel();

        menu.Load();

        Assert.Equal(["Russian", "English"], menu.userData.AlphabetScreenData.Select(a => a.Language));
        Assert.Same(menu.userData.AlphabetScreenData[0], menu.userData.GetAlphabetScreenData("Russian"));
        // The stored position was 3, yet it reads as 0 after a load: scroll positions do not carry
        // over from an earlier run.
        Assert.Equal(0, menu.userData.GetAlphabetScreenData("Russian").ScrollPosition);
        Assert.Single(_storage.Logged(LogLevel.Warning), e => e.Message.Contains("\"Russian\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// An unknown mixer parameter gives NaN, which equals no expected level, so a misspelt name
    /// fails the test and cannot pass as 0.
    /// </summary>
    private static float Level(AudioMixer mixer, string name) => mixer.GetFloat(name, out var level) ? level : float.NaN;
}
