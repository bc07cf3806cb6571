/*
 * Builds the whole scene in code: stage, camera, background, one egg template, the level with its
 * places, and the hen templates. Nothing is played here; the pieces are handed to two installers,
 * and the scenario added last does the work of the round. The level object ties the layout
 * together, holding the egg places and the point where the hen stands.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Animations;
using EduTumbli.EduGames.Eggs.Installers;
using EduTumbli.EduGames.Eggs.Installers.EggsSymbol;
using EduTumbli.Shared;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>
/// The eggs-with-the-letter scene: the farmyard, the hen on the left, six egg places in two rows
/// on the right, all inside the 4:3 screen. Positions are world units from the screen's middle.
/// </summary>
public static class EggsSymbolScene
{
    public const string Name = "EggsSymbol";

    /// <summary>The egg places: two rows of three.</summary>
    public static readonly IReadOnlyList<Vector3> Places =
    [
        new(0.9f, 1.5f, 0f), new(3.1f, 1.9f, 0f), new(5.3f, 1.5f, 0f),
        new(0.9f, -2.2f, 0f), new(3.1f, -1.8f, 0f), new(5.3f, -2.2f, 0f),
    ];

    /// <summary>
    /// Lies 5.2 units left of the nearest egg column (x 0.9) and, in height, between the two rows,
    /// so each egg has to be carried leftwards.
    /// </summary>
    public static readonly Vector3 HenAt = new(-4.3f, -0.9f, 0f);

    public static readonly IReadOnlyList<string> Hens = ["hen_brown", "hen_white"];

    public static void Build(Scene scene, EggsConfig globalConfig)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var camera = stage.Camera.SceneObject.AddComponent<EggsMainCamera>();
        EggsPieces.Background(host, "yard");

        var egg = EggsPieces.Egg<EggSymbol, EggSymbolAnimatorController>(host, "EggSymbol");
        egg.DragIdleController = EggAnimations.Idle("EggSymbolIdle");
        // Keeps the controller the template was built with, so that an egg can switch from its
        // idle controller back to this one before it is shown or hidden.
        egg.DragVisibleController = egg.Animator!.RuntimeAnimatorController;
        var eggRoot = host.CreateObject("Eggs").Transform;
        var levelObject = host.CreateObject("Level");
        var level = levelObject.AddComponent<EggsSymbolLevel>();
        // The points are named Place0 to Place5 and keep the order of Places, so a new entry there
        // adds a point here.
        level.EggPlaceholders = [.. Places.Select((p, i) => EggsPieces.Point(host, $"Place{i}", p, levelObject.Transform))];
        level.DropParent = EggsPieces.Point(host, "HenPlace", HenAt);
        var config = new EggsSymbolConfig(new EggsSymbolContent
        {
            DragSprites = [.. EggsPieces.EggPictures],
            ChickenPrefabs = [.. Hens.Select(h => EggsSymbolHen.Template(host, h))],
        });

        stage.Install(new EggsInstaller(globalConfig));
        // The level goes in as an EggsSymbolLevel because the scenario's Construct throws on any
        // other type.
        stage.Install(new EggsSymbolInstaller(Name, egg, eggRoot, camera, config, level));
        stage.AddScenario<EggsSymbolScenario>();
    }
}
