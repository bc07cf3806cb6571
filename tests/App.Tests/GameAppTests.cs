/*
 * Runs the whole app without the program's own loop: each test creates it over a data folder and
 * steps the host by hand, so loads advance only by the frames the test asks for. Creating the app
 * installs process-wide storage state, so the class joins a shared collection, whose tests do not
 * run in parallel, and resets that state after each test.
 */
using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Tumbli.App.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class GameAppTests : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose()
    {
        // Runs after the test method has returned, when its app is already disposed, so the folder
        // is not removed under a running app.
        _folder.Dispose();
    }

    [Fact]
    public void Start_loads_the_bootstrap_scene_on_the_next_frame()
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        var load = app.Start();
        // Start only begins the load; the single step below must finish it.
        Assert.False(load.IsDone);

        app.Host.Step(GameApp.FrameSeconds);

        Assert.True(load.IsDone);
        Assert.False(load.Failed);
        Assert.Equal(GameApp.FirstScene, app.Host.Scenes.ActiveScene.Name);
        Assert.False(app.Host.Log.HasErrors);
    }

    [Fact]
    public void The_stored_records_live_in_the_stored_settings_with_the_shipped_keys()
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });

        Assert.True(StoragePlatform.IsInstalled);
        Assert.IsType<Galvor.Storage.PrefsStorage>(Galvor.Storage.GalvorStorage.defaultStorage);
        Assert.Equal(8, StoragePlatform.Keys.LocalSaveKey.Length);
    }

    [Fact]
    public void Settings_written_in_one_run_are_read_in_the_next()
    {
        // The block disposes the first app before the second is created over the same folder, so
        // the two runs follow each other and do not overlap.
        using (var first = GameApp.Create(new AppOptions { DataFolder = _folder.Path }))
        {
            first.Settings.SetString("SettingsData", "ЁЖ");
        }

        using var second = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        Assert.Equal("ЁЖ", second.Settings.GetString("SettingsData"));
    }

    [Fact]
    public void The_bootstrap_scene_container_sees_the_whole_run_bindings()
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        app.Start();
        app.Host.Step(GameApp.FrameSeconds);

        var context = app.Host.FindObjectOfType<Tumbli.Engine.Injection.SceneContext>();
        Assert.NotNull(context);
        // Checks for the same instance: a scene container with settings of its own would fail here
        // even if the values were equal.
        Assert.Same(app.Settings, context.Container.Resolve<Tumbli.Engine.Storage.IStoredSettings>());
    }

    [Theory]
    [InlineData("Pictures/words/cat", typeof(Tumbli.Engine.Rendering.Sprite))]
    [InlineData("Voice/ru/_б", typeof(Tumbli.Engine.Audio.AudioClip))]
    public void The_shipped_content_loads_by_address(string address, Type expected)
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        var handle = Galvor.Content.ContentLoader.Of(app.Host)!.LoadAssetAsync<object>(address);
        // Gives the load at most three frames and stops early once it is done; a slower load fails
        // the assertion after the loop.
        for (var i = 0; i < 3 && !handle.IsDone; i++)
        {
            app.Host.Step(GameApp.FrameSeconds);
        }

        Assert.True(handle.IsDone);
        // The asset is requested as a plain object, so its exact type comes from the loaded
        // content and not from the request.
        Assert.IsType(expected, handle.Result);
        Assert.False(app.Host.Log.HasErrors);
    }

    [Theory]
    [InlineData(nameof(UnwritableFolder.Refusing))]
    [InlineData(nameof(UnwritableFolder.UnderAFile))]
    public void A_data_folder_that_cannot_be_written_runs_the_game_on_in_memory_settings_without_a_cache_and_says_so_once(string kind)
    {
        // Declared before the app, so it is disposed after it and the folder stays unwritable for
        // the app's whole life.
        using var unwritable = new UnwritableFolder();

        using var app = GameApp.Create(new AppOptions { DataFolder = unwritable[kind] });
        var load = app.Start();
        var picture = Galvor.Content.ContentLoader.Of(app.Host)!.LoadAssetAsync<Tumbli.Engine.Rendering.Sprite>("Pictures/words/cat");
        app.Host.RunFrames(30, GameApp.FrameSeconds);
        app.Settings.SetString("SettingsData", "ЁЖ");

        Assert.True(load.IsDone && !load.Failed);
        Assert.NotNull(picture.Result);
        Assert.IsType<InMemoryStoredSettings>(app.Settings);
        Assert.Equal("ЁЖ", app.Settings.GetString("SettingsData"));
        // Fails on no warning as well as on a second one, which is how "says so once" is checked.
        var said = Assert.Single(app.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        // Only the start and end are compared, because the text in the brackets between them is
        // left free to differ.
        Assert.StartsWith("The data folder cannot be written (", said.Message);
        Assert.EndsWith("this run keeps progress in memory only and draws pictures without a cache.", said.Message);
    }
}
