/*
 * Builds the whole cross-promotion for a test: it fills a local server with sheets, installs the
 * language and analytics, binds the services and resolves the service and its loader. Tests then
 * change sheets through the server or the helpers here, act on Service, and pump frames with Run,
 * Until or Seconds until transfers and game time have moved on. The dialogs, opened addresses and
 * events are recorded in Shell, Opener and Events for the checks. Dispose must follow, as the
 * world owns the container, the server and the engine host.
 */
using Galvor.Analytics;
using Galvor.Bootstrap;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Core.App;
using Galvor.Core.CrossPromo;
using Galvor.Framework.Tests.Analytics;
using Galvor.Framework.Tests.Auth;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Localization;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.CrossPromo;

/// <summary>
/// The cross-promotion as the app binds it (the service installers and the corner icons built in
/// code) over a local file server, with the shell's dialogs recorded, the analytics events
/// journaled, a recording address opener, stored settings in memory and the language "ru".
/// </summary>
public sealed class CrossPromoWorld : IDisposable
{
    /// <summary>
    /// Each row maps a store to the names of its sheets. GooglePlay is listed twice, and the first
    /// row is the one that counts: its SettingsGP and AppsIcon are the sheets the helpers and tests
    /// fill.
    /// </summary>
    public const string Manifest = "Store,Settings,Apps,Offer,IconApps\nGooglePlay,SettingsGP,AppsAll,AppsOffer,AppsIcon\nAppStore,SettingsIOS,AppsAll,AppsOffer,AppsIcon\nGooglePlay,Other,x,y,z\n";
    /// <summary>
    /// Header of an app list, to which rows are appended. Empty locale cells, as in "kids,,", set
    /// no limit, while "zoo,en," shows zoo in en only.
    /// </summary>
    public const string Apps = "AppId,LocalesEnable,LocalesDisable\n";
    /// <summary>
    /// The kids row is repeated with other addresses and zoo has a GooglePlay address only, which
    /// covers duplicate rows and empty cells.
    /// </summary>
    public const string Urls = "AppId,AppStore,GooglePlay,AppGallery,RuStore,Zelvane\nkids,https://apps.example/kids,market://details?id=kids,,,https://zelvane.example/kids\nzoo,,https://play.example/zoo,,,\nkids,https://apps.example/second,https://play.example/second,,,\n";

    private readonly Container _container = new();

    public CrossPromoWorld(BuildStore store = BuildStore.GooglePlay, IStoredSettings? settings = null)
    {
        World = new TestWorld();
        Settings = settings ?? new InMemoryStoredSettings();
        // The clock is passed as a function, so each journal line gets the time at which it is
        // written and not the time of construction.
        Shell = new CrossPromoShell(() => World.Time.UnscaledTime);
        BuildInfo = new BuildInfo { BuildStore = store };
        Server.Sheet("Manifest", Manifest);
        Server.Sheet("Urls", Urls);
        Server.Sheet("Names", "AppId,Russian,English\nkids,Дети,Kids\nzoo,Зоопарк,Zoo\nfarm,Ферма,Farm\n");
        Server.Sheet("Texts", "Key,Russian,English\ntitle,Наши игры,Our games\n");
        Settings_("Enabled,true", "IconMode,Offer", "IconLocation,RightTop", "AppLaunchCount,-1", "SceneLaunchCount,-1");
        OfferList("kids", "zoo", "farm");
        Server.Sheet("AppsAll", Apps + "kids,,\nzoo,,\n");
        Server.Sheet("AppsIcon", Apps + "zoo,,\nfarm,,\nkids,,\n");

        // The columns are en and ru, and the last argument picks ru, so names, texts and locale
        // filters work in Russian unless a test installs another language.
        LocalizationManager.Install(World.Host, LocalizationManager.FromText("Key,en,ru\nCrossPromoMessages/LoadingFail,Could not load,Не удалось загрузить\nMessageTitle/ErrorTitle,Error,Ошибка\n", null, "ru"));
        GalvorAnalyticsConfig.Register(World.Host, new GalvorAnalyticsConfig(new FixedAdapterConfig(Events)));

        var config = Server.Config();
        // Idle frames can move the engine clock faster than real time, so a short limit might end
        // a request still in flight. One Pump.Until runs at most 20000 frames by default, about
        // 333 seconds at 60 frames a second.
        config.requestTimeout = 600;
        _container.BindInstance<IBootstrapDialogService>(Shell);
        _container.BindInstance<IPromiseInvokerService>(new FixedInvoker(World.Create("Invoker")));
        _container.BindInstance(BuildInfo);
        _container.BindInstance(World.Host);
        _container.BindInstance(Settings);
        _container.BindInstance<IUrlOpener>(Opener);
        IconParent = World.Create("Icons").Transform;
        _container.BindInstance<ICrossPromoDialogService>(Shell);
        // Dialog binding is switched off because Shell has just been bound as
        // ICrossPromoDialogService; being the same object as the bootstrap dialog service, it
        // keeps all dialogs in one journal.
        _container.Install(new CrossPromoInstaller(config) { BindDialogs = false });
        _container.Install(new CrossPromoUIInstaller { CrossPromoButtonProtos = CrossPromoTemplates.BuildIcons(World.Host), CrossPromoButtonParent = IconParent });
        // Resolved only after every binding and sheet is in place. The cast gives tests members of
        // the concrete service, such as its current Button.
        Service = (CrossPromoService)_container.Resolve<ICrossPromoService>();
        LoadService = _container.Resolve<CrossPromoLoadService>();
    }

    public TestWorld World { get; }

    public CrossPromoServer Server { get; } = new();

    public CrossPromoShell Shell { get; }

    public RecordingOpener Opener { get; } = new();

    public RecordingAdapter Events { get; } = new("Journal", []);

    public IStoredSettings Settings { get; }

    public BuildInfo BuildInfo { get; }

    public Transform IconParent { get; }

    public CrossPromoService Service { get; }

    public CrossPromoLoadService LoadService { get; }

    public Container Container => _container;

    /// <summary>
    /// Replaces the whole settings sheet, so rows left out are gone and not kept from the
    /// constructor. It writes the GooglePlay sheet; a world made for AppStore reads SettingsIOS
    /// instead.
    /// </summary>
    public void Settings_(params string[] rows) => Server.Sheet("SettingsGP", "Key,Value\n" + string.Join("\n", rows) + "\n");

    /// <summary>
    /// Turns kids and zoo into the rows "kids,," and "zoo,,", both without locale limits. With no
    /// arguments the sheet has its header alone.
    /// </summary>
    public void OfferList(params string[] apps) => Server.Sheet("AppsOffer", Apps + string.Concat(apps.Select(a => a + ",,\n")));

    /// <summary>Runs a service promise to its end, frames and transfers as needed.</summary>
    public void Run(Galvor.Core.Asyncs.Promise promise) => Pump.Until(World, () => promise.GetAwaiter().IsCompleted);

    public void Until(Func<bool> done) => Pump.Until(World, done);

    public void Seconds(float seconds) => Pump.Seconds(World, seconds);

    public void Dispose()
    {
        // The container goes first, while the server and the engine host that its services use
        // still exist.
        _container.Dispose();
        Server.Dispose();
        World.Dispose();
    }

    private sealed class FixedInvoker(SceneObject invoker) : IPromiseInvokerService
    {
        public SceneObject Invoker => invoker;
    }
}
