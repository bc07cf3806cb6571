using Galvor.Analytics;
using Galvor.Analytics.YandexAppMetrica;
using Galvor.Auth.GoogleId;
using Galvor.Auth.YandexId;
using Galvor.Bootstrap;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Content;
using Galvor.Core.CrossPromo;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Storage;

namespace Tumbli.App.Installers;

/// <summary>
/// The parents' outside services of the whole run: analytics written to a log file in the data
/// folder, sign-in (which answers on a desktop that it is not available here), and the
/// cross-promotion with its corner icons; and the sign-in and cross-promotion dialog templates.
/// </summary>
public static class ParentServicesInstallers
{
    /// <summary>Registers the analytics configuration of this build and adds the sign-in and cross-promotion installers.</summary>
    public static void AddTo(ProjectContext project, EngineHost host, DataFolders folders, DeviceIdentifier deviceId)
    {
        ArgumentNullException.ThrowIfNull(project);
        ArgumentNullException.ThrowIfNull(host);
        GalvorAnalyticsConfig.Register(host, new GalvorAnalyticsConfig(AppMetricaEventAdapterConfig.CreateDesktop(host, folders, deviceId)));
        project.AddInstaller(new AuthServicesInstaller(new GoogleIdAuthConfig(), new YandexIdAuthConfig()));
        project.AddInstaller(new CrossPromoInstaller(new CrossPromoConfig()));
        project.AddInstaller(new CrossPromoUIInstaller { CrossPromoButtonProtos = CrossPromoTemplates.BuildIcons(host) });
    }

    /// <summary>Gives the dialogs installer the sign-in and cross-promotion templates, by named content when the host has a loader.</summary>
    public static void AddDialogs(BootstrapDialogsInstaller dialogs, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(host);
        if (ContentLoader.Of(host) is { } loader)
        {
            var catalogue = new TemplateCatalogue();
            AuthDialogTemplates.Register(catalogue, host);
            CrossPromoTemplates.Register(catalogue, host);
            loader.AddProvider(catalogue);
            dialogs.DialogsReferences = [.. dialogs.DialogsReferences, .. AuthDialogTemplates.References(), .. CrossPromoTemplates.References()];
        }
        else
        {
            dialogs.DialogsPrefabs =
            [
                .. dialogs.DialogsPrefabs,
                AuthDialogTemplates.BuildAuthProviderDialog(host),
                AuthDialogTemplates.BuildAuthDialog(host),
                CrossPromoTemplates.BuildOfferDialog(host),
                CrossPromoTemplates.BuildAppsDialog(host),
            ];
        }
    }
}
