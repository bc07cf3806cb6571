/*
 * Plays a letter game in a developer session at two window shapes and checks by screen position
 * that the frame counter and the exit button keep to different left corners. The session is
 * stepped until the letters can be dragged before anything is measured, because both positions are
 * read from the live scene. The temporary data folder lasts as long as the test class instance.
 */
using EduTumbli.EduGames.DragSymbol;
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.ExitGame;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Window;

/// <summary>A developer's run in the window: the frame counter in the bottom left corner, the game's door free in the top left; shot under "developer".</summary>
[Collection(WindowCollection.Name)]
public sealed class DeveloperWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_frame_counter_stands_clear_of_the_door_at_every_aspect(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, developer: true);
        session.DrawsEveryFrame = false;
        var game = session.PlayLetterGame("DragSymbolCastle", "Russian", "А");
        game.WaitForRound(0);
        var scenario = session.WaitFor<DragSymbolScenario>();
        session.StepUntil(() => scenario.GameActive, "the letters to become draggable");
        session.StepSeconds(1f);
        var counter = session.Find<DebugMenuCanvas>().Controller;

        session.Shot(Path.Combine("developer", $"castle-{aspect}.png"));
        var fps = session.ScreenPointOf(counter.FpsButton!.SceneObject);
        var door = session.ScreenPointOf(session.Find<ExitMenuButton>().SceneObject);

        Assert.True(counter.IsButtonShown);
        // Screen y grows downwards here, so a large Y means the bottom: at 1280 × 720 the counter
        // must lie below 576 and left of 256, the door above 144.
        Assert.True(fps.Y > height * 0.8f && fps.X < width * 0.2f, $"the counter is at {fps}");
        Assert.True(door.Y < height * 0.2f && door.X < width * 0.2f, $"the door is at {door}");
    }
}
