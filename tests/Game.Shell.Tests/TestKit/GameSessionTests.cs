/*
 * Exercises the session itself on the kit's own scene: starting, waiting, tapping, dragging,
 * failing with a readable message, and storing. RunGameScene begins a round and returns a run to
 * wait on, and the kit's objects can be used once WaitForScene has seen the scene. Sessions share
 * process-wide storage, so the class sits in the serial collection and each session is disposed
 * before the next starts.
 */
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Galvor.Storage;
using Tumbli.Engine.Storage;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.TestKit;

[Collection(StaticStateCollection.Name)]
public sealed class GameSessionTests : IDisposable
{
    /// <summary>
    /// One instance serves all the rounds here; the first test checks by reference that the
    /// scenario receives this very object.
    /// </summary>
    private static readonly EduGameArgs s_round = new("Б", "Б", "", "Letter", 1, 0, 1, runTutorial: false);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private GameSession StartWithKitScene() => GameSession.Start(_folder.Path, KitTestScene.AddTo);

    /// <summary>
    /// The tap brings the piece out, so the piece must be waited for before it can be dragged;
    /// dropping it on the slot finishes the round.
    /// </summary>
    private static void SolveKitRound(GameSession session)
    {
        session.Tap("Button");
        session.WaitFor("Piece");
        session.Drag("Piece", "Slot");
    }

    [Fact]
    public void A_session_starts_on_the_main_menu_and_plays_the_kit_scene_through_a_tap_and_a_drag()
    {
        using var session = StartWithKitScene();
        Assert.Equal("MainMenu", session.Scene.Name);

        var run = session.RunGameScene(KitTestScene.Name, s_round);
        session.WaitForScene(KitTestScene.Name);
        SolveKitRound(session);
        var result = run.WaitForResult();

        Assert.Equal((ScenarioFinishResult.Finished, true, false), (result.Result, result.Completed, result.DebugCompleteGame));
        Assert.Equal(1, session.Find("Button").GetComponent<KitTapTarget>()!.Taps);
        Assert.Same(s_round, session.Find<KitTestScenario>().Args);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void A_drop_beside_the_slot_sends_the_piece_back_and_the_round_goes_on_until_it_is_placed()
    {
        using var session = StartWithKitScene();
        var run = session.RunGameScene(KitTestScene.Name, s_round);
        session.WaitForScene(KitTestScene.Name);
        session.Tap("Button");
        var piece = session.WaitFor("Piece");

        // Two units to the right of the slot is a miss. The 30 frames that follow give the piece
        // time to return to exactly where it began.
        session.Drag(piece, KitTestScene.SlotPosition + new System.Numerics.Vector3(2f, 0f, 0f));
        session.Step(30);

        Assert.False(run.IsDone);
        Assert.Equal(KitTestScene.PiecePosition, piece.Transform.Position);
        session.Drag("Piece", "Slot");
        Assert.True(run.WaitForResult().Completed);
        // Drops counts the miss as well as the hit, hence 2.
        Assert.Equal(2, piece.GetComponent<KitDragTarget>()!.Drops);
    }

    /// <summary>
    /// Each row is a label, a step that must fail and the start of its message. The small frame
    /// limits keep the waits short and show up in the text. Piece is absent from the listed objects
    /// because the button has not been tapped. The last two messages stop before the list, as their
    /// point is the screen position and the reason.
    /// </summary>
    public static TheoryData<string, Action<GameSession>, string> FailedSteps => new()
    {
        {
            "a wait that runs out",
            s => s.WaitFor("Bubble", frameLimit: 30),
            "waited 30 frames for 'Bubble' to appear; the scene 'KitTestScene' has: Context, Main Camera, Button, Slot, Covered, Cover, Scenario"
        },
        {
            "a condition that never holds",
            s => s.StepUntil(() => false, "the bubbles to pop", frameLimit: 5),
            "waited 5 frames for the bubbles to pop; the scene 'KitTestScene' has: Context, Main Camera, Button, Slot, Covered, Cover, Scenario"
        },
        {
            "an object that is not there",
            s => s.Tap("Piece"),
            "found no 'Piece'; the scene 'KitTestScene' has: Context, Main Camera, Button, Slot, Covered, Cover, Scenario"
        },
        {
            "a tap on a covered object",
            s => s.Tap("Covered"),
            "could not tap 'Covered' at (1460, 240): 'Cover' is in front of it; the scene 'KitTestScene' has: "
        },
        {
            "a drag of an object nothing takes pointers for",
            s => s.Drag(s.Find("Slot"), KitTestScene.ButtonPosition),
            "could not drag 'Slot' at (1360, 640): nothing takes pointers there; the scene 'KitTestScene' has: "
        },
    };

    [Theory]
    [MemberData(nameof(FailedSteps))]
    public void A_step_that_cannot_be_done_says_what_it_waited_for_and_what_the_scene_has(string why, Action<GameSession> step, string message)
    {
        using var session = StartWithKitScene();
        session.RunGameScene(KitTestScene.Name, s_round);
        session.WaitForScene(KitTestScene.Name);

        var failure = Assert.Throws<SessionStepException>(() => step(session));

        // The label serves only the failure text, to tell which row went wrong.
        Assert.True(failure.Message.StartsWith(message, StringComparison.Ordinal), $"{why}: {failure.Message}");
    }

    [Fact]
    public void A_second_session_on_the_folder_reads_what_the_first_stored_and_each_leaves_the_storage_reset()
    {
        using (var first = GameSession.Start(_folder.Path))
        {
            // The value is outside ASCII, so the round trip also shows that such text survives
            // being stored and read.
            first.Resolve<IStoredSettings>().SetString("KitProbe", "ЁЖ");
        }

        // Disposing the session must uninstall the storage platform, or the next start would meet
        // the state left by this one.
        Assert.False(StoragePlatform.IsInstalled);
        using (var second = GameSession.Start(_folder.Path))
        {
            Assert.Equal("ЁЖ", second.Resolve<IStoredSettings>().GetString("KitProbe"));
        }

        Assert.False(StoragePlatform.IsInstalled);
    }

    [Fact]
    public void Only_one_session_is_alive_at_a_time()
    {
        using var first = GameSession.Start(_folder.Path);

        var second = Assert.Throws<InvalidOperationException>(() => GameSession.Start(_folder.Path));

        Assert.Contains("serial collection", second.Message, StringComparison.Ordinal);
        // The refused start must leave the first session's storage installed; tearing it down
        // would break a session still in use.
        Assert.True(StoragePlatform.IsInstalled);
    }
}
