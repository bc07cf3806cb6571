/*
 * Builds the sorting game's object tree in code and joins its components through their properties.
 * Build makes the stage first, then the zones, the marks, the bar and the picture template, each
 * from a helper that returns the component the others need. It then passes the shared parts to the
 * installer and at last gives the scenario the same zones, marks and bar. The helpers read their
 * positions and sizes from one shared layout, so a change there moves every part that uses the
 * value. Pictures made with an empty address get their content later, when the run's kinds and
 * background are known.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.Progress;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using EduTumbli.Theatre;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// The sorting scene: the background, a basket on each side with its kind's icon over it, the
/// picture coming in the middle, the progress bar along the top and the question marks over the
/// scene, all inside the 4:3 screen. Positions are world units from the screen's middle; sizes
/// reference pixels.
/// </summary>
public static class TypeSorterScene
{
    public const string Name = "TypeSorter";

    /// <summary>
    /// Ends in a slash because picture names are appended to it directly, so "basket" becomes
    /// "Pictures/games/typesorter/basket".
    /// </summary>
    public const string Pictures = "Pictures/games/typesorter/";

    /// <summary>The backgrounds, one per run in turn.</summary>
    public static readonly IReadOnlyList<string> Backgrounds = [Pictures + "meadow", Pictures + "meadow_evening"];

    public static readonly TypeSorterLayout Places = new();

    /// <summary>
    /// The order matters: the installer takes the template, the subjects' parent and the audio
    /// service, so they exist before Install. The scenario's OnInit throws without two zones, a
    /// stage and a bar, so its properties must be filled before it runs.
    /// </summary>
    public static void Build(Scene scene, RawSheetDocumentReadonly sheets, ImagesAllSettings images, TypeConfig typeConfig, TypeSorterConfig config)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        // The address stays empty here; the scenario's OnInit sets it from the run index. The
        // backdrop hangs under its own object, apart from the controls root that holds the zones,
        // marks and bar.
        var background = ShellViews.Picture(host, "Background", host.CreateObject("Backdrop").Transform, "", 2000f, SortingBands.Backdrop, 1920f);

        var shown = stage.ControlsRoot;
        var zonesRoot = host.CreateObject("Zones", shown);
        // Both zones hang under this child, which carries the name given as the scale path below,
        // so they grow and shrink together while the parent keeps its own scale.
        var look = host.CreateObject(ShellViews.LookPath, zonesRoot.Transform).Transform;
        var zonesVisibility = ShellViews.Visibility(zonesRoot, "TypeSorterZones", Places.ShowSeconds, Places.ShowFromScale, unscaled: false, scalePath: ShellViews.LookPath);
        // The order is the pairing: the scenario gives zone i the kind i, so the row's first kind
        // goes left. In the edible variant the character's reactions are attached to zone 0, the
        // left one.
        TypeSorterDrop[] drops = [Zone(host, "Zone0", look, Places.ZoneLeft), Zone(host, "Zone1", look, Places.ZoneRight)];

        var marks = QuestionMarks(host, shown);
        var bar = ProgressBar(host, shown);
        var template = Subject(host, config);
        var subjects = host.CreateObject("Subjects", shown).Transform;

        var scenarioObject = host.CreateObject("Sorter");
        // The stage gets only the marks' show-and-hide animator; the scenario gets the whole
        // QuestionMarksAnimator, because it also turns the marks into hearts at the finish.
        var sorter = scenarioObject.AddComponent<SorterStage>();
        (sorter.Drops, sorter.QuestionMarksAnimator) = (drops, marks.BoolAnimator);
        var audio = scenarioObject.AddComponent<TypeSorterAudioService>();

        stage.Install(new TypeSorterInstaller(Name, sheets, images, config, typeConfig, stage.Camera, template, subjects, audio));
        var scenario = stage.AddScenario<TypeSorterScenario>();
        scenario.CharacterFactory = Characters(host);
        (scenario.Drops, scenario.SorterStage, scenario.QuestionMarksAnimator, scenario.DropsAnimator, scenario.ProgressBar, scenario.Background) =
            (drops, sorter, marks, zonesVisibility, bar, background.GetComponent<ContentSprite>());
    }

    private static TypeSorterDrop Zone(EngineHost host, string name, Transform parent, Vector3 at)
    {
        // One zone: a basket, its kind's icon one sorting step above it, and a bare object marking
        // the drop point. The icon's address is empty until the scenario calls Init on the zone.
        var zone = host.CreateObject(name, parent);
        zone.Transform.LocalPosition = at;
        var basket = ShellViews.Picture(host, "Basket", zone.Transform, Pictures + "basket", Places.BasketPixels, SortingBands.Places);
        var icon = ShellViews.Picture(host, "Icon", zone.Transform, "", Places.IconPixels, SortingBands.Places + 1);
        icon.Transform.LocalPosition = Places.IconOffset;
        var target = host.CreateObject("DropTarget", zone.Transform);
        target.Transform.LocalPosition = Places.DropOffset;
        // SingleUse is off because a zone takes all the pictures of its kind in a play, not just
        // one.
        var drop = zone.AddComponent<TypeSorterDrop>();
        (drop.Radius, drop.DropTarget, drop.IconRenderer, drop.SingleUse) = (Places.ZoneRadius, target.Transform, icon.GetComponent<ContentSprite>(), false);
        zone.AddComponent<TypeSorterDropAnimator>().Look = basket.Transform;
        zone.AddComponent<CharacterDropAnimator>();
        return drop;
    }

    /// <summary>The game's creatures as the play's characters, hidden templates each popping in and out by its triggers, made where the character stands.</summary>
    private static TypeSorterCharacterFactory Characters(EngineHost host)
    {
        var place = host.CreateObject("CharacterParent");
        place.Transform.Position = Places.CharacterAt;
        var templates = host.CreateObject("CharacterTemplates", place.Transform);
        // An inactive parent hides all the templates at once without touching their own active
        // flags. The factory's ChildRoot is the active place above it, so a copy put there is not
        // hidden by this parent.
        templates.SetActive(false);
        var factory = place.AddComponent<TypeSorterCharacterFactory>();
        factory.ChildRoot = place.Transform;
        // Prototypes follow the creatures' index from 0, while object names count from 1: index 0
        // is "Character1".
        factory.Prototypes = [.. Enumerable.Range(0, GameCharacters.Count).Select(i =>
        {
            var holder = host.CreateObject($"Character{i + 1}", templates.Transform);
            var look = host.CreateObject(ShellViews.LookPath, holder.Transform);
            var creature = GameCharacters.Make(host, i, look.Transform, Vector3.Zero, Places.CharacterPixels, Places.CharacterOrder);
            var character = holder.AddComponent<CharacterAnimator>();
            // Two animators work on different levels: the creature's own moves its body, and the
            // one attached to the holder shows and hides the look child around it.
            character.BodyAnimator = creature.Animator;
            character.Animator = ShellAnimations.Attach(holder, TheatreAnimations.ShowHide("TypeSorterCharacter", ShellViews.LookPath), unscaled: false);
            return character;
        })];
        return factory;
    }

    private static QuestionMarksAnimator QuestionMarks(EngineHost host, Transform shown)
    {
        var root = host.CreateObject("QuestionMarks", shown);
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        var marks = new List<SceneObject>();
        var hearts = new List<SceneObject>();
        // Each spot gets a mark and a heart of the same size and sorting order, so index i in both
        // lists means the same place. Hearts start inactive, so only the question marks show at
        // first.
        foreach (var (at, i) in Places.QuestionMarks.Select((p, i) => (p, i)))
        {
            var mark = ShellViews.Picture(host, $"Mark{i}", look.Transform, Pictures + "question", Places.MarkPixels, SortingBands.Places + 2);
            mark.Transform.LocalPosition = at;
            marks.Add(mark.SceneObject);
            var heart = ShellViews.Picture(host, $"Heart{i}", look.Transform, Pictures + "heart", Places.MarkPixels, SortingBands.Places + 2);
            heart.Transform.LocalPosition = at;
            heart.SceneObject.SetActive(false);
            hearts.Add(heart.SceneObject);
        }

        var animator = root.AddComponent<QuestionMarksAnimator>();
        (animator.BoolAnimator, animator.Marks, animator.Hearts) =
            (ShellViews.Visibility(root, "TypeSorterMarks", Places.ShowSeconds, Places.ShowFromScale, unscaled: false, scalePath: ShellViews.LookPath), marks, hearts);
        return animator;
    }

    private static SubjectProgressBar ProgressBar(EngineHost host, Transform shown)
    {
        var root = host.CreateObject("ProgressBar", shown);
        root.Transform.LocalPosition = Places.BarAt;
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        ShellViews.Picture(host, "Track", look.Transform, Pictures + "bar_track", Places.BarPixels, SortingBands.Places + 3, 1024f);
        // The borders are empty objects at minus and plus BarHalfLength, the two ends of the
        // icon's travel. They share a parent with the icon, so its start can be copied from the
        // left border's local position.
        var left = host.CreateObject("BorderLeft", look.Transform);
        left.Transform.LocalPosition = new Vector3(-Places.BarHalfLength, 0f, 0f);
        var right = host.CreateObject("BorderRight", look.Transform);
        right.Transform.LocalPosition = new Vector3(Places.BarHalfLength, 0f, 0f);
        var icon = ShellViews.Picture(host, "Icon", look.Transform, Pictures + "bar_star", Places.BarIconPixels, SortingBands.Places + 4);
        icon.Transform.LocalPosition = left.Transform.LocalPosition;
        var scroll = root.AddComponent<ScrollBar>();
        (scroll.BorderLeft, scroll.BorderRight, scroll.ScrollIcon) = (left.Transform, right.Transform, icon.Transform);
        var bar = root.AddComponent<SubjectProgressBar>();
        (bar.ScrollBar, bar.Animator) = (scroll, ShellViews.Visibility(root, "TypeSorterBar", Places.ShowSeconds, Places.ShowFromScale, unscaled: false, scalePath: ShellViews.LookPath));
        return bar;
    }

    private static SubjectImage Subject(EngineHost host, TypeSorterConfig config)
    {
        var root = host.CreateTemplate("SubjectImage");
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        // The address is empty because the kind differs from picture to picture. Order 0 counts
        // only inside the root's SortingGroup; the drag holds the sorting for the whole picture.
        var picture = ShellViews.Picture(host, "Picture", look.Transform, "", Places.SubjectPixels, 0);
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (Places.SubjectPixels * Places.SubjectTapShare / Sprite.DefaultPixelsPerUnit, true);
        var sorting = root.AddComponent<SortingGroup>();
        var visibility = ShellViews.Visibility(root, "SubjectImage", Places.ShowSeconds, Places.SubjectFromScale, unscaled: false, scalePath: ShellViews.LookPath);
        var drag = root.AddComponent<TypeSorterDrag>();
        (drag.Collider, drag.SortingGroup, drag.DefaultSorting) = (collider, sorting, SortingBands.Pieces);
        var animator = root.AddComponent<SubjectImageAnimator>();
        (animator.BoolAnimator, animator.Drag, animator.Config) = (visibility, drag, config);
        // The bounce is given the picture, while showing and hiding scales its parent, the look
        // child, so the two do not overwrite each other's scale.
        root.AddComponent<SubjectImageBounce>().Look = picture.Transform;

        // The word pictures share one square view box, drawn at the picture's size: no fitting needed.
        var scaler = root.AddComponent<SpriteScaler>();
        (scaler.Renderer, scaler.IsScaling) = (picture, false);
        var image = root.AddComponent<SubjectImage>();
        (image.Renderer, image.SpriteScaler, image.Drag, image.Animator, image.Config, image.ImageIdleBouncer) =
            (picture.GetComponent<ContentSprite>(), scaler, drag, animator, config, root.AddComponent<IdleBouncerTypeSorter>());
        return image;
    }
}
