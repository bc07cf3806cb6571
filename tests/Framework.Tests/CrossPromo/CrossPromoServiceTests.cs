/*
 * Checks CrossPromoService from loading to the windows and the menu icon. Load counts the visit,
 * fetches the manifest and takes the build store's row and settings; the windows, the automatic
 * offer and the icon depend on that result. Window calls return promises that stay pending until
 * the test answers or closes the dialog through the shell, so tests start a call, pump until the
 * dialog opens, answer, and then run the call to its end. The shell's journal gives the order of
 * layers, and its timed entries give the delays.
 */
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core.App;
using Galvor.Core.CrossPromo.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.CrossPromo;

public sealed class CrossPromoServiceTests : IDisposable
{
    private readonly CrossPromoWorld _world = new();

    public void Dispose() => _world.Dispose();

    private CrossPromoService Service => _world.Service;

    private CrossPromoShell Shell => _world.Shell;

    /// <summary>
    /// Runs the world until the load has finished; most of what follows reads state that Load
    /// fills.
    /// </summary>
    private void Load() => _world.Run(Service.Load());

    private IEnumerable<string> EventsNamed(string name) => _world.Events.Journal.Where(line => line == "Journal:" + name);

    [Fact]
    public void The_launch_counter_grows_once_per_run_and_is_stored_as_json_while_menu_visits_count_every_load()
    {
        Load();
        Load();

        Assert.Equal((1, 2), (Service.LaunchCounter, Service.SceneCounter));
        // Two loads in one run store a launch count of 1: the first load adds the launch, and the
        // second raises the menu visits alone.
        Assert.Equal("{\"_launchCounter\":1}", _world.Settings.GetString(CrossPromoPersistence.PersistenceKey));

        // A second world over the same settings acts as the next start of the app. The launch
        // count goes on from 1 to 2, while menu visits, held in memory, begin again at 1.
        using var nextRun = new CrossPromoWorld(settings: _world.Settings);
        nextRun.Run(nextRun.Service.Load());
        Assert.Equal((2, 1), (nextRun.Service.LaunchCounter, nextRun.Service.SceneCounter));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("not json", 1)]
    [InlineData("[1,2]", 1)]
    [InlineData("{\"_launchCounter\":\"many\"}", 1)]
    [InlineData("{\"_launchCounter\":2.5}", 1)]
    public void An_unreadable_stored_counter_starts_again_at_one_and_says_so_in_one_line(string stored, int lines)
    {
        var settings = new InMemoryStoredSettings();
        settings.SetString(CrossPromoPersistence.PersistenceKey, stored);
        using var world = new CrossPromoWorld(settings: settings);

        world.Run(world.Service.Load());

        Assert.Equal(1, world.Service.LaunchCounter);
        // Filtered by the storage key, because unrelated warnings may be in the same log.
        var said = world.World.Logged(LogLevel.Warning).Where(e => e.Message.Contains(CrossPromoPersistence.PersistenceKey, StringComparison.Ordinal)).ToList();
        Assert.Equal(lines, said.Count);
    }

    [Fact]
    public void A_data_folder_that_refuses_the_counters_write_is_logged_and_the_count_kept_for_the_run()
    {
        using var unwritable = new UnwritableFolder();
        // Declared after the folder, so it is disposed before it.
        using var world = new CrossPromoWorld(settings: new StoredSettings(unwritable.Refusing));

        world.Run(world.Service.Load());

        Assert.Equal(1, world.Service.LaunchCounter);
        // The failed write costs the stored count but does not stop the load, which still reads
        // its settings.
        Assert.True(world.Service.Settings.Enabled);
        Assert.Single(world.World.Logged(LogLevel.Error), e => e.Message.StartsWith("The cross-promotion's launch counter could not be stored: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_takes_the_first_manifest_row_of_the_build_store_and_its_settings()
    {
        Load();

        Assert.Equal("SettingsGP", Service.Manifest!.Settings);
        Assert.True(Service.Settings.Enabled);
        Assert.Equal((IconMode.Offer, IconLocation.RightTop), (Service.Settings.IconMode, Service.Settings.IconLocation));
        Assert.Equal(1, _world.Server.SheetCount("AppsOffer"));
    }

    [Fact]
    public void Without_a_row_for_the_store_the_load_is_logged_and_the_windows_do_nothing()
    {
        // The manifest has no row for this store, so Manifest and settings stay unset.
        using var world = new CrossPromoWorld(BuildStore.RuStore);
        world.Run(world.Service.Load());

        Assert.Contains(world.World.Logged(LogLevel.Warning), e => e.Message == "unable find manifest for RuStore");
        world.Run(world.Service.ShowOfferWindowAsync());
        world.Run(world.Service.ShowAppsWindowAsync());
        Assert.DoesNotContain(world.Shell.Journal, line => line.StartsWith("blackout", StringComparison.Ordinal));
        // The setter is ignored without usable settings, so reading the property back gives false.
        world.Service.IconVisible = true;
        Assert.False(world.Service.IconVisible);
    }

    [Fact]
    public void A_failed_manifest_ends_the_load_quietly_and_the_next_visit_tries_again_while_a_kept_one_is_not_fetched_again()
    {
        _world.Server.FailSheet("Manifest");
        Load();
        // A failed manifest leaves the service in its switched-off state and does not throw.
        Assert.Null(Service.Manifest);
        Assert.False(Service.Settings.Enabled);

        _world.Server.Sheet("Manifest", CrossPromoWorld.Manifest);
        Load();
        Load();

        Assert.Equal("SettingsGP", Service.Manifest!.Settings);
        Assert.True(Service.Settings.Enabled);
        // One failed download and one good one; the third load uses the kept manifest.
        Assert.Equal(2, _world.Server.SheetCount("Manifest"));
    }

    // launches stored before this run, menu visits in this run, settings, whether the offer opens on the last visit
    [Theory]
    [InlineData(0, 1, "true", 3, -1, false)]
    [InlineData(0, 1, "false", -1, -1, true)]
    [InlineData(2, 1, "false", 3, -1, true)]
    [InlineData(2, 3, "false", 3, -1, true)]
    [InlineData(3, 1, "false", 3, -1, false)]
    [InlineData(5, 1, "false", -1, 0, false)]
    [InlineData(5, 1, "false", -1, 1, true)]
    [InlineData(5, 2, "false", -1, 1, false)]
    [InlineData(0, 1, "false", 0, -1, false)]
    public void The_automatic_offer_opens_while_launches_and_visits_are_within_their_limits(int storedLaunches, int visits, string skipFirst, int appLaunchCount, int sceneLaunchCount, bool offered)
    {
        // Load adds this run to the stored number before the limits are checked. With a limit of
        // 3, 2 stored launches make 3 and the offer opens, while 3 stored make 4 and it does not.
        // A limit of -1 means no limit, and 0 lets nothing through.
        _world.Settings.SetString(CrossPromoPersistence.PersistenceKey, $"{{\"_launchCounter\":{storedLaunches}}}");
        _world.Settings_("Enabled,true", "IconMode,Offer", "IconLocation,RightTop", "SkipFirstAppLaunch," + skipFirst, $"AppLaunchCount,{appLaunchCount}", $"SceneLaunchCount,{sceneLaunchCount}");
        // Repeated visits raise the scene counter but not the launch counter, so 2 stored launches
        // with three visits still count as launch 3.
        for (var i = 0; i < visits; i++)
        {
            Load();
        }

        var run = Service.RunMainMenuOfferScenario(showIcon: true);
        // Waits for either outcome: an open offer keeps the scenario pending, while a skipped one
        // lets it finish without a dialog.
        _world.Until(() => Shell.OfferOpen || run.GetAwaiter().IsCompleted);

        Assert.Equal(offered, Shell.OfferOpen);
        if (offered)
        {
            Assert.Single(EventsNamed("CrossPromo.ShowOffer"));
            // The automatic offer is reported as Auto; the same window opened through
            // ShowOfferWindowAsync reports WithButton.
            Assert.Equal("Auto", _world.Events.Maps[0]["Mode"]);
            Shell.OfferAnswer(DialogResult.Cancel, 1);
            _world.Run(run);
        }

        // The icon appears whether or not the offer was shown first.
        Assert.True(Service.IconVisible);
        Assert.NotNull(Service.Button);
    }

    [Fact]
    public void With_the_feature_off_or_its_settings_not_yet_there_nothing_is_shown_and_the_icon_is_untouched()
    {
        // Load has not run, so the settings are still off and the scenario returns already
        // completed.
        var early = Service.RunMainMenuOfferScenario(showIcon: true);
        Assert.True(early.GetAwaiter().IsCompleted);
        Assert.False(Service.IconVisible);

        _world.Settings_("Enabled,false", "IconLocation,RightTop");
        Load();
        _world.Run(Service.RunMainMenuOfferScenario(showIcon: true));
        Assert.False(Shell.OfferOpen);
        Assert.Null(Service.Button);

        // Setting the property directly does not get past the switched-off feature either.
        Service.IconVisible = true;
        Assert.False(Service.IconVisible);
        Assert.Null(Service.Button);
    }

    [Fact]
    public void The_offer_window_filters_the_list_waits_for_the_pictures_and_half_a_second_then_opens_the_carousel()
    {
        // Cells are the app, the languages it is limited to and the languages it is hidden from.
        // The world runs in ru, so zoo, limited to en, drops out.
        _world.OfferList("kids", "zoo,en,", "farm");
        Load();

        var run = Service.ShowOfferWindowAsync();
        _world.Until(() => Shell.OfferOpen);

        // The indicator closes before the carousel opens, while the blackout stays beneath until
        // the dialog has been answered.
        Assert.Equal(["blackout+", "loading+", "loading-", "offer kids|farm @0"], Shell.Journal);
        var loadingOpened = Shell.Timed.First(t => t.Line == "loading+").Time;
        var loadingClosed = Shell.Timed.First(t => t.Line == "loading-").Time;
        // Even quick downloads keep the indicator up for about half a second; 0.49 leaves room for
        // frame steps.
        Assert.True(loadingClosed - loadingOpened >= 0.49f);
        Assert.Equal((1, 1), (_world.Server.Count("Image/kids-Offer.jpg"), _world.Server.Count("Image/farm-Offer.jpg")));
        Assert.Equal("WithButton", _world.Events.Maps[0]["Mode"]);

        Shell.OfferAnswer(DialogResult.Cancel, 1);
        _world.Run(run);
        Assert.Equal("blackout-", Shell.Journal[^1]);
        Assert.Equal(0, Shell.OpenLayers);
    }

    [Fact]
    public void An_offer_list_that_filters_down_to_nothing_opens_no_carousel_and_releases_its_layers()
    {
        // In ru both apps drop out: kids is limited to en, and zoo is hidden from ru.
        _world.OfferList("kids,en,", "zoo,,ru");
        Load();

        var index = Service.ShowOfferWindow(null);
        _world.Until(() => index.GetAwaiter().IsCompleted);

        // The promise carries the index at which the carousel closed, and 0 when it did not open.
        Assert.Equal(0, index.GetAwaiter().GetResult());
        Assert.False(Shell.OfferOpen);
        Assert.Equal(["blackout+", "loading+", "loading-", "blackout-"], Shell.Journal);
    }

    [Fact]
    public void An_offer_list_that_does_not_load_shows_the_translated_failure_and_gives_index_zero()
    {
        _world.Server.FailSheet("AppsOffer");
        Load();
        var index = Service.ShowOfferWindow(new CrossPromoAppsPayload(["zoo"], 0));
        _world.Until(() => index.GetAwaiter().IsCompleted);

        Assert.Equal(0, index.GetAwaiter().GetResult());
        Assert.Contains("message [Ошибка] [Не удалось загрузить] 1", Shell.Journal);
        // Load asked for the sheet once and failed, and opening the window asked again.
        Assert.Equal(2, _world.Server.SheetCount("AppsOffer"));
        Assert.Equal(0, Shell.OpenLayers);
    }

    [Theory]
    [InlineData(new[] { "zoo", "farm", "kids" }, 1, "@2")]
    [InlineData(new[] { "moon" }, 0, "@0")]
    public void The_carousel_starts_at_the_icons_app_or_at_the_first_when_that_app_is_not_offered(string[] iconApps, int iconIndex, string start)
    {
        Load();
        // The payload names an app by its position in the icon's list, which has its own order.
        // Index 1 of zoo, farm, kids is farm, found at position 2 of the offered kids, zoo, farm;
        // moon is not offered, so the start is 0.
        var index = Service.ShowOfferWindow(new CrossPromoAppsPayload(iconApps, iconIndex));
        _world.Until(() => Shell.OfferOpen);

        Assert.EndsWith(start, Shell.Journal[^1], StringComparison.Ordinal);
        // The closing index, 2, becomes the promise's result.
        Shell.OfferAnswer(DialogResult.Cancel, 2);
        _world.Until(() => index.GetAwaiter().IsCompleted);
        Assert.Equal(2, index.GetAwaiter().GetResult());
    }

    [Fact]
    public void The_play_button_reports_the_app_and_opens_its_page_in_the_builds_store_behind_the_gate()
    {
        Load();
        var run = Service.ShowOfferWindowAsync();
        _world.Until(() => Shell.OfferOpen);

        // Ok with index 0 stands for the play button on the first offered app, kids.
        Shell.OfferAnswer(DialogResult.Ok, 0);
        _world.Run(run);

        Assert.Equal(["market://details?id=kids"], _world.Opener.Opened);
        Assert.Contains("gate IOSOnly", Shell.Journal);
        // The last event is the page report; the window's own event came before it.
        var openUrl = _world.Events.Maps[^1];
        Assert.Equal(("GooglePlay", "Offer", "kids"), ((string)openUrl["BuildStore"], (string)openUrl["Source"], (string)openUrl["AppId"]));
        Assert.Equal(0, Shell.OpenLayers);
    }

    [Fact]
    public void The_apps_window_shows_the_filtered_list_and_waits_half_a_second_after_it_closes()
    {
        Load();
        var run = Service.ShowAppsWindowAsync();
        _world.Until(() => Shell.AppsOpen);

        Assert.Equal(["kids", "zoo"], Shell.AppsShown!);
        Assert.Single(EventsNamed("CrossPromo.ShowApps"));
        Assert.Equal(1, _world.Server.Count("Image/zoo-Preview.jpg"));
        Shell.CloseApps();
        // Taken straight after closing, so the difference below measures the wait before the
        // blackout is released.
        var closed = _world.World.Time.UnscaledTime;
        _world.Run(run);

        var released = Shell.Timed.Last(t => t.Line == "blackout-").Time;
        Assert.InRange(released - closed, 0.49f, 0.6f);
    }

    [Fact]
    public void A_tap_on_the_icon_in_offer_mode_hides_it_opens_the_carousel_at_its_app_and_brings_it_back_after_a_second()
    {
        Load();
        Service.IconVisible = true;
        var icon = Service.Button!;
        // The button exists as soon as the icon is visible, but its app list arrives later, so a
        // test must wait before reading or tapping it.
        _world.Until(() => icon.Apps is not null);
        Assert.Equal(["zoo", "farm", "kids"], icon.Apps);

        icon.Button!.InvokeClick();
        Assert.False(Service.IconVisible);
        _world.Until(() => Shell.OfferOpen);
        // The icon was at its index 0, zoo, which is at position 1 in the offer list.
        Assert.Equal("offer kids|zoo|farm @1", Shell.Journal[^1]);
        // Opening from the icon does not raise the event used for the automatic and button
        // openings.
        Assert.Empty(EventsNamed("CrossPromo.ShowOffer"));

        Shell.OfferAnswer(DialogResult.Cancel, 2);
        // 0.9 seconds is still within the one-second delay, and another 0.3 passes it.
        _world.Seconds(0.9f);
        Assert.Null(Service.Button);
        _world.Seconds(0.3f);
        Assert.True(Service.IconVisible);
        var again = Service.Button!;
        _world.Until(() => again.Apps is not null);
        // The new icon takes over the index at which the carousel was closed.
        Assert.Equal(2, again.AppIdex);
        // The old icon is checked after a further pause, so it need not be gone at the moment it
        // is hidden.
        _world.Seconds(0.5f);
        Assert.True(icon.IsDestroyed);
    }

    [Fact]
    public void A_tap_on_the_icon_in_apps_mode_opens_the_apps_window_and_restores_the_icon_at_its_own_index()
    {
        _world.Settings_("Enabled,true", "IconMode,None", "IconLocation,LeftBottom", "AppLaunchCount,-1", "SceneLaunchCount,-1");
        Load();
        // Index 4 is beyond the three icon apps and wraps to 1.
        Service.SetIconVisible(true, 4);
        var icon = Service.Button!;
        Assert.Equal(IconLocation.LeftBottom, icon.Location);
        _world.Until(() => icon.Apps is not null);
        Assert.Equal(1, icon.AppIdex);

        icon.Button!.InvokeClick();
        _world.Until(() => Shell.AppsOpen);
        Shell.CloseApps();
        // Covers the half-second wait after the apps window closes and the second before the icon
        // returns, with 0.2 to spare.
        _world.Seconds(1.7f);

        Assert.True(Service.IconVisible);
        var again = Service.Button!;
        _world.Until(() => again.Apps is not null);
        // The apps window reports no index, so the icon comes back where it was.
        Assert.Equal(1, again.AppIdex);
    }

    [Fact]
    public void No_icon_template_for_the_corner_makes_no_icon()
    {
        // The feature is on here; it is the None location that leaves no template to build from.
        _world.Settings_("Enabled,true", "IconLocation,None");
        Load();

        Service.IconVisible = true;

        Assert.Null(Service.Button);
    }
}
