/*
 * Starts the whole game in the constructor on a temporary data folder, runs one frame, and then
 * checks services resolved from the project container or reached through the host. Time moves only
 * when a test steps the host, so the calls that return a promise are not awaited: the tests step
 * frames and look at the awaiter between them, up to a fixed number of frames. The app and its
 * folder live for one test and are given up together in Dispose.
 */
using Galvor.Analytics;
using Galvor.Auth;
using Galvor.Bootstrap;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Framework.Tests.Support;

namespace Tumbli.App.Tests;

/// <summary>The parents' outside services as the program binds them: sign-in, analytics and the cross-promotion.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ParentServicesTests : IDisposable
{
    private readonly AppDataFolder _folder = new();
    private readonly GameApp _app;

    public ParentServicesTests()
    {
        _app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        _app.Start();
        _app.Host.Step(GameApp.FrameSeconds);
    }

    public void Dispose()
    {
        // The app is closed before the folder it was started on is given up.
        _app.Dispose();
        _folder.Dispose();
    }

    private void Step(int frames) => _app.Host.RunFrames(frames, GameApp.FrameSeconds);

    [Fact]
    public void Analytics_events_go_to_the_log_file_in_the_data_folder()
    {
        GalvorAnalytics.Of(_app.Host).Report("MiniGameStart").AddParam("Id", "Пазл").AddParam("Category", "Letters");
        // The parameters are chained on after Report has returned, so the file is read only once a
        // further frame has run.
        Step(1);

        var log = File.ReadAllText(Path.Combine(_app.Folders.PersistentDataPath, Galvor.Analytics.YandexAppMetrica.AppMetricaActivator.DefaultLogFileName));
        Assert.Contains("\"event\":\"MiniGameStart\"", log, StringComparison.Ordinal);
        Assert.Contains("\"Id\":\"Пазл\"", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sign_in_on_the_desktop_shows_the_provider_choice_and_ends_in_a_clear_failure()
    {
        var container = _app.Project.Container;
        var login = container.Resolve<IInternalAuthService>().Login();
        // The sign-in is left pending here: it needs a provider to be pressed, and the dialog
        // needs frames to appear.
        Step(40);
        var dialog = _app.Host.FindObjectOfType<AuthProviderDialog>();
        Assert.NotNull(dialog);

        dialog.ProviderButtons.First(b => b.AuthProvider == AuthProvider.Yandex).DialogButton!.InvokeClick();
        for (var i = 0; i < 120 && !login.GetAwaiter().IsCompleted; i++)
        {
            Step(1);
        }

        var result = login.GetAwaiter().GetResult();
        Assert.Equal(AuthResultStatus.Failed, result.Status);
        Assert.Equal(Galvor.Auth.Platform.DesktopPlatformBridge.NotAvailableError, result.ErrorMessage);
        Assert.Equal("", container.Resolve<ISignedInParent>().Email);
    }

    [Fact]
    public void The_cross_promotion_is_bound_and_stays_off_without_its_storage()
    {
        var service = _app.Project.Container.Resolve<ICrossPromoService>();
        var load = service.Load();
        for (var i = 0; i < 60 && !load.GetAwaiter().IsCompleted; i++)
        {
            Step(1);
        }

        Assert.True(load.GetAwaiter().IsCompleted);
        Assert.False(service.Settings.Enabled);
        var offer = service.RunMainMenuOfferScenario(true);
        // No frame is stepped after the call, so the offer has to be complete by the time it
        // returns.
        Assert.True(offer.GetAwaiter().IsCompleted);
        Assert.False(service.IconVisible);
    }
}
