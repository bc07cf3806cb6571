/*
 * Assembles the object tree of the car ride and hands its moving pieces to the scenario that plays
 * it. Build creates the road, car, seat, creature holder and intro, while Landscape makes the
 * scrolling trees and returns their controller. The installer then binds the four pieces that
 * CatchSymbolScenario takes in Construct. Nothing moves here: the scenario draws the creature in
 * OnInit and starts the walk and the scroll when it runs.
 */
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
/// and the creature who walks in from the left, placed and sized as <see cref="CatchSymbolLayout"/> says.
/// </summary>
public static class CatchSymbolScene
{
    public const string Name = "CatchSymbol";
    /// <summary>
    /// Picture names are appended directly, so the trailing slash must stay.
    /// </summary>
    public const string Pictures = "Pictures/games/catchsymbol/";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layout = CatchSymbolLayout.Default;
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        ShellViews.Picture(host, "Road", host.CreateObject("Background").Transform, Pictures + "road", layout.RoadPixels, layout.RoadOrder, layout.RoadPixels);
        var scroll = Landscape(host, layout);
        var car = host.CreateObject("Car");
        car.Transform.Position = layout.CarAt;
        ShellViews.Picture(host, "Picture", car.Transform, Pictures + "car", layout.CarPixels, layout.CarOrder);
        var seat = host.CreateObject("Seat", car.Transform);
        seat.Transform.LocalPosition = layout.SeatAt;
        var vehicle = car.AddComponent<CatchSymbolVehicle>();
        // With no binding the vehicle seats the rider at its own origin, here 0.2 units right of
        // and 0.3 above the seat.
        vehicle.CharacterBinding = seat.Transform;
        var holder = host.CreateObject("Character");
        // The intro and the vehicle move this holder, not the creature inside it. The walk is
        // level, from x -11 to -2.2, 8.8 units in the intro's default 2 seconds.
        holder.Transform.Position = layout.CharacterStart;
        var templates = host.CreateObject("CharacterTemplates", holder.Transform);
        var factory = holder.AddComponent<RandomCharacterFactory>();
        // Must not be empty, or CatchSymbolCharacter.Init throws.
        factory.Prototypes = [.. GameCharacters.Templates(host, templates.Transform, layout.CharacterPixels, layout.CharacterOrder)];
        var character = holder.AddComponent<CatchSymbolCharacter>();
        character.CharacterFactory = factory;
        var intro = host.CreateObject("Intro").AddComponent<CatchSymbolCarIntroScenario>();
        intro.CarSide = layout.CarSide;
        stage.Install(new CatchSymbolInstaller(intro, character, vehicle, scroll));
        stage.AddScenario<CatchSymbolScenario>();
    }

    private static SideScrollController Landscape(EngineHost host, CatchSymbolLayout layout)
    {
        var root = host.CreateObject("Landscape");
        // Kept inactive until the markers, trees and controller are all in place, then switched on
        // as a whole.
        root.SetActive(false);
        var layer = host.CreateObject("Trees", root.Transform);
        var items = host.CreateObject("Items", layer.Transform);
        var scroll = layer.AddComponent<SideScroll>();
        scroll.StartPosition = Marker(host, "Start", layout.ScrollReach, layer.Transform);
        scroll.FinishPosition = Marker(host, "Finish", -layout.ScrollReach, layer.Transform);
        scroll.ItemsRoot = items.Transform;
        foreach (var (x, i) in layout.TreesAt.Select((x, i) => (x, i)))
        {
            var tree = host.CreateObject("Tree" + (i + 1), items.Transform);
            tree.Transform.Position = new Vector3(x, layout.TreesY, 0f);
            ShellViews.Picture(host, "Picture", tree.Transform, Pictures + "tree", layout.TreePixels, layout.TreeOrder);
        }

        var controller = root.AddComponent<SideScrollController>();
        root.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Sets the world position after parenting, so x counts from the world's origin wherever the
    /// parent stands; the two markers lie at 12 and -12, 24 units apart.
    /// </summary>
    private static Transform Marker(EngineHost host, string name, float x, Transform parent)
    {
        var marker = host.CreateObject(name, parent);
        marker.Transform.Position = new Vector3(x, 0f, 0f);
        return marker.Transform;
    }
}
