using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DragSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.DragSymbol;

/// <summary>
/// The way into a round, a frame at a time: the round is set up in the frame after the scene's
/// build, behind the curtain, and when the curtain lifts every letter lies on its element and every
/// place waits for its letter.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DragSymbolWayInTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("DragSymbolCastle", "арбуз")]
    [InlineData("DragSymbolTrain", "арбуз")]
    public void The_round_is_set_up_a_frame_after_the_build_behind_the_curtain_and_is_whole_when_it_lifts(string scene, string task)
    {
        using var session = GameSession.Start(_folder.Path);
        _ = session.RunGameScene(scene, new EduGameArgs("А", task, "", "ContentWord", 1, 0, 3, false));
        var scenario = session.WaitFor<DragSymbolScenario>();
        Assert.True(session.CurtainCovers, "the curtain covers the scene's build");
        Assert.Empty(scenario.InsertingElements);

        var frames = 0;
        var setUpAt = -1;
        while (session.CurtainCovers)
        {
            session.Step();
            frames++;
            if (setUpAt < 0 && scenario.InsertingElements.Count > 0)
            {
                setUpAt = frames;
            }

            Assert.True(frames < 600, "the curtain lifts within ten seconds");
        }

        var letters = DragSymbolScenario.Letters(task);
        Assert.InRange(setUpAt, 1, frames - 1);
        Assert.Equal(letters.Order(), scenario.InsertingElements.Select(e => e.Task).Order());
        Assert.Equal(letters.Order(), scenario.InsertingPlaces.Select(p => p.Task).Order());
        Assert.All(scenario.InsertingElements, e => Assert.Equal(e.Task, e.Text!.Text));
        Assert.False(session.Host.Log.HasErrors);
    }
}
