/*
 * Plays the reward flow after a letter game in a real window and saves a screenshot at four
 * moments. RewardGrantStage supplies the host, menu, factory and screens; the test adds a camera,
 * real pictures and layout components, then starts a run that advances only as frames are played.
 * Until moves the flow to a wanted screen, Play lets its animation proceed, and Shot saves the
 * picture. A second run starts after the first has completed, and the log must hold no errors at
 * the end.
 */
using System.Numerics;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Rewards;
using Galvor.Content;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Game.Tests.Content;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>
/// The way back from a letter game's first pass drawn in a real window: the puzzle pieces leaving
/// the letter's picture, then the gift box with the sticker cards, one turned over. The
/// screenshots are kept under "rewards" for a person to look at. Only the shots are drawn: the
/// frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// Handed to the content install as its cache folder. The stage and window are disposed when
    /// the test method ends, before Dispose removes this folder.
    /// </summary>
    private readonly TempFolder _cache = new();

    public static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "rewards");

    public void Dispose() => _cache.Dispose();

    [Fact]
    public void The_puzzle_reward_and_the_box_with_a_card_are_drawn()
    {
        display.Require();
        Directory.CreateDirectory(ShotFolder);
        ContentLoader? loader = null;
        using var stage = new RewardGrantStage(
            content: host => loader = StandardContent.Install(host, ContentPaths.Content, _cache.Path, new TemplateCatalogue()),
            layoutRoot: root =>
            {
                // The root stays inactive while its three components are added, so it becomes
                // active only with the whole set present.
                root.SetActive(false);
                root.AddComponent<LayoutSystem>();
                root.AddComponent<ControlsSystem>();
                root.AddComponent<LayoutSystemRaycaster>();
                root.SetActive(true);
            });
        var host = stage.World.Host;
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Rewards", Width = 1280, Height = 720, TargetFps = 0, Resizable = false });
        var cameraObject = host.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.62f, 0.85f, 1f, 1f);
        cameraObject.AddComponent<LayoutCamera>();
        // Both loads are only started here; the frame run below lets them finish, and their
        // results must not be read before it.
        var tile = loader!.LoadAssetAsync<Sprite>($"{StandardContent.PicturesGroup}/ui/game_tile_default");
        var gift = loader.LoadAssetAsync<Sprite>($"{StandardContent.PicturesGroup}/ui/gift_box");
        window.RunFrame(1f / 60f);
        stage.Menu.DefaultBackgrounds[0] = tile.Result!;
        stage.Box.Box.Sprite = gift.Result;
        stage.Box.Box.SortingOrder = 400;
        stage.Box.Box.Transform.Position = new Vector3(8.2f, 4.1f, 0f);
        stage.Box.Box.Transform.LocalScale = new Vector3(170f / 256f);
        stage.Box.Counter.Transform.Position = new Vector3(8.8f, 3.5f, 0f);

        stage.OpenLetter();
        stage.Menu.PassedGames.Games.Add("a");
        // The run is kept rather than awaited, because the frames that carry it forward are played
        // by this same method.
        var run = RewardGrantStage.RunAll(stage.Factory.Create(new MainMenuArgs { ScenarioRewardData = RewardGrantStage.LetterGame("a") }));
        Until(window, () => stage.Navigation.ScreenStack.Peek() is PuzzleRewardScreen);
        Play(window, 100);
        Shot(window, Path.Combine(ShotFolder, "puzzle-reward-1280x720.png"));

        Until(window, () => stage.Navigation.ScreenStack.Peek() is BoxRewardScreen);
        var box = (BoxRewardScreen)stage.Navigation.ScreenStack.Peek();
        Play(window, 100);
        // The click goes straight to the card's handler, with no pointer input involved. The 60
        // frames after it give the card time to turn over, and the assertion below confirms that
        // its picture has arrived.
        box.RewardCards[1].PointerEvents!.OnPointerClick(new PointerEventData());
        Play(window, 60);
        Shot(window, Path.Combine(ShotFolder, "box-reward-card-1280x720.png"));
        Assert.NotNull(box.RewardCards[1].Sprite!.SpriteRenderer.Sprite);
        box.CompleteButtons[0].OnPointerClick(new PointerEventData());
        // The shot is taken 35 frames after the click on the complete button, while the flight is
        // still under way; a different count captures another moment of it.
        Play(window, 35);
        Shot(window, Path.Combine(ShotFolder, "box-reward-flight-1280x720.png"));

        // The next game's reward is a play: its scene on a card, no cards to pick.
        Until(window, () =>
        {
            // The condition itself taps the blackout on every check, which carries the tutorial
            // along until the run completes. The blackout must therefore exist by the time this
            // wait begins.
            stage.Tutorial.Blackout!.OnPointerClick(new PointerEventData { Position = new Vector2(10f, 10f) });
            return run.GetAwaiter().IsCompleted;
        });
        // Reuses the variable only after the first run is complete. This second run is not played
        // to its end: the test stops with the box screen open.
        run = RewardGrantStage.RunAll(stage.Factory.Create(new MainMenuArgs { ScenarioRewardData = RewardGrantStage.LetterGame("b", 2) }));
        Until(window, () => stage.Navigation.ScreenStack.Peek() is BoxRewardScreen);
        Play(window, 110);
        Shot(window, Path.Combine(ShotFolder, "box-reward-theatre-1280x720.png"));
        Assert.False(host.Log.HasErrors, string.Join('\n', host.Log.Entries.Select(e => e.Message)));
    }

    /// <summary>
    /// Plays one frame at a time, up to 600, and fails if the condition still does not hold. The
    /// final assertion evaluates the condition once more, so a condition with side effects must
    /// tolerate another call after it has turned true.
    /// </summary>
    private static void Until(GameWindow window, Func<bool> condition)
    {
        for (var i = 0; i < 600 && !condition(); i++)
        {
            Play(window, 1);
        }

        Assert.True(condition());
    }
}
