using EduTumbli.EduGames.Birthday.Balloons;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>Plays the balloon scene the way a child does: the wanted balloon dragged onto the pump, then three strokes of the pump.</summary>
internal static class BalloonsPlayer
{
    /// <summary>Every round of the running scene; with <paramref name="wrongFirst"/> a wrong balloon is dropped on the pump and one beside it first; <paramref name="shot"/> is handed the moments worth a screenshot.</summary>
    public static void PlayAll(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = session.WaitFor<BirthdayBalloonsScenario>(1800);
        for (var round = 0; round < scenario.Rounds.Count; round++)
        {
            PlayRound(session, scenario, round, wrongFirst, shot);
        }
    }

    public static void PlayRound(GameSession session, BirthdayBalloonsScenario scenario, int round, bool wrongFirst, Action<string>? shot = null)
    {
        var wanted = scenario.Rounds[round].CorrectBalloonData.CorrectBalloonId;
        var balloons = scenario.Balloons!;
        session.StepUntil(() => scenario.RoundIndex == round && balloons.ActiveBalloons.All(b => b.DraggableItem!.IsDragEnabled), $"the balloons of round {round + 1} to be offered", 900);
        var pump = scenario.Pump!;
        shot?.Invoke($"balloons-{round + 1}-offered");
        if (wrongFirst)
        {
            var wrong = balloons.ActiveBalloons.First(b => b.Id != wanted);
            session.Drag(wrong.SceneObject, pump.Place!.SceneObject);
            session.StepUntil(() => wrong.DraggableItem!.IsDragEnabled, "the wrong balloon to be back in its pack", 120);
            session.Drag(wrong.SceneObject, pump.Place!.SceneObject.Transform.Position + new System.Numerics.Vector3(-5f, 3f, 0f));
            session.StepUntil(() => wrong.DraggableItem!.IsDragEnabled, "the balloon dropped beside the pump to be back", 120);
        }

        var balloon = balloons.ActiveBalloons.Single(b => b.Id == wanted);
        session.Drag(balloon.SceneObject, pump.Place!.SceneObject);
        for (var stroke = 0; stroke < 3; stroke++)
        {
            var body = pump.ClickablePump!;
            session.StepUntil(() => body.PointerEvents!.IsInteractive, $"stroke {stroke + 1} of round {round + 1} to be awaited", 300);
            session.Tap(body.SceneObject);
            if (stroke == 1)
            {
                session.StepSeconds(1f);
                shot?.Invoke($"balloons-{round + 1}-pumped");
            }
        }
    }
}
