/*
 * Sets up the cross promo dialogs for tests on top of a DialogWorld, with a local server for their
 * data and an opener that records addresses. The order in the constructor matters: Container and
 * Host come from Dialogs, so it is made first, and the bindings and installers go in before the
 * service and model are resolved. Step and Seconds pass straight through to the dialog world.
 */
using Galvor.Bootstrap;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Core.App;
using Galvor.Framework.Tests.Auth;
using Galvor.Framework.Tests.Bootstrap.Dialogs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.CrossPromo;

/// <summary>The carousel and the apps window on the real dialog system, their pictures and sheets from a local server.</summary>
public sealed class CrossPromoDialogWorld : IDisposable
{
    public CrossPromoDialogWorld()
    {
        Dialogs = new DialogWorld(configure: (installer, host) =>
        {
            // The existing prefabs are spread back in, since assigning only the two new ones would
            // drop them.
            installer.DialogsPrefabs = [.. installer.DialogsPrefabs, CrossPromoTemplates.BuildOfferDialog(host), CrossPromoTemplates.BuildAppsDialog(host)];
        });
        Server.Sheet("Names", "AppId,Russian,English\nkids,Дети,Kids\nzoo,Зоопарк,Zoo\nfarm,Ферма,Farm\n");
        // Only kids has a row here, so zoo and farm have names but no page to open.
        Server.Sheet("Urls", "AppId,GooglePlay\nkids,https://play.example/kids\n");
        var config = Server.Config();
        config.requestTimeout = 600;
        var container = Dialogs.Container;
        container.BindInstance(new BuildInfo { BuildStore = BuildStore.GooglePlay });
        container.BindInstance(Host);
        container.BindInstance<IStoredSettings>(new InMemoryStoredSettings());
        container.BindInstance<IUrlOpener>(Opener);
        container.BindInstance<IPromiseInvokerService>(new Invoker(Host.CreateObject("Invoker")));
        container.Install(new CrossPromoInstaller(config));
        container.Install(new CrossPromoUIInstaller { PageRenderProto = CrossPromoTemplates.BuildPageRender(Host) });
        CrossPromoDialogs = container.Resolve<ICrossPromoDialogService>();
        Model = container.Resolve<CrossPromoOfferModel>();
    }

    public DialogWorld Dialogs { get; }

    public EngineHost Host => Dialogs.Host;

    public CrossPromoServer Server { get; } = new();

    public RecordingOpener Opener { get; } = new();

    public ICrossPromoDialogService CrossPromoDialogs { get; }

    public CrossPromoOfferModel Model { get; }

    public void Step(int frames = 1) => Dialogs.Step(frames);

    public void Seconds(float seconds) => Dialogs.Seconds(seconds);

    public void Dispose()
    {
        // The host goes before the server, so nothing on it is still running when the source of
        // its pictures and sheets closes.
        Dialogs.Dispose();
        Server.Dispose();
    }

    private sealed class Invoker(SceneObject invoker) : IPromiseInvokerService
    {
        SceneObject IPromiseInvokerService.Invoker => invoker;
    }
}
