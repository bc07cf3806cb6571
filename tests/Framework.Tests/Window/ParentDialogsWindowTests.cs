/*
 * Shows the sign-in dialogs and the cross-promotion windows in a real window and checks them by
 * pixels, texts and measured sizes. Both tests add the extra dialog templates to the installer
 * before it goes into the container, since the services open dialogs from that list. The
 * cross-promotion test also runs a local server with one plain colour per app, loads pictures and
 * names through Pump, and then opens the windows with nothing but the app ids. A colour at a
 * picture's centre thus tells which app is shown there.
 */
using System.Diagnostics;
using System.Numerics;
using Galvor.Bootstrap;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Bootstrap.Dialogs.Parental.Data;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core.App;
using Galvor.Core.Config;
using Galvor.Framework.Tests.CrossPromo;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Storage;
using Tumbli.Engine.Tests.Window;
using static Galvor.Framework.Tests.Window.OpenDialogs;
using static Tumbli.TestKit.Support.WindowShots;

namespace Galvor.Framework.Tests.Window;

/// <summary>
/// The sign-in dialogs and the cross-promotion windows in a real window; the screenshots are kept
/// under the test output folder as auth-provider.png, auth-login.png, crosspromo-offer.png and
/// crosspromo-apps.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ParentDialogsWindowTests(VirtualDisplay display)
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// One colour per app, matched by index with the apps array in the carousel test. They differ
    /// strongly, so a picture in the wrong place misses the tolerance.
    /// </summary>
    private static readonly Color32[] s_colours = [new(235, 90, 70, 255), new(60, 170, 90, 255), new(80, 120, 230, 255)];

    [Fact]
    public void The_sign_in_dialogs_draw_their_provider_buttons_fields_and_links()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Sign-in", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        var installer = BootstrapDialogsInstaller.CreateDefault(host);
        // The default list is kept and the two sign-in templates are appended, as the parental
        // question installer and the default dialogs are still used. This has to happen before the
        // installer is installed.
        installer.DialogsPrefabs = [.. installer.DialogsPrefabs, AuthDialogTemplates.BuildAuthProviderDialog(host), AuthDialogTemplates.BuildAuthDialog(host)];
        using var container = new Container();
        container.Install(new ParentalQuestionProviderInstaller());
        container.Install(installer);
        var dialogs = new AuthDialogService(container.Resolve<IDialogsService>());
        var camera = installer.DialogsTransform!.SceneObject.GetComponent<DialogsCanvas>()!.Camera;
        Frames(window, 2);

        // One payload serves both dialogs: it carries the login to fill in and the error line
        // whose width is checked at the end.
        var payload = new AuthDialogPayload(new ZelvaneUserAuthData("mama@example.ru", "secret"), new CoreConfigData.AuthData(), "Неверный логин или пароль");
        // The result is not awaited here, since it settles only when the dialog closes; Cancel
        // below must complete it, which the later check on the awaiter proves.
        var choice = dialogs.ShowAuthProviderDialog(payload);
        Frames(window, 60);
        var provider = Find<AuthProviderDialog>(installer);
        var providerShot = Shot(window, "auth-provider.png");
        var yandex = provider.ProviderButtons.First(b => b.AuthProvider == AuthProvider.Yandex);
        // Sampled 3.6 units left of the button's centre, towards its edge and away from the
        // caption. High red with low green tells the red button from a white or yellow one.
        var red = PixelAt(providerShot, camera, yandex.Transform.Position + new Vector3(-3.6f, 0f, 0f));
        Assert.True(red.R > 200 && red.G < 120, $"the Yandex button is {red}");

        provider.Cancel();
        Frames(window, 40);
        Assert.True(choice.GetAwaiter().IsCompleted);
        dialogs.ShowAuthDialog(payload);
        Frames(window, 60);
        var login = Find<AuthDialog>(installer);
        Shot(window, "auth-login.png");
        Assert.Equal("mama@example.ru", login.LoginInput!.Text);
        // The line is measured rather than read from the shot: text drawn wider than its box would
        // spill over the panel.
        Assert.True(login.ErrorText!.RenderedSize.X <= login.ErrorText.RectSize.X, "the error line does not fit");
    }

    [Fact]
    public void The_offer_carousel_and_the_apps_window_show_the_pictures_and_names_of_the_apps()
    {
        display.Require();
        using var server = new CrossPromoServer();
        var apps = new[] { "kids", "zoo", "farm" };
        for (var i = 0; i < apps.Length; i++)
        {
            // The three kinds differ in size but share the app's colour, so the checks below can
            // recognise the app in the carousel and in the tiles alike.
            server.Picture($"Image/{apps[i]}-Offer.jpg", Jpeg(680, 340, s_colours[i]));
            server.Picture($"Image/{apps[i]}-Preview.jpg", Jpeg(460, 260, s_colours[i]));
            server.Picture($"Image/{apps[i]}-Icon.jpg", Jpeg(128, 128, s_colours[i]));
        }

        server.Sheet("Names", "AppId,Russian,English\nkids,Азбука для малышей,Kids ABC\nzoo,Зоопарк,Zoo\nfarm,Весёлая ферма,Farm\n");
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Cross-promotion", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        // The language is set to Russian before any dialog is built, and the names asserted below
        // are those of the sheet's Russian column. The table itself holds just a header, as no
        // other key is checked.
        Tumbli.Engine.Localization.LocalizationManager.Install(host, Tumbli.Engine.Localization.LocalizationManager.FromText("Key,ru\n", null, "ru"));
        var installer = BootstrapDialogsInstaller.CreateDefault(host);
        installer.DialogsPrefabs = [.. installer.DialogsPrefabs, CrossPromoTemplates.BuildOfferDialog(host), CrossPromoTemplates.BuildAppsDialog(host)];
        using var container = new Container();
        container.Install(new ParentalQuestionProviderInstaller());
        container.Install(installer);
        // These bindings supply the store, the settings, the host and the promise invoker before
        // the cross-promotion services are resolved.
        container.BindInstance(new BuildInfo { BuildStore = BuildStore.GooglePlay });
        container.BindInstance<IStoredSettings>(new InMemoryStoredSettings());
        container.BindInstance(host);
        container.BindInstance<IPromiseInvokerService>(new Invoker(host.CreateObject("Invoker")));
        var config = server.Config();
        // Set before the installer receives the config. Pump counts each frame as a sixtieth of a
        // second however quickly it ran, so engine time need not match the real time the server
        // takes, and a timeout on that clock needs ample room.
        config.requestTimeout = 600;
        container.Install(new CrossPromoInstaller(config));
        container.Install(new CrossPromoUIInstaller());
        var dialogs = container.Resolve<ICrossPromoDialogService>();
        var load = container.Resolve<Galvor.Core.CrossPromo.CrossPromoLoadService>();
        var camera = installer.DialogsTransform!.SceneObject.GetComponent<DialogsCanvas>()!.Camera;
        // The three handles are disposed at the end of this block, before either window opens, so
        // what the windows show must not depend on them staying alive.
        using (var pictures = load.CacheOffers(apps))
        using (var previews = load.CachePreviews(apps))
        using (var icons = load.CacheIcons(apps))
        {
            pictures.Load();
            previews.Load();
            icons.Load();
            var names = load.LoadNames();
            names.Load();
            // All four loads are started first and then waited for together; opening a window
            // earlier could show a tile without its picture or name.
            Pump(host, window, () => pictures.IsComplete && previews.IsComplete && icons.IsComplete && names.IsComplete);
        }

        // Start index 1 selects the second app, so both the green s_colours[1] and the zoo's
        // Russian name are expected; a carousel that ignored the index would show the red first
        // app.
        dialogs.ShowCrossPromoOfferDialog(new CrossPromoAppsPayload(apps, 1));
        Frames(window, 60);
        var offer = Find<CrossPromoOfferDialog>(installer);
        var offerShot = Shot(window, "crosspromo-offer.png");
        var page = offer.GetComponentInChildren<CrossPromoPagesView>()!.Transform.Position;
        Assert.True(Near(PixelAt(offerShot, camera, page), s_colours[1], 40), $"the offer page is {PixelAt(offerShot, camera, page)}");
        Assert.Equal("Зоопарк", offer.GetComponentInChildren<CrossAppInfoView>()!.AppName!.Text!.Text);

        offer.Cancel();
        Frames(window, 40);
        dialogs.ShowCrossPromoAppsDialog(apps);
        Frames(window, 60);
        var appsWindow = Find<CrossPromoAppsDialog>(installer);
        var appsShot = Shot(window, "crosspromo-apps.png");
        for (var i = 0; i < apps.Length; i++)
        {
            var preview = appsWindow.Tiles[i].Image!.Transform.Position;
            // Tile i must show app i, so the loop checks the order of the tiles as well as their
            // pictures.
            Assert.True(Near(PixelAt(appsShot, camera, preview), s_colours[i], 40), $"tile {i} shows {PixelAt(appsShot, camera, preview)}");
        }

        // The first app has the longest Russian name, 18 characters against 7 and 13, so if it
        // fits, the others are the easier cases. The 0.01 allows for rounding in the measured
        // width.
        var longest = appsWindow.Tiles[0].Title!.Text!;
        Assert.True(longest.RenderedSize.X <= longest.RectSize.X + 0.01f, "the longest name does not fit its tile");
    }

    /// <summary>
    /// Makes a picture in one colour that darkens evenly from left to right, encoded as JPEG at
    /// quality 90 for the server to hand out. Width and height must be above zero to give any
    /// pixels.
    /// </summary>
    private static byte[] Jpeg(int width, int height, Color32 colour)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            // Multiplies before dividing, as integer division first would give 0 throughout. The
            // shade runs from 0 at the left to 39 at the right; at the middle of a 460 wide
            // picture it is 230 * 40 / 460 = 20, so the centre pixel stays near the plain colour.
            var shade = (i % width) * 40 / width;
            pixels[(i * 4) + 0] = (byte)Math.Clamp(colour.R - shade, 0, 255);
            pixels[(i * 4) + 1] = (byte)Math.Clamp(colour.G - shade, 0, 255);
            pixels[(i * 4) + 2] = (byte)Math.Clamp(colour.B - shade, 0, 255);
            pixels[(i * 4) + 3] = 255;
        }

        return ImageCodec.EncodeJpg(new RgbaImage(width, height, pixels), 90);
    }

    /// <summary>
    /// Waits for background work without letting engine time run on: a frame is run when the
    /// dispatcher has something queued, and otherwise the thread yields to the server and the
    /// downloads.
    /// </summary>
    private static void Pump(EngineHost host, GameWindow window, Func<bool> done)
    {
        var guard = Stopwatch.StartNew();
        while (!done())
        {
            if (host.Dispatcher.PendingCount > 0)
            {
                window.RunFrame(1f / 60f);
            }
            else
            {
                // Real time, not frames, bounds the idle wait, since no frames pass while nothing
                // is queued; a load that never finishes fails the test after 30 seconds instead of
                // hanging it.
                Assert.True(guard.Elapsed < TimeSpan.FromSeconds(30), "the pictures did not arrive");
                Thread.Yield();
            }
        }
    }

    /// <summary>
    /// Hands the cross-promotion services the scene object created for them by the test; it belongs
    /// to the host, so this class neither creates nor destroys it.
    /// </summary>
    private sealed class Invoker(SceneObject invoker) : IPromiseInvokerService
    {
        SceneObject IPromiseInvokerService.Invoker => invoker;
    }
}
