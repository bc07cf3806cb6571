/*
 * Draws the Russian and English alphabets, the letter screen and the single games in a real window
 * and saves one PNG of each per window size. The stage is built first with real content and layout
 * systems, then come the window, the camera and the tile background, and only then the screens.
 * Pushes are started without awaiting them, and the frames played afterwards carry them to
 * completion. The pictures are judged by eye, so the test itself mainly shows that the walk runs
 * through without an exception.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Content;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Game.Tests.Content;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The alphabet, the letter "А" and the single games drawn in a real window at 16:9 and 4:3; the screenshots are kept under "menu-screens" for a person to look at. Only the shots are drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuScreensWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _cache = new();

    /// <summary>
    /// Lies beside the test binaries and is not removed by Dispose, unlike the content cache, so
    /// the shots outlive the run.
    /// </summary>
    public static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "menu-screens");

    public void Dispose() => _cache.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_menu_screens_are_drawn(int width, int height)
    {
        display.Require();
        Directory.CreateDirectory(ShotFolder);
        // Assigned inside the first callback handed to the stage, which must have run before the
        // loader is used for the tile background.
        ContentLoader? loader = null;
        using var stage = new MenuScreensStage(
            host => loader = StandardContent.Install(host, ContentPaths.Content, _cache.Path, new TemplateCatalogue()),
            root =>
            {
                // The root is inactive while its three components are added, so they come alive
                // together when it is switched on again.
                root.SetActive(false);
                root.AddComponent<LayoutSystem>();
                root.AddComponent<ControlsSystem>();
                root.AddComponent<LayoutSystemRaycaster>();
                root.SetActive(true);
            });
        var host = stage.World.Host;
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Menu screens", Width = width, Height = height, TargetFps = 0, Resizable = false });
        var cameraObject = host.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.62f, 0.85f, 1f, 1f);
        cameraObject.AddComponent<LayoutCamera>();
        // Goes into each file name, as in alphabet-ru-1280x720.png, so the two sizes do not
        // overwrite each other's shots.
        var name = $"{width}x{height}";
        var tileBackground = loader!.LoadAssetAsync<Sprite>($"{StandardContent.PicturesGroup}/ui/game_tile_default");
        // The sprite load only gets its result as frames run, so one frame is played before Result
        // is read. The background has to be in place before the first screen is pushed.
        window.RunFrame(1f / 60f);
        stage.DefaultBackgrounds[0] = tileBackground.Result!;

        var alphabet = stage.Navigation.PushScreenAsync<AlphabetScreen, AlphabetScreenPayload>(new AlphabetScreenPayload("Russian", MenuScreensStage.Russian), false);
        Play(window, 30);
        Shot(window, Path.Combine(ShotFolder, $"alphabet-ru-{name}.png"));

        // Hides the Russian alphabet, which stays on the stack, so that it does not show in the
        // English shot.
        alphabet.GetAwaiter().GetResult().SetVisible(false, false);
        var english = stage.Navigation.PushScreenAsync<AlphabetScreen, AlphabetScreenPayload>(new AlphabetScreenPayload("English", MenuScreensStage.English), false);
        Play(window, 30);
        // Scrolls well into the alphabet so the shot shows later letters; the frames after it let
        // the layout follow.
        english.GetAwaiter().GetResult().Scroll!.ScrollPosition = -900f;
        Play(window, 30);
        Shot(window, Path.Combine(ShotFolder, $"alphabet-en-{name}.png"));
        stage.Navigation.PopScreen(false);
        Play(window, 2);

        stage.Navigation.PushScreenAsync<MiniGameScreen, MiniGameScreenPayload>(new MiniGameScreenPayload { Letter = "А", Language = "Russian", SolvedGames = [0, 4] }, false);
        Play(window, 30);
        Shot(window, Path.Combine(ShotFolder, $"letter-A-{name}.png"));

        stage.Navigation.PopScreen(false);
        stage.Navigation.PushScreenAsync<SingleMiniGamesScreen, VoidPayload>(new VoidPayload(), false);
        Play(window, 30);
        Shot(window, Path.Combine(ShotFolder, $"single-games-{name}.png"));
        Assert.True(alphabet.GetAwaiter().IsCompleted);
    }
}
