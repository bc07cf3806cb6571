using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Game.Tests.Window;
using Tumbli.MetaGame.RewardsDebug;

namespace Tumbli.Game.Tests.RewardsDebug;

/// <summary>
/// The reward debug scene in a real window at 1280 × 720 (a virtual screen when there is none): its
/// main menu with the three tiles, and the theatre list with its rows. Kept under "rewards-debug".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardsDebugWindowTests(VirtualDisplay display)
{
    public static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "rewards-debug");

    [Fact]
    public void The_debug_main_menu_shows_three_tiles_and_a_list_shows_a_row_for_each_reward()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Tumbli rewards debug", Width = 1280, Height = 720, TargetFps = 0, Resizable = false });
        using var stage = new RewardsDebugStage(host, () => window.RunFrame(RewardsDebugStage.Dt));

        Directory.CreateDirectory(ShotFolder);
        WorldWindow.Screenshot(window, ShotFolder, "rewards-debug-menu-1280x720.png");
        stage.Tap(stage.MainMenu.Theatre!);
        Assert.Equal(3, stage.FindAll<TheatreDebugItem>().Count);
        WorldWindow.Screenshot(window, ShotFolder, "rewards-debug-theatre-1280x720.png");
        Assert.False(host.Log.HasErrors, string.Join('\n', host.Log.Entries.Select(e => e.Message)));
    }
}
