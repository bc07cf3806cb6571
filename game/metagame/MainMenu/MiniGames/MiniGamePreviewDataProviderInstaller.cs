using EduTumbli.MetaGame.MainMenu.Previews;
using Galvor.Sheets.Api;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>
/// The game tiles' previews of a menu scene: the preview records, the preview words of the
/// configuration document and the default backgrounds; with them the palette of default tiles,
/// which the tiles share. The word and picture turns outlive the scene: the root binds them.
/// </summary>
public sealed class MiniGamePreviewDataProviderInstaller : Installer
{
    private readonly RawSheetDocumentReadonly _metaSheetDocument;
    private readonly List<MiniGamePreviewData> _data;
    private readonly List<Sprite> _defaultBackgrounds;

    public MiniGamePreviewDataProviderInstaller(RawSheetDocumentReadonly metaSheetDocument, IEnumerable<MiniGamePreviewData> data, IEnumerable<Sprite> defaultBackgrounds)
    {
        ArgumentNullException.ThrowIfNull(metaSheetDocument);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(defaultBackgrounds);
        _metaSheetDocument = metaSheetDocument;
        _data = [.. data];
        _defaultBackgrounds = [.. defaultBackgrounds];
    }

    public override void InstallBindings()
    {
        Container.Bind<IMiniGamePreviewDataProvider>().To<MiniGamePreviewDataProvider>().AsSingle().WithArguments(_data);
        Container.Bind<IMiniGamePreviewTextProvider>().To<MiniGamePreviewTextProvider>().AsSingle().WithArguments(_metaSheetDocument);
        Container.Bind<IMiniGameDefaultBackgroundProvider>().To<MiniGameDefaultBackgroundProvider>().AsSingle().WithArguments(_defaultBackgrounds);
        Container.Bind<MiniGameDefaultBackgroundColors>().AsSingle();
        Container.Bind<EduTumbli.MetaGame.MainMenu.Letters.MiniGameScreenServices>().AsSingle();
    }
}
