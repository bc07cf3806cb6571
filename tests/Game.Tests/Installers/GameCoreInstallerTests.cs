/*
 * Installs the game core's bindings over the shipped content on a test host and checks the
 * services that come out of the container. The constructor opens a storage world on a temporary
 * folder and builds the container on that world's host. Tests then resolve services, and run
 * frames where audio needs time to load. The restart test replaces both world and container, so
 * the folder is the only thing that carries progress across.
 */
using Tumbli.Engine.Tests.Storage;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Installers;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using EduTumbli.MinigamesConfigs;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Audio;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Storage;
using Tumbli.Game.Tests.Content;

namespace Tumbli.Game.Tests.Installers;

/// <summary>The game core's whole-run bindings over the shipped content, as the app installs them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameCoreInstallerTests : IDisposable
{
    /// <summary>
    /// Holds the settings and the content cache. It must outlive a storage world, because the
    /// restart test opens a second one on it.
    /// </summary>
    private readonly TempFolder _folder = new();
    private StorageWorld _storage;
    private Container _container;

    public GameCoreInstallerTests()
    {
        _storage = new StorageWorld(new StoredSettings(Path.Combine(_folder.Path, "settings")));
        _container = Install(_storage.World.Host);
    }

    public void Dispose()
    {
        // The world goes first, since its settings live inside the folder that is removed next.
        _storage.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Reads through the field, so after a restart it gives the host of the new world and not the
    /// disposed one.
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
        ];
        Assert.All(services, s => Assert.NotNull(_container.Resolve(s)));
        // Both interfaces must lead to one object: the first-launch answer comes from the same
        // service that records passed letter games.
        Assert.Same(_container.Resolve<ILetterMiniGamePassedResolver>(), _container.Resolve<IFirstLaunchCheck>());
        Host.RunFrames(60, 1f / 60f);

        var speaker = _container.Resolve<ITaskSpeaker>();
        var letter = speaker.SayLetter("М");

        // Speech takes time, so straight after the call the promise is still open and the voice
        // channel is busy. A completed promise would mean that nothing was played.
        Assert.False(letter.GetAwaiter().IsCompleted);
        Assert.True(_container.Resolve<GalvorAudio>().IsVoiceChannelBusy());
        Assert.False(Host.Log.HasErrors, string.Join('\n', Host.Log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void A_scenes_lines_load_from_the_content_and_its_task_is_said()
    {
        var game = _container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get("DrawSymbol");
        // Sixty frames of 1/60 make one second. The settings are fetched before it and their clips
        // are checked after it, which leaves that second for loading.
        Host.RunFrames(60, 1f / 60f);

        var speaker = _container.Resolve<ITaskSpeaker>();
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
        Assert.True(mixer.GetFloat("Music", out var music) && music == 0f);

        // No frame runs between this change and the next reading, so the mixer has to follow at
        // once, from 0 to -80.
        _container.Resolve<SettingsModel>().MusicEffects = false;

        Assert.True(mixer.GetFloat("Music", out music) && music == -80f);
        // The mixer in the container must be the one the host's audio system uses; otherwise the
        // levels above would say nothing about the sound played.
        Assert.Same(AudioSystem.Of(Host)!.Mixer, mixer);
    }

    [Fact]
    public void Progress_and_rewards_come_back_after_a_restart()
    {
        _container.Resolve<ILetterMiniGamePassedResolver>().AddPassedGame("Russian", "М", "TapFruits");
        _container.Resolve<IGroupIndexResolver>().IncrementIndex("Russian", "М", 1);
        // The reward is kept so that its id can be looked up in the second container. The test
        // needs a fresh folder to have a reward left to own.
        var owned = _container.Resolve<IRewardResolver>().OwnReward();
        _container.Resolve<IPuzzleRewardResolver>().AddPuzzle("Russian", "М", 4);
        _container.Resolve<SettingsModel>().LetterSound = false;

        // The first world is closed before the second opens the same settings path. A different
        // path would start empty and the checks below would fail.
        _storage.Dispose();
        _storage = new StorageWorld(new StoredSettings(Path.Combine(_folder.Path, "settings")));
        _container = Install(Host);

        Assert.Equal(1, _container.Resolve<ILetterMiniGamePassedResolver>().GetGamePassedCount("Russian", "М", "TapFruits"));
        Assert.Equal(2, _container.Resolve<IGroupIndexResolver>().GetNextIndex("Russian", "М", 1));
        Assert.Equal(RewardStatus.Owned, _container.Resolve<IRewardResolver>().GetRewardStatus(owned!.Id));
        // An owned reward must not be offered again. An empty queue also passes, since a null id
        // differs from the owned one.
        Assert.NotEqual(owned.Id, _container.Resolve<IRewardProvider>().DequeueNextReward()?.Id);
        Assert.Equal([4], _container.Resolve<IPuzzleRewardResolver>().GetPuzzles("Russian", "М"));
        Assert.False(_container.Resolve<SettingsModel>().LetterSound);
    }

    private Container Install(EngineHost host)
    {
        // Content is installed on the host first, then the project runs its installers, with the
        // host binding added ahead of the game core. The container is returned only after Run,
        // when the bindings are in place.
        StandardContent.Install(host, ContentPaths.Content, Path.Combine(_folder.Path, "cache"), new TemplateCatalogue());
        var project = ProjectContext.For(host);
        project.AddInstaller(new HostInstaller(host));
        project.AddInstaller(new GameCoreInstaller(ContentPaths.Content));
        project.Run();
        return project.Container;
    }

    /// <summary>
    /// Puts the already running host into the container, so that services can ask for it like any
    /// other dependency.
    /// </summary>
    private sealed class HostInstaller(EngineHost host) : Installer
    {
        public override void InstallBindings() => Container.BindInstance(host);
    }
}
