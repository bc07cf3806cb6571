/*
 * Checks the AppMetrica adapter from the facade down to the log file that the desktop
 * configuration writes. DesktopFacade builds the working setup in a temporary folder, tests report
 * and step a frame, and Lines parses the file back. Other tests skip that setup to see what
 * happens when the service is not activated, the device gives no identifier or the file cannot be
 * written.
 */
using System.Text.Json;
using Galvor.Analytics;
using Galvor.Analytics.AdRevenue;
using Galvor.Analytics.YandexAppMetrica;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.Analytics;

public sealed class AppMetricaAdapterTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Kept in memory and passed to the desktop configuration, so a test can compare the adapter's
    /// answer with the same instance.
    /// </summary>
    private readonly DeviceIdentifier _deviceId = new(new InMemoryStoredSettings());

    public void Dispose()
    {
        // The world goes before the folder, so the host is shut down by the time its log file is
        // deleted.
        _world.Dispose();
        _folder.Dispose();
    }

    private string LogPath => Path.Combine(_folder.Path, AppMetricaActivator.DefaultLogFileName);

    /// <summary>
    /// Calls configure before registering, so added platform entries are present when the adapter
    /// is created. One frame has already run when the facade is returned.
    /// </summary>
    private IAnalyticsFacade DesktopFacade(Action<AppMetricaEventAdapterConfig>? configure = null)
    {
        var config = AppMetricaEventAdapterConfig.CreateDesktop(_world.Host, new DataFolders("Tumbli", _folder.Path), _deviceId);
        configure?.Invoke(config);
        GalvorAnalyticsConfig.Register(_world.Host, new GalvorAnalyticsConfig(config));
        var facade = GalvorAnalytics.Of(_world.Host);
        _world.Step();
        return facade;
    }

    /// <summary>
    /// Parses line by line, so a record broken over two lines fails here. Clone detaches the
    /// element from its JsonDocument.
    /// </summary>
    private JsonElement[] Lines() =>
        [.. File.ReadAllLines(LogPath).Select(line => JsonDocument.Parse(line).RootElement.Clone())];

    [Fact]
    public void Events_and_ad_revenue_are_written_to_the_log_file_in_the_data_folder_one_json_line_each()
    {
        var facade = DesktopFacade();

        // One value each of text, int, bool and float, to show they keep their JSON types. 0.5 is
        // exact in binary, so the float can be compared with a double without a tolerance.
        facade.Report("MiniGameStart").AddParam("Id", "Пазл").AddParam("Category", 2).AddParam("Debug", false).AddParam("Share", 0.5f);
        facade.Report("Empty");
        facade.ReportAdRevenue(0.75m, "RUB");
        _world.Step();

        var lines = Lines();
        Assert.Equal(3, lines.Length);
        Assert.Equal("MiniGameStart", lines[0].GetProperty("event").GetString());
        var parameters = lines[0].GetProperty("parameters");
        Assert.Equal("Пазл", parameters.GetProperty("Id").GetString());
        Assert.Equal(2, parameters.GetProperty("Category").GetInt32());
        Assert.False(parameters.GetProperty("Debug").GetBoolean());
        Assert.Equal(0.5, parameters.GetProperty("Share").GetDouble());
        Assert.True(lines[0].TryGetProperty("time", out _));
        // An event without parameters still writes the property, as an empty object.
        Assert.Empty(lines[1].GetProperty("parameters").EnumerateObject());
        Assert.Equal(0.75m, lines[2].GetProperty("adRevenue").GetProperty("amount").GetDecimal());
        // Parsing would also accept escaped characters, so the raw text is searched to prove the
        // Cyrillic is written readably.
        Assert.Contains("Пазл", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void The_user_id_is_the_devices_identifier()
    {
        var facade = DesktopFacade();
        var expected = _deviceId.Value;

        Assert.Equal(expected, Result(facade.RequestUserIdByAdapter("AppMetrica")));
    }

    [Theory]
    [InlineData(false, true, "AdRevenue")]
    [InlineData(true, false, "Plain")]
    public void A_send_flag_that_is_off_drops_its_calls(bool sendEvents, bool sendAdRevenue, string expected)
    {
        // The entry for platform None is the one the desktop setup picks up, so its flags replace
        // the defaults, which send both kinds.
        var facade = DesktopFacade(config => config.Configs.Add(new AppMetricaConfig(AppMetricaPlatform.None, sendEvents, sendAdRevenue)));

        facade.Report("Plain");
        facade.ReportAdRevenue(1m, "RUB");
        _world.Step();

        // Two calls are made and one is switched off, so exactly one line may remain.
        var line = Assert.Single(Lines());
        // A revenue line has no "event" property, so its absence is read as "AdRevenue".
        Assert.Equal(expected, line.TryGetProperty("event", out var name) ? name.GetString() : "AdRevenue");
    }

    [Fact]
    public void The_platform_entry_is_the_first_one_for_the_platform_else_the_defaults()
    {
        var config = new AppMetricaEventAdapterConfig();
        // Placed between an iOS entry and a second Android entry, so taking the first of the list
        // or the last match would both fail.
        var first = new AppMetricaConfig(AppMetricaPlatform.Android, sendEvents: false);
        config.Configs.Add(new AppMetricaConfig(AppMetricaPlatform.Ios));
        config.Configs.Add(first);
        config.Configs.Add(new AppMetricaConfig(AppMetricaPlatform.Android));

        Assert.Same(first, config.CreatePlatformInstance(AppMetricaPlatform.Android).Config);
        // No entry names None, so the shared defaults instance itself is returned.
        Assert.Same(config.DefaultConfigs, config.CreatePlatformInstance(AppMetricaPlatform.None).Config);
        Assert.True(config.DefaultConfigs is { Platform: AppMetricaPlatform.None, SendEvents: true, SendAdRevenue: true });
    }

    [Fact]
    public void Without_the_activated_service_the_id_request_is_logged_and_empty_and_events_fail_in_isolation()
    {
        // The configuration is built directly and not by CreateDesktop, so no log service is
        // activated on this host.
        GalvorAnalyticsConfig.Register(_world.Host, new GalvorAnalyticsConfig(new AppMetricaEventAdapterConfig()));
        var facade = GalvorAnalytics.Of(_world.Host);

        facade.Report("Lost");
        _world.Step();
        var id = facade.RequestUserIdByAdapter("AppMetrica");

        Assert.Equal("", Result(id));
        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message == "App metrica id request error");
        // The one event fails with one logged exception, and the facade still answers the id
        // request afterwards.
        Assert.Single(_world.Logged(LogLevel.Exception));
        Assert.False(File.Exists(LogPath));
    }

    [Fact]
    public void A_device_id_error_gives_the_empty_text_without_a_log_line()
    {
        // The service is active here, but its device id source returns null. That sets this case
        // apart from a missing service, which is logged.
        AppMetrica.Activate(_world.Host, new LocalAppMetricaLog(LogPath, () => null));
        var adapter = new AppMetricaAdapter(new AppMetricaConfig(AppMetricaPlatform.None));
        Promise<string>? id = null;
        var probe = _world.Create("Probe").AddComponent<ActionProbe>();
        // RequestUserId takes no host, so it is called within a frame, where the host is current.
        // The promise is kept for checking after the step.
        probe.Action = () => id = adapter.RequestUserId();
        _world.Step();

        Assert.Equal("", Result(id!));
        Assert.Empty(_world.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_said_once_for_twenty_events_without_a_stack()
    {
        using var unwritable = new UnwritableFolder();
        var log = new LocalAppMetricaLog(Path.Combine(unwritable.Refusing, AppMetricaActivator.DefaultLogFileName), () => null);

        // The log is called directly, without facade or frames, so the twenty failures follow one
        // another at once.
        for (var i = 0; i < 20; i++)
        {
            log.ReportEvent("ProbeEvent", new Dictionary<string, object> { ["index"] = i });
        }

        // Single covers the host's whole log, so a repeated warning or any other entry fails the
        // test.
        var said = Assert.Single(_world.Host.Log.Entries);
        Assert.Equal(LogLevel.Warning, said.Level);
        Assert.StartsWith("The analytics log \"", said.Message);
        Assert.EndsWith("events are not recorded while it cannot.", said.Message);
        Assert.Null(said.Exception);
    }

    private static T Result<T>(Promise<T> promise)
    {
        var awaiter = promise.GetAwaiter();
        Assert.True(awaiter.IsCompleted);
        return awaiter.GetResult();
    }
}
