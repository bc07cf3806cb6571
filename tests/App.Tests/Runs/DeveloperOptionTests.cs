using EduTumbli.EduGames.DragSymbol;
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.ExitGame;
using Galvor.Controls;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Runs;

/// <summary>
/// The game a parent starts is the child's game, whatever configuration the program was compiled
/// in: the debug menu and its frame counter come only with the developer's option, and even then
/// the counter keeps off the game's exit button, so a tap on the door still leaves the game.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DeveloperOptionTests : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_frame_counter_shows_only_for_a_developer_and_a_tap_on_the_door_still_asks_to_leave(bool developer)
    {
        using var session = GameSession.Start(_folder.Path, developer: developer);
        var game = session.PlayLetterGame("DragSymbolCastle", "Russian", "А");
        game.WaitForRound(0);
        var scenario = session.WaitFor<DragSymbolScenario>();
        session.StepUntil(() => scenario.GameActive, "the letters to become draggable");
        var debug = session.Find<DebugMenuCanvas>();

        Assert.Equal(developer, debug.Controller.IsFeatureOn);
        Assert.Equal(developer, debug.Controller.IsButtonShown);

        // The kit's tap fails when anything else is in front of the door where a child taps it.
        var door = session.Find<ExitMenuButton>();
        session.Tap(door.SceneObject);
        session.StepSeconds(0.3f);
        session.Tap(door.SceneObject);
        session.StepSeconds(0.6f);

        Assert.True(session.Find<ExitMenuPopup>().GetComponent<Control>()!.Visible, "the leave question is up");
        Assert.False(debug.Layout.Control!.Visible, "the debug panel opened instead of the leave question");
    }
}
