using System.Globalization;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using EduTumbli.MinigamesConfigs;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using EduTumbli.PlayerData.Puzzle;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Analytics;
using Galvor.Audio;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.GameCore.Installers;

/// <summary>
/// The whole-run services of the game core: the player's stored records (loaded here, before
/// anything reads them), the reward catalogue and order, the word pictures, the audio channels
/// routed to the engine's mixer, the audio map, the task speaker, the interface sounds and the
/// mixer levels that follow the settings. Its tuning data comes from the content folder: the
/// sheets, and the data files of the voice language.
/// </summary>
/// <remarks>The stored records' back-end is set up by the composition root before this installer runs.</remarks>
public sealed class GameCoreInstaller : Installer
{
    public const string DefaultVoiceLanguage = "ru";

    private readonly string _contentRoot;
    private readonly string _voiceLanguage;
    private EngineHost? _host;

    /// <param name="contentRoot">The content folder (sheets, data, voice).</param>
    /// <param name="voiceLanguage">The language of the voice ("ru", "en"): its audio map, speaker lines and word clips.</param>
    public GameCoreInstaller(string contentRoot, string voiceLanguage = DefaultVoiceLanguage)
    {
        _contentRoot = contentRoot ?? throw new ArgumentNullException(nameof(contentRoot));
        _voiceLanguage = voiceLanguage ?? throw new ArgumentNullException(nameof(voiceLanguage));
    }

    /// <summary>The address of a voice clip of the voice language; "{0}" is its key.</summary>
    public string VoicePattern => string.Create(CultureInfo.InvariantCulture, $"{StandardContent.VoiceGroup}/{_voiceLanguage}/{{0}}");

    [Inject]
    public void Inject(EngineHost host) => _host = host;

    public override void InstallBindings()
    {
        var host = _host ?? throw new InjectionException("The game core installer needs the engine host bound before it.");
        var content = ContentLoader.Of(host) ?? throw new InvalidOperationException("The game core needs the named-content loader installed on the host.");
        var document = CsvSheetDocumentLoader.LoadFolder(Path.Combine(_contentRoot, "sheets"));
        var clips = new ClipLoader(content);
        var mixer = AudioSystem.For(host).Mixer;

        BindFramework(host, content, clips, mixer);
        BindRewards(document);
        BindProgress();
        BindVoice(host, clips, mixer);
        BindModels();
    }

    private void BindFramework(EngineHost host, ContentLoader content, ClipLoader clips, AudioMixer mixer)
    {
        Container.BindInstance(content);
        Container.BindInstance(clips);
        Container.BindInstance(mixer);
        Container.Bind<IAnalyticsFacade>().FromInstance(GalvorAnalytics.Of(host));
    }

    private void BindRewards(RawSheetDocumentReadonly document)
    {
        Container.Bind<IStickerBooksConfigDataProvider>().To<StickerBooksConfigDataProvider>().AsSingle().WithArguments(document).NonLazy();
        Container.Bind<IAudiobookConfigDataProvider>().To<AudiobookConfigDataProvider>().AsSingle().WithArguments(document).NonLazy();
        Container.Bind<ITheatreConfigDataProvider>().To<TheatreConfigDataProvider>().AsSingle().WithArguments(document).NonLazy();
        Container.Bind<IRewardProvider, IDebugRewardProvider>().To<RewardProvider>().AsSingle().WithArguments(document).NonLazy();
        Container.Bind<IImageDatabaseProvider>().To<ImageDatabaseProvider>().AsSingle().WithArguments(MinigamesImagesSettings.FromDocument(document));
        Container.Bind<IPuzzleRewardResolver>().To<PuzzleRewardResolver>().AsSingle();
        Container.Bind<IRewardResolver, IDebugRewardResolver>().To<RewardResolver>().AsSingle();
    }

    private void BindProgress()
    {
        Container.Bind<IGroupIndexResolver>().To<GroupIndexResolver>().AsSingle();
        Container.Bind(typeof(ILetterMiniGamePassedResolver), typeof(ISingleGamePassedResolver), typeof(ITutorialPassedResolver), typeof(IFirstLaunchCheck), typeof(ITheatreWatchedResolver))
            .To<MiniGamesPassedResolver>().AsSingle();
        Container.Bind<IDebugProgressCleaner>().To<DebugProgressCleaner>().AsSingle();
    }

    private void BindVoice(EngineHost host, ClipLoader clips, AudioMixer mixer)
    {
        var audio = host.CreateObject("GalvorAudio");
        audio.SurviveSceneLoads();
        var galvorAudio = audio.AddComponent<GalvorAudio>();
        (galvorAudio.Voice, galvorAudio.Fx, galvorAudio.UI) = (mixer.Voice, mixer.Fx, mixer.UI);
        Container.BindInstance(galvorAudio);

        var audioMap = AudioMapConfigLoader.Load(ReadData("AudioMapConfig"), VoicePattern, clips);
        Container.Bind<AudioMapService>().FromNewComponentOnNewSceneObject().AsSingle().WithArguments(audioMap, VoicePattern).NonLazy();
        var common = TaskSpeakerSettingsReader.ReadCommon(ReadData("TaskSpeakerCommonSettings"), VoicePattern, clips);
        Container.Bind<ITaskSpeaker>().To<TaskSpeaker>().AsSingle().WithArguments(common);
        Container.BindInstance(new TaskSpeakerGameSettingsCatalogue(ReadData("TaskSpeakerGameSettings"), VoicePattern, clips));
        Container.Bind(typeof(ISettingsChangedListener), typeof(IInitializable)).To<SettingsChangedListener>().AsSingle().NonLazy();
        Container.BindInstance(new AudioFxService(AudioFxConfig.Load(clips), galvorAudio));
    }

    /// <summary>The stored records, loaded in the order the start-up reads them; the puzzle and reward records load with their resolvers.</summary>
    private void BindModels()
    {
        var settings = new SettingsModel();
        var passedGames = new PassedGamesModel();
        var groupIndex = new GroupIndexModel();
        var mainMenu = new MainMenuModel();
        var stickerbook = new StickerbookSave();
        settings.Load();
        passedGames.Load();
        groupIndex.Load();
        mainMenu.Load();
        stickerbook.Load();
        Container.BindInstance(settings);
        Container.BindInstance(passedGames);
        Container.BindInstance(groupIndex);
        Container.BindInstance(mainMenu);
        Container.BindInstance(stickerbook);
        Container.BindInstance(new PuzzleRewardModel());
        Container.BindInstance(new RewardsUserModel());
        Container.BindInstance(new PuzzleUserSave());
    }

    /// <summary>The text of a data file of the voice language; an unreadable file is logged and reads as empty.</summary>
    private string ReadData(string asset)
    {
        var path = Path.Combine(_contentRoot, "data", string.Create(CultureInfo.InvariantCulture, $"{asset}.{_voiceLanguage}.json"));
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data file \"{path}\" could not be read ({e.Message}).");
            return string.Empty;
        }
    }
}
