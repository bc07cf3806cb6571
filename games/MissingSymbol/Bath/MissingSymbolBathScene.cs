using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The bath scene: the chosen animal in the middle of the bathroom, the washing things on hooks to
/// the right, the bath with its toys and bombs, the medicines, the biscuits and the accessory
/// shelves, each shown by its stage. The stages run sponge, shower, towel, toys, the medicines and
/// dressing, in that order.
/// </summary>
public static class MissingSymbolBathScene
{
    public const string Name = "MissingSymbolBath";

    private static readonly Vector3 s_animalAt = new(-1.8f, -4.3f, 0f);

    public static void Build(Scene scene, AnimalConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        MissingSymbolPieces.Background(host, "bath_background");
        var animals = MissingSymbolPieces.Animals(host, host.CreateObject("Animals").Transform, [.. Enumerable.Repeat(s_animalAt, 3)], 0.9f, tappable: false, active: false);
        foreach (var animal in animals)
        {
            animal.Swipe = BuildSwipe(host, animal);
        }

        var dragLayer = host.CreateObject("DragLayer").Transform;
        var stages = host.CreateObject("Stages").Transform;
        var stageList = new List<BathStageBase>
        {
            BuildSponge(host, stages, dragLayer),
        };

        var raycaster = stage.Camera.SceneObject.GetComponent<PhysicsRaycaster2D>()!;
        stage.Install(new BathScenarioInstaller(config, stage.Camera, raycaster, new StageConfig()));
        var scenario = stage.AddScenario<BathScenario>();
        scenario.Animals = animals;
        scenario.Stages = stageList;
    }

    /// <summary>The animal's washing area and effects: the foam on its body and head, the water running down, the sparkles and the dirt.</summary>
    private static AnimalSwipe BuildSwipe(EngineHost host, Animal animal)
    {
        var area = host.CreateObject("SwipeArea", animal.Transform);
        var collider = area.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Offset, collider.Enabled) = (new Vector2(3f, 4.4f), new Vector2(0f, 2.2f), false);
        var swipe = area.AddComponent<AnimalSwipe>();
        swipe.Collider = collider;
        var fx = host.CreateObject("Fx", animal.Transform);
        fx.SetActive(false);
        swipe.Fx = fx;
        var foam = new Color(1f, 1f, 1f, 0.95f);
        swipe.FoamParticleSystems =
        [
            BathPieces.Dots(host, "FoamBody", fx.Transform, new Vector3(0f, 1.6f, 0f), foam, 0.45f, 60f, 0.05f, 0f, 1.2f, 30),
            BathPieces.Dots(host, "FoamHead", fx.Transform, new Vector3(0f, 3.4f, 0f), foam, 0.4f, 60f, 0.05f, 0f, 0.9f, 30),
        ];
        swipe.WaterParticleSystem = BathPieces.Dots(host, "Water", fx.Transform, new Vector3(0f, 3f, 0f), new Color(0.44f, 0.82f, 1f, 0.8f), 0.18f, 1.2f, 0.5f, 0.4f, 1.2f, 31);
        swipe.CleanParticleSystem = BathPieces.Dots(host, "Sparkles", fx.Transform, new Vector3(0f, 2.4f, 0f), new Color(1f, 0.95f, 0.5f, 1f), 0.2f, 0.8f, 1.5f, 0f, 1.6f, 32);
        swipe.DirtSpots =
        [
            MissingSymbolPieces.Picture(host, "Dirt0", animal.Transform, "dirt", 70f, 14, new Vector3(-0.6f, 1.3f, 0f)),
            MissingSymbolPieces.Picture(host, "Dirt1", animal.Transform, "dirt", 60f, 14, new Vector3(0.5f, 0.7f, 0f)),
            MissingSymbolPieces.Picture(host, "Dirt2", animal.Transform, "dirt", 55f, 14, new Vector3(0.3f, 3.6f, 0f)),
        ];
        return swipe;
    }

    private static SpongeStage BuildSponge(EngineHost host, Transform stages, Transform dragLayer)
    {
        var root = host.CreateObject("SpongeStage", stages);
        var hook = BathPieces.Prop(host, "SpongeHook", root.Transform, new Vector3(4.6f, 2.6f, 0f), "hook", 160f, 5);
        var sponge = BathPieces.Thing(host, "Sponge", root.Transform, new Vector3(4.6f, 0.6f, 0f), "", 0f, dragLayer);
        var inner = BathPieces.Inner(sponge);
        var looks = new List<SceneObject>();
        var ropes = new List<SceneObject>();
        for (var v = 0; v < 3; v++)
        {
            looks.Add(MissingSymbolPieces.Picture(host, $"Look{v}", inner, $"sponge_{v}", 170f, 0, Vector3.Zero).SceneObject);
            ropes.Add(MissingSymbolPieces.Picture(host, $"Rope{v}", sponge.Transform, "hook_rope", 160f, -1, new Vector3(0f, 1.1f, 0f)).SceneObject);
        }

        var look = sponge.SceneObject.AddComponent<Sponge>();
        (look.Variants, look.Ropes, look.Animator, look.Drag) = (looks, ropes, sponge.DraggableAnimator, sponge.Drag);
        var stage = root.AddComponent<SpongeStage>();
        (stage.Hook, stage.Tool) = (hook, sponge);
        stage.IdleBouncers = [BathPieces.Bouncer(sponge)];
        return stage;
    }
}
