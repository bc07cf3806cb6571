/*
 * Assembles the find-extra scene in code. Build makes the backdrop and the garment database, lays
 * out a row of points, puts a hidden card on each, and gives points and cards to the controller.
 * Only then does it install the bindings and add the scenario that runs the controller. Sizes and
 * sorting orders that aren't constants here come from WardrobeSceneLayout.Default, and the record
 * of picks is the caller's, shared with the other scenes.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Bouncers;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Installers;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Tutorial;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using EduTumbli.EduGames.Shared.Effects;
using EduTumbli.EduGames.Shared.SpriteFitting;
using EduTumbli.GameCore.Shell;
using Galvor.Game.LearnWrite.Drag;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenes;

/// <summary>The find-extra room: four cards in a row on the wardrobe's floor, the picked card flying to the middle.</summary>
public static class FindExtraScene
{
    public const string Name = "FindExtra";

    /// <summary>How many cards are dealt.</summary>
    public const int Cards = 4;

    /// <summary>How far apart the cards stand.</summary>
    public const float Spacing = 3.1f;

    /// <summary>The card's size on the screen, in reference pixels, and the box its garment is fitted into, in world units.</summary>
    public const float CardPixels = 280f;

    public const float GarmentBox = 2.5f;

    /// <returns>The scene's controller, for a caller that sets it up further.</returns>
    public static FindExtraController Build(Scene scene, SelectedWardrobe selectedWardrobe)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(selectedWardrobe);
        var stage = WardrobeScenePieces.Stage(scene);
        var host = stage.Host;
        WardrobeScenePieces.Backdrop(host, "room");
        var bank = host.CreateObject("Pictures").Transform;
        var database = WardrobeScenePieces.Clothing(host, bank);

        var p = WardrobeSceneLayout.Default;
        // The row is centred on x = 0: with four cards, (i - 1.5) * 3.1 gives -4.65, -1.55, 1.55
        // and 4.65. ToList matters because the query creates scene objects; left lazy, it would
        // create them again each time it is read.
        var points = Enumerable.Range(0, Cards).Select(i => WardrobeScenePieces.Point(host, "DeckPoint" + (i + 1), null, new Vector3((i - ((Cards - 1) / 2f)) * Spacing, p.DeckY, 0f))).ToList();
        // Cards are made from the points in order, so the card at an index stands on the point at
        // the same index in the two lists given to the controller.
        var cards = points.Select((point, i) => Card(host, i, point.Position, p)).ToList();

        var bouncerObject = host.CreateObject("IdleBouncer");
        var bouncer = bouncerObject.AddComponent<IdleBouncerFindExtra>();
        // Cast checks the type at run time, so ItemCardView has to remain a BounceAnimator or
        // building the scene throws.
        bouncer.SetBouncers(cards.Cast<EduTumbli.Shared.IdleBouncer.BounceAnimator>().ToArray());
        var game = host.CreateObject("FindExtra");
        var controller = game.AddComponent<FindExtraController>();
        var tutorial = game.AddComponent<FindExtraTutorial>();
        (controller.DeckPoints, controller.Cards, controller.TargetSizeSprite, controller.Tutorial) = (points, cards, ReferenceSprite.Box(GarmentBox, GarmentBox), tutorial);

        // The installer gets the same controller that is returned, so what a caller sets on it
        // later reaches the one the scenario runs.
        stage.Install(new FindExtraInstaller(bouncer, database, selectedWardrobe, new FindExtraConfig(), FindOddWardrobeSoundTables.FindExtra(), controller));
        stage.AddScenario<FindExtraScenario>();
        return controller;
    }

    /// <summary>
    /// Makes one card: the back picture and the garment are children of the card object, so they
    /// move with it, while the hit box and click point sit on the card itself. The index only
    /// serves the name, counted from 1.
    /// </summary>
    private static ItemCardView Card(EngineHost host, int index, Vector3 at, WardrobeSceneLayout p)
    {
        var obj = host.CreateObject("Card" + (index + 1));
        obj.Transform.Position = at;
        ShellViews.Picture(host, "Back", obj.Transform, WardrobeScenePieces.Pictures + "card", CardPixels, p.CardOrder);
        var garment = host.CreateObject("Garment", obj.Transform);
        var renderer = garment.AddComponent<Tumbli.Engine.Rendering.SpriteRenderer>();
        // One order above the back, or the garment could be drawn behind its own card.
        renderer.SortingOrder = p.CardOrder + 1;
        var collider = obj.AddComponent<BoxCollider2D>();
        // Pixels are divided by the sprite's pixels per unit because the collider is measured in
        // world units; CardHitShare then scales the box against the drawn card.
        collider.Size = new Vector2(CardPixels / Sprite.DefaultPixelsPerUnit * p.CardHitShare, CardPixels / Sprite.DefaultPixelsPerUnit * p.CardHitShare);
        var point = obj.AddComponent<DragPointOneClickEvent>();
        var card = obj.AddComponent<ItemCardView>();
        (card.Point, card.ItemSpriteRenderer) = (point, renderer);
        card.StarEffect = Sparkles.Burst(host, obj.Transform, p.CardSparklesRadius, p.CardSparklesOrder, p.CardSparkleCount);
        // The card starts hidden, without a garment picture; its renderer is handed to the view
        // above to be filled later.
        obj.SetActive(false);
        return card;
    }
}
