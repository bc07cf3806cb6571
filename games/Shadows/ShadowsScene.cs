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

    public static readonly Layout Places = new();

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
        var p = Places;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        ShellViews.Picture(host, "Sky", host.CreateObject("Backdrop").Transform, Pictures + "sky", p.SkyPixels, SortingBands.Backdrop, p.SkyViewBox);
        var camera = stage.Camera.SceneObject.AddComponent<ShadowsGameCamera>();
        camera.Camera = stage.Camera;

        var dot = StrokeSprites.Of(host).Dot(1f);
        var game = host.CreateObject("Game");
        // The bouncer ends every routine on its object when it restarts: it has one of its own.
        var bouncer = host.CreateObject("IdleBouncer", game.Transform).AddComponent<IdleBouncerShadows>();
        var tutorial = game.AddComponent<ShadowsTutorial>();
        var controller = game.AddComponent<ShadowsController>();
        controller.SilhouetteCloudPrefab = CloudTemplate(host, dot, p);
        controller.Inventory = Inventory(host, AnimalTemplate(host, p), p);
        controller.GameCamera = camera;
        controller.SpawnPointsFor3 = SpawnLayout(host, 3);
        controller.SpawnPointsFor4 = SpawnLayout(host, 4);
        controller.SpawnPointsFor5 = SpawnLayout(host, 5);

        stage.Install(new ShadowsInstaller(Name, bouncer, new ShadowsConfig(), database.Fresh(), controller, tutorial, ShadowsSounds.Table(), sheets));
        stage.AddScenario<ShadowsScenario>();
    }

    private static ShadowSpawnPoints SpawnLayout(EngineHost host, int count)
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
    private static SilhouetteCloud CloudTemplate(EngineHost host, Sprite dot, Layout p)
    {
        var root = host.CreateTemplate("Cloud");
        var cloud = root.AddComponent<SilhouetteCloud>();
        var drift = host.CreateObject("Float", root.Transform);
        var animator = drift.AddComponent<SilhouetteAnimator>();
        var dance = host.CreateObject("Dance", drift.Transform);
        var danceAnimator = dance.AddComponent<DanceAnimator>();
        dance.AddComponent<Animator>().RuntimeAnimatorController = CloudDance.Controller(danceAnimator.ToDance, danceAnimator.StopDancing);
        var look = host.CreateObject(CloudDance.LookPath, dance.Transform);
        ShellViews.Picture(host, "Back", look.Transform, Pictures + "cloud", p.CloudPixels, p.CloudOrder);
        var silhouette = host.CreateObject("Silhouette", look.Transform);
        var silhouetteRenderer = silhouette.AddComponent<SpriteRenderer>();
        silhouetteRenderer.SortingOrder = p.CloudOrder + 1;
        var collider = silhouette.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        var animal = host.CreateObject("Animal", silhouette.Transform);
        var animalRenderer = animal.AddComponent<SpriteRenderer>();
        animalRenderer.SortingOrder = p.CloudOrder + 2;
        animal.SetActive(false);
        (cloud.CloudRenderer, cloud.AnimalRenderer, cloud.Collider) = (silhouetteRenderer, animalRenderer, collider);
        (cloud.SilhouetteAnimator, cloud.DanceAnimator) = (animator, danceAnimator);
        cloud.PoofParticles = BirthdayBalloonSceneFx.Burst(host.CreateObject("Poof", drift.Transform), Color.White, p.Gold, p.CloudOrder + 4, dot);
        cloud.StarParticles = BirthdayBalloonSceneFx.Burst(host.CreateObject("Stars", drift.Transform), p.Gold, p.Pink, p.CloudOrder + 4, dot);
        return cloud;
    }

    /// <summary>An animal: its hit area on its own object, its picture on a child that its tweens scale.</summary>
    private static DraggableAnimal AnimalTemplate(EngineHost host, Layout p)
    {
        var root = host.CreateTemplate("Animal");
        var collider = root.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        var picture = host.CreateObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        picture.SortingOrder = p.AnimalOrder;
        var animal = root.AddComponent<DraggableAnimal>();
        (animal.SpriteRenderer, animal.DragCollider, animal.AnimalAnimator) = (picture, collider, root.AddComponent<DraggableAnimalAnimator>());
        return animal;
    }

    /// <summary>The board along the bottom edge with its three slots; it waits below the screen until the round slides it in.</summary>
    private static ShadowsInventory Inventory(EngineHost host, DraggableAnimal template, Layout p)
    {
        var panel = host.CreateObject("Inventory");
        panel.Transform.Position = new Vector3(0f, p.PanelY, 0f);
        ShellViews.Picture(host, "Board", panel.Transform, Pictures + "panel", p.PanelPixels, p.PanelOrder, p.PanelViewBox);
        var slots = new List<Transform>();
        for (var i = 0; i < p.Slots; i++)
        {
            var slot = host.CreateObject("Slot" + (i + 1), panel.Transform);
            slot.Transform.LocalPosition = new Vector3((i - ((p.Slots - 1) / 2f)) * p.SlotSpacing, p.SlotRise, 0f);
            slot.Transform.LocalScale = new Vector3(p.SlotPixels / ShellViews.PictureSize, p.SlotPixels / ShellViews.PictureSize, 1f);
            slot.AddComponent<SpriteRenderer>().SortingOrder = p.PanelOrder + 1;
            slot.AddComponent<ContentSprite>().Address = Pictures + "slot";
            slots.Add(slot.Transform);
        }

        var offscreen = host.CreateObject("Offscreen").Transform;
        offscreen.Position = new Vector3(0f, p.PanelY - p.PanelDrop, 0f);
        var inventory = panel.AddComponent<ShadowsInventory>();
        (inventory.Slots, inventory.ItemPrefab, inventory.OffscreenPos, inventory.PanelAnimator) = (slots, template, offscreen, panel.AddComponent<InventoryPanelAnimator>());
        return inventory;
    }

    /// <summary>Where the scene's pieces stand and how they are drawn: world units from the screen's middle, pictures in reference pixels.</summary>
    public sealed record Layout
    {
        /// <summary>The sky picture's side and its view box: a little more than the screen.</summary>
        public float SkyPixels { get; init; } = 2000f;

        public float SkyViewBox { get; init; } = 1920f;

        /// <summary>How wide a cloud is drawn around its silhouette (a 256 pixel square at the layout's scale).</summary>
        public float CloudPixels { get; init; } = 460f;

        /// <summary>The inventory board's middle, its width and its view box.</summary>
        public float PanelY { get; init; } = -4.15f;

        public float PanelPixels { get; init; } = 1450f;

        public float PanelViewBox { get; init; } = 1024f;

        /// <summary>How far below its place the board waits out of view.</summary>
        public float PanelDrop { get; init; } = 4.5f;

        public int Slots { get; init; } = 3;

        public float SlotSpacing { get; init; } = 3.6f;

        /// <summary>How far the slots stand above the board's middle.</summary>
        public float SlotRise { get; init; } = 0.05f;

        public float SlotPixels { get; init; } = 240f;

        /// <summary>The colours of a cloud's poof and stars.</summary>
        public Color Gold { get; init; } = new(1f, 0.89f, 0.36f, 1f);

        public Color Pink { get; init; } = new(1f, 0.6f, 0.75f, 1f);

        /// <summary>A cloud's picture; its silhouette, its animal and its particles stand in the steps over it.</summary>
        public int CloudOrder { get; init; } = SortingBands.Places;

        /// <summary>The board over the clouds' particles; its slots in the step over it.</summary>
        public int PanelOrder { get; init; } = SortingBands.Places + 10;

        /// <summary>An animal in its slot; held, it is drawn at the tuning's drag order over everything.</summary>
        public int AnimalOrder { get; init; } = SortingBands.Pieces;
    }
}
