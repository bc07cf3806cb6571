/*
 * Assembles the wardrobe scene in code. Build makes the characters off to the left with a target
 * to walk to, then the shelf panel with its boards, points and garments, and wires these into the
 * view, the tutorial and the controller. The bindings and the scenario come last, once the objects
 * they need exist. Boards decides how many boards, shelf points and garments there are, and all
 * three are matched by index.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Bouncers;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Installers;
using EduTumbli.EduGames.FindOddWardrobe.Runtime;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Tutorial;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenes;

/// <summary>The wardrobe room: the character walks in from the left to the left half, the shelf of three boards slides in from the right.</summary>
public static class WardrobeScene
{
    public const string Name = "Wardrobe";

    /// <summary>
    /// Same height as CharacterPlace, so the way in is level: 8 units to the right, from x = -11 to
    /// -3.
    /// </summary>
    public static readonly Vector3 CharacterStart = new(-11f, -0.6f, 0f);

    public static readonly Vector3 CharacterPlace = new(-3f, -0.6f, 0f);

    public static readonly Vector3 PanelPlace = new(3.6f, 0f, 0f);

    /// <summary>
    /// Lies 9.4 units to the right of PanelPlace at the same height, so the shelf moves only
    /// sideways.
    /// </summary>
    public static readonly Vector3 PanelAway = new(13f, 0f, 0f);

    /// <summary>The shelf boards' heights in the panel.</summary>
    public static readonly float[] Boards = [2.6f, 0f, -2.6f];

    /// <returns>The scene's controller, for a caller that sets it up further.</returns>
    public static WardrobeController Build(Scene scene, SelectedWardrobe selectedWardrobe)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(selectedWardrobe);
        var stage = WardrobeScenePieces.Stage(scene);
        var host = stage.Host;
        WardrobeScenePieces.Backdrop(host, "room");
        var bank = host.CreateObject("Pictures").Transform;
        var database = WardrobeScenePieces.Clothing(host, bank);

        var target = WardrobeScenePieces.Point(host, "CharacterPlace", null, CharacterPlace);
        var characters = WardrobeScenePieces.Characters(host, CharacterStart, target);

        var panel = host.CreateObject("Shelf");
        // The panel is built at its resting place; the away point is a separate object without the
        // panel as parent, so it stays put while the panel moves.
        panel.Transform.LocalPosition = PanelPlace;
        var away = WardrobeScenePieces.Point(host, "ShelfAway", null, PanelAway);
        var p = WardrobeSceneLayout.Default;
        // Each pass creates a board and a point, so ToList is needed: the points are read again
        // below, and a lazy query would build the shelf anew each time.
        var shelfPoints = Boards.Select((y, i) =>
        {
            // The board is shifted by BoardRise from the point's height, so picture and garment
            // can be lined up without moving the points. For the first board that is 2.6 +
            // BoardRise.
            ShellViews.Picture(host, "Board" + (i + 1), panel.Transform, WardrobeScenePieces.Pictures + "shelf_board", p.BoardPixels, p.BoardOrder).Transform.LocalPosition = new Vector3(0f, y + p.BoardRise, 0f);
            return WardrobeScenePieces.Point(host, "ShelfPoint" + (i + 1), panel.Transform, new Vector3(0f, y, 0f));
        }).ToList();
        var items = shelfPoints.Select((point, i) => Garment(host, i, point, p)).ToList();

        var camera = host.CreateObject("GameCamera").AddComponent<WardrobeGameCamera>();
        // Sets the stage's camera outright, so ScreenToWorld doesn't depend on finding a main
        // camera.
        camera.Camera = stage.Camera;
        var bouncer = host.CreateObject("IdleBouncer").AddComponent<IdleBouncerWardrobe>();
        // The cast needs ClothingItemView to be a BounceAnimator and throws while building if it
        // isn't.
        bouncer.SetBouncers(items.Cast<EduTumbli.Shared.IdleBouncer.BounceAnimator>().ToArray());
        var game = host.CreateObject("Wardrobe");
        var view = game.AddComponent<WardrobeView>();
        (view.PanelTransform, view.PanelOffset) = (panel.Transform, away);
        var tutorial = game.AddComponent<WardrobeTutorial>();
        (tutorial.Items, tutorial.Characters, tutorial.TutorialHandAngle) = (items, characters, p.TutorialHandAngle);
        var controller = game.AddComponent<WardrobeController>();
        (controller.WardrobeCharacters, controller.WardrobeView, controller.ClothingItems, controller.ShelfPoints, controller.Tutorial) = (characters, view, items, shelfPoints, tutorial);

        // The controller and camera bound here are the very components wired above, and the picks
        // are the record the find-extra scene was given too.
        stage.Install(new WardrobeInstaller(camera, bouncer, selectedWardrobe, database, WardrobeScenePieces.WardrobeConfig(), FindOddWardrobeSoundTables.Wardrobe(), controller));
        stage.AddScenario<WardrobeScenario>();
        return controller;
    }

    /// <summary>
    /// Makes one garment as a child of its shelf point, so it slides in with the panel. The index
    /// only serves the name, counted from 1.
    /// </summary>
    private static ClothingItemView Garment(EngineHost host, int index, Transform shelfPoint, WardrobeSceneLayout p)
    {
        var obj = host.CreateObject("Garment" + (index + 1), shelfPoint);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = p.ShelfGarmentOrder;
        // No size is set here, unlike for the cards; the box is handed to the item's view together
        // with the renderer.
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        var item = obj.AddComponent<ClothingItemView>();
        (item.SpriteRenderer, item.DragColliderBox) = (renderer, collider);
        // Garments start hidden, since no picture has been set on them yet.
        obj.SetActive(false);
        return item;
    }
}
