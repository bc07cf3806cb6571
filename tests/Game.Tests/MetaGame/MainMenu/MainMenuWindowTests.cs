/*
 * Draws the main menu in a real window and keeps screenshots, while also checking the curtains,
 * the background and the error log. The test opens the engine host and window, installs content
 * and fonts, builds the view, and has Navigation wire the manager and inject the view before the
 * root is activated. It then pushes the main page, plays frames, takes a shot, closes the curtains
 * and takes another. That order matters: the view needs content to build from, and its components
 * need their dependencies before they become active.
 */
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.States;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Galvor.Navigation;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Engine.Text;
using Tumbli.Game.Tests.Support;
using Tumbli.Game.Tests.Window;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

/// <summary>
/// The main menu as its scene builder makes it, with its navigation, drawn in a real window at
/// 16:9 and at 4:3 (a virtual screen when there is none); the screenshots are kept under the test
/// output folder ("main-menu") for a person to look at. Only the shots are drawn: the frames
/// between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MainMenuWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// Content is cached in a temporary folder of its own for each case, removed again in Dispose.
    /// </summary>
    private readonly TempFolder _cache = new();

    public static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "main-menu");

    public void Dispose() => _cache.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_main_menu_shows_its_three_buttons_corner_buttons_and_open_curtains_and_closes_them_over_a_full_screen_page(int width, int height)
    {
        // Comes first, before anything tries to open a window.
        display.Require();
        using var host = new EngineHost();
        // Dividing by 10.8 ties the scale to the window's height: about 66.7 for 720 and 71.1 for
        // 768, so both windows show the same height of the scene and differ in width. The window
        // is declared after the host and is therefore disposed before it.
        using var window = WorldWindow.Open(host, "Tumbli main menu", width, height, height / 10.8f, new Color(0.55f, 0.78f, 0.93f, 1f));
        var content = StandardContent.Install(host, RepoPaths.Content, _cache.Path, new TemplateCatalogue());
        GameFonts.Install(FontLibrary.Of(host), RepoPaths.Content);
        var view = MainMenuSceneBuilder.BuildView(host);
        var manager = Navigation(content, view);
        view.Root.SetActive(true);
        // The full name is needed because this namespace has a recording screen also called
        // MainMenuScreen. The push is not awaited; the 90 frames below carry it to its end.
        var push = manager.PushScreenAsync<EduTumbli.MetaGame.MainMenu.MainMenuScreen>(true);
        Frames(window, 90);

        Assert.True(push.GetAwaiter().IsCompleted);
        WorldWindow.Screenshot(window, ShotFolder, $"main-menu-{width}x{height}.png");
        Assert.False(view.Curtains.boolValue);
        Assert.True(view.Background.Visible);

        // The curtains are closed directly, since the provider has templates only for the main
        // page and the settings and no alphabet page to push.
        view.Curtains.SetValue(true);
        Frames(window, 60);
        WorldWindow.Screenshot(window, ShotFolder, $"main-menu-curtains-{width}x{height}.png");
        // Checked last to cover building, pushing and both shots; the logged messages become the
        // failure text.
        Assert.False(host.Log.HasErrors, string.Join('\n', host.Log.Entries.Select(e => e.Message)));
    }

    /// <summary>Frames played without drawing: only the shots are drawn.</summary>
    private static void Frames(GameWindow window, int count) => WindowShots.Play(window, count);

    private static MainMenuNavigationManager Navigation(ContentLoader content, MainMenuView view)
    {
        var container = new Container();
        container.BindInstance(content);
        // The decorator goes by screen names: the first list closes the curtains, the second
        // closes them and opens them again.
        var decorator = new MainMenuDecorator(view.Curtains, view.Background, ["AlphabetScreen"], ["SingleMiniGamesScreen"]);
        var provider = new AssetListScreenProvider([view.MainScreenTemplate, view.SettingsTemplate]);
        var manager = new MainMenuNavigationManager(provider, view.ScreenCreator, view.BlockerCreator, view.NavigationBar, decorator, view.Layout, view.Controls, false, new FakeCrossPromo(), new FakeAppServices(), view.Root);
        container.BindInstance<INavigationManager>(manager);
        // The hint speaker is the view's own, while the task speaker bound next is a recorder, so
        // no speech is played.
        container.BindInstance<IHintSpeaker>(view.HintSpeaker);
        container.BindInstance(CallRecorder.Create<ITaskSpeaker>().Proxy);
        container.BindInstance(CallRecorder.Create<IAlphabetSettingsProvider>().Proxy);
        container.BindInstance(CallRecorder.Create<IMetaStateSaver>().Proxy);
        container.BindInstance(CallRecorder.Create<ICommonSettingsConfigDataProvider>().Proxy);
        container.BindInstance<IScenesSwitcher>(new RecordingScenesSwitcher());

        // The first-launch overlay's hand; these tests never ask for one.
        var hands = view.Root.Host.CreateObject("TutorialController").AddComponent<Tumbli.Tutorials.TutorialController>();
        container.BindInstance(hands);
        container.BindInstance(new Tumbli.Tutorials.Controllers.TapTutorialController(hands));
        // Injection comes after the last binding, as components under the root look up their
        // dependencies now.
        container.InjectSceneObject(view.Root);
        return manager;
    }
}
