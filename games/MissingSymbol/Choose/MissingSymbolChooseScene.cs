/*
 * Builds the scene in code: stage and background, then the animals at the layout's places, then
 * the installer and the scenario that runs them. The installer goes in ahead of the scenario,
 * whose Construct is injected with the config and services.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The choose scene: the dog, the rabbit and the cat side by side on the meadow; the chosen one walks to the middle.</summary>
public static class MissingSymbolChooseScene
{
    public const string Name = "MissingSymbolChoose";

    private static readonly MissingSymbolChooseLayout Layout = new();

    public static void Build(Scene scene, AnimalConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        MissingSymbolPieces.Background(host, "choose_background");
        var animals = MissingSymbolPieces.Animals(host, host.CreateObject("Animals").Transform, Layout.Places, Layout.AnimalScale, tappable: true, active: true);
        var honour = host.CreateObject("SelectedPoint");
        honour.Transform.Position = Layout.HonourAt;
        foreach (var animal in animals)
        {
            // All share one target, as any of them may be chosen; it lies 0.3 above the row's
            // middle place.
            animal.Animator!.SelectedPoint = honour.Transform;
        }

        stage.Install(new ChooseScenarioInstaller(config, stage.Camera));
        var scenario = stage.AddScenario<ChooseScenario>();
        scenario.Raycaster = stage.Camera.SceneObject.GetComponent<PhysicsRaycaster2D>();
        // Must be set before the scenario's OnInit, which throws on an empty list.
        scenario.Animals = animals;
    }
}
