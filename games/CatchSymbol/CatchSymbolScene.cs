using System.Numerics;
using EduTumbli.Backgrounds;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Characters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>
/// The ride's scene: the road under the sky, trees that scroll by behind it, the car in the middle
/// and the creature who walks in from the left. Positions are world units from the screen's middle (a
/// unit is 100 reference pixels).
/// </summary>
public static class CatchSymbolScene
{
    public const string Name = "CatchSymbol";
    public const string Pictures = "Pictures/games/catchsymbol/";

    public static readonly Vector3 CharacterStart = new(-11f, -3.3f, 0f);
    public static readonly Vector3 CarSide = new(-2.2f, -3.3f, 0f);
    public static readonly Vector3 CarAt = new(0f, -2.6f, 0f);

    private const float CharacterPixels = 200f;
    private const int CharacterOrder = 25;

    private static readonly float[] TreesAt = [-9f, -4.5f, 0f, 4.5f, 9f];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        ShellViews.Picture(host, "Road", host.CreateObject("Background").Transform, Pictures + "road", 1920f, -100, 1920f);
        var scroll = Landscape(host);
        var car = host.CreateObject("Car");
        car.Transform.Position = CarAt;
        ShellViews.Picture(host, "Picture", car.Transform, Pictures + "car", 420f, 30);
        var seat = host.CreateObject("Seat", car.Transform);
        seat.Transform.LocalPosition = new Vector3(-0.2f, -0.3f, 0f);
        var vehicle = car.AddComponent<CatchSymbolVehicle>();
        vehicle.CharacterBinding = seat.Transform;
        var holder = host.CreateObject("Character");
        holder.Transform.Position = CharacterStart;
        var templates = host.CreateObject("CharacterTemplates", holder.Transform);
        var factory = holder.AddComponent<RandomCharacterFactory>();
        factory.Prototypes = [.. GameCharacters.Templates(host, templates.Transform, CharacterPixels, CharacterOrder)];
        var character = holder.AddComponent<CatchSymbolCharacter>();
        character.CharacterFactory = factory;
        var intro = host.CreateObject("Intro").AddComponent<CatchSymbolCarIntroScenario>();
        intro.CarSide = CarSide;
        stage.Install(new CatchSymbolInstaller(intro, character, vehicle, scroll));
        stage.AddScenario<CatchSymbolScenario>();
    }

    private static SideScrollController Landscape(EngineHost host)
    {
        var root = host.CreateObject("Landscape");
        root.SetActive(false);
        var layer = host.CreateObject("Trees", root.Transform);
        var items = host.CreateObject("Items", layer.Transform);
        var scroll = layer.AddComponent<SideScroll>();
        scroll.StartPosition = Marker(host, "Start", 12f, layer.Transform);
        scroll.FinishPosition = Marker(host, "Finish", -12f, layer.Transform);
        scroll.ItemsRoot = items.Transform;
        foreach (var (x, i) in TreesAt.Select((x, i) => (x, i)))
        {
            var tree = host.CreateObject("Tree" + (i + 1), items.Transform);
            tree.Transform.Position = new Vector3(x, -0.2f, 0f);
            ShellViews.Picture(host, "Picture", tree.Transform, Pictures + "tree", 260f, -50);
        }

        var controller = root.AddComponent<SideScrollController>();
        root.SetActive(true);
        return controller;
    }

    private static Transform Marker(EngineHost host, string name, float x, Transform parent)
    {
        var marker = host.CreateObject(name, parent);
        marker.Transform.Position = new Vector3(x, 0f, 0f);
        return marker.Transform;
    }
}
