/*
 * Builds the scene of a word round in code: it creates the objects, adds their components and
 * hands the finished pieces to the MissingSymbolScenario, which gets them through its properties
 * at the end of Build. Nothing is kept between calls except the shared read-only layout. Order
 * matters inside Build, since a letter records its home from where it stands, and a rope measures
 * itself between a letter and the bone, so both must be in place first. The helpers each assemble
 * one branch of the tree and return the component that the caller wires further.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The word scene: the word across the top with its gap, the bone below it with three letters on
/// ropes, the chosen animal bottom left and the three lamps of the play's progress bottom right.
/// </summary>
public static class MissingSymbolWordScene
{
    public const string Name = "MissingSymbolWord";

    /// <summary>The lamps of the progress bar, one a word of the play.</summary>
    private const int Lamps = 3;

    private static readonly MissingSymbolWordLayout Layout = new();

    /// <summary>
    /// Fills the scene from the stage outward: animals, word and gap, bone, hanging letters with
    /// their ropes, progress, and last the scenario that receives them. A null config throws before
    /// anything is added to the scene.
    /// </summary>
    public static void Build(Scene scene, AnimalConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var host = stage.Host;
        MissingSymbolPieces.Background(host, "word_background");
        var shown = stage.ControlsRoot;
        var dragLayer = host.CreateObject("DragLayer", shown).Transform;
        // The three animals share one position and start inactive, so they would overlap if more
        // than one were switched on.
        var animals = MissingSymbolPieces.Animals(host, host.CreateObject("Animals").Transform, [.. Enumerable.Repeat(Layout.AnimalAt, 3)], Layout.AnimalScale, tappable: false, active: false);

        var word = host.CreateObject("Word");
        word.Transform.Position = Layout.WordAt;
        var factory = word.AddComponent<SymbolFactory>();
        factory.ChildRoot = word.Transform;
        // The prototype gets neither a rope nor a drag parent; those are set only on the hanging
        // letters below.
        factory.Prototype = Letter(host, host.CreateTemplate("Letter").Transform, hanging: false);
        var gap = host.CreateObject("Gap", word.Transform);
        MissingSymbolPieces.Picture(host, "Picture", gap.Transform, "gap", Layout.CardPixels, SortingBands.Places + 1, Vector3.Zero);
        var drop = gap.AddComponent<SymbolDrop>();
        drop.Collider = Area(gap, Layout.GapArea);

        // The bone comes before the letters because each rope hangs its anchor on the bone's
        // transform.
        var bone = BuildBone(host, shown);
        var hanging = new List<Symbol>();
        for (var i = 0; i < Layout.HangingX.Count; i++)
        {
            var root = host.CreateObject($"Hanging{i}", shown);
            // The position must be set before Letter runs, because Letter records the current
            // position as the home the letter swings back to after a failed drop.
            root.Transform.Position = new Vector3(Layout.HangingX[i], Layout.HangingY, 0f);
            var symbol = Letter(host, root.Transform, hanging: true);
            symbol.Drag!.DragParent = dragLayer;
            // The rope goes on last, as it adds its top point to the finished letter and measures
            // from there.
            symbol.Rope = BuildRope(host, i, symbol, bone.Transform);
            hanging.Add(symbol);
        }

        var progress = BuildProgress(host, shown);
        stage.Install(new MissingSymbolScenarioInstaller(config, stage.Camera));
        var scenario = stage.AddScenario<MissingSymbolScenario>();
        scenario.SceneObject.AddComponent<DragStopsTutorial>();
        scenario.Raycaster = stage.Camera.SceneObject.GetComponent<PhysicsRaycaster2D>();
        scenario.Animals = animals;
        scenario.SymbolBoneAnimator = bone;
        scenario.SymbolFactory = factory;
        scenario.MaxWordWidth = Layout.MaxWordWidth;
        scenario.HangingSymbols = hanging;
        scenario.Drop = drop;
        scenario.ProgressController = progress;
    }

    /// <summary>A letter on its card: on a template for the word's letters, or hanging where <paramref name="parent"/> stands.</summary>
    private static Symbol Letter(EngineHost host, Transform parent, bool hanging)
    {
        // The components go on the given object itself, so a caller's transform becomes the letter
        // and no extra level is created.
        var root = parent.SceneObject;
        // Card and label sit under this child, leaving the root free for SymbolAnimator, which
        // writes the root's position during a drag's return or placing.
        var look = host.CreateObject(MissingSymbolAnimations.Look, root.Transform);
        MissingSymbolPieces.Picture(host, "Card", look.Transform, hanging ? "letter_card_hanging" : "letter_card", Layout.CardPixels, 2, Vector3.Zero);
        var label = host.CreateObject("Label", look.Transform).AddComponent<TextRenderer>();
        (label.FontSize, label.Color, label.SortingOrder, label.Alignment) = (Layout.CardLetterSize, GamePalette.Ink, 3, TextAlignment.MiddleCenter);
        var group = root.AddComponent<SortingGroup>();
        // A hanging letter at Places + 5 draws over the bone at + 4 and the ropes at + 3; a letter
        // of the word shares + 1 with the gap's picture.
        group.SortingOrder = hanging ? SortingBands.Places + 5 : SortingBands.Places + 1;
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = MissingSymbolAnimations.Letter();
        root.AddComponent<AnimatorInit>().Animator = animator;
        var mover = root.AddComponent<SymbolAnimator>();
        mover.Animator = animator;
        // Reads the world position at this moment, so the object must already stand where it
        // belongs.
        mover.RecordDefault();
        var drag = root.AddComponent<Drag>();
        (drag.Collider, drag.SortingGroup, drag.DefaultSorting) = (Area(root, Layout.CardArea), group, group.SortingOrder);
        var symbol = root.AddComponent<Symbol>();
        (symbol.Text, symbol.Drag, symbol.SymbolAnimator) = (label, drag, mover);
        return symbol;
    }

    /// <summary>
    /// Adds a square collider, the one size serving as width and height, and leaves it disabled at
    /// the start.
    /// </summary>
    private static BoxCollider2D Area(SceneObject owner, float size)
    {
        var area = owner.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(size);
        area.Enabled = false;
        return area;
    }

    /// <summary>
    /// The picture hangs under the look path that is also passed to Visibility, so the two must
    /// name the same child.
    /// </summary>
    private static BoolAnimator BuildBone(EngineHost host, Transform parent)
    {
        var bone = host.CreateObject("Bone", parent);
        bone.Transform.Position = Layout.BoneAt;
        var look = host.CreateObject(ShellViews.LookPath, bone.Transform);
        MissingSymbolPieces.Picture(host, "Picture", look.Transform, "bone", Layout.BonePixels, SortingBands.Places + 4, Vector3.Zero);
        return ShellViews.Visibility(bone, "Bone", Layout.BoneShow.Seconds, Layout.BoneShow.FromScale, unscaled: false, ShellViews.LookPath);
    }

    /// <summary>A rope from the top of the letter up to the bone, with its knot at the letter.</summary>
    private static Rope BuildRope(EngineHost host, int index, Symbol symbol, Transform bone)
    {
        // As a child of the letter this point follows every drag, and the rope reads it each frame
        // as its lower end.
        var top = host.CreateObject("Top", symbol.Transform);
        top.Transform.LocalPosition = Layout.RopeTop;
        var anchor = host.CreateObject($"RopeAnchor{index}", bone);
        anchor.Transform.Position = new Vector3(Layout.HangingX[index], Layout.BoneAt.Y - Layout.RopeAnchorDrop, 0f);

        // The rope is a sibling of the bone, not a child of the letter: it sets its own position
        // and rotation, and on detaching it travels to the bone while the letter moves into the
        // gap.
        var root = host.CreateObject($"Rope{index}", bone.Parent);
        var knot = host.CreateObject("Knot", root.Transform);
        // Raising the picture by half the knot's length leaves the knot's origin at the letter's
        // end, so scaling the knot stretches it upward from there.
        MissingSymbolPieces.Picture(host, "Picture", knot.Transform, "rope_knot", Layout.KnotPixels, SortingBands.Places + 3, new Vector3(0f, Layout.KnotLength / 2f, 0f));
        var knotEnd = host.CreateObject("KnotEnd", knot.Transform);
        knotEnd.Transform.LocalPosition = new Vector3(0f, Layout.KnotLength, 0f);

        var strand = host.CreateObject("Strand", root.Transform);
        // Sliced drawing lets the rope change the strand's length through Size. The width set here
        // is the one Measure keeps; the height is overwritten by UpdateRope.
        var renderer = strand.AddComponent<SpriteRenderer>();
        (renderer.DrawMode, renderer.Size, renderer.SortingOrder) = (SpriteDrawMode.Sliced, Layout.StrandSize, SortingBands.Places + 3);
        var picture = strand.AddComponent<ContentSprite>();
        (picture.Address, picture.SliceBorder) = (MissingSymbolPieces.Pictures + "rope", Layout.StrandSlices);

        var rope = root.AddComponent<Rope>();
        (rope.RopeRenderer, rope.Knot, rope.ConnectionToSymbol, rope.ConnectionToKnot, rope.ConnectionToBone) = (renderer, knot.Transform, top.Transform, knotEnd.Transform, anchor.Transform);
        // Needs all connections assigned and in place. Without it the strand's width and the
        // knot's length would stay 0 in UpdateRope, which then lays the rope for the first frame.
        rope.Measure();
        rope.UpdateRope(top.Transform.Position);
        return rope;
    }

    /// <summary>
    /// The round index selects the lamp, the landing point and the reward alike, so the three lists
    /// must keep the same order, and ProgressController.Init throws for a round that lacks any of
    /// them.
    /// </summary>
    private static ProgressController BuildProgress(EngineHost host, Transform parent)
    {
        var root = host.CreateObject("Progress", parent);
        var barObject = host.CreateObject("ProgressBar", root.Transform);
        barObject.Transform.Position = Layout.ProgressAt;
        var lamps = new List<BoolAnimator>();
        var points = new List<Transform>();
        for (var i = 0; i < Lamps; i++)
        {
            var lamp = host.CreateObject($"Lamp{i}", barObject.Transform);
            lamp.Transform.LocalPosition = new Vector3(RowLayout.Offset(i, Lamps, Layout.LampSpacing), 0f, 0f);
            MissingSymbolPieces.Picture(host, "Socket", lamp.Transform, "lamp_off", Layout.LampPixels, SortingBands.Places + 6, Vector3.Zero);
            // Only this child is switched by the lamp's animator, so the unlit socket stays
            // visible beneath it.
            var light = host.CreateObject("Light", lamp.Transform);
            var look = host.CreateObject(ShellViews.LookPath, light.Transform);
            MissingSymbolPieces.Picture(host, "Picture", look.Transform, "lamp_on", Layout.LampPixels, SortingBands.Places + 7, Vector3.Zero);
            lamps.Add(ShellViews.Visibility(light, $"Lamp{i}", Layout.LampShow.Seconds, Layout.LampShow.FromScale, unscaled: false, ShellViews.LookPath));
            points.Add(lamp.Transform);
        }

        var bar = barObject.AddComponent<ProgressBar>();
        (bar.ProgressPoints, bar.PointTransforms) = (lamps, points);

        // The blackout sorts at Overlay and the rewards at Overlay + 10, which keeps a reward
        // bright above the darkened scene.
        var blackout = host.CreateObject("Blackout", root.Transform);
        MissingSymbolPieces.Picture(host, "Picture", blackout.Transform, "blackout", Layout.BlackoutPixels, SortingBands.Overlay, Vector3.Zero);
        var controller = root.AddComponent<ProgressController>();
        controller.ProgressBar = bar;
        controller.Blackout = ShellViews.Visibility(blackout, "Blackout", Layout.BlackoutShow.Seconds, Layout.BlackoutShow.FromScale, unscaled: false, null);
        // One reward a round. With Lamps raised to 4 and this left at 3, round index 3 would make
        // ProgressController.Init throw.
        controller.Rewards = [.. Enumerable.Range(0, 3).Select(i => BuildReward(host, root.Transform, i))];
        return controller;
    }

    /// <summary>
    /// The round only names the object; each reward carries all three looks, and Reward.SetSprite
    /// picks one when the round ends.
    /// </summary>
    private static Reward BuildReward(EngineHost host, Transform parent, int round)
    {
        var root = host.CreateObject($"Reward{round}", parent);
        root.Transform.Position = Layout.RewardAt;
        var look = host.CreateObject(MissingSymbolAnimations.Look, root.Transform);
        var picture = host.CreateObject("Picture", look.Transform);
        // X and Y must stay equal, because Reward.SetSprite uses the X scale for both axes when it
        // centres the sprite.
        picture.Transform.LocalScale = new Vector3(Layout.RewardPixels / ShellViews.PictureSize, Layout.RewardPixels / ShellViews.PictureSize, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = SortingBands.Overlay + 10;
        var variants = new List<SpriteRenderer>();
        for (var v = 0; v < 3; v++)
        {
            var source = MissingSymbolPieces.Picture(host, $"Variant{v}", root.Transform, $"reward_{v}", Layout.RewardPixels, SortingBands.Overlay + 10, Vector3.Zero);
            // A variant only lends its sprite to the main renderer, so it is disabled to keep the
            // three from being drawn on top of each other.
            source.Enabled = false;
            variants.Add(source);
        }

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = MissingSymbolAnimations.Reward();
        root.AddComponent<AnimatorInit>().Animator = animator;
        var motion = root.AddComponent<RewardAnimator>();
        motion.Animator = animator;
        var reward = root.AddComponent<Reward>();
        (reward.Animator, reward.SpriteRenderer, reward.RewardVariants) = (motion, renderer, variants);
        return reward;
    }
}
