using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls;
using Galvor.Core;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The bath scene: the chosen animal in the middle of the bathroom, the washing things on a hook to
/// the right, the shower above the animal, the tub with its toys and bombs on the right, the bubble
/// blower on the left, then the medicines, the biscuits and the accessory shelves, each shown by its
/// stage. The stages run sponge, shower, towel, toys, the three medicines and dressing.
/// </summary>
public static class MissingSymbolBathScene
{
    public const string Name = "MissingSymbolBath";

    private const float AnimalScale = 0.9f;

    /// <summary>What stands in the bath round the animal: hooks and boxes, the tub and its water, the shower and the bubble blower.</summary>
    private const int PropOrder = SortingBands.Places + 5;

    /// <summary>Foam, water, sparkles, crumbs and bubbles, over the animal and what is dragged to it.</summary>
    private const int FxOrder = SortingBands.Effects;

    private static readonly Vector3 s_animalAt = new(-1.8f, -4.3f, 0f);
    private static readonly Vector3 s_hookAt = new(4.6f, 2.6f, 0f);
    private static readonly Vector3 s_toolAt = new(4.6f, 0.6f, 0f);
    private static readonly Vector3 s_buttonAt = new(-5.6f, 2.4f, 0f);

    /// <summary>The towels' and medicines' colours, by reward variant.</summary>
    private static readonly Color[] s_rewardTints = [new(1f, 0.96f, 0.75f, 1f), new(0.7f, 0.88f, 1f, 1f), new(1f, 0.72f, 0.62f, 1f)];

    private static readonly Color[] s_bombColors = [new(1f, 0.6f, 0.75f, 1f), new(0.55f, 0.89f, 0.37f, 1f), new(0.77f, 0.61f, 1f, 1f)];

    public static void Build(Scene scene, AnimalConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        MissingSymbolPieces.Background(host, "bath_background");
        var shown = stage.ControlsRoot;
        var animals = MissingSymbolPieces.Animals(host, host.CreateObject("Animals", shown).Transform, [.. Enumerable.Repeat(s_animalAt, 3)], AnimalScale, tappable: false, active: false);
        foreach (var animal in animals)
        {
            animal.Swipe = BuildSwipe(host, animal);
            animal.Drop = BuildDrop(host, animal);
        }

        var dragLayer = host.CreateObject("DragLayer", shown).Transform;
        var stages = host.CreateObject("Stages", shown).Transform;
        var blower = BuildBubbleBlower(host, stages);
        var stageList = new List<BathStageBase>
        {
            BuildSponge(host, stages, dragLayer),
            BuildShower(host, stages),
            BuildTowel(host, stages, dragLayer, config),
            BuildToys(host, stages, dragLayer, blower),
        };
        stageList.AddRange(Enum.GetValues<MedicineStageName>().Select(m => BuildMedicine(host, stages, dragLayer, m)));
        stageList.Add(BuildDressing(host, stages, dragLayer, blower));

        var raycaster = stage.Camera.SceneObject.GetComponent<PhysicsRaycaster2D>()!;
        stage.Install(new BathScenarioInstaller(config, stage.Camera, raycaster, new StageConfig()));
        var scenario = stage.AddScenario<BathScenario>();
        scenario.Animals = animals;
        scenario.Stages = stageList;
    }

    private static BoxCollider2D AnimalArea(SceneObject owner)
    {
        var collider = owner.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Offset, collider.Enabled) = (new Vector2(3f, 4.4f), new Vector2(0f, 2.2f), false);
        return collider;
    }

    /// <summary>The animal's washing area and effects: the foam on its body and head, the water running down, the sparkles and the dirt.</summary>
    private static AnimalSwipe BuildSwipe(EngineHost host, Animal animal)
    {
        var area = host.CreateObject("SwipeArea", animal.Transform);
        var swipe = area.AddComponent<AnimalSwipe>();
        swipe.Collider = AnimalArea(area);
        var fx = host.CreateObject("Fx", animal.Transform);
        fx.SetActive(false);
        swipe.Fx = fx;
        var foam = new Color(1f, 1f, 1f, 0.95f);
        swipe.FoamParticleSystems =
        [
            BathPieces.Dots(host, "FoamBody", fx.Transform, new Vector3(0f, 1.6f, 0f), foam, 0.45f, 60f, 0.05f, 0f, 1.2f, FxOrder),
            BathPieces.Dots(host, "FoamHead", fx.Transform, new Vector3(0f, 3.4f, 0f), foam, 0.4f, 60f, 0.05f, 0f, 0.9f, FxOrder),
        ];
        swipe.WaterParticleSystem = BathPieces.Dots(host, "Water", fx.Transform, new Vector3(0f, 3f, 0f), new Color(0.44f, 0.82f, 1f, 0.8f), 0.18f, 1.2f, 0.5f, 0.4f, 1.2f, FxOrder + 1);
        swipe.CleanParticleSystem = BathPieces.Dots(host, "Sparkles", fx.Transform, new Vector3(0f, 2.4f, 0f), new Color(1f, 0.95f, 0.5f, 1f), 0.2f, 0.8f, 1.5f, 0f, 1.6f, FxOrder + 2);
        swipe.DirtSpots =
        [
            MissingSymbolPieces.Picture(host, "Dirt0", animal.Transform, "dirt", 70f, MissingSymbolPieces.AnimalOrder + 4, new Vector3(-0.6f, 1.3f, 0f)),
            MissingSymbolPieces.Picture(host, "Dirt1", animal.Transform, "dirt", 60f, MissingSymbolPieces.AnimalOrder + 4, new Vector3(0.5f, 0.7f, 0f)),
            MissingSymbolPieces.Picture(host, "Dirt2", animal.Transform, "dirt", 55f, MissingSymbolPieces.AnimalOrder + 4, new Vector3(0.3f, 3.6f, 0f)),
        ];
        return swipe;
    }

    /// <summary>The animal's drop area with the medicines' places and ghosts, its poorly look, the accessories' places, its emotions and the crumbs.</summary>
    private static AnimalDrop BuildDrop(EngineHost host, Animal animal)
    {
        var area = host.CreateObject("DropArea", animal.Transform);
        var drop = area.AddComponent<AnimalDrop>();
        drop.Collider = AnimalArea(area);
        drop.AnimalAnimator = animal.Animator;
        var look = animal.Transform.GetChild(0);
        Vector3[] medicineAt = [new(0f, 4.1f, 0f), new(0.9f, 3.0f, 0f), new(0.5f, 1.6f, 0f)];
        string[] medicines = ["compress", "mixture", "patch"];
        var points = new List<Transform>();
        var ghosts = new List<BoolAnimator>();
        for (var i = 0; i < medicines.Length; i++)
        {
            var point = host.CreateObject($"{medicines[i]}Point", look);
            point.Transform.LocalPosition = medicineAt[i];
            points.Add(point.Transform);
            var ghost = host.CreateObject($"{medicines[i]}Ghost", look);
            ghost.Transform.LocalPosition = medicineAt[i];
            var picture = host.CreateObject(MissingSymbolAnimations.Look, ghost.Transform);
            MissingSymbolPieces.Picture(host, "Picture", picture.Transform, medicines[i], 150f, MissingSymbolPieces.AnimalOrder + 5, Vector3.Zero).Color = new Color(1f, 1f, 1f, 0.45f);
            ghosts.Add(MissingSymbolPieces.Pop(ghost, $"{medicines[i]}Ghost"));
        }

        (drop.DropPoints, drop.DropGhosts) = (points, ghosts);
        var head = animal.LookAtCursor!.Transform;
        var disgust = host.CreateObject("Disgust", head);
        var sick = host.CreateObject("Sick", disgust.Transform);
        sick.AddComponent<Control>();
        MissingSymbolPieces.Picture(host, "Picture", sick.Transform, "sick", 260f, MissingSymbolPieces.AnimalOrder + 4, new Vector3(0f, 0.3f, 0f));
        var disgustAnimator = disgust.AddComponent<Animator>();
        disgustAnimator.RuntimeAnimatorController = MissingSymbolAnimations.Disgust();
        drop.DisgustAnimator = disgustAnimator;

        Vector3[] accessoryAt = [new(0f, 5.0f, 0f), new(0f, 3.55f, 0f), new(0f, 2.55f, 0f)];
        drop.AccessoryPoints = [.. accessoryAt.Select((at, i) =>
        {
            var point = host.CreateObject($"{(AccessoryType)i}Point", look);
            point.Transform.LocalPosition = at;
            return point.Transform;
        })];
        drop.Emotions = [.. Enumerable.Range(0, 2).Select(i =>
        {
            var emotion = host.CreateObject($"Emotion{i}", look);
            emotion.Transform.LocalPosition = new Vector3(0f, 5.6f, 0f);
            var picture = host.CreateObject(MissingSymbolAnimations.Look, emotion.Transform);
            MissingSymbolPieces.Picture(host, "Picture", picture.Transform, $"emotion_{i}", 200f, MissingSymbolPieces.AnimalOrder + 6, Vector3.Zero);
            return MissingSymbolPieces.Pop(emotion, $"Emotion{i}");
        })];
        drop.BiscuitParticles = BathPieces.Dots(host, "Crumbs", look, new Vector3(0f, 2.9f, 0f), new Color(0.88f, 0.64f, 0.33f, 1f), 0.12f, 0.9f, 2.5f, 1f, 0.3f, FxOrder + 3);
        return drop;
    }

    private static BoolAnimator Hook(EngineHost host, Transform parent, string name) => BathPieces.Prop(host, name, parent, s_hookAt, "hook", 160f, PropOrder);

    private static SpongeStage BuildSponge(EngineHost host, Transform stages, Transform dragLayer)
    {
        var root = host.CreateObject("SpongeStage", stages);
        var hook = Hook(host, root.Transform, "SpongeHook");
        var sponge = BathPieces.Thing(host, "Sponge", root.Transform, s_toolAt, "", 0f, dragLayer);
        var inner = BathPieces.Inner(sponge);
        var looks = new List<SceneObject>();
        var ropes = new List<SceneObject>();
        for (var v = 0; v < 3; v++)
        {
            looks.Add(MissingSymbolPieces.Picture(host, $"Look{v}", inner, $"sponge_{v}", 170f, SortingBands.Places, Vector3.Zero).SceneObject);
            ropes.Add(MissingSymbolPieces.Picture(host, $"Rope{v}", sponge.Transform, "hook_rope", 160f, -1, new Vector3(0f, 1.1f, 0f)).SceneObject);
        }

        var look = sponge.SceneObject.AddComponent<Sponge>();
        (look.Variants, look.Ropes, look.Animator, look.Drag) = (looks, ropes, sponge.DraggableAnimator, sponge.Drag);
        var stage = root.AddComponent<SpongeStage>();
        (stage.Hook, stage.Tool) = (hook, sponge);
        stage.IdleBouncers = [BathPieces.Bouncer(sponge)];
        return stage;
    }

    private static ShowerStage BuildShower(EngineHost host, Transform stages)
    {
        var root = host.CreateObject("ShowerStage", stages);
        var showerObject = host.CreateObject("Shower", root.Transform);
        showerObject.Transform.Position = new Vector3(s_animalAt.X, 2.3f, 0f);
        var look = host.CreateObject(ShellViews.LookPath, showerObject.Transform);
        var head = host.CreateObject("Head", look.Transform);
        MissingSymbolPieces.Picture(host, "Picture", head.Transform, "shower_head", 200f, PropOrder + 3, Vector3.Zero);
        var collider = head.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Enabled) = (new Vector2(1.8f, 1.8f), false);
        var drag = head.AddComponent<ShowerDrag>();
        (drag.Collider, drag.Range) = (collider, new RangeFloat(-5.2f, 1.6f));
        var jet = BathPieces.Dots(host, "Jet", head.Transform, new Vector3(0f, -0.5f, 0f), new Color(0.44f, 0.82f, 1f, 0.85f), 0.16f, 1.2f, 0.5f, 1.5f, 0.4f, PropOrder + 4);
        var shower = showerObject.AddComponent<Shower>();
        (shower.Drag, shower.Particle) = (drag, jet);
        shower.BoolAnimator = ShellViews.Visibility(showerObject, "Shower", 0.3f, 0.3f, unscaled: false, ShellViews.LookPath);
        var spline = host.CreateObject("ShowerPath", root.Transform).AddComponent<GalvorSpline>();
        spline.SetPoints([.. new[] { -4f, -1.8f, 0.6f }.Select(x => new GalvorSplinePoint { position = new Vector3(x, 2.3f, 0f) })]);
        var stage = root.AddComponent<ShowerStage>();
        (stage.Shower, stage.Spline) = (shower, spline);
        return stage;
    }

    private static TowelStage BuildTowel(EngineHost host, Transform stages, Transform dragLayer, AnimalConfig config)
    {
        var root = host.CreateObject("TowelStage", stages);
        var hook = Hook(host, root.Transform, "TowelHook");
        var towel = BathPieces.Thing(host, "Towel", root.Transform, s_toolAt, "towel", 190f, dragLayer);
        var picture = BathPieces.Inner(towel).GetChild(0).SceneObject;
        var color = picture.AddComponent<AnimalColor>();
        (color.SpriteRenderer, color.Colors, color.UseColor) = (picture.GetComponent<SpriteRenderer>(), s_rewardTints, true);
        var stage = root.AddComponent<TowelStage>();
        (stage.Hook, stage.Tool, stage.TowelColor, stage.Config) = (hook, towel, color, config);
        stage.IdleBouncers = [BathPieces.Bouncer(towel)];
        return stage;
    }

    private static BubbleBlower BuildBubbleBlower(EngineHost host, Transform stages)
    {
        var root = host.CreateObject("BubbleBlower", stages);
        root.Transform.Position = new Vector3(-5.6f, -2.6f, 0f);
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        MissingSymbolPieces.Picture(host, "Picture", look.Transform, "bubble_blower", 180f, PropOrder + 3, Vector3.Zero);
        root.AddComponent<CircleCollider2D>().Radius = 0.9f;
        var blower = root.AddComponent<BubbleBlower>();
        Color[] streams = [new(0.7f, 0.9f, 1f, 0.7f), new(1f, 0.75f, 0.9f, 0.7f), new(0.85f, 0.75f, 1f, 0.7f)];
        blower.ParticleSystems = [.. streams.Select((c, i) => BathPieces.Dots(host, $"Bubbles{i}", root.Transform, new Vector3(0f, 0.5f, 0f), c, 0.35f + (0.1f * i), 3f, 1.2f, -0.1f, 0.4f, FxOrder + 4))];
        blower.BoolAnimator = ShellViews.Visibility(root, "BubbleBlower", 0.3f, 0.3f, unscaled: false, ShellViews.LookPath);
        return blower;
    }

    private static CompleteButton Button(EngineHost host, Transform parent, string name)
    {
        var root = host.CreateObject(name, parent);
        root.Transform.Position = s_buttonAt;
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.Enabled) = (0.8f, false);
        var look = host.CreateObject(MissingSymbolAnimations.Look, root.Transform);
        ShellViews.Picture(host, "Icon", look.Transform, "Pictures/ui/button_ok", 170f, SortingBands.Overlay);
        var button = root.AddComponent<CompleteButton>();
        button.Collider = collider;
        button.Animator = root.AddComponent<Animator>();
        button.Animator.RuntimeAnimatorController = MissingSymbolAnimations.Button();
        return button;
    }

    private static ToyStage BuildToys(EngineHost host, Transform stages, Transform dragLayer, BubbleBlower blower)
    {
        var root = host.CreateObject("ToyStage", stages);
        var tub = host.CreateObject("Bath", root.Transform);
        tub.Transform.Position = new Vector3(4.4f, -3.3f, 0f);
        var tubLook = host.CreateObject(ShellViews.LookPath, tub.Transform);
        MissingSymbolPieces.Picture(host, "Tub", tubLook.Transform, "bath_tub", 460f, PropOrder + 1, Vector3.Zero);
        var water = MissingSymbolPieces.Picture(host, "Water", tubLook.Transform, "bath_water", 460f, PropOrder + 2, Vector3.Zero);
        water.Color = new Color(0.7f, 0.9f, 1f, 1f);
        var toyParent = host.CreateObject("ToyParent", tub.Transform);
        toyParent.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var bombParent = host.CreateObject("BombParent", tub.Transform);
        bombParent.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var target = host.CreateObject("TutorialTarget", tub.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var bath = tub.AddComponent<Bath>();
        var area = tub.AddComponent<BoxCollider2D>();
        (area.Size, area.Offset, area.Enabled) = (new Vector2(4f, 2.6f), new Vector2(0f, 0.2f), false);
        (bath.Collider, bath.WaterRenderers, bath.ToyParent, bath.BombParent, bath.TutorialTarget, bath.DropAreaWidth) = (area, [water], toyParent.Transform, bombParent.Transform, target.Transform, 1.2f);
        bath.Bubbles = BathPieces.Dots(host, "Fizz", tub.Transform, Vector3.Zero, Color.White, 0.3f, 1.5f, 1f, -0.2f, 0.5f, MissingSymbolPieces.AnimalOrder + 2);
        bath.Bubbles.Looping = false;
        bath.Bubbles.Bursts.Add(new Tumbli.Engine.Particles.ParticleBurst(0f, 25));
        var tubProp = ShellViews.Visibility(tub, "Bath", 0.3f, 0.3f, unscaled: false, ShellViews.LookPath);

        string[] toyPictures = ["duck", "boat"];
        var toys = toyPictures.Select((p, i) => BathPieces.Thing(host, $"Toy{i}", root.Transform, new Vector3(2.0f + (1.5f * i), 1.6f, 0f), p, 140f, dragLayer)).ToList();
        var bombs = s_bombColors.Select((c, i) =>
        {
            var thing = BathPieces.Thing(host, $"Bomb{i}", root.Transform, new Vector3(5.0f + (1.1f * (i % 2)), 1.6f - (1.3f * (i / 2)), 0f), "bomb", 100f, dragLayer, 1f);
            BathPieces.Inner(thing).GetChild(0).GetComponent<SpriteRenderer>()!.Color = c;
            var bomb = thing.SceneObject.AddComponent<BathBomb>();
            (bomb.Drag, bomb.DraggableAnimator, bomb.BoolAnimator, bomb.Color) = (thing.Drag, thing.DraggableAnimator, thing.BoolAnimator, c);
            thing.Destroy();
            return bomb;
        }).ToList();

        var stage = root.AddComponent<ToyStage>();
        (stage.Toys, stage.Bombs, stage.BubbleBlower, stage.Bath) = (toys, bombs, blower, bath);
        stage.BackgroundObjects = [tubProp];
        stage.CompleteButton = Button(host, root.Transform, "ToyCompleteButton");
        stage.IdleBouncers = [.. toys.Select(BathPieces.Bouncer)];
        return stage;
    }

    private static MedicineStage BuildMedicine(EngineHost host, Transform stages, Transform dragLayer, MedicineStageName name)
    {
        var picture = name.ToString().ToLowerInvariant();
        var root = host.CreateObject($"{name}Stage", stages);
        var box = BathPieces.Prop(host, $"{name}Box", root.Transform, s_hookAt + new Vector3(0f, 0.2f, 0f), "medicine_box", 180f, PropOrder);
        var medicine = BathPieces.Thing(host, $"{name}Medicine", root.Transform, s_toolAt, picture, 150f, dragLayer);
        var part = BathPieces.Inner(medicine).GetChild(0).SceneObject;
        var color = part.AddComponent<AnimalColor>();
        (color.SpriteRenderer, color.Colors, color.UseColor) = (part.GetComponent<SpriteRenderer>(), s_rewardTints, true);
        var stage = root.AddComponent<MedicineStage>();
        (stage.MedicineName, stage.BackgroundObject, stage.Medicine, stage.MedicineColors) = (name, box, medicine, [color]);
        stage.IdleBouncers = [BathPieces.Bouncer(medicine)];
        return stage;
    }

    private static DressingStage BuildDressing(EngineHost host, Transform stages, Transform dragLayer, BubbleBlower blower)
    {
        var root = host.CreateObject("DressingStage", stages);
        var biscuits = Enumerable.Range(0, 2).Select(i =>
        {
            var thing = BathPieces.Thing(host, $"Biscuit{i}", root.Transform, new Vector3(2.2f + (1.5f * i), 1.4f, 0f), $"cookie_{i}", 120f, dragLayer, 1.1f);
            var biscuit = thing.SceneObject.AddComponent<Biscuit>();
            (biscuit.Drag, biscuit.DraggableAnimator, biscuit.BoolAnimator, biscuit.Type) = (thing.Drag, thing.DraggableAnimator, thing.BoolAnimator, i);
            thing.Destroy();
            return biscuit;
        }).ToList();

        var template = BuildAccessoryTemplate(host, dragLayer);
        string[] kinds = ["hat", "glasses", "tie"];
        var spawners = kinds.Select((kind, i) =>
        {
            var shelf = host.CreateObject($"{kind}Shelf", root.Transform);
            shelf.Transform.Position = new Vector3(6.2f, 2.8f - (1.6f * i), 0f);
            var point = host.CreateObject("SpawnPoint", shelf.Transform);
            var factory = shelf.AddComponent<AccessoryFactory>();
            (factory.Prototype, factory.ChildRoot) = (template, point.Transform);
            var spawner = shelf.AddComponent<AccessorySpawner>();
            (spawner.Factory, spawner.SpawnPoint, spawner.Type) = (factory, point.Transform, (AccessoryType)i);
            spawner.Sprites = [.. Enumerable.Range(0, 3).Select(v =>
            {
                var source = MissingSymbolPieces.Picture(host, $"Look{v}", shelf.Transform, $"{kind}_{v}", 140f, SortingBands.Places, Vector3.Zero);
                source.Enabled = false;
                return source;
            })];
            return spawner;
        }).ToList();

        var stage = root.AddComponent<DressingStage>();
        (stage.Biscuits, stage.AccessorySpawners, stage.BubbleBlower) = (biscuits, spawners, blower);
        stage.CompleteButton = Button(host, root.Transform, "DressingCompleteButton");
        stage.IdleBouncers = [.. biscuits.Select(b => b.SceneObject.GetComponentInChildren<IdleBounce>()!)];
        return stage;
    }

    private static Accessory BuildAccessoryTemplate(EngineHost host, Transform dragLayer)
    {
        var template = host.CreateTemplate("Accessory");
        var look = host.CreateObject(ShellViews.LookPath, template.Transform);
        var picture = host.CreateObject("Picture", look.Transform);
        picture.Transform.LocalScale = new Vector3(140f / ShellViews.PictureSize, 140f / ShellViews.PictureSize, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = SortingBands.Places;
        var group = template.AddComponent<SortingGroup>();
        group.SortingOrder = BathPieces.ThingOrder + 2;
        var collider = template.AddComponent<BoxCollider2D>();
        collider.Enabled = false;
        var drag = template.AddComponent<Drag>();
        (drag.Collider, drag.SortingGroup, drag.DefaultSorting, drag.DragParent) = (collider, group, group.SortingOrder, dragLayer);
        var mover = template.AddComponent<DraggableAnimator>();
        mover.Drag = drag;
        var accessory = template.AddComponent<Accessory>();
        (accessory.Drag, accessory.DraggableAnimator, accessory.SpriteRenderer, accessory.BoxCollider) = (drag, mover, renderer, collider);
        accessory.BoolAnimator = ShellViews.Visibility(template, "Accessory", 0.3f, 0.3f, unscaled: false, ShellViews.LookPath);
        return accessory;
    }
}
