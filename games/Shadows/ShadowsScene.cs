using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shadows.Animators;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Controllers;
using EduTumbli.EduGames.Shadows.Installers;
using EduTumbli.EduGames.Shadows.Scenarios;
using EduTumbli.EduGames.Shadows.Services;
using EduTumbli.EduGames.Shadows.Tutorial;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Sheets.Api;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shadows;

/// <summary>
/// The shadows sky: the clouds' three layouts (for three, four and five animals), the cloud and
/// animal templates, and the inventory panel of three slots along the bottom edge. Positions are
/// world units from the screen's middle, kept inside the 4:3 screen; pictures are drawn on a 256
/// view box, a world unit a hundred of its pixels.
/// </summary>
public static class ShadowsScene
{
    public const string Name = "Shadows";

    public const string Pictures = "Pictures/games/shadows/";

    /// <summary>How wide a cloud is drawn around its silhouette (a 256 pixel square at the layout's scale).</summary>
    public const float CloudPixels = 460f;

    public const float PanelY = -4.15f;

    public const float SlotSpacing = 3.6f;

    public const float SlotPixels = 240f;

    private const int CloudOrder = 10;
    private const int SilhouetteOrder = 11;
    private const int CloudAnimalOrder = 12;
    private const int ParticleOrder = 14;
    private const int PanelOrder = 20;
    private const int SlotOrder = 21;
    private const int AnimalOrder = 30;

    /// <summary>The most animals a round can play: the clouds of the largest layout.</summary>
    public const int MostClouds = 5;

    /// <summary>The clouds' places and scale for each layout, in the order the line fills them.</summary>
    public static readonly IReadOnlyDictionary<int, (float Scale, Vector2[] Points)> Layouts = new Dictionary<int, (float, Vector2[])>
    {
        [3] = (0.85f, [new(-4.4f, 1f), new(0f, 2.7f), new(4.4f, 1f)]),
        [4] = (0.72f, [new(-5.1f, 2.8f), new(-1.7f, 0.8f), new(1.7f, 2.8f), new(5.1f, 0.8f)]),
        [5] = (0.62f, [new(-5.5f, 3f), new(-2.75f, 0.7f), new(0f, 3f), new(2.75f, 0.7f), new(5.5f, 3f)]),
    };

    public static void Build(Scene scene, RawSheetDocumentReadonly sheets, ShadowsDatabase database)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(sheets);
        ArgumentNullException.ThrowIfNull(database);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        ShellViews.Picture(host, "Sky", host.CreateObject("Backdrop").Transform, Pictures + "sky", 2000f, -100, 1920f);
        var camera = stage.Camera.SceneObject.AddComponent<ShadowsGameCamera>();
        camera.Camera = stage.Camera;

        var dot = new StrokeSprites().Dot(1f);
        var game = host.CreateObject("Game");
        // The bouncer ends every routine on its object when it restarts: it has one of its own.
        var bouncer = host.CreateObject("IdleBouncer", game.Transform).AddComponent<IdleBouncerShadows>();
        var tutorial = game.AddComponent<ShadowsTutorial>();
        var controller = game.AddComponent<ShadowsController>();
        controller.SilhouetteCloudPrefab = CloudTemplate(host, dot);
        controller.Inventory = Inventory(host, AnimalTemplate(host));
        controller.GameCamera = camera;
        controller.SpawnPointsFor3 = Layout(host, 3);
        controller.SpawnPointsFor4 = Layout(host, 4);
        controller.SpawnPointsFor5 = Layout(host, 5);

        stage.Install(new ShadowsInstaller(Name, bouncer, new ShadowsConfig(), database.Fresh(), controller, tutorial, new ShadowsAudioSettings(), sheets));
        stage.AddScenario<ShadowsScenario>();
    }

    private static ShadowSpawnPoints Layout(EngineHost host, int count)
    {
        var (scale, points) = Layouts[count];
        var layout = host.CreateObject("Layout" + count).AddComponent<ShadowSpawnPoints>();
        layout.SpawnPoints = [.. points.Select((p, i) =>
        {
            var point = host.CreateObject("Point" + (i + 1), layout.Transform).Transform;
            (point.Position, point.LocalScale) = (new Vector3(p, 0f), new Vector3(scale, scale, 1f));
            return point;
        })];
        return layout;
    }

    /// <summary>A cloud: its floating object, the dancing look below it with the cloud picture, the silhouette (the drop area) and the animal over it.</summary>
    private static SilhouetteCloud CloudTemplate(EngineHost host, Sprite dot)
    {
        var root = host.CreateTemplate("Cloud");
        var cloud = root.AddComponent<SilhouetteCloud>();
        var drift = host.CreateObject("Float", root.Transform);
        var animator = drift.AddComponent<SilhouetteAnimator>();
        var dance = host.CreateObject("Dance", drift.Transform);
        var danceAnimator = dance.AddComponent<DanceAnimator>();
        dance.AddComponent<Animator>().RuntimeAnimatorController = CloudDance.Controller(danceAnimator.ToDance, danceAnimator.StopDancing);
        var look = host.CreateObject(CloudDance.LookPath, dance.Transform);
        ShellViews.Picture(host, "Back", look.Transform, Pictures + "cloud", CloudPixels, CloudOrder);
        var silhouette = host.CreateObject("Silhouette", look.Transform);
        var silhouetteRenderer = silhouette.AddComponent<SpriteRenderer>();
        silhouetteRenderer.SortingOrder = SilhouetteOrder;
        var collider = silhouette.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        var animal = host.CreateObject("Animal", silhouette.Transform);
        var animalRenderer = animal.AddComponent<SpriteRenderer>();
        animalRenderer.SortingOrder = CloudAnimalOrder;
        animal.SetActive(false);
        (cloud.CloudRenderer, cloud.AnimalRenderer, cloud.Collider) = (silhouetteRenderer, animalRenderer, collider);
        (cloud.SilhouetteAnimator, cloud.DanceAnimator) = (animator, danceAnimator);
        cloud.PoofParticles = BirthdayBalloonSceneFx.Burst(host.CreateObject("Poof", drift.Transform), Color.White, new Color(1f, 0.89f, 0.36f, 1f), ParticleOrder, dot);
        cloud.StarParticles = BirthdayBalloonSceneFx.Burst(host.CreateObject("Stars", drift.Transform), new Color(1f, 0.89f, 0.36f, 1f), new Color(1f, 0.6f, 0.75f, 1f), ParticleOrder, dot);
        return cloud;
    }

    /// <summary>An animal: its hit area on its own object, its picture on a child that its tweens scale.</summary>
    private static DraggableAnimal AnimalTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("Animal");
        var collider = root.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        var picture = host.CreateObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        picture.SortingOrder = AnimalOrder;
        var animal = root.AddComponent<DraggableAnimal>();
        (animal.SpriteRenderer, animal.DragCollider, animal.AnimalAnimator) = (picture, collider, root.AddComponent<DraggableAnimalAnimator>());
        return animal;
    }

    /// <summary>The board along the bottom edge with its three slots; it waits below the screen until the round slides it in.</summary>
    private static ShadowsInventory Inventory(EngineHost host, DraggableAnimal template)
    {
        var panel = host.CreateObject("Inventory");
        panel.Transform.Position = new Vector3(0f, PanelY, 0f);
        ShellViews.Picture(host, "Board", panel.Transform, Pictures + "panel", 1450f, PanelOrder, 1024f);
        var slots = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            var slot = host.CreateObject("Slot" + (i + 1), panel.Transform);
            slot.Transform.LocalPosition = new Vector3((i - 1) * SlotSpacing, 0.05f, 0f);
            slot.Transform.LocalScale = new Vector3(SlotPixels / ShellViews.PictureSize, SlotPixels / ShellViews.PictureSize, 1f);
            slot.AddComponent<SpriteRenderer>().SortingOrder = SlotOrder;
            slot.AddComponent<ContentSprite>().Address = Pictures + "slot";
            slots.Add(slot.Transform);
        }

        var offscreen = host.CreateObject("Offscreen").Transform;
        offscreen.Position = new Vector3(0f, PanelY - 4.5f, 0f);
        var inventory = panel.AddComponent<ShadowsInventory>();
        (inventory.Slots, inventory.ItemPrefab, inventory.OffscreenPos, inventory.PanelAnimator) = (slots, template, offscreen, panel.AddComponent<InventoryPanelAnimator>());
        return inventory;
    }
}
