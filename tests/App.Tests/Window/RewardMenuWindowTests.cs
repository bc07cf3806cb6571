using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.PlayerData.RewardData;
using Galvor.Scenarios;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// The reward menu in the program's window, with a few rewards earned: the path with its open and
/// locked entries, and each tab; the screenshots are kept under the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardMenuWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_path_shows_earned_and_locked_rewards_and_every_tab_opens(int width, int height)
    {
        display.Require();
        var options = new AppOptions { DataFolder = _folder.Path, Width = width, Height = height };
        using var app = GameApp.Create(options);
        using var window = new GameWindow(app.Host, GameApp.WindowOptions(options) with { TargetFps = 0 });

        // Not the child's first visit: the first launch's tutorial would be cut off by the switch below.
        app.Project.Container.Resolve<EduTumbli.PlayerData.IFirstLaunchCheck>().SaveFirstLaunchCompleted();
        app.Start();
        StartUpWait.StepUntilStarted(app, () => window.RunFrame(GameApp.FrameSeconds));
        RunUntil(window, () => app.Host.Scenes.ActiveScene.Name == MainMenuScene.Name, 1200);
        var container = app.Project.Container;
        var rewards = container.Resolve<IRewardResolver>();
        // Enough for the first play whole and the first audio book's chapters; the second of each stays locked.
        for (var i = 0; i < 18; i++)
        {
            rewards.OwnReward();
        }

        rewards.ViewReward(container.Resolve<IRewardProvider>().AllRewards[0].Id);
        container.Resolve<IScenesSwitcher>().RunScene(new RunSceneArgs<RewardMenuArgs>(RewardMenuScene.Name, null, null, null, new RewardMenuArgs()));
        RunUntil(window, () => app.Host.Scenes.ActiveScene.Name == RewardMenuScene.Name && app.Host.FindObjectOfType<RewardAllScreen>() is not null, 1200);
        Frames(window, 180);
        Shot(window, Path.Combine(AppContext.BaseDirectory, $"reward-menu-all-{width}x{height}.png"));
        var page = app.Host.FindObjectOfType<RewardAllScreen>()!;
        Assert.Contains(page.RewardPlaces, p => p.View is not null && p.State == RewardEntryViewState.None);
        Assert.Contains(page.RewardPlaces, p => p.View is not null && p.State != RewardEntryViewState.None);

        var main = app.Host.FindObjectOfType<RewardMenuMainScreen>()!;
        foreach (var tab in new[] { RewardPage.Theatre, RewardPage.StickerBook, RewardPage.AudioBook })
        {
            _ = main.OpenTabAsync(tab);
            Frames(window, 90);
            var list = (RewardListScreen)main.OpenedPage!;
            Assert.Equal(2, list.Views.Count);
            Shot(window, Path.Combine(AppContext.BaseDirectory, $"reward-menu-{tab}-{width}x{height}.png"));
        }

        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
    }

    private static void RunUntil(GameWindow window, Func<bool> condition, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (condition())
            {
                return;
            }

            window.RunFrame(GameApp.FrameSeconds);
        }

        Assert.Fail($"not there in {frames} frames");
    }
}
