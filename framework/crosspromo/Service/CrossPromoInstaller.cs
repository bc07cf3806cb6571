using Galvor.Core.CrossPromo;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>
/// The whole-run cross-promotion services, each a single instance: the loaders over the configured
/// storage, the service, the store-page opener and the two dialogs. The icon and page-render
/// factories come from <see cref="Dialogs.CrossPromo.CrossPromoUIInstaller"/>; the dialog system, the
/// build information, the stored settings, the address opener and the whole-run invoker are bound elsewhere.
/// </summary>
public sealed class CrossPromoInstaller : Installer
{
    private readonly CrossPromoConfig _crossPromoConfig;

    public CrossPromoInstaller(CrossPromoConfig crossPromoConfig)
    {
        ArgumentNullException.ThrowIfNull(crossPromoConfig);
        _crossPromoConfig = crossPromoConfig;
    }

    /// <summary>Whether the two dialogs are bound here, over the dialog service; a host with a dialog facade of its own binds them itself.</summary>
    public bool BindDialogs { get; set; } = true;

    public override void InstallBindings()
    {
        Container.Bind<CrossPromoLoadService>().ToSelf().AsSingle().WithArguments(_crossPromoConfig);
        Container.Bind<ICrossPromoService>().To<CrossPromoService>().AsSingle();
        Container.Bind<CrossPromoOpenUrl>().ToSelf().AsSingle();
        if (BindDialogs)
        {
            Container.Bind<ICrossPromoDialogService>().To<CrossPromoDialogService>().AsSingle();
        }
    }
}
