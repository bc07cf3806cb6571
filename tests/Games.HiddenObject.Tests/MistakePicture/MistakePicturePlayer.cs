using System.Numerics;
using EduTumbli.EduGames.MistakePicture.Controllers;
using EduTumbli.EduGames.MistakePicture.Scenario;
using EduTumbli.EduGames.Shared.Characters;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.MistakePicture;

/// <summary>Finds a round's mistakes as a child does: once a part is open, every mistake of it is tapped where it is drawn.</summary>
internal static class MistakePicturePlayer
{
    /// <summary>Where a tap lands beside every mistake.</summary>
    public static readonly Vector3 Beside = new(0f, -4.6f, 0f);

    /// <summary>
    /// Plays the round to its end; with <paramref name="wrongFirst"/> the child first taps beside the
    /// mistakes, taps a found mistake again and idles until the mistakes bounce in each part;
    /// <paramref name="shot"/> is handed the moments to shoot.
    /// </summary>
    public static MistakePictureScenario PlayAll(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = session.WaitFor<MistakePictureScenario>();
        session.StepUntil(() => scenario.Season is not null, "the round's level");
        var season = scenario.Season!;
        var clicks = session.WaitFor<ClickController>();
        var mover = session.WaitFor<LevelMoveController>();
        var character = session.WaitFor<HiddenObjectCharacterController>();
        var bar = session.WaitFor<ProgressBarController>();
        var parts = season.ItemsSet!.Levels.Count;
        for (var part = 0; part < parts; part++)
        {
            var index = part;
            var items = season.ItemsSet.Levels[index].Items;
            session.StepUntil(() => season.CurrentLevel == index && ReferenceEquals(season.CurrentActiveItems, items) && !season.IsComplete && clicks.IsClickable && !mover.CharacterMoving, $"part {index} to open");
            session.StepSeconds(0.3f);
            shot?.Invoke($"{1 + (index * 3)}-part-{index}");
            if (wrongFirst)
            {
                session.TapAt(Beside);
                Assert.Equal(character.NoTrigger, character.LastTrigger);
                IdleUntilABounce(session, items);
            }

            for (var i = 0; i < items.Count; i++)
            {
                session.Tap(items[i].SceneObject);
                Assert.True(items[i].IsFound, $"{items[i].Name} taken as found");
                Assert.Equal(character.YesTrigger, character.LastTrigger);
                if (i == 0)
                {
                    session.StepSeconds(0.6f);
                    shot?.Invoke($"{2 + (index * 3)}-sun-flying-{index}");
                    if (wrongFirst)
                    {
                        var found = bar.CurrentProgress;
                        session.Tap(items[0].SceneObject);
                        Assert.Equal(character.NoTrigger, character.LastTrigger);
                        Assert.Equal(found, bar.CurrentProgress);
                    }
                }
            }

            if (index < parts - 1)
            {
                session.StepUntil(() => mover.CharacterMoving, $"the walk after part {index}");
                session.StepSeconds(0.5f);
                shot?.Invoke($"{3 + (index * 3)}-walking");
            }
        }

        session.StepUntil(() => season.IsComplete && character.LastTrigger == character.JumpTrigger, "the last bounces and the jump");
        shot?.Invoke("7-found-all");
        return scenario;
    }

    /// <summary>The child waits: a mistake not found yet hops after the idle wait.</summary>
    private static void IdleUntilABounce(GameSession session, IReadOnlyList<MistakePictureItem> items)
    {
        var looks = items.Select(i => i.IdleAnimator!.Transform).ToList();
        var bounced = false;
        for (var frame = 0; frame < 600 && !bounced; frame++)
        {
            session.Step();
            bounced = looks.Any(l => l.LocalPosition.Y > 0.05f);
        }

        Assert.True(bounced, "no idle bounce within 10 s of waiting");
        session.StepSeconds(0.6f);
    }

    /// <summary>The sounds of the round so far, by name.</summary>
    public static IReadOnlyList<string> Sounds(GameSession session) => session.WaitFor<ProgressBarController>().AudioService!.Played;
}
