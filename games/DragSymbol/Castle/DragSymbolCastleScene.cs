using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The castle scene: the castle on the left grows a level a round; the word's places in a row on
/// the right, its shuffled letters below them. One set of places and letters per word length
/// from three to five letters. Positions are world units of 100 reference pixels, kept inside
/// ±7 across so that the 4:3 screen shows everything.
/// </summary>
public static class DragSymbolCastleScene
{
    public const string Name = "DragSymbolCastle";

    public static readonly Color Sky = GamePalette.Sky;

    private const float RowCentre = 3.2f;
    private const float Spacing = 1.65f;

    public static void Build(Scene scene)
    {
        var host = scene.Host;
        var stage = DragSymbolPieces.Stage(scene, Sky);

        var ground = ShellViews.Picture(host, "Ground", host.CreateObject("Background").Transform, DragSymbolPieces.Pictures + "ground", 2200f, -10);
        ground.Transform.LocalPosition = new Vector3(0f, -6.8f, 0f);
        var dragLayer = host.CreateObject("DragLayer").Transform;
        var castle = BuildCastle(host);

        var layers = new List<CastleLayer>();
        foreach (var letters in DragSymbolContentPack.WordLengths)
        {
            layers.Add(BuildSet(host, letters, dragLayer));
        }

        var settings = DragSymbolPieces.Settings(dragLayer);
        stage.Install(new DragSymbolCastleInstaller(Name, settings, new DragSymbolCastleSettings(layers)));

        var scenario = stage.AddScenario<DragSymbolScenario>();
        var game = scenario.SceneObject;
        var animation = game.AddComponent<CastleAnimationController>();
        animation.Castle = castle;
        animation.Character = DragSymbolCharacters.Add(host, new Vector3(-5.7f, -3.9f, 0f), 200f);
        scenario.ContentManager = game.AddComponent<ContentManagerCastle>();
        scenario.AnimationController = animation;
    }

    private static Castle BuildCastle(EngineHost host)
    {
        var root = host.CreateObject("Castle");
        root.Transform.Position = new Vector3(-4.3f, -0.2f, 0f);
        var castle = root.AddComponent<Castle>();
        const float size = 620f;
        castle.Ghost = ShellViews.Picture(host, "Ghost", root.Transform, DragSymbolPieces.Pictures + "castle_ghost", size, -5);
        castle.Ghost.Color = new Color(1f, 1f, 1f, 0.3f);
        castle.Layers = [.. Enumerable.Range(1, 3).Select(i => ShellViews.Picture(host, $"Level{i}", root.Transform, DragSymbolPieces.Pictures + $"castle_level_{i}", size, -4))];
        castle.DoorOpened = ShellViews.Picture(host, "DoorOpened", root.Transform, DragSymbolPieces.Pictures + "door_opened", size, -3);
        castle.DoorOpened.SceneObject.SetActive(false);
        castle.ShowLayers(0);
        return castle;
    }

    /// <summary>The places and letters for words of one length, hidden until a round takes them.</summary>
    private static CastleLayer BuildSet(EngineHost host, int letters, Transform dragLayer)
    {
        var placesRoot = host.CreateObject($"Places{letters}");
        var elementsRoot = host.CreateObject($"Letters{letters}");
        var places = new List<InsertingPlace>();
        var elements = new List<InsertingElement>();
        for (var i = 0; i < letters; i++)
        {
            var x = RowCentre + ((i - ((letters - 1) / 2f)) * Spacing);
            places.Add(DragSymbolPieces.Place(host, $"Place{i}", placesRoot.Transform, new Vector3(x, 1.6f, 0f)));
            elements.Add(DragSymbolPieces.Element(host, $"Letter{i}", elementsRoot.Transform, new Vector3(x, -2.6f, 0f), dragLayer));
        }

        placesRoot.SetActive(false);
        elementsRoot.SetActive(false);
        return new CastleLayer(elements, places);
    }
}
