/*
 * Assembles the bath's whole object tree in code and hands it to a BathScenario. Build creates
 * three inactive animals with their washing and drop areas, then one object per stage under a
 * common root, and last the installer and the scenario that runs the stages in list order. The
 * private helpers each build one part and wire its components together, taking their positions and
 * sizes from the one shared Layout. Several lists are matched only by index (medicines,
 * accessories, emotions, animals), so their orders must change together. Colliders mostly start
 * disabled, to be switched on when their part comes into play.
 */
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

    /// <summary>What stands in the bath round the animal: hooks and boxes, the tub and its water, the shower and the bubble blower.</summary>
    private const int PropOrder = SortingBands.Places + 5;

    /// <summary>Foam, water, sparkles, crumbs and bubbles, over the animal and what is dragged to it.</summary>
    private const int FxOrder = SortingBands.Effects;

    /// <summary>
    /// One layout with its default values, shared by the helpers; a changed default moves the part
    /// wherever it is used, as HookAt does for both hooks and the medicine boxes.
    /// </summary>
    private static readonly MissingSymbolBathLayout Layout = new();

    public static void Build(Scene scene, AnimalConfig config)
    {
        // Checked before the first object is made, so a missing config leaves no half-built scene.
        ArgumentNullException.ThrowIfNull(config);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        MissingSymbolPieces.Background(host, "bath_background");
        var shown = stage.ControlsRoot;
        // The three stand on the same spot, which works because they start inactive and the
        // scenario activates just the chosen one. The list order has to follow AnimalName, whose
        // value BathScenario uses as the index.
        var animals = MissingSymbolPieces.Animals(host, host.CreateObject("Animals", shown).Transform, [.. Enumerable.Repeat(Layout.AnimalAt, 3)], Layout.AnimalScale, tappable: false, active: false);
        // Each animal gets its areas, not only the chosen one: the choice is read from the config
        // later, in BathScenario.OnInit.
        foreach (var animal in animals)
        {
            animal.Swipe = BuildSwipe(host, animal);
            animal.Drop = BuildDrop(host, animal);
        }

        // Handed to the draggable things as their drag parent, so that a dragged thing can leave
        // its own stage's branch of the tree.
        var dragLayer = host.CreateObject("DragLayer", shown).Transform;
        var stages = host.CreateObject("Stages", shown).Transform;
        // Built once under the common root and shared by the toy stage and the dressing stage;
        // under one stage's root it would depend on that stage's object.
        var blower = BuildBubbleBlower(host, stages);
        // The list order is the running order, and StartStage is an index into it: 0 sponge, 1
        // shower, 2 towel, 3 toys, 4 to 6 the medicines, 7 dressing.
        var stageList = new List<BathStageBase>
        {
            BuildSponge(host, stages, dragLayer),
            BuildShower(host, stages),
            BuildTowel(host, stages, dragLayer, config),
            BuildToys(host, stages, dragLayer, blower),
        };
        // GetValues returns the members in order of value, so the medicines come as COMPRESS,
        // MIXTURE, PATCH, and the care number rises by one from stage to stage.
        stageList.AddRange(Enum.GetValues<MedicineStageName>().Select(m => BuildMedicine(host, stages, dragLayer, m)));
        stageList.Add(BuildDressing(host, stages, dragLayer, blower));

        // The raycaster has to sit on the stage camera's object. The scenario and the stages must
        // share this one, since they gate touches by switching its Enabled.
        var raycaster = stage.Camera.SceneObject.GetComponent<PhysicsRaycaster2D>()!;
        // Binds what the scenario and the stages ask for by injection: the config, the raycaster
        // and the StageConfig, here with its default timing.
        stage.Install(new BathScenarioInstaller(config, stage.Camera, raycaster, new StageConfig()));
        var scenario = stage.AddScenario<BathScenario>();
        scenario.SceneObject.AddComponent<DragStopsTutorial>();

        // Every stage asks for a hand and each complete button for one more: the scene's usual limit
        // of three hands left the stages after the washing with none.
        stage.Rig.Controller.TutorialsCount = -1;
        // Must be set before the scenario's OnInit runs, which picks the animal from this list and
        // throws if the index is outside it.
        scenario.Animals = animals;
        scenario.Stages = stageList;
    }

    /// <summary>
    /// Makes the box used for both washing and dropping. It is 4.4 high with its centre 2.2 above
    /// the feet, so in the animal's own units it reaches from 0 to 4.4. It starts disabled; the
    /// component that owns it decides when it counts.
    /// </summary>
    private static BoxCollider2D AnimalArea(SceneObject owner)
    {
        var collider = owner.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Offset, collider.Enabled) = (Layout.AnimalArea, Layout.AnimalAreaOffset, false);
        return collider;
    }

    /// <summary>The animal's washing area and effects: the foam on its body and head, the water running down, the sparkles and the dirt.</summary>
    private static AnimalSwipe BuildSwipe(EngineHost host, Animal animal)
    {
        // The area has an object of its own, so its collider stays separate from the drop area's,
        // which has the same size and place.
        var area = host.CreateObject("SwipeArea", animal.Transform);
        var swipe = area.AddComponent<AnimalSwipe>();
        swipe.Collider = AnimalArea(area);
        var fx = host.CreateObject("Fx", animal.Transform);
        // The whole group starts off, so foam, water and sparkles stay unseen until Fx is
        // activated.
        fx.SetActive(false);
        swipe.Fx = fx;
        swipe.FoamParticleSystems =
        [
            BathPieces.Dots(host, "FoamBody", fx.Transform, Layout.FoamBodyAt, Layout.FoamBody, FxOrder),
            BathPieces.Dots(host, "FoamHead", fx.Transform, Layout.FoamHeadAt, Layout.FoamHead, FxOrder),
        ];
        // The orders step up from the foam: water one above it and sparkles two above, so that the
        // later effects are not covered by the earlier ones.
        swipe.WaterParticleSystem = BathPieces.Dots(host, "Water", fx.Transform, Layout.WaterAt, Layout.Water, FxOrder + 1);
        swipe.CleanParticleSystem = BathPieces.Dots(host, "Sparkles", fx.Transform, Layout.SparklesAt, Layout.Sparkles, FxOrder + 2);
        // Hung on the animal and not on Fx, so the dirt shows while the effects group is still
        // off.
        swipe.DirtSpots = [.. Layout.DirtSpots.Select((spot, i) => MissingSymbolPieces.Picture(host, $"Dirt{i}", animal.Transform, "dirt", spot.Pixels, MissingSymbolPieces.AnimalOrder + 4, spot.At))];
        return swipe;
    }

    /// <summary>The animal's drop area with the medicines' places and ghosts, its poorly look, the accessories' places, its emotions and the crumbs.</summary>
    private static AnimalDrop BuildDrop(EngineHost host, Animal animal)
    {
        var area = host.CreateObject("DropArea", animal.Transform);
        var drop = area.AddComponent<AnimalDrop>();
        drop.Collider = AnimalArea(area);
        drop.AnimalAnimator = animal.Animator;
        // Takes the animal's first child as its look, so whatever else is added to an animal has
        // to come after that child. The points and ghosts hang on it to follow the look rather
        // than the root.
        var look = animal.Transform.GetChild(0);
        // In the order of MedicineStageName, because the stage number picks the point and the
        // ghost. Each name is also a picture's name, and Layout.MedicineAt needs an entry for each
        // or the loop runs past its end.
        string[] medicines = ["compress", "mixture", "patch"];
        var points = new List<Transform>();
        var ghosts = new List<BoolAnimator>();
        for (var i = 0; i < medicines.Length; i++)
        {
            var point = host.CreateObject($"{medicines[i]}Point", look);
            point.Transform.LocalPosition = Layout.MedicineAt[i];
            points.Add(point.Transform);
            var ghost = host.CreateObject($"{medicines[i]}Ghost", look);
            ghost.Transform.LocalPosition = Layout.MedicineAt[i];
            // The ghost's root keeps the place on the animal, and the picture sits one level lower
            // under the look object, so that the two can change separately.
            var picture = host.CreateObject(MissingSymbolAnimations.Look, ghost.Transform);
            MissingSymbolPieces.Picture(host, "Picture", picture.Transform, medicines[i], Layout.MedicinePixels, MissingSymbolPieces.AnimalOrder + 5, Vector3.Zero).Color = Layout.MedicineGhost;
            ghosts.Add(MissingSymbolPieces.Pop(ghost, $"{medicines[i]}Ghost"));
        }

        (drop.DropPoints, drop.DropGhosts) = (points, ghosts);
        // The poorly look hangs on the part that carries LookAtCursor, so it moves with that part.
        // An animal built without LookAtCursor fails here.
        var head = animal.LookAtCursor!.Transform;
        var disgust = host.CreateObject("Disgust", head);
        var sick = host.CreateObject("Sick", disgust.Transform);
        sick.AddComponent<Control>();
        MissingSymbolPieces.Picture(host, "Picture", sick.Transform, "sick", Layout.SickPixels, MissingSymbolPieces.AnimalOrder + 4, Layout.SickAt);
        var disgustAnimator = disgust.AddComponent<Animator>();
        disgustAnimator.RuntimeAnimatorController = MissingSymbolAnimations.Disgust();
        drop.DisgustAnimator = disgustAnimator;

        // The index is cast to AccessoryType, so Layout.AccessoryAt must keep that enum's order.
        // BuildDressing casts its shelf index in the same way, which brings each kind to its own
        // point.
        drop.AccessoryPoints = [.. Layout.AccessoryAt.Select((at, i) =>
        {
            var point = host.CreateObject($"{(AccessoryType)i}Point", look);
            point.Transform.LocalPosition = at;
            return point.Transform;
        })];
        // Two emotions for the two biscuits: Biscuit.Type is 0 or 1 and stands for the emotion at
        // that index. Another biscuit would need another entry and picture here.
        drop.Emotions = [.. Enumerable.Range(0, 2).Select(i =>
        {
            var emotion = host.CreateObject($"Emotion{i}", look);
            emotion.Transform.LocalPosition = Layout.EmotionAt;
            var picture = host.CreateObject(MissingSymbolAnimations.Look, emotion.Transform);
            MissingSymbolPieces.Picture(host, "Picture", picture.Transform, $"emotion_{i}", Layout.EmotionPixels, MissingSymbolPieces.AnimalOrder + 6, Vector3.Zero);
            return MissingSymbolPieces.Pop(emotion, $"Emotion{i}");
        })];
        // Crumbs are drawn above the washing effects, which use FxOrder up to FxOrder + 2; the
        // blower's bubbles come next at FxOrder + 4.
        drop.BiscuitParticles = BathPieces.Dots(host, "Crumbs", look, Layout.CrumbsAt, Layout.Crumbs, FxOrder + 3);
        return drop;
    }

    /// <summary>
    /// The sponge's and the towel's hooks share one place, and each stage owns its own so that it
    /// can show and hide it without touching the other's.
    /// </summary>
    private static BoolAnimator Hook(EngineHost host, Transform parent, string name) => BathPieces.Prop(host, name, parent, Layout.HookAt, "hook", Layout.HookPixels, PropOrder);

    private static SpongeStage BuildSponge(EngineHost host, Transform stages, Transform dragLayer)
    {
        var root = host.CreateObject("SpongeStage", stages);
        var hook = Hook(host, root.Transform, "SpongeHook");
        var sponge = BathPieces.Thing(host, "Sponge", root.Transform, Layout.ToolAt, "", 0f, dragLayer);
        var inner = BathPieces.Inner(sponge);
        // Looks and ropes are filled in step, so index v gives a sponge and the rope that goes
        // with it.
        var looks = new List<SceneObject>();
        var ropes = new List<SceneObject>();
        for (var v = 0; v < 3; v++)
        {
            // The look goes under the inner part and the rope, added next, straight under the
            // sponge, so what moves only the inner part leaves the rope where it is.
            looks.Add(MissingSymbolPieces.Picture(host, $"Look{v}", inner, $"sponge_{v}", Layout.SpongePixels, SortingBands.Places, Vector3.Zero).SceneObject);
            ropes.Add(MissingSymbolPieces.Picture(host, $"Rope{v}", sponge.Transform, "hook_rope", Layout.RopePixels, -1, Layout.RopeAt).SceneObject);
        }

        // Sponge works on the same drag and animator as the thing it sits on, so the two
        // components act on one object and not on copies.
        var look = sponge.SceneObject.AddComponent<Sponge>();
        (look.Variants, look.Ropes, look.Animator, look.Drag) = (looks, ropes, sponge.DraggableAnimator, sponge.Drag);
        var stage = root.AddComponent<SpongeStage>();
        (stage.Hook, stage.Tool) = (hook, sponge);
        stage.IdleBouncers = [BathPieces.Bouncer(sponge)];
        return stage;
    }

    /// <summary>
    /// Sets no idle bouncers, so this stage's idle loop in BathStageBase only waits and the
    /// tutorial is its hint.
    /// </summary>
    private static ShowerStage BuildShower(EngineHost host, Transform stages)
    {
        var root = host.CreateObject("ShowerStage", stages);
        var showerObject = host.CreateObject("Shower", root.Transform);
        // Starts straight above the animal, at x -1.8. That is also the middle of ShowerRange, as
        // (-5.2 + 1.6) / 2 = -1.8, so the head can go equally far to both sides; moving the animal
        // means moving the range too.
        showerObject.Transform.Position = new Vector3(Layout.AnimalAt.X, Layout.ShowerY, 0f);
        var look = host.CreateObject(ShellViews.LookPath, showerObject.Transform);
        var head = host.CreateObject("Head", look.Transform);
        MissingSymbolPieces.Picture(host, "Picture", head.Transform, "shower_head", Layout.ShowerHeadPixels, PropOrder + 3, Vector3.Zero);
        var collider = head.AddComponent<BoxCollider2D>();
        (collider.Size, collider.Enabled) = (Layout.ShowerTapArea, false);
        // The drag sits on the head, below the look that the visibility animation works on, so
        // dragging and showing use different transforms.
        var drag = head.AddComponent<ShowerDrag>();
        (drag.Collider, drag.Range) = (collider, Layout.ShowerRange);
        // A child of the head, so the water follows it as it moves.
        var jet = BathPieces.Dots(host, "Jet", head.Transform, Layout.JetAt, Layout.Jet, PropOrder + 4);
        var shower = showerObject.AddComponent<Shower>();
        (shower.Drag, shower.Particle) = (drag, jet);
        shower.BoolAnimator = ShellViews.Visibility(showerObject, "Shower", Layout.ShowSeconds, Layout.ShowFromScale, unscaled: false, ShellViews.LookPath);
        var spline = host.CreateObject("ShowerPath", root.Transform).AddComponent<GalvorSpline>();
        // The points keep the shower's height and take their x from the layout: -4, -1.8 and 0.6,
        // which all lie inside ShowerRange. A changed range needs this path checked as well.
        spline.SetPoints([.. Layout.ShowerPath.Select(x => new GalvorSplinePoint { position = new Vector3(x, Layout.ShowerY, 0f) })]);
        var stage = root.AddComponent<ShowerStage>();
        (stage.Shower, stage.Spline) = (shower, spline);
        return stage;
    }

    private static TowelStage BuildTowel(EngineHost host, Transform stages, Transform dragLayer, AnimalConfig config)
    {
        var root = host.CreateObject("TowelStage", stages);
        var hook = Hook(host, root.Transform, "TowelHook");
        var towel = BathPieces.Thing(host, "Towel", root.Transform, Layout.ToolAt, "towel", Layout.TowelPixels, dragLayer);
        // The picture is expected to be the first child of the towel's inner part; the tint has to
        // go on that renderer.
        var picture = BathPieces.Inner(towel).GetChild(0).SceneObject;
        // One tint per reward variant, from the same list the medicines use, so towel and
        // medicines match in colour.
        var color = picture.AddComponent<AnimalColor>();
        (color.SpriteRenderer, color.Colors, color.UseColor) = (picture.GetComponent<SpriteRenderer>(), Layout.RewardTints, true);
        var stage = root.AddComponent<TowelStage>();
        (stage.Hook, stage.Tool, stage.TowelColor, stage.Config) = (hook, towel, color, config);
        stage.IdleBouncers = [BathPieces.Bouncer(towel)];
        return stage;
    }

    private static BubbleBlower BuildBubbleBlower(EngineHost host, Transform stages)
    {
        var root = host.CreateObject("BubbleBlower", stages);
        root.Transform.Position = Layout.BlowerAt;
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        MissingSymbolPieces.Picture(host, "Picture", look.Transform, "bubble_blower", Layout.BlowerPixels, PropOrder + 3, Vector3.Zero);
        // Left enabled, unlike the other colliders here: BubbleBlower ignores taps until its Show
        // has finished and again once Hide starts.
        root.AddComponent<CircleCollider2D>().Radius = Layout.BlowerRadius;
        var blower = root.AddComponent<BubbleBlower>();
        // The list order is the order in which taps switch the streams on. Each stream gets a copy
        // of the shared dots with its own colour and a size 0, 0.1 or 0.2 above the base; the with
        // expression leaves Layout.Bubbles unchanged.
        blower.ParticleSystems = [.. Layout.BubbleStreams.Select((c, i) =>
            BathPieces.Dots(host, $"Bubbles{i}", root.Transform, Layout.BubblesAt, Layout.Bubbles with { Color = c, Size = Layout.Bubbles.Size + (Layout.BubbleSizeStep * i) }, FxOrder + 4))];
        blower.BoolAnimator = ShellViews.Visibility(root, "BubbleBlower", Layout.ShowSeconds, Layout.ShowFromScale, unscaled: false, ShellViews.LookPath);
        return blower;
    }

    /// <summary>
    /// Makes a new button for each free-play stage, because a CompleteButton works for one tap and
    /// then stays used. Both stand at the same place, which is possible since a button's collider
    /// is on only between its Show and its Hide.
    /// </summary>
    private static CompleteButton Button(EngineHost host, Transform parent, string name)
    {
        var root = host.CreateObject(name, parent);
        root.Transform.Position = Layout.ButtonAt;
        // Disabled until CompleteButton.Show enables it, so the button cannot be tapped before the
        // child has done something.
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.Enabled) = (Layout.ButtonRadius, false);
        var look = host.CreateObject(MissingSymbolAnimations.Look, root.Transform);
        ShellViews.Picture(host, "Icon", look.Transform, "Pictures/ui/button_ok", Layout.ButtonPixels, SortingBands.Overlay);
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
        tub.Transform.Position = Layout.TubAt;
        var tubLook = host.CreateObject(ShellViews.LookPath, tub.Transform);
        // Tub and water go under the look, which the visibility animation works on, while the
        // floating places, the area and the fizz hang on the tub itself.
        MissingSymbolPieces.Picture(host, "Tub", tubLook.Transform, "bath_tub", Layout.TubPixels, PropOrder + 1, Vector3.Zero);
        var water = MissingSymbolPieces.Picture(host, "Water", tubLook.Transform, "bath_water", Layout.TubPixels, PropOrder + 2, Vector3.Zero);
        water.Color = Layout.TubWater;
        var toyParent = host.CreateObject("ToyParent", tub.Transform);
        toyParent.Transform.LocalPosition = Layout.ToysFloatAt;
        var bombParent = host.CreateObject("BombParent", tub.Transform);
        bombParent.Transform.LocalPosition = Layout.BombsFloatAt;
        var target = host.CreateObject("TutorialTarget", tub.Transform);
        target.Transform.LocalPosition = Layout.TubTutorialTarget;
        var bath = tub.AddComponent<Bath>();
        // Starts disabled like the animals' areas; the Bath component gets it to manage.
        var area = tub.AddComponent<BoxCollider2D>();
        (area.Size, area.Offset, area.Enabled) = (Layout.TubArea, Layout.TubAreaOffset, false);
        (bath.Collider, bath.WaterRenderers, bath.ToyParent, bath.BombParent, bath.TutorialTarget, bath.DropAreaWidth) = (area, [water], toyParent.Transform, bombParent.Transform, target.Transform, Layout.TubDropWidth);
        bath.Bubbles = BathPieces.Dots(host, "Fizz", tub.Transform, Vector3.Zero, Layout.Fizz, MissingSymbolPieces.AnimalOrder + 2);
        // The fizz is a single splash: it does not loop, and one burst at time 0 gives off 25
        // drops.
        bath.Bubbles.Looping = false;
        bath.Bubbles.Bursts.Add(new Tumbli.Engine.Particles.ParticleBurst(0f, Layout.FizzDrops));
        var tubProp = ShellViews.Visibility(tub, "Bath", Layout.ShowSeconds, Layout.ShowFromScale, unscaled: false, ShellViews.LookPath);

        string[] toyPictures = ["duck", "boat"];
        // ToList builds the toys once. The list is read again for the idle bouncers below, and a
        // lazy query would make a second set of toys at that point.
        var toys = toyPictures.Select((p, i) => BathPieces.Thing(host, $"Toy{i}", root.Transform, Layout.FirstToy + new Vector3(Layout.ToyStep * i, 0f, 0f), p, Layout.ToyPixels, dragLayer)).ToList();
        // Two bombs to a row, i % 2 giving the column and i / 2 the row: bomb 0 is at (5.0, 1.6),
        // bomb 1 at (6.1, 1.6) and bomb 2 one row down at (5.0, 0.3).
        var bombs = Layout.BombColors.Select((c, i) =>
        {
            var thing = BathPieces.Thing(host, $"Bomb{i}", root.Transform, new Vector3(Layout.FirstBomb.X + (Layout.BombStep.X * (i % 2)), Layout.FirstBomb.Y - (Layout.BombStep.Y * (i / 2)), 0f), "bomb", Layout.BombPixels, dragLayer, Layout.BombArea);
            BathPieces.Inner(thing).GetChild(0).GetComponent<SpriteRenderer>()!.Color = c;
            // The bomb takes over the drag and the animators of the general thing, which is then
            // destroyed. The takeover has to come first, and without the removal two components
            // would handle the same drag.
            var bomb = thing.SceneObject.AddComponent<BathBomb>();
            (bomb.Drag, bomb.DraggableAnimator, bomb.BoolAnimator, bomb.Color) = (thing.Drag, thing.DraggableAnimator, thing.BoolAnimator, c);
            thing.Destroy();
            return bomb;
        }).ToList();

        var stage = root.AddComponent<ToyStage>();
        (stage.Toys, stage.Bombs, stage.BubbleBlower, stage.Bath) = (toys, bombs, blower, bath);
        stage.BackgroundObjects = [tubProp];
        stage.CompleteButton = Button(host, root.Transform, "ToyCompleteButton");
        // Only the toys bounce as a hint; the bombs are left out.
        stage.IdleBouncers = [.. toys.Select(BathPieces.Bouncer)];
        return stage;
    }

    private static MedicineStage BuildMedicine(EngineHost host, Transform stages, Transform dragLayer, MedicineStageName name)
    {
        // The enum name in lower case is the picture's name, COMPRESS giving "compress", the same
        // picture BuildDrop uses for the ghost. Renaming a member therefore changes which picture
        // is looked up.
        var picture = name.ToString().ToLowerInvariant();
        var root = host.CreateObject($"{name}Stage", stages);
        // The box hangs a little above the usual hook place, at y 2.6 + 0.2 = 2.8, while the
        // medicine stays at the same spot as the other tools.
        var box = BathPieces.Prop(host, $"{name}Box", root.Transform, Layout.HookAt + Layout.MedicineBoxLift, "medicine_box", Layout.MedicineBoxPixels, PropOrder);
        var medicine = BathPieces.Thing(host, $"{name}Medicine", root.Transform, Layout.ToolAt, picture, Layout.MedicinePixels, dragLayer);
        var part = BathPieces.Inner(medicine).GetChild(0).SceneObject;
        var color = part.AddComponent<AnimalColor>();
        (color.SpriteRenderer, color.Colors, color.UseColor) = (part.GetComponent<SpriteRenderer>(), Layout.RewardTints, true);
        // The name is what tells the three medicine stages apart: it sets the drop area's stage
        // and the animal's look afterwards.
        var stage = root.AddComponent<MedicineStage>();
        (stage.MedicineName, stage.BackgroundObject, stage.Medicine, stage.MedicineColors) = (name, box, medicine, [color]);
        stage.IdleBouncers = [BathPieces.Bouncer(medicine)];
        return stage;
    }

    private static DressingStage BuildDressing(EngineHost host, Transform stages, Transform dragLayer, BubbleBlower blower)
    {
        var root = host.CreateObject("DressingStage", stages);
        // Biscuits stand side by side at x 2.2 and 3.7. As with the bombs, the special component
        // takes the thing's parts before the thing is destroyed, and ToList keeps the later reads
        // from building them again.
        var biscuits = Enumerable.Range(0, 2).Select(i =>
        {
            var thing = BathPieces.Thing(host, $"Biscuit{i}", root.Transform, new Vector3(Layout.FirstBiscuit.X + (Layout.BiscuitStep * i), Layout.FirstBiscuit.Y, 0f), $"cookie_{i}", Layout.BiscuitPixels, dragLayer, Layout.BiscuitArea);
            var biscuit = thing.SceneObject.AddComponent<Biscuit>();
            (biscuit.Drag, biscuit.DraggableAnimator, biscuit.BoolAnimator, biscuit.Type) = (thing.Drag, thing.DraggableAnimator, thing.BoolAnimator, i);
            thing.Destroy();
            return biscuit;
        }).ToList();

        // One template serves the three shelves; the kind and the pictures come from each shelf's
        // spawner.
        var template = BuildAccessoryTemplate(host, dragLayer);
        // In the order of AccessoryType, since the index is cast to it below; the word also starts
        // the names of the kind's pictures, as in "hat_0".
        string[] kinds = ["hat", "glasses", "tie"];
        var spawners = kinds.Select((kind, i) =>
        {
            var shelf = host.CreateObject($"{kind}Shelf", root.Transform);
            // Shelves go down the right edge, 1.6 apart: y 2.8, 1.2 and -0.4.
            shelf.Transform.Position = new Vector3(Layout.FirstShelf.X, Layout.FirstShelf.Y - (Layout.ShelfStep * i), 0f);
            var point = host.CreateObject("SpawnPoint", shelf.Transform);
            // The factory and the spawner share one point, so an accessory is created under the
            // very transform it is spawned at.
            var factory = shelf.AddComponent<AccessoryFactory>();
            (factory.Prototype, factory.ChildRoot) = (template, point.Transform);
            var spawner = shelf.AddComponent<AccessorySpawner>();
            (spawner.Factory, spawner.SpawnPoint, spawner.Type) = (factory, point.Transform, (AccessoryType)i);
            spawner.Sprites = [.. Enumerable.Range(0, 3).Select(v =>
            {
                var source = MissingSymbolPieces.Picture(host, $"Look{v}", shelf.Transform, $"{kind}_{v}", Layout.AccessoryPixels, SortingBands.Places, Vector3.Zero);
                // These renderers only hold the three looks for the spawner to choose from, so
                // they are switched off and never show on the shelf themselves.
                source.Enabled = false;
                return source;
            })];
            return spawner;
        }).ToList();

        // BackgroundObjects keeps its empty default, so Show goes straight to the blower and the
        // biscuits.
        var stage = root.AddComponent<DressingStage>();
        (stage.Biscuits, stage.AccessorySpawners, stage.BubbleBlower) = (biscuits, spawners, blower);
        stage.CompleteButton = Button(host, root.Transform, "DressingCompleteButton");
        // The things the biscuits were made from are gone by now, so the bounce is looked up below
        // each biscuit's object; a biscuit without one would put a null in the list.
        stage.IdleBouncers = [.. biscuits.Select(b => b.SceneObject.GetComponentInChildren<IdleBounce>()!)];
        return stage;
    }

    /// <summary>
    /// Builds the accessory that the factories use as their prototype, so a change here reaches the
    /// hats, the glasses and the ties alike.
    /// </summary>
    private static Accessory BuildAccessoryTemplate(EngineHost host, Transform dragLayer)
    {
        var template = host.CreateTemplate("Accessory");
        var look = host.CreateObject(ShellViews.LookPath, template.Transform);
        var picture = host.CreateObject("Picture", look.Transform);
        // Scales the picture from the shared PictureSize to the accessory size, equally in x and y
        // so that it keeps its shape.
        picture.Transform.LocalScale = new Vector3(Layout.AccessoryPixels / ShellViews.PictureSize, Layout.AccessoryPixels / ShellViews.PictureSize, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = SortingBands.Places;
        var group = template.AddComponent<SortingGroup>();
        // Two above the usual order of things, so an accessory is drawn over the other draggables
        // at rest.
        group.SortingOrder = BathPieces.ThingOrder + 2;
        var collider = template.AddComponent<BoxCollider2D>();
        collider.Enabled = false;
        // DefaultSorting is read from the group, so the drag's resting order cannot differ from
        // the order set above.
        var drag = template.AddComponent<Drag>();
        (drag.Collider, drag.SortingGroup, drag.DefaultSorting, drag.DragParent) = (collider, group, group.SortingOrder, dragLayer);
        var mover = template.AddComponent<DraggableAnimator>();
        mover.Drag = drag;
        // The accessory gets the renderer and the box as well, because both depend on the look
        // chosen at spawning; no sprite or box size is set on the template.
        var accessory = template.AddComponent<Accessory>();
        (accessory.Drag, accessory.DraggableAnimator, accessory.SpriteRenderer, accessory.BoxCollider) = (drag, mover, renderer, collider);
        accessory.BoolAnimator = ShellViews.Visibility(template, "Accessory", Layout.ShowSeconds, Layout.ShowFromScale, unscaled: false, ShellViews.LookPath);
        return accessory;
    }
}
