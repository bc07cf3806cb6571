/*
 * Assembles the balloon scene in code and hands the finished pieces to its scenario. Build makes
 * one config and one picture bank, then passes them to the helpers for the packs, the pump and the
 * balloons, so the objects and the rounds rest on the same data. Each helper creates an object,
 * hangs its child transforms and pictures under it, wires the components to each other and returns
 * the main one. Nothing is played here: the scenario later deals balloons into packs and drives
 * the pump. Config can be called without a scene, which lets the task reader check rounds against
 * the same settings.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// The balloon scene: three gift packs on the table at the left, the pump at the right with the
/// wanted balloon's outline above it, and one balloon object for every balloon a round may name.
/// Positions are reference pixels from the screen's middle.
/// </summary>
public static class BirthdayBalloonsScene
{
    /// <summary>
    /// Serves as the key in the scene catalogue, as the name given to the installer and as the
    /// value the task reader matches against a task's scene, so the three agree only while they
    /// share this constant.
    /// </summary>
    public const string Name = "BirthdayBalloons";

    /// <summary>The packs the balloons go into, with the balloon each shows; the pump above them, then the balloon it blows up.</summary>
    private const int PackOrder = SortingBands.Places;
    /// <summary>
    /// Pack pictures take orders from PackOrder to PackOrder + 4, and the lowest pump picture, the
    /// handle, takes PumpOrder - 1, which is PackOrder + 9. The gap keeps packs behind the pump; a
    /// pack given more than nine layers would reach the handle.
    /// </summary>
    private const int PumpOrder = SortingBands.Places + 10;

    /// <summary>
    /// Has to stay above BalloonColors: static fields are initialised in the order they are
    /// written, and that list already reads HighlightWhitening from here.
    /// </summary>
    private static readonly BirthdayBalloonsLayout Layout = new();

    /// <summary>Where each balloon's shine sits on its picture: the point and turn (degrees, clockwise) in its drawing of 256 × 256.</summary>
    private static readonly Dictionary<string, (float X, float Y, float Angle)> Highlights = new(StringComparer.Ordinal)
    {
        ["balloon_crescent"] = (78f, 110f, -70f),
        ["balloon_rhombus"] = (96f, 74f, -45f),
        ["balloon_star"] = (104f, 92f, -35f),
        ["balloon_trapezoid"] = (96f, 80f, -60f),
        ["balloon_triangle"] = (100f, 120f, -60f),
    };

    /// <summary>The balloons' colours in turn: body and highlight.</summary>
    public static readonly BirthdayBalloonColorPair[] BalloonColors =
    [.. BirthdayScenePieces.PartyColors.Select(c => new BirthdayBalloonColorPair(c, Color.Lerp(c, Color.White, Layout.HighlightWhitening)))];

    /// <summary>
    /// Expects a scene to fill and loaded content; null for either throws before anything is
    /// created. The parts come first, then the installer, then the scenario that uses them.
    /// </summary>
    public static void Build(Scene scene, BirthdayContent content)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var (stage, layout, screen) = BirthdayScenePieces.Stage(scene, "room");
        var host = stage.Host;
        var config = Config(content);
        // The bank is filled with the outlines, patterns and sides the config can name, because
        // the pump and the packs later ask for pictures by those same keys. A new variant added to
        // the config is picked up here by itself.
        var pictures = BirthdaySpriteBank.Build(host, screen.Transform,
            [.. config.Balloons.Select(b => b.ContourSprite), .. config.PackPatternVariants, .. config.PackSideVariants]);
        var packs = Packs(host, screen.Transform, pictures);
        var pump = Pump(host, screen.Transform, pictures);
        var balloons = Balloons(host, screen.Transform, config);
        var fx = BirthdayScenePieces.Firework(host, [.. Layout.Firework]);

        // The installer receives the very config the balloon objects are built from, so a round's
        // ids can be matched to objects by CorrectBalloonId.
        stage.Install(new BirthdayBalloonsInstaller(config, fx, content.Save, content.Sheets, new BirthdaySoundsSettings(), Name));
        // The scenario throws when it is initialised without packs or balloons, and when a round
        // reaches a missing pump, so the three are assigned right after it is added.
        var scenario = stage.AddScenario<BirthdayBalloonsScenario>();
        (scenario.Packs, scenario.Pump, scenario.Balloons) = (packs, pump, balloons);
        BirthdayScenePieces.Finish(layout);
    }

    /// <summary>The tuning with the balloons of the content and the scene's colours and pack pictures.</summary>
    public static BirthdayBalloonsGameConfig Config(BirthdayContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // Settings not listed here, such as PumpPhasesAmount, keep the defaults of the config
        // class.
        return new BirthdayBalloonsGameConfig
        {
            Balloons = [.. content.Balloons],
            BalloonColorVariants = BalloonColors,
            PackColorVariants =
            [
                Pack(new(0.44f, 0.82f, 1f, 1f), new(0.18f, 0.52f, 0.91f, 1f), new(1f, 0.89f, 0.36f, 1f), new(1f, 0.42f, 0.42f, 1f)),
                Pack(new(1f, 0.6f, 0.75f, 1f), new(0.88f, 0.38f, 0.6f, 1f), new(0.55f, 0.89f, 0.37f, 1f), new(1f, 0.89f, 0.36f, 1f)),
                Pack(new(0.77f, 0.61f, 1f, 1f), new(0.49f, 0.31f, 0.87f, 1f), new(1f, 0.7f, 0.28f, 1f), new(0.44f, 0.82f, 1f, 1f)),
                Pack(new(0.55f, 0.89f, 0.37f, 1f), new(0.21f, 0.66f, 0.29f, 1f), new(1f, 0.42f, 0.42f, 1f), new(0.77f, 0.61f, 1f, 1f)),
            ],
            PackPatternVariants = [.. new[] { "pack_pattern_dots", "pack_pattern_stripes", "pack_pattern_stars" }.Select(p => BirthdayScenePieces.Pictures + p)],
            PackSideVariants = [.. new[] { "pack_side_plain", "pack_side_zigzag", "pack_side_dots" }.Select(p => BirthdayScenePieces.Pictures + p)],
        };
    }

    /// <summary>
    /// The balloon shown on the pack gets its highlight by the same blend towards white as
    /// BalloonColors. For instance, a whitening of 0.5 would lift a channel of 0.42 to 0.71 and
    /// leave a channel of 1 as it is.
    /// </summary>
    private static BirthdayBalloonPackColor Pack(Color main, Color pattern, Color side, Color balloon) =>
        new(main, pattern, side, new BirthdayBalloonColorPair(balloon, Color.Lerp(balloon, Color.White, Layout.HighlightWhitening)));

    /// <summary>
    /// The view generator and the idle bounce sit on the shared row, since they serve the packs
    /// together. Pack i stands i steps right of the first: at FirstPack.X, then one and two
    /// PackSteps further, at the same height. The count of 3 must match Packs in the task reader.
    /// </summary>
    private static BirthdayBalloonPacks Packs(EngineHost host, Transform screen, BirthdaySpriteBank pictures)
    {
        var row = host.CreateObject("Packs", screen);
        var packs = row.AddComponent<BirthdayBalloonPacks>();
        packs.ViewGenerator = row.AddComponent<BirthdayBalloonPackViewGenerator>();
        packs.IdleBounce = row.AddComponent<BirthdayBalloonIdleBounce>();
        packs.PacksOrder = [.. Enumerable.Range(0, 3).Select(i => Pack(host, row.Transform, i, new Vector2(Layout.FirstPack.X + (i * Layout.PackStep), Layout.FirstPack.Y), pictures))];
        return packs;
    }

    /// <summary>
    /// Nests the pack as rectangle, look, bounce, pictures. The showing animation and the bounce
    /// each get a transform of their own, so that neither overwrites the other's values.
    /// </summary>
    private static BirthdayBalloonPack Pack(EngineHost host, Transform row, int index, Vector2 at, BirthdaySpriteBank pictures)
    {
        var rect = BirthdayScenePieces.Rect(host, "Pack" + (index + 1), row, new Vector2(Layout.PackPixels), at);
        var pack = rect.SceneObject.AddComponent<BirthdayBalloonPack>();
        // The animator is given the look by its path, so the child created next must carry exactly
        // that name.
        pack.Animator = ShellViews.Visibility(rect.SceneObject, "Pack", Layout.PackShow.Seconds, Layout.PackShow.FromScale, unscaled: false, ShellViews.LookPath);
        var look = host.CreateObject(ShellViews.LookPath, rect.Transform);
        var bounce = host.CreateObject("Bounce", look.Transform).Transform;
        pack.BounceView = bounce;
        // Layers rise from the box through pattern and ribbon to the balloon copy and its two
        // flashes. The pattern and side set here are only the starting ones; a round's look names
        // others by their keys in the bank.
        pack.Background = BirthdayScenePieces.Picture(host, "Box", bounce, "pack_box", Layout.PackPixels, PackOrder);
        pack.Pattern = BirthdayScenePieces.Picture(host, "Pattern", bounce, "pack_pattern_dots", Layout.PackPixels, PackOrder + 1);
        pack.Sides = [BirthdayScenePieces.Picture(host, "Ribbon", bounce, "pack_side_plain", Layout.PackPixels, PackOrder + 2)];
        // A smaller picture of the balloon, not the balloon itself: it hangs under the bounce and
        // so moves with the pack.
        var copy = host.CreateObject("Copy", bounce);
        copy.Transform.LocalPosition = Layout.PackBalloonAt;
        copy.Transform.LocalScale = new Vector3(Layout.PackBalloonScale, Layout.PackBalloonScale, 1f);
        pack.BalloonCopy = copy.AddComponent<BirthdayBalloonPackCopy>();
        pack.BalloonCopy.BalloonPic = BirthdayScenePieces.Picture(host, "Balloon", copy.Transform, "balloon_body_circle", Layout.BalloonPixels, PackOrder + 3, Layout.BalloonPixels);
        pack.BalloonCopy.Flash1 = BirthdayScenePieces.Picture(host, "Flash1", copy.Transform, "balloon_flash", Layout.PackFlashPixels.Big, PackOrder + 4);
        pack.BalloonCopy.Flash2 = BirthdayScenePieces.Picture(host, "Flash2", copy.Transform, "balloon_flash", Layout.PackFlashPixels.Small, PackOrder + 4);
        pack.Pictures = pictures;
        // Hangs on the pack's rectangle rather than on the look, so the spot for the real balloon
        // keeps its place and scale while the look is animated or bounces.
        pack.BalloonRoot = BirthdayScenePieces.Rect(host, "BalloonSpot", rect.Transform, new Vector2(10f), Layout.PackBalloonSpot).Transform;
        return pack;
    }

    /// <summary>
    /// Puts the pump logic and the clickable body on one object, then adds what stands above it:
    /// the drop place, the inflation point and the outline.
    /// </summary>
    private static BirthdayBalloonsPump Pump(EngineHost host, Transform screen, BirthdaySpriteBank pictures)
    {
        var rect = BirthdayScenePieces.Rect(host, "Pump", screen, Layout.PumpSize, Layout.PumpAt);
        var pump = rect.SceneObject.AddComponent<BirthdayBalloonsPump>();
        pump.Pictures = pictures;
        var body = rect.SceneObject.AddComponent<BirthdayBalloonsClickablePump>();
        body.PointerEvents = rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
        // The handle has its own transform so it can move apart from the body, and its picture
        // lies one order lower so the body covers its lower layer.
        var handle = host.CreateObject("Handle", rect.Transform).Transform;
        body.Handle = handle;
        BirthdayScenePieces.Picture(host, "HandlePicture", handle, "pump_handle", Layout.PumpPixels, PumpOrder - 1);
        BirthdayScenePieces.Picture(host, "Body", rect.Transform, "pump", Layout.PumpPixels, PumpOrder);
        var puff = host.CreateObject("Puff", rect.Transform);
        puff.Transform.LocalPosition = Layout.PuffAt;
        body.PumpFx = Puff(puff);
        pump.ClickablePump = body;

        // The way from the pump to the inflation point, turned from pixels into scene units
        // because the children below are placed in local units. At 100 pixels per unit, 300 pixels
        // up would give a Y of 3.
        var lift = (Layout.InflationAt - Layout.PumpAt) / Sprite.DefaultPixelsPerUnit;
        var place = BirthdayScenePieces.Place(host, "BalloonPlace", rect.Transform, new Vector3(0f, lift.Y * Layout.PlaceShare, 0f), Layout.PlaceArea);
        // The insert point is measured from the place, so the place's own height is taken off.
        // With a lift of 3, a place share of 0.5 and an insert share of 0.8, the place is at 1.5,
        // the point at 0.9 above it, and so 2.4 above the pump.
        place.InsertPoint!.LocalPosition = new Vector3(0f, (lift.Y * Layout.InsertShare) - (lift.Y * Layout.PlaceShare), 0f);
        pump.Place = place.SceneObject.AddComponent<BirthdayBalloonPlace>();
        pump.Place.InsertingPlace = place;
        var inflation = host.CreateObject("InflationPoint", rect.Transform).Transform;
        inflation.LocalPosition = new Vector3(lift, 0f);
        pump.InflationPoint = inflation;
        // Parented to the inflation point, so the outline and the balloon being blown up share one
        // centre. Its circle is a starting picture that SetupData replaces each round, and it
        // begins fully transparent, with VisibleAlpha as the strength for when it is shown.
        var contour = host.CreateObject("Contour", inflation).AddComponent<BirthdayBalloonContour>();
        contour.Renderer = BirthdayScenePieces.Picture(host, "Outline", contour.Transform, "balloon_body_circle", Layout.BalloonPixels, PumpOrder + 5);
        contour.Renderer.Color = GamePalette.Ink.WithAlpha(0f);
        contour.VisibleAlpha = Layout.ContourAlpha;
        pump.Contour = contour;
        return pump;
    }

    /// <summary>
    /// Emits only when started: the steady rate is zero and playing on activation is off, so a play
    /// gives a single burst of PuffDrops at time 0 and does not loop. It is drawn one order above
    /// the outline.
    /// </summary>
    private static ParticleSystem Puff(SceneObject obj)
    {
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.PlayOnActivation, system.Duration) = (false, 0f, false, Layout.PuffSeconds);
        (system.Shape, system.ShapeRadius, system.GravityModifier) = (ParticleShape.Circle, Layout.PuffRadius, Layout.PuffGravity);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (Layout.PuffLifetime, Layout.PuffSpeed, Layout.PuffSize);
        system.StartColor = Layout.PuffColor;
        system.Bursts.Add(new ParticleBurst(0f, Layout.PuffDrops));
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (new EduTumbli.EduGames.Shared.Letters.StrokeSprites().Dot(1f), PumpOrder + 6);
        return system;
    }

    /// <summary>
    /// Makes one object per balloon of the config, whether or not the present task uses it, so that
    /// rounds can look balloons up by id instead of creating them.
    /// </summary>
    private static BirthdayBalloons Balloons(EngineHost host, Transform screen, BirthdayBalloonsGameConfig config)
    {
        var root = ShellViews.Stretch(host, "Balloons", screen);
        var balloons = root.SceneObject.AddComponent<BirthdayBalloons>();
        balloons.Balloons = [.. config.Balloons.Select(b => Balloon(host, root.Transform, b))];
        return balloons;
    }

    /// <summary>
    /// Builds a draggable balloon whose inflatable part is a child of the dragged view, so growing
    /// and flying can work on that part apart from the drag rectangle. Rope, body and flashes take
    /// orders 1, 2 and 3, back to front.
    /// </summary>
    private static BirthdayBalloon Balloon(EngineHost host, Transform parent, BirthdayBalloonData data)
    {
        var (rect, item, element, events, view) = BirthdayScenePieces.Draggable(
            host, data.CorrectBalloonId, parent, Layout.BalloonRect, Vector2.Zero, Layout.BalloonTrigger, BirthdayScenePieces.StandGroup, BirthdayScenePieces.DragGroup);
        var inflatable = host.CreateObject("Inflatable", view);
        inflatable.Transform.LocalScale = new Vector3(Layout.BalloonScale, Layout.BalloonScale, 1f);
        var rope = host.CreateObject("Rope", inflatable.Transform);
        rope.Transform.LocalPosition = Layout.RopeAt;
        var ropeView = rope.AddComponent<BirthdayBalloonRope>();
        ropeView.Renderer = BirthdayScenePieces.Picture(host, "String", rope.Transform, "balloon_rope", Layout.BalloonPixels * Layout.RopeShare, 1);
        ropeView.FadeInInstantly();
        // Swaps the prefix of the id for that of the body picture: "balloon_star" becomes
        // "balloon_body_star". The id must therefore begin with "balloon_", and the task reader
        // forms the same name for its check.
        var body = BirthdayScenePieces.Picture(host, "Body", inflatable.Transform, "balloon_body_" + data.CorrectBalloonId["balloon_".Length..], Layout.BalloonPixels, 2, Layout.BalloonPixels);
        var (x, y, angle) = Highlights.GetValueOrDefault(data.CorrectBalloonId, Layout.DefaultHighlight);
        // Scales the 256-wide drawing to the balloon's size in pixels and then to scene units.
        var toUnits = Layout.BalloonPixels / Sprite.DefaultPixelsPerUnit / 256f;
        // Moves the origin from the drawing's top left corner to its middle and turns Y upwards.
        // The star's point (104, 92) becomes (-24, 36) before scaling, left of the middle and
        // above it.
        var at = new Vector3((x - 128f) * toUnits, (128f - y) * toUnits, 0f);
        // The direction of the shine as a unit vector. Drawing angles run clockwise while the
        // scene's run the other way, hence the minus on the sine and on the flashes' turn. The
        // star's -35 degrees gives about (0.82, 0.57), up and to the right, and the small flash is
        // set back along it, down and to the left.
        var along = new Vector3(MathF.Cos(angle * MathF.PI / 180f), -MathF.Sin(angle * MathF.PI / 180f), 0f);
        var flash1 = BirthdayScenePieces.Picture(host, "Flash1", inflatable.Transform, "balloon_flash", Layout.FlashPixels.Big, 3);
        (flash1.Transform.LocalPosition, flash1.Transform.LocalEulerAngles) = (at, new Vector3(0f, 0f, -angle));
        var flash2 = BirthdayScenePieces.Picture(host, "Flash2", inflatable.Transform, "balloon_flash", Layout.FlashPixels.Small, 3);
        (flash2.Transform.LocalPosition, flash2.Transform.LocalEulerAngles) = (at - (along * Layout.FlashGap), new Vector3(0f, 0f, -angle));
        var view3 = inflatable.AddComponent<BirthdayBalloonInflatableView>();
        view3.Rope = ropeView;

        var balloon = rect.SceneObject.AddComponent<BirthdayBalloon>();
        (balloon.Id, balloon.InflatableViewComponent, balloon.DraggableItem, balloon.InsertingElement) = (data.CorrectBalloonId, view3, item, element);
        (balloon.SpriteRenderer, balloon.Flashes, balloon.Rect, balloon.Events) = (body, [flash1, flash2], rect, events);
        var settings = rect.SceneObject.AddComponent<BirthdayBalloonViewSettings>();
        (settings.Balloon, settings.Flash1, settings.Flash2) = (body, flash1.Transform, flash2.Transform);
        balloon.ViewSettings = settings;
        // Starts inactive, because a round puts only the balloons it names into packs.
        rect.SceneObject.SetActive(false);
        return balloon;
    }
}
