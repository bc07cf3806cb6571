using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>
/// The kit's own scene, in the test scene catalogue only: a button, a piece that shows once the
/// button was tapped, the slot it belongs in, and a second button hidden behind a cover.
/// World units are 100 screen pixels on the session's 1920 × 1080 screen. Built under a game's
/// scene name, it stands in for that game's scene, so a test can play a game by its id before
/// the game is built.
/// </summary>
public static class KitTestScene
{
    public const string Name = "KitTestScene";

    public static readonly Vector3 ButtonPosition = new(-5f, 2f, 0f);
    public static readonly Vector3 PiecePosition = new(-5f, -2f, 0f);
    public static readonly Vector3 SlotPosition = new(4f, -1f, 0f);
    public static readonly Vector3 CoveredPosition = new(5f, 3f, 0f);

    public static void AddTo(SceneCatalogue catalogue) => catalogue.Add(Name, Build);

    /// <summary>Plays every round of a game the scene stands in for, as a child would (the button, then the piece into its slot), to its completed end.</summary>
    public static void PlayThrough(GameSession session, GameRun game)
    {
        for (var i = 0; i < game.Rounds.Count; i++)
        {
            game.WaitForRound(i);
            session.Tap("Button");
            session.WaitFor("Piece");
            session.Drag("Piece", "Slot");
        }

        Assert.True(game.WaitForResult().Completed);
    }

    public static void Build(Scene scene)
    {
        var host = scene.Host;
        host.CreateObject("Context").AddComponent<SceneContext>().AddInstaller(new KitSceneInstaller());
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<PhysicsRaycaster2D>();

        var button = Box(host, "Button", ButtonPosition).AddComponent<KitTapTarget>();
        var slot = host.CreateObject("Slot");
        slot.Transform.Position = SlotPosition;
        var piece = Box(host, "Piece", PiecePosition).AddComponent<KitDragTarget>();
        piece.Slot = slot.Transform;
        piece.SceneObject.SetActive(false);

        Box(host, "Covered", CoveredPosition).AddComponent<KitTapTarget>();
        Box(host, "Cover", CoveredPosition with { Z = -1f }).GetComponent<BoxCollider2D>()!.Size = new Vector2(2f, 2f);

        var scenario = host.CreateObject("Scenario").AddComponent<KitTestScenario>();
        scenario.Button = button;
        scenario.Piece = piece;
    }

    private static SceneObject Box(EngineHost host, string name, Vector3 position)
    {
        var box = host.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider2D>().Size = Vector2.One;
        return box;
    }
}
