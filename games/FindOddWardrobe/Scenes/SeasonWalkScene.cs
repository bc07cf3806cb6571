/*
 * Assembles the season walk in code. Build makes a backdrop for each season, the characters, the
 * hidden thing and the bush over it, then wires them into the controller, installs the bindings
 * and adds the scenario. Item, Cover and Rub each build one part and return only the components
 * Build has to pass on. The bush's place and size are shared by the thing's spots, the hit area,
 * the controller's cover size and the hand's path, so changing either constant moves or scales
 * these together.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Animation;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;
using EduTumbli.EduGames.FindOddWardrobe.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Installers;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Tutorial;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using EduTumbli.EduGames.Shared.SpriteFitting;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenes;

/// <summary>The season walk: a landscape a season, the dressed character on the left, a bush on the right with a seasonal thing under it.</summary>
public static class SeasonWalkScene
{
    public const string Name = "SeasonWalk";

    public static readonly Vector3 CharacterPlace = new(-3.4f, -0.9f, 0f);

    public static readonly Vector3 BushPlace = new(3.2f, -1.2f, 0f);

    /// <summary>The bush's longer side on the screen, in world units.</summary>
    public const float BushSize = 4.4f;

    /// <returns>The scene's controller, for a caller that sets it up further.</returns>
    public static SeasonWalkController Build(Scene scene, SelectedWardrobe selectedWardrobe)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(selectedWardrobe);
        var stage = WardrobeScenePieces.Stage(scene);
        var host = stage.Host;
        // The list follows the order of the Season values, one backdrop each. The picture name is
        // the value's name in lower case, so a new season also needs a picture called "walk_" and
        // that name; the invariant form keeps names the same under every system language.
        var backgrounds = Enum.GetValues<Season>().Select(s => WardrobeScenePieces.Backdrop(host, "walk_" + s.ToString().ToLowerInvariant())).ToList();
        var bank = host.CreateObject("Pictures").Transform;
        var clothing = WardrobeScenePieces.Clothing(host, bank);
        var seasonal = WardrobeScenePieces.Seasonal(host, bank);
        // No walk target is given here, unlike in the wardrobe scene, since the characters are
        // placed where they are to stand.
        var characters = WardrobeScenePieces.Characters(host, CharacterPlace, null);

        var p = WardrobeSceneLayout.Default;
        // Both spots are offsets from the bush, so they follow it when BushPlace changes.
        var big = WardrobeScenePieces.Point(host, "BigItemSpot", null, BushPlace + p.BigItemOffset);
        var small = WardrobeScenePieces.Point(host, "SmallItemSpot", null, BushPlace + p.SmallItemOffset);
        var item = Item(host, p);

        var (picture, generator, bouncer) = Cover(host, p);
        var particlesRoot = host.CreateObject("EraseParticles").Transform;
        var rub = host.CreateObject("RubSound").AddComponent<AudioSource>();
        // One settings object goes to both installers below. SeasonWalkInstaller writes the rub
        // clip into it when the clip has loaded, so with two separate objects the clip would not
        // reach the erase picture's side.
        var eraseSettings = new EraseAudioSettings();

        var game = host.CreateObject("SeasonWalk");
        var tutorial = game.AddComponent<SeasonWalkTutorial>();
        tutorial.Spline = Rub(host, p);
        var controller = game.AddComponent<SeasonWalkController>();
        (controller.Characters, controller.SeasonalItemView, controller.SmallItemTarget, controller.BigItemTarget) = (characters, item, small, big);
        (controller.Backgrounds, controller.Tutorial, controller.CoverSize) = (backgrounds, tutorial, BushSize);

        // The erase picture's bindings are installed first, and the walk's own after them; keep
        // this order.
        stage.Install(new ErasePictureInstaller(picture, bouncer, eraseSettings, rub, particlesRoot));
        stage.Install(new SeasonWalkInstaller(generator, eraseSettings, selectedWardrobe, clothing, WardrobeScenePieces.WardrobeConfig(), new SeasonWalkConfig(), seasonal, controller));
        stage.AddScenario<SeasonWalkScenario>();
        return controller;
    }

    /// <summary>
    /// Builds the thing under the bush as three nested objects: the root carries the animator and
    /// view, the Look child is what the clips move, and the picture hangs below it. The sprite's
    /// own transform thus stays out of the animation.
    /// </summary>
    private static SeasonalItemView Item(EngineHost host, WardrobeSceneLayout p)
    {
        var obj = host.CreateObject("SeasonalItem");
        // The name must be this constant, since the clips find the object to move by it.
        var look = host.CreateObject(CharacterAnimations.Look, obj.Transform);
        var picture = host.CreateObject("Picture", look.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = p.SeasonalItemOrder;
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CharacterAnimations.Item();
        var motion = obj.AddComponent<SeasonWalkItemAnimator>();
        motion.Animator = animator;
        var view = obj.AddComponent<SeasonalItemView>();
        (view.SpriteRenderer, view.ItemAnimator) = (renderer, motion);
        (view.BigSpriteReference, view.SmallSpriteReference) = (ReferenceSprite.Box(p.BigItemBox, p.BigItemBox), ReferenceSprite.Box(p.SmallItemBox, p.SmallItemBox));
        return view;
    }

    /// <summary>The bush the child rubs away: a grid mesh of the season's bush over the thing, its hit area, its bounce and its idle bouncer.</summary>
    private static (ErasePicture Picture, ImageMeshGenerator Generator, IdleBouncerErasePicture Bouncer) Cover(EngineHost host, WardrobeSceneLayout p)
    {
        var root = host.CreateObject("ErasePicture");
        // Only the root is placed; the cover is its child at no offset, so hit area and mesh share
        // one centre.
        root.Transform.Position = BushPlace;
        var collider = root.AddComponent<BoxCollider2D>();
        // The hit area is a full square of the bush's longer side, so on a bush that isn't square
        // it reaches past the shorter side.
        collider.Size = new Vector2(BushSize, BushSize);
        var cover = host.CreateObject("Cover", root.Transform);
        var filter = cover.AddComponent<MeshFilter>();
        var renderer = cover.AddComponent<MeshRenderer>();
        // The material is made anew for this cover, so values set on it don't touch other sprites.
        renderer.Material = new Material(Shaders.SpritesFillTexture) { Name = "Bush" };
        renderer.Material.SetFloat(Shaders.MaskAlphaProperty, 1f);
        renderer.SortingOrder = p.CoverOrder;
        // The generator, the view and the renderer work on one mesh, so the generator and the view
        // must get the same filter. ImageMeshPresenter throws if the view has none.
        var generator = cover.AddComponent<ImageMeshGenerator>();
        (generator.MeshFilter, generator.Renderer) = (filter, renderer);
        var view = cover.AddComponent<ImageMeshView>();
        (view.MeshFilter, view.Distance, view.LerpK) = (filter, p.CoverYield, p.CoverFollow);
        root.AddComponent<EraseAnimator>();
        var bounce = root.AddComponent<EraseView>();
        var picture = root.AddComponent<ErasePicture>();
        (picture.DragCollider, picture.ImageMeshView, picture.MeshRenderer) = (collider, view, renderer);
        var bouncer = host.CreateObject("EraseBouncer").AddComponent<IdleBouncerErasePicture>();
        // The root's EraseView is the only thing that bounces here, and it takes the cover with it
        // as its child.
        bouncer.SetBouncers(new EduTumbli.Shared.IdleBouncer.BounceAnimator[] { bounce });
        return (picture, generator, bouncer);
    }

    /// <summary>The hand's path: back and forth over the bush, top to bottom.</summary>
    private static GalvorSpline Rub(EngineHost host, WardrobeSceneLayout p)
    {
        var spline = host.CreateObject("RubPath").AddComponent<GalvorSpline>();
        // The path reaches this far from the bush's centre on both axes, so RubShare sets how much
        // of the bush the hand crosses.
        var half = BushSize * p.RubShare;
        // Five points make a zigzag: x switches between -half and half, while y falls by half / 2
        // a step. Around the centre they are (-half, half), (half, half / 2), (-half, 0), (half,
        // -half / 2) and (-half, -half).
        spline.SetPoints(Enumerable.Range(0, 5).Select(i => new GalvorSplinePoint
        {
            position = BushPlace + new Vector3(i % 2 == 0 ? -half : half, half - (i * half / 2f), 0f),
        }));
        return spline;
    }
}
