/*
 * Installs the game's whole-run bindings over the shipped content and checks what the container
 * then hands out: services, frame settings, stored records, spoken lines, the mixer and saved
 * progress. The constructor makes a StorageWorld over a settings folder and passes its host to
 * Install, which runs the project's installers and returns the container. A restart is played by
 * disposing that world and making another over the same settings path, after which the container
 * has to be installed anew. Services resolved before that belong to the old run.
 */
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using EduTumbli.MinigamesConfigs;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using EduTumbli.GameCore.ExitGame;
using EduTumbli.MetaGame.States;
using Galvor.Audio;
using Galvor.Core.App;
using Galvor.Sheets.Api;
using Galvor.Storage.UserFiles;
using Galvor.Storage.UserModel;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Storage;
using Tumbli.Game.Tests.Content;
using Tumbli.MetaGame.Bootstrap;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.MetaGame;

/// <summary>The game's whole-run bindings over the shipped content, as the app installs them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BootStrapInstallerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Not readonly, because some tests replace the world midway; Dispose releases whichever one is
    /// current.
    /// </summary>
    private StorageWorld _storage;
    private Container _container;

    public BootStrapInstallerTests()
    {
        _storage = new StorageWorld(new StoredSettings(Path.Combine(_folder.Path, "settings")));
        _container = Install(_storage.World.Host);
    }

    public void Dispose()
    {
        // The world goes first, since its stored settings lie in the folder deleted next.
        _storage.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Read through the field on each use, so that after a restart it gives the new world's host.
    /// </summary>
    private EngineHost Host => _storage.World.Host;

    [Fact]
    public void Every_game_core_service_resolves_and_the_voice_speaks_a_shipped_letter()
    {
        Type[] services =
        [
            typeof(IRewardProvider), typeof(IDebugRewardProvider), typeof(IRewardResolver), typeof(IDebugRewardResolver),
            typeof(IStickerBooksConfigDataProvider), typeof(IAudiobookConfigDataProvider), typeof(ITheatreConfigDataProvider),
            typeof(IImageDatabaseProvider), typeof(IPuzzleRewardResolver), typeof(IGroupIndexResolver), typeof(ILetterMiniGamePassedResolver),
            typeof(ISingleGamePassedResolver), typeof(ITutorialPassedResolver), typeof(IFirstLaunchCheck), typeof(ITheatreWatchedResolver),
            typeof(IDebugProgressCleaner), typeof(ITaskSpeaker), typeof(AudioMapService), typeof(AudioFxService), typeof(ISettingsChangedListener),
            typeof(TaskSpeakerGameSettingsCatalogue), typeof(SettingsModel), typeof(StickerbookSave),
            typeof(ICommonSettingsConfigDataProvider), typeof(IMiniGameConfigDataProvider), typeof(IDatabaseTaskArgumentsProvider),
            typeof(IMetaStateSaver), typeof(IApplicationQuitListener), typeof(PassedGamesModel), typeof(GroupIndexModel), typeof(MainMenuModel),
        ];
        Assert.All(services, s => Assert.NotNull(_container.Resolve(s)));
        // Both interfaces must lead to one object, so that a passed game recorded through one is
        // known to the other.
        Assert.Same(_container.Resolve<ILetterMiniGamePassedResolver>(), _container.Resolve<IFirstLaunchCheck>());
        // Gives the engine one second of frames before the voice is asked to speak.
        Host.RunFrames(60, 1f / 60f);

        var speaker = _container.Resolve<ITaskSpeaker>();
        var letter = speaker.SayLetter("М");

        // A task still unfinished right after the call, together with a busy voice channel, shows
        // that the letter is being spoken.
        Assert.False(letter.GetAwaiter().IsCompleted);
        Assert.True(_container.Resolve<GalvorAudio>().IsVoiceChannelBusy());
        Assert.False(Host.Log.HasErrors, string.Join('\n', Host.Log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void The_run_shows_sixty_frames_a_second_takes_one_touch_at_a_time_and_keeps_the_screen_on()
    {
        // Nothing is called here first: the install in the constructor must already have set these
        // values.
        Assert.Equal(60, Host.Application.TargetFrameRate);
        Assert.False(Host.Application.MultiTouchEnabled);
        Assert.Equal(ApplicationSettings.NeverSleep, Host.Application.SleepTimeout);
    }

    [Fact]
    public void The_records_catalogue_names_every_record_in_load_order_with_its_kind()
    {
        var files = _container.Resolve<UserFilesConfig>().AllFiles;

        // Names and kinds are compared in order and matched by position, so the fifth record,
        // StickerbookData, is of the Reward kind. Adding or moving a record changes both lists.
        Assert.Equal(
            ["SettingsData", "SolvedGamesData", "GroupIndexData", "MainMenuData", "StickerbookData", "LetterPuzzleData", "RewardsUserData", "PuzzleUserModel"],
            files.Select(f => f.Name));
        Assert.Equal(
            [GalvorUserModelType.Settings, GalvorUserModelType.Default, GalvorUserModelType.Default, GalvorUserModelType.Default, GalvorUserModelType.Reward,
                GalvorUserModelType.Reward, GalvorUserModelType.Reward, GalvorUserModelType.Default],
            files.Select(f => f.Type));
    }

    [Fact]
    public void A_document_without_the_music_rows_stops_the_install()
    {
        // The constructor has already run an install on the first host, so this one needs a new
        // world. The steps of Install are written out here because the document has to be changed
        // between Build and Run.
        _storage.Dispose();
        _storage = new StorageWorld(new StoredSettings(Path.Combine(_folder.Path, "settings")));
        StandardContent.Install(Host, ContentPaths.Content, Path.Combine(_folder.Path, "cache"), new TemplateCatalogue());
        var project = ProjectContext.For(Host);
        project.AddInstaller(new HostInstaller(Host));
        var installer = BootStrapInstallerBuilder.Build(Host, ContentPaths.Content, new BuildInfo());
        var document = installer.MetaSheetDocument!;
        // Only the Settings sheet is taken out, so the fault can be traced to it.
        installer.MetaSheetDocument = new RawSheetDocumentReadonly([.. document.Sheets.Where(s => s.SheetName != MetaGameNames.Settings)]);
        project.AddInstaller(installer);

        var fault = Assert.ThrowsAny<Exception>(project.Run);
        // The full text of the exception includes inner ones, so the sheet's name is found even if
        // the fault was wrapped on its way up.
        Assert.Contains("\"Settings\"", fault.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_scenes_lines_load_from_the_content_and_its_task_is_said()
    {
        var game = _container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get("DrawSymbol");
        Host.RunFrames(60, 1f / 60f);

        var speaker = _container.Resolve<ITaskSpeaker>();
        // The speaker has to know the game before SayTask, which takes no argument and speaks for
        // the settings given here.
        speaker.SetGameSettings(game);
        var task = speaker.SayTask();

        Assert.NotNull(game.TaskClip);
        Assert.NotNull(game.SpecialHintClip);
        Assert.False(task.GetAwaiter().IsCompleted);
        Assert.Contains(ContentData.Shared.Manifest, c => c.Language == "ru" && c.Key == "task.drawsymbol");
    }

    [Fact]
    public void The_mixer_starts_at_the_stored_settings_and_follows_their_changes()
    {
        var mixer = _container.Resolve<AudioMixer>();
        // GetFloat also tells whether the parameter exists, so a missing "Music" fails instead of
        // passing as 0.
        Assert.True(mixer.GetFloat("Music", out var music) && music == 0f);

        _container.Resolve<SettingsModel>().MusicEffects = false;

        // No frame is run after the change: setting the model alone must bring the mixer from 0
        // down to -80.
        Assert.True(mixer.GetFloat("Music", out music) && music == -80f);
        // The bound mixer must be the one the engine's audio uses, or the changes above would not
        // be heard.
        Assert.Same(AudioSystem.Of(Host)!.Mixer, mixer);
    }

    [Fact]
    public void Progress_and_rewards_come_back_after_a_restart()
    {
        // Each call writes through a different service, so the restart is checked for passed
        // games, group index, rewards, puzzles and settings.
        _container.Resolve<ILetterMiniGamePassedResolver>().AddPassedGame("Russian", "М", "TapFruits");
        _container.Resolve<IGroupIndexResolver>().IncrementIndex("Russian", "М", 1);
        var owned = _container.Resolve<IRewardResolver>().OwnReward();
        _container.Resolve<IPuzzleRewardResolver>().AddPuzzle("Russian", "М", 4);
        _container.Resolve<SettingsModel>().LetterSound = false;

        // The new world shares only the settings path with the old one, so whatever comes back
        // below was really stored.
        _storage.Dispose();
        _storage = new StorageWorld(new StoredSettings(Path.Combine(_folder.Path, "settings")));
        _container = Install(Host);

        Assert.Equal(1, _container.Resolve<ILetterMiniGamePassedResolver>().GetGamePassedCount("Russian", "М", "TapFruits"));
        Assert.Equal(2, _container.Resolve<IGroupIndexResolver>().GetNextIndex("Russian", "М", 1));
        Assert.Equal(RewardStatus.Owned, _container.Resolve<IRewardResolver>().GetRewardStatus(owned!.Id));
        // An owned reward must not be offered again. With no reward left, the null id also differs
        // and passes.
        Assert.NotEqual(owned.Id, _container.Resolve<IRewardProvider>().DequeueNextReward()?.Id);
        Assert.Equal([4], _container.Resolve<IPuzzleRewardResolver>().GetPuzzles("Russian", "М"));
        Assert.False(_container.Resolve<SettingsModel>().LetterSound);
    }

    /// <summary>
    /// Used for the first start and for the restart. The content is installed on the host before
    /// the bindings are built, and the host is bound ahead of the game's installer. The container
    /// is returned only after Run, when the bindings are in place.
    /// </summary>
    private Container Install(EngineHost host)
    {
        StandardContent.Install(host, ContentPaths.Content, Path.Combine(_folder.Path, "cache"), new TemplateCatalogue());
        var project = ProjectContext.For(host);
        project.AddInstaller(new HostInstaller(host));
        project.AddInstaller(BootStrapInstallerBuilder.Build(host, ContentPaths.Content, new BuildInfo()));
        project.Run();
        return project.Container;
    }

    /// <summary>
    /// Binds the engine host itself, so that services can ask the container for it.
    /// </summary>
    private sealed class HostInstaller(EngineHost host) : Installer
    {
        public override void InstallBindings() => Container.BindInstance(host);
    }
}
