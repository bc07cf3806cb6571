/*
 * Builds the whole object graph of the journey in code and wires its components together by
 * reference. Build creates the stage first, then the live objects (lanes, player, factories, spawn
 * points, progress bar, outro rings), and the templates for landscapes, symbols, vehicles and
 * effects. Templates for both levels are built whichever one is played; the scenario picks one
 * entry of the config by index later. The finished parts go to the installer in one bundle, and
 * the scenario is added last. The private helpers share no state: they take the host and return
 * the component or transform that the caller links up.
 */
using System.Numerics;
using EduTumbli.Backgrounds;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.Effects;
using EduTumbli.EduGames.Shared.Progress;
using EduTumbli.EduGames.SymbolJourney.Scenarios;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// The journey scene: the level's landscape scrolling behind, three lanes across the screen, the
/// player (rider and vehicle) near the left edge of the 4:3 screen, the symbols' spawn points off the
/// right edge of the 16:9 one, the progress bar above, the veils and the outro's picture rings.
/// Positions are world units from the screen's middle (a unit is 100 reference pixels); the
/// numbers are <see cref="SymbolJourneyLayout"/>'s.
/// </summary>
public static class SymbolJourneyScene
{
    public const string Name = "SymbolJourney";
    /// <summary>
    /// Ends with a slash because picture names are appended directly, as in Pictures + "bubble".
    /// </summary>
    public const string Pictures = "Pictures/games/symboljourney/";

    /// <summary>The layer of the symbols and the vehicle: taps go through them to the lanes.</summary>
    public const int SymbolLayer = 2;

    /// <summary>
    /// The same two names that the scenario looks up in Args.Type by ordinal comparison, so
    /// spelling and case must match there.
    /// </summary>
    public static readonly IReadOnlyList<string> Levels = ["Underwater", "Space"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);

        // The caught picture and the bar's letter move to this layer during the showcase, above the darkening veil.
        SortingLayers.Of(host).Add(SymbolFactory.DarkenLayer);
        // With SymbolLayer at 2 the mask has every bit set except bit 2. A symbol or vehicle in
        // front of a lane therefore cannot take the tap meant for that lane's collider.
        stage.Camera.GetComponent<PhysicsRaycaster2D>()!.EventMask = ~(1 << SymbolLayer);

        var levelParent = host.CreateObject("Level").Transform;
        // Lanes come back in the order of LaneHeights, which is also the order of the spawn points
        // below, so index i means the same height in both lists.
        var lanes = Lanes(host);
        var player = host.CreateObject("Player");
        // The player is placed in world units, while the rider's and vehicle's set-up points are
        // its children and follow it when it changes lane.
        player.Transform.Position = SymbolJourneyLayout.PlayerStart;
        var controller = player.AddComponent<SymbolJourneyPlayerController>();
        controller.Lines = lanes;
        var vehicleSetup = host.CreateObject("VehicleSetup", player.Transform).Transform;
        var characterSetup = host.CreateObject("CharacterSetup", player.Transform).Transform;
        // Local to the player, so this is the rider's seat offset and not a place on the screen;
        // the vehicle's set-up point stays at the player's own origin.
        characterSetup.LocalPosition = SymbolJourneyLayout.CharacterSetup;

        var factories = host.CreateObject("Factories");
        var characterFactory = factories.AddComponent<RandomCharacterFactory>();
        (characterFactory.ChildRoot, characterFactory.SetupCharacter) = (player.Transform, characterSetup);
        // The rider is one of the game's creatures, breathing in its seat.
        characterFactory.SetPrototypes([.. GameCharacters.Templates(host, host.CreateObject("RiderTemplates", factories.Transform).Transform, SymbolJourneyLayout.CharacterPixels, SymbolJourneyLayout.CharacterOrder)]);
        var vehicleFactory = factories.AddComponent<RandomVehicleFactory>();
        (vehicleFactory.ChildRoot, vehicleFactory.SetupVehicle) = (player.Transform, vehicleSetup);
        var levelFactory = factories.AddComponent<SymbolJourneyLevelFactory>();
        levelFactory.LevelParent = levelParent;
        // The veil is handed to the level factory and also stays in the scene as a live object,
        // not as part of either landscape template.
        levelFactory.BackgroundDarken = Darken(host);

        var symbols = host.CreateObject("Symbols");
        var symbolFactory = symbols.AddComponent<SymbolFactory>();
        // One point per lane height, all at SpawnX, named from SpawnPoint1. Adding a height to the
        // layout adds both a lane and a spawn point, with no change here.
        symbolFactory.SpawnPoints = [.. SymbolJourneyLayout.LaneHeights.Select((y, i) => Point(host, "SpawnPoint" + (i + 1), new Vector3(SymbolJourneyLayout.SpawnX, y, 0f), symbols.Transform))];
        // Two marker transforms whose x comes from the layout, one for DestroyX and one for
        // InteractionX; both stand at y 0 because the lanes differ in height but share these
        // limits.
        var bounds = new SymbolJourneyBounds(
            Point(host, "BoundDestroy", new Vector3(SymbolJourneyLayout.DestroyX, 0f, 0f), symbols.Transform),
            Point(host, "BoundInteraction", new Vector3(SymbolJourneyLayout.InteractionX, 0f, 0f), symbols.Transform));

        // The effects manager gets templates, not playing effects: a sparkle burst for a right
        // catch on each level, and one puff for a wrong catch shared by both.
        var fx = host.CreateObject("Effects").AddComponent<SymbolJourneyFXManager>();
        fx.SymbolCorrectUnderwater = SparkleTemplate(host, "CorrectUnderwater", new Color(0.75f, 0.93f, 1f), new Color(0.3f, 0.7f, 1f));
        fx.SymbolCorrectCosmos = SparkleTemplate(host, "CorrectCosmos", new Color(1f, 0.95f, 0.5f), new Color(1f, 0.6f, 0.25f));
        fx.SymbolIncorrect = PuffTemplate(host);

        // The order of LevelsList is a contract with the scenario, which maps "Underwater" to
        // index 0 and "Space" to index 1. Swapping the entries would start the wrong journey
        // without an error; a missing entry makes the scenario throw when it sets up.
        var config = new SymbolJourneyContentConfig
        {
            LevelsList =
            [
                new SymbolJourneyLevelSettings
                {
                    Level = SymbolJourneyLevelEnum.Underwater,
                    BackgroundPrefab = Underwater(host),
                    SymbolPrefab = SymbolTemplate(host, "UnderwaterSymbol", "bubble"),
                    VehiclePrefabs = [Submarine(host)],
                },
                new SymbolJourneyLevelSettings
                {
                    Level = SymbolJourneyLevelEnum.Space,
                    BackgroundPrefab = Space(host),
                    SymbolPrefab = SymbolTemplate(host, "SpaceSymbol", "star_badge"),
                    VehiclePrefabs = [Spaceship(host)],
                },
            ],
        };

        var intro = host.CreateObject("Intro").AddComponent<SymbolJourneyIntroScenario>();
        var outro = Outro(host);
        var tutorial = host.CreateObject("Tutorial").AddComponent<RespawnTapObjectsTutorial>();
        // The progress bar is built here, inside the argument list, since nothing earlier in Build
        // needs it.
        var parts = new SymbolJourneySceneParts(config, intro, outro, symbolFactory, characterFactory, vehicleFactory, levelFactory, controller, ProgressBar(host), fx, bounds, tutorial);
        // The installer receives the parts before the scenario is added, whose Construct asks for
        // the config, the intro, the outro, the factories, the player controller and the tutorial
        // by type.
        stage.Install(new SymbolJourneyInstaller(parts, new SymbolJourneySoundsSettings(), Name));
        stage.AddScenario<SymbolJourneyScenario>();
    }

    /// <summary>
    /// Makes the tap areas for steering. Each lane has its own collider and click detector, and its
    /// transform doubles as the lane's position for the player controller.
    /// </summary>
    private static Transform[] Lanes(EngineHost host)
    {
        var root = host.CreateObject("Lanes").Transform;
        var lanes = new Transform[SymbolJourneyLayout.LaneHeights.Length];
        for (var i = 0; i < lanes.Length; i++)
        {
            var lane = host.CreateObject("Lane" + (i + 1), root);
            // The lane's transform stands at LaneTapX, but its box is shifted back by the same
            // amount, so the tap area is centred on x 0. With LaneTapX at -3, for example, the
            // offset is 3 and the centre is -3 + 3 = 0. Change the two together or the tap area
            // slides sideways.
            lane.Transform.Position = new Vector3(SymbolJourneyLayout.LaneTapX, SymbolJourneyLayout.LaneHeights[i], 0f);
            var box = lane.AddComponent<BoxCollider2D>();
            (box.Size, box.Offset) = (new Vector2(SymbolJourneyLayout.LaneWidth, SymbolJourneyLayout.LaneSpacing), new Vector2(-SymbolJourneyLayout.LaneTapX, 0f));
            lane.AddComponent<LineClickDetector>();
            lanes[i] = lane.Transform;
        }

        return lanes;
    }

    /// <summary>
    /// Starts with alpha 0, so nothing is darkened until the component on the veil changes it.
    /// </summary>
    private static SymbolJourneyBackgroundDarken Darken(EngineHost host)
    {
        var veil = ShellViews.Veil(host, "Darken", host.CreateObject("Veils").Transform, new Color(0f, 0f, 0f, 0f), SymbolJourneyLayout.VeilSize, SymbolJourneyLayout.DarkenOrder);
        return veil.SceneObject.AddComponent<SymbolJourneyBackgroundDarken>();
    }

    /// <summary>
    /// Makes the underwater landscape, in which the items are plain pictures without behaviours of
    /// their own.
    /// </summary>
    private static SceneObject Underwater(EngineHost host)
    {
        var (root, items) = Landscape(host, "UnderwaterBackground", "underwater");
        foreach (var (x, y, picture, pixels) in SymbolJourneyLayout.UnderwaterItems)
        {
            Item(host, items, picture, new Vector3(x, y, 0f), pixels);
        }

        // The scroll controller sits on a child of the root, and the search includes inactive
        // objects so that it is found even while the template is switched off.
        root.AddComponent<SymbolJourneyBackground>().SideScroll = root.GetComponentInChildren<SideScrollController>(includeInactive: true);
        return root;
    }

    /// <summary>
    /// Makes the space landscape. The picture name decides the behaviour: "star" items blink,
    /// "satellite" items get a toy tween and are listed, and other names stay plain. Renaming a
    /// picture in the layout would silently drop its behaviour.
    /// </summary>
    private static SceneObject Space(EngineHost host)
    {
        var (root, items) = Landscape(host, "SpaceBackground", "space");
        var toys = new List<SymbolJourneyToyTween>();
        foreach (var (x, y, picture, pixels) in SymbolJourneyLayout.SpaceItems)
        {
            var item = Item(host, items, picture, new Vector3(x, y, 0f), pixels);
            if (picture == "star")
            {
                item.SceneObject.AddComponent<SymbolJourneyStarsBlink>();
            }
            else if (picture == "satellite")
            {
                toys.Add(item.SceneObject.AddComponent<SymbolJourneyToyTween>());
            }
        }

        // The satellites gathered in the loop are passed on as SpaceToys, so the background can
        // reach them without searching its children.
        var background = root.AddComponent<SymbolJourneyBackground>();
        (background.SideScroll, background.SpaceToys) = (root.GetComponentInChildren<SideScrollController>(includeInactive: true), toys);
        return root;
    }

    /// <summary>A landscape template: its backdrop standing still and one layer of items that scrolls by.</summary>
    private static (SceneObject Root, Transform Items) Landscape(EngineHost host, string name, string backdrop)
    {
        // The backdrop hangs from the root and the items from a branch of their own below Scroll,
        // which is what lets the items move while the backdrop stands still.
        var root = host.CreateTemplate(name);
        ShellViews.Picture(host, "Backdrop", root.Transform, Pictures + backdrop, SymbolJourneyLayout.BackdropPixels, SymbolJourneyLayout.BackdropOrder, SymbolJourneyLayout.BackdropViewBox);
        var scrollRoot = host.CreateObject("Scroll", root.Transform);
        var layer = host.CreateObject("Items", scrollRoot.Transform);
        var items = host.CreateObject("ItemsRoot", layer.Transform);
        var scroll = layer.AddComponent<SideScroll>();
        // Start and finish mirror each other around x 0: a ScrollStartX of 20 would give 20 and
        // -20. They are siblings of ItemsRoot, not its children, so moving ItemsRoot leaves these
        // two marks where they are.
        scroll.StartPosition = Point(host, "Start", new Vector3(SymbolJourneyLayout.ScrollStartX, 0f, 0f), layer.Transform);
        scroll.FinishPosition = Point(host, "Finish", new Vector3(-SymbolJourneyLayout.ScrollStartX, 0f, 0f), layer.Transform);
        scroll.ItemsRoot = items.Transform;
        scroll.WorldVelocity = SymbolJourneyLayout.ScrollVelocity;
        var controller = scrollRoot.AddComponent<SideScrollController>();
        // The landscape begins at rest; its speed has to be raised through this controller before
        // anything scrolls.
        controller.SetSpeed(0f);
        return (root, items.Transform);
    }

    private static Transform Item(EngineHost host, Transform items, string picture, Vector3 at, float pixels)
    {
        // The number counts all items placed so far, not those with the same picture: a star
        // followed by a satellite gives star1 and satellite2. It is read before the new object
        // joins the parent, hence the + 1.
        var item = host.CreateObject(picture + (items.ChildCount + 1), items);
        item.Transform.Position = at;
        ShellViews.Picture(host, "Picture", item.Transform, Pictures + picture, pixels, SymbolJourneyLayout.ItemsOrder);
        return item.Transform;
    }

    /// <summary>
    /// Makes the template of a floating symbol, which can show either a letter or a picture on its
    /// body. The levels differ just in the object's name and the body picture.
    /// </summary>
    private static Symbol SymbolTemplate(EngineHost host, string name, string body)
    {
        var root = host.CreateTemplate(name);
        (root.Tag, root.Layer) = (Symbol.SymbolTag, SymbolLayer);
        // The group sorts the symbol as one unit at SymbolOrder. The orders inside it are
        // relative: body 0, image 2, letter 3, so overlapping symbols do not mix their layers.
        var group = root.AddComponent<SortingGroup>();
        group.SortingOrder = SymbolJourneyLayout.SymbolOrder;
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (SymbolJourneyLayout.SymbolRadius, true);
        var bodyRenderer = ShellViews.Picture(host, "Body", root.Transform, Pictures + body, SymbolJourneyLayout.SymbolPixels, 0);
        var image = host.CreateObject("Image", root.Transform).AddComponent<SpriteRenderer>();
        image.SortingOrder = 2;
        var text = host.CreateObject("Letter", root.Transform).AddComponent<TextRenderer>();
        text.Transform.LocalPosition = SymbolJourneyLayout.SymbolTextOffset;
        (text.FontSize, text.Color, text.SortingOrder) = (SymbolJourneyLayout.SymbolFontSize, GamePalette.Ink, 3);
        (text.Alignment, text.WordWrap, text.OutlineColor, text.OutlineWidth) = (TextAlignment.MiddleCenter, false, Color.White, SymbolJourneyLayout.SymbolOutline);
        // Symbol and SymbolController sit on the same object and each holds a reference to the
        // other, so both must exist before they are linked.
        var controller = root.AddComponent<SymbolController>();
        var symbol = root.AddComponent<Symbol>();
        (symbol.TextField, symbol.ImageSpriteRenderer, symbol.SymbolSpriteRenderer, symbol.SymbolController) = (text, image, bodyRenderer, controller);
        (symbol.SortingGroup, symbol.Collider) = (group, collider);
        controller.Symbol = symbol;
        return symbol;
    }

    /// <summary>
    /// Adds two moving parts to the common vehicle. The propeller draws one step behind the body
    /// and the radio waves two steps behind, so the hull covers where they join it.
    /// </summary>
    private static Vehicle Submarine(EngineHost host)
    {
        var (root, vehicle) = VehicleTemplate(host, "Submarine", "submarine");
        var propeller = host.CreateObject("Propeller", root.Transform);
        propeller.Transform.LocalPosition = SymbolJourneyLayout.PropellerAt;
        ShellViews.Picture(host, "Picture", propeller.Transform, Pictures + "propeller", SymbolJourneyLayout.PropellerPixels, SymbolJourneyLayout.VehicleOrder - 1);
        // The behaviour goes on the parent object and the picture is its child, so the propeller's
        // placement and its picture's own scale stay on separate transforms.
        propeller.AddComponent<SymbolJourneySubmarinePropeller>();
        var radio = host.CreateObject("Radio", root.Transform);
        radio.Transform.LocalPosition = SymbolJourneyLayout.RadioAt;
        ShellViews.Picture(host, "Picture", radio.Transform, Pictures + "radio_wave", SymbolJourneyLayout.RadioPixels, SymbolJourneyLayout.VehicleOrder - 2);
        var waves = radio.AddComponent<SymbolJourneySubmarineRadio>();
        (waves.Radius, waves.Duration) = (SymbolJourneyLayout.RadioWaveRadius, SymbolJourneyLayout.RadioWaveDuration);
        return vehicle;
    }

    private static Vehicle Spaceship(EngineHost host) => VehicleTemplate(host, "Spaceship", "spaceship").Vehicle;

    /// <summary>
    /// Makes what both vehicles share: the body picture, the trigger box that meets the symbols,
    /// and the trail for the outro. The root is returned as well so that a caller can hang further
    /// parts on it.
    /// </summary>
    private static (SceneObject Root, Vehicle Vehicle) VehicleTemplate(EngineHost host, string name, string picture)
    {
        var root = host.CreateTemplate(name);
        root.Layer = SymbolLayer;
        ShellViews.Picture(host, "Body", root.Transform, Pictures + picture, SymbolJourneyLayout.VehiclePixels, SymbolJourneyLayout.VehicleOrder);
        // A trigger reports overlaps without pushing, so the vehicle passes through symbols
        // instead of bumping them. The box has its own size from the layout, independent of the
        // body picture.
        var box = root.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (SymbolJourneyLayout.VehicleCatchSize, true);
        var vehicle = root.AddComponent<Vehicle>();
        // A one-off burst is turned into a steady trail by looping it with a rate over time. It is
        // switched off here and plays on activation, so switching OutroFx on is enough to start
        // it.
        var trail = Sparkles.Burst(host, root.Transform, SymbolJourneyLayout.VehicleTrailRadius, SymbolJourneyLayout.VehicleOrder + 5, SymbolJourneyLayout.VehicleTrailCount);
        (trail.Looping, trail.RateOverTime, trail.PlayOnActivation) = (true, SymbolJourneyLayout.VehicleTrailRate, true);
        trail.Transform.LocalPosition = SymbolJourneyLayout.VehicleTrailAt;
        trail.SceneObject.SetActive(false);
        vehicle.OutroFx = trail.SceneObject;
        return (root, vehicle);
    }

    /// <summary>
    /// Makes a sparkle burst that plays as soon as a copy of it becomes active, with start colours
    /// between the two given ones.
    /// </summary>
    private static SceneObject SparkleTemplate(EngineHost host, string name, Color from, Color to)
    {
        var root = host.CreateTemplate(name);
        var sparkles = Sparkles.Burst(host, root.Transform, SymbolJourneyLayout.CatchSparklesRadius, SymbolJourneyLayout.EffectOrder, SymbolJourneyLayout.CatchSparklesCount);
        sparkles.StartColor = new MinMaxColor(from, to);
        sparkles.PlayOnActivation = true;
        return root;
    }

    private static SceneObject PuffTemplate(EngineHost host)
    {
        var root = host.CreateTemplate("Incorrect");
        var picture = ShellViews.Picture(host, "Picture", root.Transform, Pictures + "puff", SymbolJourneyLayout.SymbolPixels, SymbolJourneyLayout.EffectOrder);
        // The puff behaviour sits on the picture's object, not on the root, so its tween scales
        // the picture from the size set for SymbolPixels and leaves the root's scale alone.
        picture.SceneObject.AddComponent<SymbolJourneyPuff>().Picture = picture;
        return root;
    }

    /// <summary>
    /// Builds the bar and links its controller. The controller sits on the root while its tweens
    /// move the Bar child, so the intro mask and the two undrawn pictures, which hang from the
    /// root, do not travel with the bar.
    /// </summary>
    private static SymbolJourneyProgressBarController ProgressBar(EngineHost host)
    {
        var root = host.CreateObject("ProgressBar");
        var bar = host.CreateObject("Bar", root.Transform);
        // The bar starts at BarHiddenY; the intro moves it from there to ShownY and the outro on
        // to LeftY.
        bar.Transform.LocalPosition = new Vector3(0f, SymbolJourneyLayout.BarHiddenY, 0f);
        ShellViews.Picture(host, "Track", bar.Transform, Pictures + "bar", SymbolJourneyLayout.BarPixels, SymbolJourneyLayout.BarOrder, SymbolJourneyLayout.BarViewBox);
        var slider = host.CreateObject("Slider", bar.Transform);
        var sprite = host.CreateObject("Sprite", slider.Transform).AddComponent<SpriteRenderer>();
        // This renderer has no sprite yet, so its scale is worked out by hand from the wanted
        // pixels and the standard picture size. The controller assigns the sprite for the level
        // and, under water, multiplies this scale further.
        sprite.Transform.LocalScale = new Vector3(SymbolJourneyLayout.SliderPixels / ShellViews.PictureSize, SymbolJourneyLayout.SliderPixels / ShellViews.PictureSize, 1f);
        sprite.SortingOrder = SymbolJourneyLayout.BarOrder + 2;
        var textRoot = host.CreateObject("Letter", slider.Transform);
        // The letter has its own sorting group so that it can be lifted to another layer without
        // the slider. Upwards from the track at BarOrder come the sprite at + 2, the sparkles at +
        // 3 and the letter at + 4.
        var textSort = textRoot.AddComponent<SortingGroup>();
        textSort.SortingOrder = SymbolJourneyLayout.BarOrder + 4;
        var text = textRoot.AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.Alignment, text.WordWrap) = (SymbolJourneyLayout.SliderFontSize, GamePalette.Ink, TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, SymbolJourneyLayout.SliderOutline);
        var particles = Sparkles.Burst(host, slider.Transform, SymbolJourneyLayout.SliderSparklesRadius, SymbolJourneyLayout.BarOrder + 3, SymbolJourneyLayout.SliderSparklesCount, SymbolJourneyLayout.SliderSparklesSize);
        var scrollBar = bar.AddComponent<ScrollBar>();
        // These positions are provisional: Point sets world positions, and the real ends are read
        // from the controller, which does not exist yet.
        scrollBar.BorderLeft = Point(host, "Left", Vector3.Zero, bar.Transform);
        scrollBar.BorderRight = Point(host, "Right", Vector3.Zero, bar.Transform);
        var veil = ShellViews.Veil(host, "IntroMask", root.Transform, new Color(0f, 0f, 0f, SymbolJourneyLayout.IntroMaskAlpha), SymbolJourneyLayout.VeilSize, SymbolJourneyLayout.IntroMaskOrder);
        var controller = root.AddComponent<SymbolJourneyProgressBarController>();
        // Set as local positions, so the ends lie on the bar and move with it. With the
        // controller's defaults they stand at -4 and 4, the same range InitProgressBar uses to put
        // the slider at its start; taking both from the controller keeps them in step.
        scrollBar.BorderLeft.LocalPosition = new Vector3(controller.SliderMinXPosition, 0f, 0f);
        scrollBar.BorderRight.LocalPosition = new Vector3(controller.SliderMaxXPosition, 0f, 0f);
        scrollBar.ScrollIcon = slider.Transform;
        (controller.Bar, controller.ScrollBar, controller.Slider, controller.SliderSpriteRenderer) = (bar.Transform, scrollBar, slider.Transform, sprite);
        (controller.SliderTextField, controller.SliderTextSort, controller.SliderParticleSystem, controller.IntroMask) = (text, textSort, particles, veil.SceneObject);
        (controller.ShownY, controller.LeftY) = (SymbolJourneyLayout.BarShownY, SymbolJourneyLayout.BarLeftY);
        controller.StarPicture = SliderPicture(host, root.Transform, "star");
        controller.BubblePicture = SliderPicture(host, root.Transform, "bubble");
        return controller;
    }

    /// <summary>A picture of the slider's kept undrawn: the bar takes its sprite for the level.</summary>
    private static SpriteRenderer SliderPicture(EngineHost host, Transform parent, string picture)
    {
        var renderer = ShellViews.Picture(host, "Slider_" + picture, parent, Pictures + picture, SymbolJourneyLayout.SliderPixels, 0);
        // Disabling the renderer hides the picture but keeps the component, from which the
        // controller reads the sprite when the level is set up.
        renderer.Enabled = false;
        return renderer;
    }

    /// <summary>
    /// Both rings share one centre, so they occupy the same place on the screen.
    /// </summary>
    private static SymbolJourneyOutroScenario Outro(EngineHost host)
    {
        var outro = host.CreateObject("Outro").AddComponent<SymbolJourneyOutroScenario>();
        (outro.ImageParentUnderwater, outro.OutroUnderwater) = Ring(host, "Underwater", SymbolJourneyLayout.RingCentre);
        (outro.ImageParentCosmos, outro.OutroCosmos) = Ring(host, "Cosmos", SymbolJourneyLayout.RingCentre);
        return outro;
    }

    /// <summary>
    /// The ring's images and the cut-scene live on separate objects. Switching the cut-scene off
    /// here therefore leaves the images' parent active, ready to receive pictures before the
    /// cut-scene is turned on.
    /// </summary>
    private static (Transform Parent, SymbolJourneyOutroCutScene CutScene) Ring(EngineHost host, string name, Vector3 centre)
    {
        var holder = host.CreateObject("Ring" + name);
        var parent = host.CreateObject("Images", holder.Transform).Transform;
        parent.Position = centre;
        var cutScene = host.CreateObject("Outro" + name).AddComponent<SymbolJourneyOutroCutScene>();
        cutScene.Ring = parent;
        cutScene.SceneObject.SetActive(false);
        return (parent, cutScene);
    }

    /// <summary>
    /// Makes an empty marker. The position is in world units even though a parent is given, so a
    /// parent away from the origin does not shift it; a caller that wants a local place must set
    /// LocalPosition afterwards, as the progress bar does.
    /// </summary>
    private static Transform Point(EngineHost host, string name, Vector3 at, Transform parent)
    {
        var point = host.CreateObject(name, parent);
        point.Transform.Position = at;
        return point.Transform;
    }
}
