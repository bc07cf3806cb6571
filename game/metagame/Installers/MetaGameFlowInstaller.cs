using EduTumbli.MetaGame.Runner;
using EduTumbli.MetaGame.States;
using Galvor.Sheets.Api;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.Installers;

/// <summary>
/// The whole-run bindings of the mini-game flow: the mini-game runner (also the runner of the
/// reward scenes), the game and music configuration, the task databases and the menu-state slot.
/// The providers read their sheets while installing, so a broken configuration document stops the
/// start rather than a child's tap.
/// </summary>
/// <remarks>
/// The runner also needs the whole-run services of the game core and the scene frame (the records,
/// the speaker, the exit menus, the finish steps and round progress, the quit listener, the
/// analytics); it is made on first use, once they are all bound.
/// </remarks>
public sealed class MetaGameFlowInstaller : Installer
{
    private readonly RawSheetDocumentReadonly _metaSheetDocument;
    private readonly RawSheetDocumentReadonly _miniGamesSheetDocument;

    /// <param name="metaSheetDocument">The document of "MinigamesAll" and "Settings".</param>
    /// <param name="miniGamesSheetDocument">The document of the task databases; the same document is fine.</param>
    public MetaGameFlowInstaller(RawSheetDocumentReadonly metaSheetDocument, RawSheetDocumentReadonly miniGamesSheetDocument)
    {
        _metaSheetDocument = metaSheetDocument ?? throw new ArgumentNullException(nameof(metaSheetDocument));
        _miniGamesSheetDocument = miniGamesSheetDocument ?? throw new ArgumentNullException(nameof(miniGamesSheetDocument));
    }

    public override void InstallBindings()
    {
        Container.Bind(typeof(IMiniGameRunner), typeof(ITheatreSceneRunner), typeof(IAudiobookSceneRunner), typeof(IStickerBookSceneRunner))
            .To<MiniGameRunnerService>().AsSingle();
        Container.Bind<IMiniGameConfigDataProvider>().To<MiniGameConfigDataProvider>().AsSingle().WithArguments(_metaSheetDocument).NonLazy();
        Container.Bind<ICommonSettingsConfigDataProvider>().To<CommonSettingsConfigDataProvider>().AsSingle().WithArguments(_metaSheetDocument).NonLazy();
        Container.Bind<IMetaStateSaver>().To<MetaStateSaver>().AsSingle();
        Container.Bind<IDatabaseTaskArgumentsProvider>().To<DatabaseTaskArgumentsProvider>().AsSingle().WithArguments(_miniGamesSheetDocument).NonLazy();
    }
}
