using System.Numerics;
using EduTumbli.EduGames.JumpingRunner;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.JumpingRunner;

/// <summary>
/// The letter bubbles waiting in the pool have their letter laid out when the pool makes them, behind
/// the curtain: a bubble handed out in play and drawn for the first time makes nothing in the drawing.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class JumpingRunnerDrawingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Waiting_letter_bubbles_first_shown_in_play_allocate_nothing_in_the_drawing()
    {
        var meter = new DrawingMeter();
        using var session = GameSession.Start(_folder.Path, wrapScreen: meter.Wrap);
        meter.Attach(session.Host);
        _ = session.RunGameScene(JumpingRunnerScene.Name, GameRounds.OfLetterGame("JumpingRunnerForest", "Russian", "К")[0].Args);
        var stage = new JumpingRunnerStage(session);
        stage.Attach();
        stage.WaitForTheRun();
        session.Step(10);
        var factory = stage.Level.RewardFactorySpecial!;
        var made = factory.MadeCount;

        // Four waiting bubbles handed out one a frame, high over the character, where it cannot take them.
        var shown = new List<JumpingRunnerRewardLetterController>();
        var before = meter.Bytes;
        for (var i = 0; i < 4; i++)
        {
            var bubble = (JumpingRunnerRewardLetterController)factory.Instantiate();
            bubble.Transform.Position = stage.Character.Transform.Position + new Vector3(1.5f * i, 3f, 0f);
            bubble.SetContent(stage.Scenario.Content!);
            shown.Add(bubble);
            session.Step();
            Assert.Contains(session.Screen.Commands, c => c.Renderer == bubble.Letter && c.Text == "К");
        }

        var bytes = meter.Bytes - before;
        Assert.Equal(made, factory.MadeCount);
        Assert.Equal(4, shown.Distinct().Count());
        Assert.Equal(0, bytes);
    }
}
