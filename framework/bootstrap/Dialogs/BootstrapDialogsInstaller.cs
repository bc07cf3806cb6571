using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// Binds the dialog system for the whole run: the first backdrop (blurred or plain), the dimming
/// layer, the loading overlay, the template provider, the dialog factory, the dialog service and
/// the typed facade. Install it into the whole-run context, so dialogs outlive scene changes.
/// </summary>
public sealed class BootstrapDialogsInstaller : Installer
{
    private bool _enableBlur = true;
    private DialogBlackoutView? _firstBlackoutBlurPrefab;
    private DialogBlackoutView? _firstBlackoutPrefab;
    private DialogBlackoutView? _blackoutPrefab;
    private DialogLoadingView? _loadingPrefab;
    private Transform? _dialogsTransform;
    private SceneObject[] _dialogsPrefabs = [];
    private DialogsAssetReference[] _dialogsReferences = [];
    private DialogSoundsContainer _dialogSoundsContainer = new();

    public bool EnableBlur
    {
        get => _enableBlur;
        set => _enableBlur = value;
    }

    public DialogBlackoutView? FirstBlackoutBlurPrefab
    {
        get => _firstBlackoutBlurPrefab;
        set => _firstBlackoutBlurPrefab = value;
    }

    public DialogBlackoutView? FirstBlackoutPrefab
    {
        get => _firstBlackoutPrefab;
        set => _firstBlackoutPrefab = value;
    }

    public DialogBlackoutView? BlackoutPrefab
    {
        get => _blackoutPrefab;
        set => _blackoutPrefab = value;
    }

    public DialogLoadingView? LoadingPrefab
    {
        get => _loadingPrefab;
        set => _loadingPrefab = value;
    }

    public Transform? DialogsTransform
    {
        get => _dialogsTransform;
        set => _dialogsTransform = value;
    }

    public SceneObject[] DialogsPrefabs
    {
        get => _dialogsPrefabs;
        set => _dialogsPrefabs = value ?? [];
    }

    public DialogsAssetReference[] DialogsReferences
    {
        get => _dialogsReferences;
        set => _dialogsReferences = value ?? [];
    }

    public DialogSoundsContainer DialogSoundsContainer
    {
        get => _dialogSoundsContainer;
        set => _dialogSoundsContainer = value ?? new DialogSoundsContainer();
    }

    /// <summary>Which device the parental gate treats this build as (see <see cref="ParentalPlatform"/>).</summary>
    public ParentalPlatform Platform { get; set; } = ParentalPlatform.Desktop;

    /// <summary>
    /// The installer with the dialogs canvas and the templates built in code, the blur off (the
    /// blurred first backdrop is there for <see cref="EnableBlur"/>, which needs the capture service
    /// of <see cref="CaptureScreen.CaptureScreenServiceInstaller"/> bound). With a named-content
    /// loader on the host the dialog templates are registered in it under "Dialogs/{name}" and given as
    /// references; without one they are built now and given directly.
    /// </summary>
    public static BootstrapDialogsInstaller CreateDefault(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var canvas = DialogsCanvas.Create(host);
        var installer = new BootstrapDialogsInstaller
        {
            EnableBlur = false,
            DialogsTransform = canvas.Transform,
            BlackoutPrefab = DialogTemplates.BuildBlackout(host),
            FirstBlackoutPrefab = DialogTemplates.BuildBlackout(host, "DialogFirstBlackout"),
            FirstBlackoutBlurPrefab = DialogTemplates.BuildBlurBlackout(host),
            LoadingPrefab = DialogTemplates.BuildLoading(host),
        };

        if (ContentLoader.Of(host) is { } loader)
        {
            loader.AddProvider(DialogTemplates.Register(new TemplateCatalogue(), host));
            installer.DialogsReferences = DialogTemplates.References();
        }
        else
        {
            installer.DialogsPrefabs =
            [
                DialogTemplates.BuildParentalDialog(host),
                DialogTemplates.BuildMessageDialog(host),
                DialogTemplates.BuildFeedbackDialog(host),
            ];
        }

        return installer;
    }

    public override void InstallBindings()
    {
        var dialogsTransform = _dialogsTransform ?? throw new InvalidOperationException("The dialogs installer has no dialogs parent.");
        var firstBlackout = (_enableBlur ? _firstBlackoutBlurPrefab : _firstBlackoutPrefab)
            ?? _firstBlackoutPrefab
            ?? throw new InvalidOperationException("The dialogs installer has no first-backdrop template.");
        var blackout = _blackoutPrefab ?? throw new InvalidOperationException("The dialogs installer has no dimming-layer template.");
        var loading = _loadingPrefab ?? throw new InvalidOperationException("The dialogs installer has no loading-overlay template.");

        Container.Bind<IFirstBlackoutFactory>().To<BlackoutFactory>().AsSingle().WithArguments(firstBlackout, dialogsTransform);
        Container.Bind<IBlackoutFactory>().To<BlackoutFactory>().AsSingle().WithArguments(blackout, dialogsTransform);
        Container.Bind<ILoadingFactory>().To<LoadingFactory>().AsSingle().WithArguments(loading, dialogsTransform);
        Container.Bind<IDialogsAssetProvider>().To<DialogsAssetProvider>().AsSingle().WithArguments((object)_dialogsPrefabs, _dialogsReferences);
        Container.Bind<IDialogsFactory>().To<DialogsFactory>().AsSingle().WithArguments(dialogsTransform);
        Container.Bind<IDialogsService>().To<DialogsService>().AsSingle().WithArguments(_dialogSoundsContainer);
        Container.Bind<IBootstrapDialogService>().To<BootstrapDialogService>().AsSingle().WithArguments(Platform);
    }
}
