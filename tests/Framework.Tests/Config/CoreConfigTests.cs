/*
 * Checks which of three sources CoreConfig ends up with: the remote file, the copy kept in the
 * stored settings, or the embedded data. Load pumps the world until LoadConfigAsync is done;
 * Status and Config then tell which source won. A local server plays the remote side, and a
 * refused port plays a missing network. The private configuration is a separate text, read by
 * ParseCoreConfig as well as during a load.
 */
using Galvor.Core.Config;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.Config;

/// <summary>The core configuration from the remote file, the cached copy and the embedded one.</summary>
public sealed class CoreConfigTests : IDisposable
{
    /// <summary>
    /// The line break, the spacing and the extra member are there so that storing a rewritten
    /// version instead of the received text would be noticed.
    /// </summary>
    private const string Remote = "{ \"auth\": { \"providers\": [\"Google\"], \"registrationUrl\": \"https://r.example/\" },\n  \"extra\": 1 }";
    private const string Private = "{\"common\":{\"requestTimeout\":2},\"backend\":{\"apiUrl\":\"https://api.example\",\"appId\":\"app\",\"appSecretKey\":\"s3cret\"},\"feedback\":{\"info\":\"route\"}}";

    private readonly TestWorld _world = new();
    private readonly InMemoryStoredSettings _settings = new();
    /// <summary>
    /// Names another provider than the remote text does, so the provider list alone tells which
    /// source was used.
    /// </summary>
    private readonly CoreConfigData _embedded = new() { auth = { providers = ["YandexId"] } };

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a configuration over the shared settings unless a test passes its own, so two of them
    /// in one test see the same cache. The bucket replaces {0} in the address.
    /// </summary>
    private CoreConfig Config(string url, string? privateJson = Private, IStoredSettings? settings = null) =>
        new(settings ?? _settings, _embedded, privateJson, "bucket", url);

    /// <summary>
    /// The doubled braces leave a plain {0} in the text for the bucket. A port is asked for on each
    /// read of the property.
    /// </summary>
    private static string RefusedUrl => $"http://127.0.0.1:{LocalHttpServer.RefusedPort()}/{{0}}/config.json";

    private void Load(CoreConfig config) => WebPump.Await(_world, config.LoadConfigAsync());

    [Fact]
    public void A_first_launch_without_a_network_uses_the_embedded_configuration_and_stores_nothing()
    {
        var config = Config(RefusedUrl);

        Load(config);

        Assert.Equal(CoreConfigStatus.Install, config.Status);
        // Same and not Equal: the embedded object itself is handed out.
        Assert.Same(_embedded, config.Config);
        Assert.False(_settings.HasKey(CoreConfig.DefaultPrefsKey));
        Assert.Contains(_world.Host.Log.Entries, e => e.Message == "CORE CONFIG: remote loading ClientException");
    }

    [Fact]
    public void A_remote_file_is_used_and_stored_as_received_then_serves_a_launch_without_a_network()
    {
        using var server = new LocalHttpServer(Reply.Json(Remote));
        var online = Config(server.Url("{0}/config.json"));

        Load(online);
        // A second instance over the same settings, as after a restart; what it knows of the
        // remote file can come only from what the first one stored.
        var offline = Config(RefusedUrl);
        Load(offline);

        // Single also shows that the offline load did not reach this server.
        Assert.Equal("/bucket/config.json", Assert.Single(server.Requests).Target);
        Assert.Equal(CoreConfigStatus.Remote, online.Status);
        Assert.Equal(["Google"], online.Config.auth.providers);
        Assert.Equal("https://r.example/", online.Config.auth.registrationUrl);
        Assert.Equal(Remote, _settings.GetString(CoreConfig.DefaultPrefsKey));
        Assert.Equal(CoreConfigStatus.Cached, offline.Status);
        Assert.Equal(["Google"], offline.Config.auth.providers);
        Assert.Contains(_world.Host.Log.Entries, e => e.Message == "CORE CONFIG: status Cached");
    }

    [Fact]
    public void A_remote_body_that_is_not_json_leaves_the_cache_as_it_was_and_uses_it()
    {
        _settings.SetString(CoreConfig.DefaultPrefsKey, Remote);
        using var server = new LocalHttpServer(Reply.Json("<html>not json"));
        var config = Config(server.Url("config.json"));

        Load(config);

        Assert.Equal(CoreConfigStatus.Cached, config.Status);
        // The reply arrived, but text that does not parse must not replace a good cached copy.
        Assert.Equal(Remote, _settings.GetString(CoreConfig.DefaultPrefsKey));
        Assert.Contains(_world.Host.Log.Entries, e => e.Message == "CORE CONFIG: remote loading ClientException");
    }

    [Fact]
    public void A_cached_text_that_does_not_parse_falls_back_to_the_embedded_configuration()
    {
        // With the remote side refused and the cache unreadable, the embedded data is the last
        // source left.
        _settings.SetString(CoreConfig.DefaultPrefsKey, "[broken");
        var config = Config(RefusedUrl);

        Load(config);

        Assert.Equal(CoreConfigStatus.Install, config.Status);
        Assert.Same(_embedded, config.Config);
    }

    [Fact]
    public void An_empty_bucket_still_tries_the_remote_file_and_falls_back()
    {
        var config = new CoreConfig(_settings, _embedded, Private, "", "https://{0}.storage.example.net/config.json");

        Load(config);

        // An empty bucket just vanishes from the address, leaving a host that starts with a dot;
        // the load fails on it and falls back without throwing.
        Assert.Equal("https://.storage.example.net/config.json", config.RemoteConfigUrl);
        Assert.Equal(CoreConfigStatus.Install, config.Status);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_remote_address_nothing_is_asked_and_one_line_says_the_built_in_configuration_is_used(string url)
    {
        // A usable cached copy is in place, yet the result is Install: without a remote address
        // the cache is not consulted either.
        _settings.SetString(CoreConfig.DefaultPrefsKey, Remote);
        var config = Config(url);

        var load = config.LoadConfigAsync();

        // Checked without stepping the world, so the load has to finish within the call itself.
        Assert.True(load.GetAwaiter().IsCompleted, "the load waited for something");
        Assert.False(config.HasRemoteConfig);
        Assert.Equal(CoreConfigStatus.Install, config.Status);
        Assert.Same(_embedded, config.Config);
        Assert.Equal(2, config.PrivateConfig.common.requestTimeout);
        Assert.Equal([CoreConfig.BuiltInLine], _world.Host.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void While_the_load_runs_the_embedded_configuration_answers_and_the_private_time_out_applies()
    {
        using var server = new LocalHttpServer(Reply.Hang);
        var config = Config(server.Url("config.json"));

        var load = config.LoadConfigAsync();
        // The server never replies, so the private time-out of 2 seconds has to end the load.
        // After 60 steps it is still running; 61 more, 121 in all, take it past the limit.
        _world.Steps(60);

        Assert.False(load.GetAwaiter().IsCompleted);
        // None while the load runs, although Config already answers with the embedded data, so
        // callers need no null check in the meantime.
        Assert.Equal(CoreConfigStatus.None, config.Status);
        Assert.Same(_embedded, config.Config);
        Assert.Equal(2, config.PrivateConfig.common.requestTimeout);

        _world.Steps(61);

        Assert.True(load.GetAwaiter().IsCompleted);
        Assert.Equal(CoreConfigStatus.Install, config.Status);
    }

    [Fact]
    public void The_private_configuration_is_read_by_member_name()
    {
        var config = Config(RefusedUrl);

        // Called without a load, so the private values do not depend on the network or the cache.
        Assert.True(config.ParseCoreConfig());

        var data = config.PrivateConfig;
        Assert.Equal((2, "https://api.example", "app", "s3cret", "route"), (data.common.requestTimeout, data.backend.apiUrl, data.backend.appId, data.backend.appSecretKey, data.feedback.info));
    }

    [Fact]
    public void A_missing_or_broken_private_configuration_is_logged_and_the_defaults_stay()
    {
        var missing = Config(RefusedUrl, privateJson: null);
        // Cut off after the colon, so the parser itself fails; the null above is caught before
        // anything is parsed.
        var broken = Config(RefusedUrl, privateJson: "{\"common\":");

        Assert.False(missing.ParseCoreConfig());
        Assert.False(broken.ParseCoreConfig());

        Assert.Equal(5, missing.PrivateConfig.common.requestTimeout);
        Assert.Equal("", broken.PrivateConfig.backend.appSecretKey);
        Assert.Equal(
            ["_privateConfigJson is null, please configure _privateConfigJson", "error parse privateConfigJson"],
            _world.Logged(LogLevel.Error).Select(e => e.Message));
        // Two error lines but one exception entry, as the missing text has no parser failure to
        // report.
        Assert.Single(_world.Logged(LogLevel.Exception));
    }

    [Fact]
    public void A_remote_file_the_stored_settings_cannot_keep_is_used_and_the_failure_logged()
    {
        using var server = new LocalHttpServer(Reply.Json(Remote));
        var config = Config(server.Url("config.json"), settings: new FailingSettings());

        Load(config);

        Assert.Equal(CoreConfigStatus.Remote, config.Status);
        Assert.Equal(["Google"], config.Config.auth.providers);
        // The end of the line, "disk full", is the message of the exception thrown by
        // FailingSettings, so the cause reaches the log.
        Assert.Contains(_world.Logged(LogLevel.Warning), e => e.Message == "CORE CONFIG: the remote config could not be stored for launches without a network: disk full");
    }

    [Fact]
    public void A_data_folder_that_refuses_the_write_does_not_fail_the_load()
    {
        using var unwritable = new UnwritableFolder();
        using var server = new LocalHttpServer(Reply.Json(Remote));
        // Uses the real settings class over a folder that refuses writing, where the test before
        // it used a fake that throws.
        var config = Config(server.Url("config.json"), settings: new StoredSettings(unwritable.Refusing));

        Load(config);

        Assert.Equal(CoreConfigStatus.Remote, config.Status);
        // Compares the start of the line alone, because the rest comes from the file system and
        // differs between machines.
        Assert.Single(_world.Logged(LogLevel.Warning), e => e.Message.StartsWith("CORE CONFIG: the remote config could not be stored", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_configuration_files_load_and_the_installer_binds_both_services()
    {
        var config = CoreConfigFiles.Load(RepoPaths.Config, _settings);
        var container = new Container();
        container.Install(new CoreConfigInstaller(config));

        Assert.True(config.ParseCoreConfig());
        Assert.False(config.HasRemoteConfig, "the shipped configuration names a remote file; a build with a real one sets it");
        Assert.NotEmpty(config.PrivateConfig.backend.apiUrl);
        Assert.NotEmpty(config.Config.auth.providers);
        // Both interfaces must give the same object; with two, the loading one would fill a
        // configuration that readers of the other never see.
        Assert.Same(config, container.Resolve<ICoreConfigService>());
        Assert.Same(config, container.Resolve<ICoreConfigLoadService>());
    }

    [Fact]
    public void A_missing_core_configuration_file_is_named_in_the_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => CoreConfigFiles.Load(Path.Combine(RepoPaths.Config, "none"), _settings));

        // The error has to carry the file name, so that whoever sets up a build knows which file
        // is absent.
        Assert.Contains(CoreConfigFiles.CoreConfigFileName, error.Message);
    }

    /// <summary>
    /// Reads like an empty store and throws on SetString, so the write is the one step that can
    /// fail; deleting and saving do nothing.
    /// </summary>
    private sealed class FailingSettings : IStoredSettings
    {
        public bool HasKey(string key) => false;

        public string GetString(string key) => "";

        public string GetString(string key, string defaultValue) => defaultValue;

        public void SetString(string key, string value) => throw new IOException("disk full");

        public void DeleteKey(string key)
        {
        }

        public void DeleteAll()
        {
        }

        public void Save()
        {
        }
    }
}
