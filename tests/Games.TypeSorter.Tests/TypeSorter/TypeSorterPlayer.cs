using EduTumbli.EduGames.TypeSorter;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TypeSorter;

/// <summary>Sorts a round's pictures as a child does: each picture, once it is shown, dragged onto the basket of its kind.</summary>
internal static class TypeSorterPlayer
{
    /// <summary>Plays the round to its finish from the picture it is at; with <paramref name="wrongFirst"/> every picture is first let go on the other basket and in the open; <paramref name="shot"/> is handed the moments to shoot.</summary>
    public static TypeSorterScenario PlayAll(GameSession session, bool wrongFirst = false, Action<string>? shot = null)
    {
        var scenario = session.WaitFor<TypeSorterScenario>();
        var stage = scenario.SorterStage!;
        session.StepUntil(() => scenario.Task is not null, "the round's kinds");
        for (var i = scenario.Placed; i < scenario.Task!.MixedTypes.Length; i++)
        {
            session.StepUntil(() => scenario.Placed == i && stage.SubjectImage is { IsPlaced: false } p && p.Drag!.IsEnabled, $"picture {i + 1} to be shown");
            var picture = stage.SubjectImage!;
            if (i is 0 or 5)
            {
                shot?.Invoke($"{i + 1}-picture-{i + 1}");
            }

            Assert.Equal(scenario.Task.MixedTypes[i], picture.ItemType);
            var right = scenario.Drops.Single(d => d.ItemType == picture.ItemType);
            if (wrongFirst)
            {
                IdleUntilTheBounce(session, picture);
                var wrong = scenario.Drops.Single(d => d != right);
                session.Drag(picture.SceneObject, wrong.SceneObject);
                session.StepSeconds(1.2f);
                Assert.False(picture.IsPlaced, "a picture let go on the other basket is not placed");
                Assert.True(picture.Transform.Position.Length() < 0.05f, $"the picture came back to the middle, not {picture.Transform.Position}");
                session.Drag(picture.SceneObject, new System.Numerics.Vector3(0f, -3.5f, 0f));
                session.StepSeconds(1.2f);
                Assert.False(picture.IsPlaced);
            }

            session.Drag(picture.SceneObject, right.SceneObject);
            session.StepUntil(() => scenario.Placed == i + 1, $"picture {i + 1} to land in its basket");
        }

        session.StepUntil(() => scenario.IsFinishing, "the finish");
        session.StepSeconds(1.2f);
        shot?.Invoke("8-hearts");

        return scenario;
    }

    /// <summary>The child waits: the picture swells after its idle time.</summary>
    private static void IdleUntilTheBounce(GameSession session, SubjectImage picture)
    {
        var look = picture.Renderer!.Transform;
        var rest = look.LocalScale.X;
        var bounced = false;
        for (var frame = 0; frame < 420 && !bounced; frame++)
        {
            session.Step();
            bounced = MathF.Abs(look.LocalScale.X - rest) > 0.01f;
        }

        Assert.True(bounced, "no idle bounce within 7 s of waiting");
        session.StepSeconds(0.6f);
        Assert.Equal(rest, look.LocalScale.X, 3);
    }
}
