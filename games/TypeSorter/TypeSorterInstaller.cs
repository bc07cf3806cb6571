using EduTumbli.EduGames.Core;
using EduTumbli.Shared;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// The sorting scene's bindings: its signals, the builder of the run's kinds and order, the picture
/// provider, the picture factory, the scene's camera, tuning and sounds; the task speaker gets the
/// scene's lines.
/// </summary>
public sealed class TypeSorterInstaller(
    string sceneName,
    RawSheetDocumentReadonly miniGamesSheetDocument,
    ImagesAllSettings imagesAllSettings,
    TypeSorterConfig typeSorterConfig,
    TypeConfig typeConfig,
    Camera camera,
    SubjectImage subjectImagePrefab,
    Transform subjectParent,
    TypeSorterAudioService audioService) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        var container = Container;
        container.DeclareSignal<BeginDragSignal>().OptionalSubscriber();
        container.DeclareSignal<EndDragSignal>();
        container.DeclareSignal<DropSignal>();
        container.DeclareSignal<WrongSignal>();
        container.DeclareSignal<ReturnSignal>().OptionalSubscriber();
        container.DeclareSignal<DropFinishSignal>();
        container.DeclareSignal<UpdateProgressBarSignal>();
        MiniGameSignals.Declare(container);
        container.BindInstance(new TypeSorterTaskBuilder(miniGamesSheetDocument, typeSorterConfig, typeConfig));
        container.BindInstance(new SubjectImageProvider(miniGamesSheetDocument, imagesAllSettings, typeConfig));
        container.BindInstance(new SubjectImageFactory(container, subjectImagePrefab, subjectParent));
        container.BindInstance(camera);
        container.BindInstance(typeSorterConfig);
        container.BindInstance(typeConfig);
        container.BindInstance(audioService);
    }
}
