using EduTumbli.PlayerData;
using Galvor.Analytics;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Tumbli.App.Tests;

/// <summary>
/// A fault that lasts the whole run (a data folder that cannot be written, a folder where the
/// settings file belongs) is said once, by the start-up, without a stack: what the run does after
/// it (analytics events, saved records) adds no line and leaves no temporary file.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LastingFaultsTests : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Twenty_analytics_events_with_a_read_only_data_folder_add_nothing_to_the_start_ups_one_warning()
    {
        using var unwritable = new UnwritableFolder();
        using var app = GameApp.Create(new AppOptions { DataFolder = unwritable.Refusing });
        app.Start();
        app.Host.RunFrames(10, GameApp.FrameSeconds);

        var analytics = GalvorAnalytics.Of(app.Host);
        for (var i = 0; i < 20; i++)
        {
            analytics.Report("ProbeEvent").AddParam("index", i);
            app.Host.Step(GameApp.FrameSeconds);
        }

        var said = Assert.Single(app.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.StartsWith("The data folder cannot be written (", said.Message);
    }

    [Fact]
    public void A_folder_where_the_settings_file_belongs_runs_the_game_in_memory_says_so_once_and_leaves_no_temporary_file()
    {
        var blocked = Path.Combine(_folder.Path, StoredSettings.FileName);
        Directory.CreateDirectory(blocked);

        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        app.Start();
        app.Host.RunFrames(10, GameApp.FrameSeconds);
        var settings = new SettingsModel();
        settings.Load();
        for (var i = 0; i < 5; i++)
        {
            settings.MusicEffects = i % 2 == 0;
        }

        Assert.IsType<InMemoryStoredSettings>(app.Settings);
        var said = Assert.Single(app.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal($"The data folder cannot be written (\"{blocked}\" is a folder, not a file): this run keeps progress in memory only.", said.Message);
        Assert.True(Directory.Exists(blocked));
        Assert.False(File.Exists(blocked + ".tmp"));
    }
}
