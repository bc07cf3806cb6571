/*
 * Builds the party from code: Build makes the stage, the config and the sprite bank, then the
 * pieces, and finally hands them to the scenario that plays them. The private methods each
 * assemble one piece as a small tree of objects and return its main component, with sizes and
 * places taken from the shared layout. Pieces that enter later are built hidden in different ways:
 * switched off, scaled to zero or placed below the screen. Installing the bindings comes before
 * the scenario is added, because the scenario asks for the config, the save and the hats.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// The party scene: the table across the middle with its cup slots, cake slot and the cocktail, the
/// row the tablecloths, cups and cakes come down into, the balloon places at the top, the guests'
/// places behind the table and the present at the right. Positions are reference pixels from the
/// screen's middle.
/// </summary>
public static class BirthdayCelebrateScene
{
    public const string Name = "BirthdayCelebrate";

    /// <summary>The guests behind the table and their hats, over the party balloons of the decor.</summary>
    private const int GuestOrder = SortingBands.Decor + 8;

    /// <summary>The table and its cloth, the slots' rings on it and the cocktail standing on it.</summary>
    private const int TableOrder = SortingBands.Places;

    private static readonly BirthdayCelebrateLayout Layout = new();
    private static readonly string[] Guests = ["bear", "cat", "fox", "hedgehog", "rabbit", "dog"];

    /// <summary>Where each guest's face is on its picture (local units of a 100-pixel picture), for the hat; the top middle unless listed.</summary>
    private static readonly Dictionary<string, Vector3> Faces = new(StringComparer.Ordinal)
    {
        ["bear"] = new(0.26f, 0.3f, 0f),
        ["hedgehog"] = new(0.24f, 0.15f, 0f),
        ["rabbit"] = new(0.12f, 0.3f, 0f),
    };

    public static void Build(Scene scene, BirthdayContent content)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var (stage, layout, screen) = BirthdayScenePieces.Stage(scene, "room");
        var host = stage.Host;
        var config = Config(host);
        // Collects the addresses the config can ask for, since cloths, cups, cakes, hats and the
        // present look their pictures up here during play. The pairs are flattened: 10 for the
        // cloths, 5 each for cups, cakes, hats and gifts, and 6 for the boxes, 36 in all. A
        // variant kept out of this list could not be found in the bank.
        var pictures = BirthdaySpriteBank.Build(host, screen.Transform, [
            .. config.TableclothData.SelectMany(t => new[] { t.DragSprite, t.TableSprite }), .. config.CupSprites, .. config.CakeSprites,
            .. config.HatVariants, .. config.GiftVariants, .. config.GiftArgsVariants.SelectMany(g => new[] { g.TopSprite, g.BotSprite })]);
        var s = screen.Transform;

        var table = Table(host, s, pictures);
        var cloths = host.CreateObject("Tablecloths", s).AddComponent<BirthdayCelebrateTableclothDrags>();
        cloths.IdleBounce = cloths.SceneObject.AddComponent<BirthdayCelebrateIdleBounce>();
        // One cloth for each RowX entry, three by default, which is also the number the scenario
        // asks GetDataByIndex for. The same holds for cups and cakes, so the row and those calls
        // have to change together.
        cloths.Cloths = [.. Layout.RowX.Select((x, i) => Cloth(host, s, i, x, pictures))];
        var cups = host.CreateObject("Cups", s).AddComponent<BirthdayCelebrateCups>();
        cups.IdleBounce = cups.SceneObject.AddComponent<BirthdayCelebrateIdleBounce>();
        // The first cup is just the picture the items are built with; the scenario passes the
        // run's three to Setup before the row is shown.
        cups.Cups = [.. Layout.RowX.Select((x, i) => Item<BirthdayCelebrateCup>(host, s, "Cup" + (i + 1), x, Layout.CupPixels, config.CupSprites[0], pictures))];
        var cakes = host.CreateObject("Cakes", s).AddComponent<BirthdayCelebrateCakeDrags>();
        cakes.IdleBounce = cakes.SceneObject.AddComponent<BirthdayCelebrateIdleBounce>();
        cakes.Cakes = [.. Layout.RowX.Select((x, i) => Item<BirthdayCelebrateCake>(host, s, "Cake" + (i + 1), x, Layout.CakePixels, config.CakeSprites[0], pictures))];
        var cupSlots = host.CreateObject("CupSlots", s).AddComponent<BirthdayCelebrateCupSlots>();
        cupSlots.Slots = [.. Layout.CupSlotX.Select((x, i) => CupSlot(host, s, i, x))];
        var cakeSlot = CakeSlot(host, s);
        var hats = Hats(host, s, pictures);
        var fx = BirthdayScenePieces.Firework(host, [.. Layout.Firework]);

        // The config and hats bound here are the same objects the pieces were built from, so the
        // scenario's variants match the pictures in the bank.
        stage.Install(new BirthdayCelebrateInstaller(content.Save, config, hats, new BirthdaySoundsSettings(), Name));
        var party = stage.AddScenario<BirthdayCelebrateScenario>();
        (party.Table, party.TableclothDrags, party.Cups, party.CupSlots, party.CakeDrags, party.CakeSlot) = (table, cloths, cups, cupSlots, cakes, cakeSlot);
        (party.Cocktail, party.Balloons, party.Tumblis, party.Fx) = (Cocktail(host, s), Balloons(host, s, content), Tumblis(host, s), fx);
        (party.Present, party.AdditionalGift) = (Present(host, s, pictures), AdditionalGift(host, s));
        BirthdayScenePieces.Finish(layout);
    }

    /// <summary>The party's variants: five of each kind the saved index runs through, three guests of six.</summary>
    public static BirthdayCelebrateGameConfig Config(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Puts the shared picture folder in front of a key. The gift variants below are full
        // addresses already and must not go through it.
        string P(string key) => BirthdayScenePieces.Pictures + key;
        var five = Enumerable.Range(1, 5).ToArray();
        // Lists may differ in length because each use wraps on its own. With saved index 4, the
        // cloth row offers variants 5, 1 and 2, while the present takes gift 4 % 5 = 4, the
        // rocket, and box 4 % 3 = 1, the pair numbered 2.
        return new BirthdayCelebrateGameConfig
        {
            TableclothData = [.. five.Select(i => new BirthdayCelebrateTableclothData(P($"cloth_{i}"), P($"cloth_table_{i}")))],
            CupSprites = [.. five.Select(i => P($"cup_{i}"))],
            CakeSprites = [.. five.Select(i => P($"cake_{i}"))],
            HatVariants = [.. five.Select(i => P($"hat_{i}"))],
            GiftArgsVariants = [.. Enumerable.Range(1, 3).Select(i => new BirthdayCelebrateGiftArgs(P($"present_top_{i}"), P($"present_bot_{i}")))],
            GiftVariants = ["Pictures/words/ball", "Pictures/words/robot", "Pictures/words/drum", "Pictures/words/yoyo", "Pictures/words/rocket"],
            CharacterVariants = [.. Guests.Select(g => Guest(host, g))],
            DragHiddenY = Layout.HiddenY,
        };
    }

    /// <summary>
    /// Makes a template rather than a guest in the scene; it goes into CharacterVariants. The word
    /// names both the template and its picture, and is the key to the face position.
    /// </summary>
    private static SceneObject Guest(EngineHost host, string word)
    {
        var template = host.CreateTemplate("Guest_" + word);
        var picture = ShellViews.Picture(host, "Picture", template.Transform, "Pictures/words/" + word, Layout.GuestPixels, GuestOrder);
        picture.Transform.LocalPosition = Vector3.Zero;
        // ShowHats finds this object by its name, so both sides use the FaceName constant. A guest
        // missing from Faces, such as the cat, gets the default of 0.42 units above the picture's
        // middle.
        host.CreateObject(BirthdayCelebrateHats.FaceName, template.Transform).Transform.LocalPosition = Faces.GetValueOrDefault(word, Layout.DefaultFace);
        template.AddComponent<Character>();
        return template;
    }

    private static BirthdayCelebrateTable Table(EngineHost host, Transform s, BirthdaySpriteBank pictures)
    {
        var rect = BirthdayScenePieces.Rect(host, "Table", s, Layout.TableSize, new Vector2(0f, Layout.TableY));
        var table = rect.SceneObject.AddComponent<BirthdayCelebrateTable>();
        var look = host.CreateObject("Look", rect.Transform).Transform;
        table.LayView = look;
        BirthdayScenePieces.Picture(host, "Wood", look, "party_table", Layout.TableSize.X, TableOrder, Layout.TableSize.X);
        var cloth = BirthdayScenePieces.Picture(host, "Cloth", look, "cloth_table_1", Layout.TableSize.X, TableOrder + 1, Layout.TableSize.X);
        // The table starts bare: the cloth's renderer exists from the beginning, one order above
        // the wood, but draws nothing while disabled.
        cloth.Enabled = false;
        table.TableclothRenderers = [cloth];
        table.Pictures = pictures;
        // The area is in world units: 11 by 3.4, against a table of 1100 by 300 pixels, which is
        // 11 by 3 units. It therefore reaches 0.2 units past the table's upper and lower edges.
        table.Place = BirthdayScenePieces.Place(host, "TablePlace", rect.Transform, Vector3.Zero, Layout.TableArea);
        return table;
    }

    /// <summary>
    /// The common base of cloths, cups and cakes: a draggable rect in the row with its tween.
    /// Callers add their own component to the same object and hang the picture under the returned
    /// Scale.
    /// </summary>
    private static (LayoutRect Rect, BirthdayDraggableItem Item, BirthdayCelebrateDragTween Tween, Transform Scale) Drag(EngineHost host, Transform s, string name, float x, float pixels)
    {
        // The trigger is given in world units and is smaller than the picture: a 300-pixel cloth
        // at 100 pixels per unit gets 3 x 0.7 = 2.1 units a side.
        var (rect, item, _, _, view) = BirthdayScenePieces.Draggable(host, name, s, new Vector2(pixels), new Vector2(x, Layout.RowY), new Vector2(pixels / Sprite.DefaultPixelsPerUnit * Layout.TriggerShare), BirthdayScenePieces.StandGroup, BirthdayScenePieces.DragGroup);
        // A separate object below the draggable's view, so that the tween can scale the picture
        // without changing the rect or the view.
        var scale = host.CreateObject("Scale", view).Transform;
        var tween = rect.SceneObject.AddComponent<BirthdayCelebrateDragTween>();
        (tween.Rect, tween.Scale) = (rect, scale);
        // Must follow the assignment of Rect and Scale, and comes while the rect still stands at
        // its place in the row.
        tween.TakeDesignedPlace();
        return (rect, item, tween, scale);
    }

    private static BirthdayCelebrateTableclothDrag Cloth(EngineHost host, Transform s, int index, float x, BirthdaySpriteBank pictures)
    {
        var (rect, item, tween, scale) = Drag(host, s, "Tablecloth" + (index + 1), x, Layout.ClothPixels);
        var cloth = rect.SceneObject.AddComponent<BirthdayCelebrateTableclothDrag>();
        (cloth.Tween, cloth.DraggableItem, cloth.Pictures) = (tween, item, pictures);
        cloth.Renderer = BirthdayScenePieces.Picture(host, "Picture", scale, "cloth_1", Layout.ClothPixels, 5);
        // Cloths alone get a tap area besides the drag, since the table phase accepts a click as a
        // choice too.
        cloth.TapArea = rect.SceneObject.AddComponent<BirthdayCelebrateTableclothTap>();
        cloth.TapArea.PointerEvents = rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
        return cloth;
    }

    private static T Item<T>(EngineHost host, Transform s, string name, float x, float pixels, string picture, BirthdaySpriteBank pictures)
        where T : BirthdayCelebrateDrag<string>, new()
    {
        var (rect, item, tween, scale) = Drag(host, s, name, x, pixels);
        var drag = rect.SceneObject.AddComponent<T>();
        (drag.Tween, drag.DraggableItem) = (tween, item);
        // The picture is a full address from the config, so it goes to ShellViews.Picture; pieces
        // with short keys use BirthdayScenePieces.Picture.
        var renderer = ShellViews.Picture(host, "Picture", scale, picture, pixels, 5);
        // Renderer and Pictures are set through the concrete types. Another drag type would
        // compile here but come back without either until it gets its own case.
        switch (drag)
        {
            case BirthdayCelebrateCup cup:
                (cup.Renderer, cup.Pictures) = (renderer, pictures);
                break;
            case BirthdayCelebrateCake cake:
                (cake.Renderer, cake.Pictures) = (renderer, pictures);
                break;
        }

        return drag;
    }

    private static BirthdayCelebrateCupSlot CupSlot(EngineHost host, Transform s, int index, float x)
    {
        var rect = BirthdayScenePieces.Rect(host, "CupSlot" + (index + 1), s, new Vector2(Layout.CupSlotPixels), new Vector2(x, Layout.SlotY));
        var slot = rect.SceneObject.AddComponent<BirthdayCelebrateCupSlot>();
        slot.Place = BirthdayScenePieces.Place(host, "Place", rect.Transform, Vector3.Zero, Layout.CupArea);
        // The drop place is built switched off, as the scenario shows the slots only after the
        // cups have come in; the cake slot is made the same way.
        slot.Place.SetEnabled(false);
        slot.Animator = Marker(host, rect.Transform, Layout.CupRingPixels);
        return slot;
    }

    private static BirthdayCelebrateCakeSlot CakeSlot(EngineHost host, Transform s)
    {
        var rect = BirthdayScenePieces.Rect(host, "CakeSlot", s, new Vector2(Layout.CakeSlotPixels), Layout.CakeSlotAt);
        var slot = rect.SceneObject.AddComponent<BirthdayCelebrateCakeSlot>();
        slot.InsertingPlace = BirthdayScenePieces.Place(host, "Place", rect.Transform, Vector3.Zero, Layout.CakeArea);
        slot.InsertingPlace.SetEnabled(false);
        slot.Animator = Marker(host, rect.Transform, Layout.CakeRingPixels);
        return slot;
    }

    private static Galvor.Core.BoolAnimator Marker(EngineHost host, Transform slot, float pixels)
    {
        var marker = host.CreateObject("Marker", slot);
        // The ring hangs below a child named by LookPath, and the same path is given to
        // Visibility, so the two must stay equal for the animator to find what it shows and hides.
        var look = host.CreateObject(ShellViews.LookPath, marker.Transform);
        BirthdayScenePieces.Picture(host, "Ring", look.Transform, "slot_marker", pixels, TableOrder + 2);
        return ShellViews.Visibility(marker, "Marker", Layout.RingShow.Seconds, Layout.RingShow.FromScale, unscaled: false, ShellViews.LookPath);
    }

    private static BirthdayCelebrateHats Hats(EngineHost host, Transform s, BirthdaySpriteBank pictures)
    {
        var root = host.CreateObject("Hats", s);
        var hats = root.AddComponent<BirthdayCelebrateHats>();
        hats.Pictures = pictures;
        // GuestX only sets the number of hats here, one for each guest; their positions come from
        // the faces in ShowHats.
        hats.Hats = [.. Layout.GuestX.Select((x, i) =>
        {
            var obj = host.CreateObject("Hat" + (i + 1), root.Transform);
            // At zero scale the hat cannot be seen, though its object is active; Show then scales
            // it up from here.
            obj.Transform.LocalScale = Vector3.Zero;
            var hat = obj.AddComponent<BirthdayCelebrateHat>();
            hat.Renderer = BirthdayScenePieces.Picture(host, "Picture", obj.Transform, "hat_1", Layout.HatPixels, GuestOrder + 1);
            // The offset lies inside the scaled object and shrinks with it: 0.5 at the default
            // worn scale of 0.25 becomes 0.125 units above the face point.
            hat.Renderer.Transform.LocalPosition = Layout.HatOnFace;
            return hat;
        })];
        return hats;
    }

    private static BirthdayCelebrateCocktail Cocktail(EngineHost host, Transform s)
    {
        var root = host.CreateObject("Cocktail", s);
        root.Transform.LocalPosition = Layout.CocktailAt;
        var cocktail = root.AddComponent<BirthdayCelebrateCocktail>();
        var view = host.CreateObject("View", root.Transform).Transform;
        cocktail.View = view;
        SpriteRenderer Layer(string name, int i)
        {
            var obj = host.CreateObject(name, view);
            // The step equals the layer height of 0.6, so the layers touch without a gap: their
            // places are -1.1, -0.5 and 0.1. Changing LayerSize or LayerStep alone would open gaps
            // or make the layers overlap.
            obj.Transform.LocalPosition = new Vector3(0f, Layout.FirstLayerY + (i * Layout.LayerStep), 0f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            (renderer.Sprite, renderer.DrawMode, renderer.SortingOrder) = (BirthdayScenePieces.WhiteFromBottom(), SpriteDrawMode.Sliced, TableOrder + 4 + i);
            renderer.Size = Layout.LayerSize;
            return renderer;
        }

        (cocktail.BotLiquid, cocktail.MidLiquid, cocktail.TopLiquid) = (Layer("Bot", 0), Layer("Mid", 1), Layer("Top", 2));
        // The glass is drawn over the liquid: the layers take orders 4 to 6 above the table's, the
        // glass 8.
        BirthdayScenePieces.Picture(host, "Glass", view, "jar", Layout.GlassPixels, TableOrder + 8, Layout.GlassViewBox).Transform.LocalPosition = Vector3.Zero;
        return cocktail;
    }

    private static BirthdayCelebrateBalloons Balloons(EngineHost host, Transform s, BirthdayContent content)
    {
        var root = ShellViews.Stretch(host, "PartyBalloons", s);
        var balloons = root.SceneObject.AddComponent<BirthdayCelebrateBalloons>();
        balloons.BalloonSlots = [.. Layout.BalloonSlotX.Select((x, i) => BirthdayScenePieces.Rect(host, "BalloonSlot" + (i + 1), root.Transform, new Vector2(10f), new Vector2(x, Layout.BalloonSlotY)))];
        // One balloon is made for each entry in the content, whatever the number of slots, and all
        // start at the same hidden place below the screen.
        balloons.Balloons = [.. content.Balloons.Select(b => PartyBalloon(host, root.Transform, b.CorrectBalloonId))];
        return balloons;
    }

    private static BirthdayCelebrateBalloon PartyBalloon(EngineHost host, Transform parent, string id)
    {
        var rect = BirthdayScenePieces.Rect(host, id, parent, Layout.BalloonSize, Layout.BalloonHidden);
        var balloon = rect.SceneObject.AddComponent<BirthdayCelebrateBalloon>();
        var sway = host.CreateObject("Sway", rect.Transform).Transform;
        (balloon.Id, balloon.Rect, balloon.Sway) = (id, rect, sway);
        var rope = BirthdayScenePieces.Picture(host, "String", sway, "balloon_rope", Layout.RopePixels, SortingBands.Decor + 2);
        rope.Transform.LocalPosition = Layout.RopeAt;
        // Cuts the eight characters of the prefix off the id to name the body's picture:
        // balloon_red becomes balloon_body_red. The prefix is not checked, and an id shorter than
        // it throws.
        balloon.MainSprite = BirthdayScenePieces.Picture(host, "Body", sway, "balloon_body_" + id["balloon_".Length..], Layout.BalloonPixels, SortingBands.Decor + 3, Layout.BalloonViewBox);
        var flash = BirthdayScenePieces.Picture(host, "Flash", sway, "balloon_flash", Layout.FlashPixels, SortingBands.Decor + 4);
        flash.Transform.LocalPosition = Layout.FlashAt;
        flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, Layout.FlashTurn);
        balloon.Flashes = [flash];
        return balloon;
    }

    private static BirthdayCelebrateTumblis Tumblis(EngineHost host, Transform s)
    {
        var root = host.CreateObject("Guests", s);
        var guests = root.AddComponent<BirthdayCelebrateTumblis>();
        guests.Factory = root.AddComponent<BirthdayCelebrateCharactersFactory>();
        guests.Factory.Root = root.Transform;
        guests.Slots = [.. Layout.GuestX.Select((x, i) =>
        {
            var slot = host.CreateObject("GuestSlot" + (i + 1), root.Transform).Transform;
            // GuestX is in pixels and is divided into world units, -520 becoming -5.2, while
            // GuestY is in world units already and is used as it is.
            slot.LocalPosition = new Vector3(x / Sprite.DefaultPixelsPerUnit, Layout.GuestY, 1f);
            return slot;
        })];
        var spawn = host.CreateObject("Spawn", root.Transform).Transform;
        spawn.LocalPosition = Layout.GuestSpawn;
        guests.SpawnPos = spawn;
        return guests;
    }

    private static BirthdayCelebratePresent Present(EngineHost host, Transform s, BirthdaySpriteBank pictures)
    {
        var rect = BirthdayScenePieces.Rect(host, "Present", s, Layout.PresentSize, Layout.PresentAt);
        var present = rect.SceneObject.AddComponent<BirthdayCelebratePresent>();
        present.Pictures = pictures;
        var box = host.CreateObject("Box", rect.Transform).Transform;
        var gift = BirthdayScenePieces.Picture(host, "Gift", box, "present_bot_1", Layout.GiftPixels, SortingBands.Overlay);
        // Picture builds the gift with a box key first; its address is then replaced by a full one
        // from another folder. This relies on Picture having added a ContentSprite.
        gift.SceneObject.GetComponent<ContentSprite>()!.Address = "Pictures/words/ball";
        gift.Transform.LocalPosition = Layout.GiftAt;
        // Orders rise from gift to bottom to lid, so the box covers the gift where they overlap.
        present.BoxBot = BirthdayScenePieces.Picture(host, "Bottom", box, "present_bot_1", Layout.BoxPixels, SortingBands.Overlay + 1);
        var lid = BirthdayScenePieces.Picture(host, "Lid", box, "present_top_1", Layout.BoxPixels, SortingBands.Overlay + 2);
        (present.BoxTop, present.Gift) = (lid, gift);
        var animator = rect.SceneObject.AddComponent<BirthdayCelebrateGiftAnimator>();
        (animator.Box, animator.Lid, animator.Gift) = (box, lid.Transform, gift.Transform);
        present.Animator = animator;
        present.Tap = rect.SceneObject.AddComponent<BirthdayCelebratePresentTap>();
        present.Tap.PointerEvents = rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
        present.Tap.MakeUntouchable();
        // Inactive until the present's Show activates it, so Setup and SetGiftVisible work on it
        // while it is still hidden.
        rect.SceneObject.SetActive(false);
        return present;
    }

    private static BirthdayCelebrateAdditionalGift AdditionalGift(EngineHost host, Transform s)
    {
        var root = host.CreateObject("PremiereGift", s);
        root.Transform.LocalPosition = Layout.TicketAt;
        var gift = root.AddComponent<BirthdayCelebrateAdditionalGift>();
        BirthdayScenePieces.Picture(host, "Ticket", root.Transform, "premiere_ticket", Layout.TicketPixels, SortingBands.Overlay + 10);
        var timer = root.AddComponent<BirthdayCelebrateGiftTimer>();
        timer.SoonText = Text(host, root.Transform, "Headline", Layout.Headline.At, Layout.Headline.Size);
        timer.TimerText = Text(host, root.Transform, "Countdown", Layout.Countdown.At, Layout.Countdown.Size);
        gift.Timer = timer;
        // The ticket and both its texts hang below this root, so switching it off hides them
        // together.
        root.SetActive(false);
        return gift;
    }

    /// <summary>
    /// The sorting order is fixed one above the ticket's, so this helper suits texts lying on the
    /// ticket; another surface would need its own order.
    /// </summary>
    private static TextRenderer Text(EngineHost host, Transform parent, string name, Vector3 at, float size)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        var text = obj.AddComponent<TextRenderer>();
        (text.FontSize, text.Alignment, text.WordWrap, text.Color, text.SortingOrder) = (size, TextAlignment.MiddleCenter, false, GamePalette.Ink, SortingBands.Overlay + 11);
        return text;
    }
}
