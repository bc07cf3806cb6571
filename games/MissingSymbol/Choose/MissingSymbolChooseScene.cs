using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The choose scene: the dog, the rabbit and the cat side by side on the meadow; the chosen one walks to the middle.</summary>
public static class MissingSymbolChooseScene
{
    public const string Name = "MissingSymbolChoose";

    private static readonly Vector3[] s_places = [new(-4.6f, -3.9f, 0f), new(0f, -3.9f, 0f), new(4.6f, -3.9f, 0f)];

    public static void Build(Scene scene, AnimalConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        MissingSymbolPieces.Background(host, "choose_background");
        var animals = MissingSymbolPieces.Animals(host, host.CreateObject("Animals").Transform, s_places, 0.95f, tappable: true, active: true);
        var honour = host.CreateObject("SelectedPoint");
        honour.Transform.Position = new Vector3(0f, -3.6f, 0f);
        foreach (var animal in animals)
        {
            animal.Animator!.SelectedPoint = honour.Transform;
        }

        stage.Install(new ChooseScenarioInstaller(config, stage.Camera));
        var scenario = stage.AddScenario<ChooseScenario>();
        scenario.Raycaster = stage.Camera.SceneObject.GetComponent<PhysicsRaycaster2D>();
        scenario.Animals = animals;
    }
}
