using System.Globalization;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Analytics;
using Galvor.Audio;
using Galvor.Content;
using Galvor.Core.App;
using Galvor.Sheets.Api;
using Galvor.Storage.UserFiles;
using Galvor.Storage.UserModel;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.MinigamesConfigs;

namespace Tumbli.MetaGame.Bootstrap;

/// <summary>
/// Sets up the root installer as the splash scene's designer would: on an object of its own that
/// outlives every scene, with the sheets of the content folder as both configuration documents,
/// the data files of the voice language (the speaker's lines, the shapes and colours), the letters
/// and words of each alphabet in that alphabet's own language, the audio channels routed to the
/// engine's mixer, and the catalogue of the player's records.
/// </summary>
public static class BootStrapInstallerBuilder
{
    public const string DefaultVoiceLanguage = "ru";

    /// <param name="host">The host; its named-content loader must be installed.</param>
    /// <param name="contentRoot">The content folder (sheets, data, voice).</param>
    /// <param name="buildInfo">The build that runs, shared with the framework's start-up.</param>
    /// <param name="voiceLanguage">The language of the voice ("ru", "en"): the speaker's lines, the shapes and the colours.</param>
    /// <exception cref="InvalidOperationException">The host has no named-content loader.</exception>
    public static BootStrapInstaller Build(EngineHost host, string contentRoot, BuildInfo buildInfo, string voiceLanguage = DefaultVoiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(buildInfo);
        var content = ContentLoader.Of(host) ?? throw new InvalidOperationException("The game's start-up needs the named-content loader installed on the host.");
        var document = CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets"));
        var clips = new ClipLoader(content);
        var mixer = AudioSystem.For(host).Mixer;
        var voicePattern = string.Create(CultureInfo.InvariantCulture, $"{StandardContent.VoiceGroup}/{voiceLanguage}/{{0}}");
        var scriptPattern = string.Create(CultureInfo.InvariantCulture, $"{StandardContent.VoiceGroup}/{{1}}/{{0}}");
        string Data(string asset, string language) => ContentDataFile.Read(contentRoot, string.Create(CultureInfo.InvariantCulture, $"{asset}.{language}"));

        var installer = host.CreateObject(nameof(BootStrapInstaller)).AddComponent<BootStrapInstaller>();
        installer.MetaSheetDocument = document;
        installer.MiniGamesSheetDocument = document;
        installer.BuildInfo = buildInfo;
        installer.MinigamesImagesSettings = MinigamesImagesSettings.FromDocument(document);
        installer.AudioMixerMaster = mixer;
        installer.GalvorAudio = Audio(installer, mixer);
        installer.AudioFxConfig = AudioFxConfig.Load(clips);
        installer.VoicePattern = scriptPattern;
        installer.AudioMap = AudioMapConfigLoader.Load(voiceLanguage, language => Data("AudioMapConfig", language), scriptPattern, clips);
        installer.TaskSpeakerCommonSettings = TaskSpeakerSettingsReader.ReadCommon(Data("TaskSpeakerCommonSettings", voiceLanguage), voicePattern, clips);
        installer.TaskSpeakerGameSettings = new TaskSpeakerGameSettingsCatalogue(Data("TaskSpeakerGameSettings", voiceLanguage), voicePattern, clips);
        installer.ContentLoader = content;
        installer.ClipLoader = clips;
        installer.AnalyticsFacade = GalvorAnalytics.Of(host);
        installer.UserFilesConfig = Catalogue(installer);
        return installer;
    }

    /// <summary>The voice, effects and interface channels, on the installer's object so that they outlive every scene.</summary>
    private static GalvorAudio Audio(BootStrapInstaller installer, AudioMixer mixer)
    {
        var audio = installer.Host.CreateObject(nameof(GalvorAudio), installer.Transform).AddComponent<GalvorAudio>();
        (audio.Voice, audio.Fx, audio.UI) = (mixer.Voice, mixer.Fx, mixer.UI);
        return audio;
    }

    /// <summary>
    /// Every record of the player, in the order they are loaded, each under its name and kind: the
    /// parents' settings, the rewards (owned rewards, puzzle pieces, placed stickers) and progress.
    /// </summary>
    private static UserFilesConfig Catalogue(BootStrapInstaller installer)
    {
        installer.Settings.type = GalvorUserModelType.Settings;
        installer.RewardsUserModel.type = GalvorUserModelType.Reward;
        installer.PuzzleRewardModel.type = GalvorUserModelType.Reward;
        installer.StickerBookSave.type = GalvorUserModelType.Reward;
        GalvorUserModelBase[] models =
        [
            installer.Settings, installer.PassedGamesModel, installer.GroupIndexModel, installer.MainMenuModel, installer.StickerBookSave,
            installer.PuzzleRewardModel, installer.RewardsUserModel, installer.PuzzleUserSave,
        ];
        return new UserFilesConfig(models, [.. models.Select(m => new UserModelFile(m.fileName, m.type))]);
    }
}
