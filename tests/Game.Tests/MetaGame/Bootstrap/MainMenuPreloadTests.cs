/*
 * Checks how MainMenuPreload fetches the main menu's pictures and music while the splash is up,
 * and how long it holds them. The tests drive it by hand: Frame steps the host and then ticks the
 * preload, which goes through a ContentLoader installed on that host. The loader gets its assets
 * from RecordingContent, which notes the address and frame of each load and the address of each
 * release. The assertions compare those notes with the loader's reference counts.
 */
using EduTumbli.MetaGame.MainMenu;
using Galvor.Content;
using Galvor.Scenarios.Music;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Bootstrap;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.MetaGame.Bootstrap;

/// <summary>The main menu's slow assets loaded behind the splash: when, how many at a time, and for how long they stay.</summary>
public sealed class MainMenuPreloadTests : IDisposable
{
    /// <summary>
    /// The address the preload is expected to build from the main menu track in the shipped
    /// settings sheet, by way of DefaultTrackParser.
    /// </summary>
    private const string MenuMusic = "Music/menu";

    private readonly EngineHost _host = new();
    private readonly RecordingContent _provider;
    private readonly ContentLoader _loader;

    public MainMenuPreloadTests()
    {
        // The provider takes a function rather than a number because the frame count has to be
        // read at the moment of each load.
        _provider = new RecordingContent(() => _host.Time.FrameCount);
        _loader = ContentLoader.Install(_host, _provider);
    }

    public void Dispose() => _host.Dispose();

    private MainMenuPreload Preload() =>
        new(_loader, new CommonSettingsConfigDataProvider(Content.ContentData.Shared.Document), new DefaultTrackParser());

    /// <summary>One frame as the whole-run container runs it: the frame, then the tickables.</summary>
    private void Frame(MainMenuPreload preload)
    {
        _host.Step(1f / 60f);
        preload.Tick();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_splash_music_has_had_its_frames_the_meadow_the_curtain_and_the_menu_music_load_one_a_frame(bool musicShipped)
    {
        _provider.HasMusic = musicShipped;
        using var preload = Preload();

        // The delay is counted in ticks, and none of these may load anything, which leaves the
        // first frames to the splash music.
        for (var i = 0; i < MainMenuPreload.StartDelayFrames; i++)
        {
            Frame(preload);
        }

        Assert.Empty(_provider.Loads);
        // The limit turns a preload that never finishes into a failed assertion instead of an
        // endless loop.
        for (var i = 0; i < 20 && !preload.IsDone; i++)
        {
            Frame(preload);
        }

        string[] expected = musicShipped
            ? [MainMenuSceneBuilder.BackgroundPicture, MainMenuSceneBuilder.CurtainPicture, MenuMusic]
            : [MainMenuSceneBuilder.BackgroundPicture, MainMenuSceneBuilder.CurtainPicture];
        Assert.True(preload.IsDone);
        Assert.Equal(expected, _provider.Loads.Select(l => l.Address));
        // As many distinct frames as loads means that no two loads shared a frame.
        Assert.Equal(_provider.Loads.Count, _provider.Loads.Select(l => l.Frame).Distinct().Count());
        // A track that is not shipped is left out quietly, without even a warning.
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_menu_gets_its_picture_at_once_and_letting_go_of_it_with_its_scene_keeps_it_loaded_until_the_run_ends()
    {
        var preload = Preload();
        for (var i = 0; i < 60 && !preload.IsDone; i++)
        {
            Frame(preload);
        }

        var menu = _loader.LoadAssetAsync<Sprite>(MainMenuSceneBuilder.BackgroundPicture);
        // The preload already holds the sprite, so the menu's handle is complete without another
        // frame.
        Assert.True(menu.IsDone);
        menu.Release();
        Frame(preload);
        // The one reference left is the preload's own; without it the menu's release would have
        // unloaded the picture.
        Assert.Equal(1, _loader.ReferenceCount<Sprite>(MainMenuSceneBuilder.BackgroundPicture));
        Assert.Empty(_provider.Released);

        preload.Dispose();

        // Both sides are sorted because the order of release does not matter, only that each
        // loaded address is released once.
        Assert.Equal(_provider.Loads.Select(l => l.Address).Order(), _provider.Released.Order());
        Assert.Equal(0, _loader.ReferenceCount<AudioClip>(MenuMusic));
    }

    private sealed class RecordingContent(Func<int> frame) : IContentProvider
    {
        public bool HasMusic { get; set; } = true;

        public List<(string Address, int Frame)> Loads { get; } = [];

        public List<string> Released { get; } = [];

        public bool Provides(string address) => true;

        /// <summary>
        /// With HasMusic off, only addresses under "Music/" are reported absent, so the pictures
        /// still load.
        /// </summary>
        public bool Contains(string address) => HasMusic || !address.StartsWith("Music/", StringComparison.Ordinal);

        public object Load(string address, Type assetType)
        {
            Loads.Add((address, frame()));
            return assetType == typeof(AudioClip) ? AudioClip.Create(address, 100, 1, 1000) : Sprite.Create(new Texture2D(4, 4));
        }

        public void Release(string location, object? asset) => Released.Add(location);
    }
}
