/*
 * Plays the dressing scene through at two window shapes and shoots its start, middle and end. The
 * test waits until the character accepts clothes, then Drop carries the accessory of each slot to
 * a point round the body by calling the accessory's pointer handlers itself. A click on the
 * complete button ends the dressing, after which the result must be completed and the log free of
 * errors.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.DrawLetter;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The dressing scene in the program's window at 16:9 and 4:3: the waiting character, half dressed, and its finish.
/// Only the shots are drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DressingWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Thirty seconds of frames for each wait.</summary>
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(960, 540, "16x9", "Ж")]
    [InlineData(720, 540, "4x3", "C")]
    public void The_character_is_dressed_by_drops_and_finishes(int width, int height, string aspect, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var run = session.RunScene<EduGameResult, EduGameArgs>(DressingScene.Name, DrawSymbolStage.Args(letter, taskIndex: 1, runTutorial: false), "TransitionRR", "game_calm");
        DressingScenario? scenario = null;
        // The condition looks the scenario up afresh at each check and keeps it in the local, so
        // when the wait ends it is both found and ready to be dressed.
        session.StepUntil(() => (scenario = session.Host.FindObjectOfType<DressingScenario>()) is { IsDressing: true }, "the character to wait for its clothes", Patience);
        session.Step(60);
        session.Shot($"dressing-{aspect}-start.png");

        var body = scenario!.Character!.AccessoryDropPoint!;
        // One offset a slot, read by the slot's index, so the scene may have at most three slots;
        // the drops land well above, just above and below the drop point.
        var offsets = new[] { new Vector3(0f, 1.4f, 0f), new Vector3(0f, 0.3f, 0f), new Vector3(0f, -0.9f, 0f) };
        for (var i = 0; i < scenario.AccessorySpawners.Count; i++)
        {
            var slot = scenario.AccessorySpawners[i];
            var accessory = slot.Transform.GetChild(0).SceneObject.GetComponent<Accessory>()!;
            Drop(session, accessory, body.Transform.Position + offsets[i]);
            session.Step(45);
            if (i == 1)
            {
                session.Shot($"dressing-{aspect}-middle.png");
            }
        }

        scenario.CompleteButton!.PointerEvents!.OnPointerClick(session.PointerAt(scenario.CompleteButton.Transform.Position));
        session.Step(50);
        session.Shot($"dressing-{aspect}-end.png");

        Assert.True(run.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>The accessory's own drag handlers, pressed where it stands and moved to the point in twelve frames.</summary>
    private static void Drop(GameSession session, Accessory accessory, Vector3 onto)
    {
        var from = accessory.Transform.Position;
        accessory.OnPointerDown(session.PointerAt(from));
        accessory.OnBeginDrag(session.PointerAt(from));
        // Counting from 1 and dividing by 12f makes the first move a twelfth of the way, step 6
        // the half, and step 12 the target itself. The start is read once before the loop, because
        // the accessory moves under the drag and a fresh reading would bend the even steps.
        for (var step = 1; step <= 12; step++)
        {
            accessory.OnDrag(session.PointerAt(Vector3.Lerp(from, onto, step / 12f)));
            session.Step();
        }

        accessory.OnEndDrag(session.PointerAt(onto));
    }
}
