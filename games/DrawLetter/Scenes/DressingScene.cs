/*
 * Assembles the dressing scene's object tree and wires its components together by property
 * assignment. Build takes the shared stage, has the private builders make the character, the bin
 * and the complete button, and passes the results to the installer. It then creates the accessory
 * template, one spawner per row of SlotPictures and the drag tutorial, and fills in the scenario
 * last. The body's AccessoryDropPoint ties the pieces together: the same instance goes to the
 * button, the installer, the slots and the tutorial.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Galvor.Controls.Layout;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The dressing scene: the character in the middle, three accessory slots on the right, the letter,
/// the complete button and the bin on the left. World units of 100 reference pixels, kept inside ±7
/// across so the 4:3 screen shows everything.
/// </summary>
public static class DressingScene
{
    public const string Name = "Dressing";
    public const string Pictures = DrawLetterBackgrounds.Pictures;

    /// <summary>Each slot's pictures, in the order it offers them.</summary>
    public static readonly string[][] SlotPictures =
    [
        ["accessory_top_hat", "accessory_crown", "accessory_cap"],
        ["accessory_glasses", "accessory_bow_tie", "accessory_balloon"],
        ["accessory_scarf", "accessory_necklace", "accessory_flower"],
    ];


    /// <summary>The bin and the complete button, and an accessory not yet put on, over them when it is dragged there.</summary>
    private const int ButtonOrder = SortingBands.Pieces;
    private const int AccessoryOrder = SortingBands.Pieces + 10;

    private static readonly DressingLayout Layout = new();

    /// <summary>
    /// The order follows the references: the character comes before the complete button and the
    /// installer because both take its drop point, and the bouncer and template come before the
    /// slots that point at them.
    /// </summary>
    public static void Build(Scene scene, DrawLetterContent content)
    {
        var stage = DrawLetterStage.Build(scene, content, Layout.LetterPosition, Layout.LetterScale);
        var host = stage.Host;
        var character = BuildCharacter(host);
        // BuildCharacter sets this property on its only path, so it is not null here; leaving it
        // out there would hand null to the button, the slots and the tutorial.
        var dropPoint = character.AccessoryDropPoint!;
        var bin = BuildBin(host);
        var complete = BuildCompleteButton(host, dropPoint);
        stage.Ground.Install(new DressingScenarioInstaller(content, stage.LetterFactory, stage.Background, stage.Camera, bin, dropPoint));

        var bouncer = host.CreateObject("AccessoryBouncer").AddComponent<AccessoryBouncer>();
        var template = BuildAccessoryTemplate(host);
        var slots = new List<AccessorySpawner>();
        // The row count alone decides how many slots there are, so a new row in SlotPictures adds
        // a slot beneath the last one and needs room in the layout.
        for (var i = 0; i < SlotPictures.Length; i++)
        {
            var slot = host.CreateObject($"Slot{i}").AddComponent<AccessorySpawner>();
            // Each index lowers y by one SlotSpacing: slot 0 sits at SlotTop and slot 2 two
            // spacings below it.
            slot.Transform.Position = new Vector3(Layout.SlotX, Layout.SlotTop - (i * Layout.SlotSpacing), 0f);
            slot.AccessoryPrefab = template;
            // Each file name gets the Pictures prefix and keeps its place in the row, so slot 1
            // offers the glasses, then the bow tie, then the balloon.
            slot.Config = new AccessoryConfig { Addresses = [.. SlotPictures[i].Select(p => Pictures + p)] };
            slot.AccessoryBouncer = bouncer;
            slot.DropPoint = dropPoint;
            slots.Add(slot);
        }

        // Bouncer and slots refer to each other, so the bouncer is created before the loop and
        // gets the slots' transforms only once they all exist.
        bouncer.AccessorySpawners = [.. slots.Select(s => s.Transform)];
        var dragTutorial = host.CreateObject("DragTutorial").AddComponent<DressingDragTutorial>();
        dragTutorial.DropPoint = dropPoint;

        var scenario = stage.AddScenario<DressingScenario>();
        scenario.Character = character;
        scenario.CompleteButton = complete;
        scenario.AccessoryBouncer = bouncer;
        scenario.AccessorySpawners = slots;
        scenario.LetterTap = stage.LetterTap;
        scenario.DragTutorial = dragTutorial;
        scenario.DeleteButton = bin;
        scenario.FinishTime = Layout.FinishTime;
    }

    /// <summary>
    /// Builds three levels: the root holds the position, Character and Animator, the look object
    /// sits between, and the body holds the picture, its shape and the drop point. Scales on
    /// different levels multiply, so scaling the root or the look object leaves the body's own size
    /// factor intact.
    /// </summary>
    private static Character BuildCharacter(EngineHost host)
    {
        var root = host.CreateObject("Character");
        root.Transform.Position = Layout.CharacterPosition;
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        var body = host.CreateObject("Body", look.Transform);
        // The scale is the wanted size over PictureSize, so a BodyPixels of half that size gives
        // 0.5. The tutorial target is a child of the body and inherits this scale.
        body.Transform.LocalScale = new Vector3(Layout.BodyPixels / ShellViews.PictureSize, Layout.BodyPixels / ShellViews.PictureSize, 1f);
        var renderer = body.AddComponent<SpriteRenderer>();
        var dropPoint = body.AddComponent<AccessoryDropPoint>();
        dropPoint.Collider = body.AddComponent<PolygonCollider2D>();
        // The body's shape starts switched off, so code that relies on hits against it has to turn
        // Enabled on first.
        dropPoint.Collider.Enabled = false;
        dropPoint.TutorialTarget = host.CreateObject("TutorialTarget", body.Transform).Transform;
        var character = root.AddComponent<Character>();
        character.SpriteRenderer = renderer;
        character.AccessoryDropPoint = dropPoint;
        character.Animator = root.AddComponent<Animator>();
        character.Animator.RuntimeAnimatorController = DressingAnimations.Character();
        character.ShowTime = Layout.CharacterShowTime;
        return character;
    }

    private static DeleteButton BuildBin(EngineHost host)
    {
        var root = host.CreateObject("DeleteButton");
        root.Transform.Position = Layout.BinPosition;
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        ShellViews.Picture(host, "Icon", look.Transform, Pictures + "dressing_bin", Layout.ButtonPixels, ButtonOrder);
        var bin = root.AddComponent<DeleteButton>();
        // The look object is handed over, not the picture under it, so moving or scaling the icon
        // carries the picture along while the root stays at BinPosition.
        bin.Icon = look.Transform;
        bin.Animator = root.AddComponent<Animator>();
        bin.Animator.RuntimeAnimatorController = DressingAnimations.Button(shakes: true);
        bin.ActivationDistance = Layout.BinReach;
        return bin;
    }

    private static CompleteButton BuildCompleteButton(EngineHost host, AccessoryDropPoint dropPoint)
    {
        var root = host.CreateObject("CompleteButton");
        root.Transform.Position = Layout.CompleteButtonPosition;
        // The touch area is a circle in world units, set apart from the picture's size in pixels;
        // a change to ButtonPixels does not resize it.
        root.AddComponent<CircleCollider2D>().Radius = Layout.CompleteButtonRadius;
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        var icon = ShellViews.Picture(host, "Icon", look.Transform, "Pictures/ui/button_ok", Layout.ButtonPixels, ButtonOrder);
        var button = root.AddComponent<CompleteButton>();
        button.PointerEvents = root.AddComponent<LayoutRectPointerEvents>();
        // Here the icon is the picture itself, whereas the bin receives its look object.
        button.CompleteIcon = icon;
        button.Animator = root.AddComponent<Animator>();
        button.Animator.RuntimeAnimatorController = DressingAnimations.Button(shakes: false);
        button.AccessoryDropPoint = dropPoint;
        return button;
    }

    /// <summary>
    /// Makes the one template that the slots share as AccessoryPrefab. It carries no picture of its
    /// own; what tells the slots apart is the address list in each slot's Config.
    /// </summary>
    private static Accessory BuildAccessoryTemplate(EngineHost host)
    {
        var template = host.CreateTemplate("Accessory");
        var accessory = template.AddComponent<Accessory>();

        // The picture and its shapes sit on a child at the size an accessory has on the body.
        var look = host.CreateObject(ShellViews.LookPath, template.Transform);
        look.Transform.LocalScale = new Vector3(Layout.AccessoryScale, Layout.AccessoryScale, 1f);
        accessory.SpriteRenderer = look.AddComponent<SpriteRenderer>();
        accessory.SpriteRenderer.SortingOrder = AccessoryOrder;
        accessory.PolyCollider = look.AddComponent<PolygonCollider2D>();
        accessory.BoxCollider = look.AddComponent<BoxCollider2D>();
        // The scaler sits on the template's root and points at the renderer on the child, so
        // AccessoryScale on the child multiplies with whatever scale the root has.
        accessory.AccessoryScaler = template.AddComponent<AccessoryScaler>();
        accessory.AccessoryScaler.Renderer = accessory.SpriteRenderer;
        accessory.AccessoryScaler.MaxScaleX = Layout.AccessoryMaxScale.X;
        accessory.AccessoryScaler.MaxScaleY = Layout.AccessoryMaxScale.Y;
        return accessory;
    }
}
