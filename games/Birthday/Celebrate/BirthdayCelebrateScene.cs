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

    private const float RowY = 330f;
    private const float HiddenY = 900f;
    private const float TableY = -250f;
    private const float SlotY = -150f;
    private static readonly float[] RowX = [-450f, 0f, 450f];
    private static readonly float[] CupSlotX = [-460f, -300f, 210f];
    private static readonly float[] BalloonSlotX = [-660f, 0f, 660f];
    private static readonly float[] GuestX = [-520f, -10f, 500f];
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
        var pictures = BirthdaySpriteBank.Build(host, screen.Transform, [
            .. config.TableclothData.SelectMany(t => new[] { t.DragSprite, t.TableSprite }), .. config.CupSprites, .. config.CakeSprites,
            .. config.HatVariants, .. config.GiftVariants, .. config.GiftArgsVariants.SelectMany(g => new[] { g.TopSprite, g.BotSprite })]);
        var s = screen.Transform;

        var table = Table(host, s, pictures);
        var cloths = host.CreateObject("Tablecloths", s).AddComponent<BirthdayCelebrateTableclothDrags>();
        cloths.IdleBounce = cloths.SceneObject.AddComponent<BirthdayCelebrateIdleBounce>();
        cloths.Cloths = [.. RowX.Select((x, i) => Cloth(host, s, i, x, pictures))];
        var cups = host.CreateObject("Cups", s).AddComponent<BirthdayCelebrateCups>();
        cups.IdleBounce = cups.SceneObject.AddComponent<BirthdayCelebrateIdleBounce>();
        cups.Cups = [.. RowX.Select((x, i) => Item<BirthdayCelebrateCup>(host, s, "Cup" + (i + 1), x, 200f, config.CupSprites[0], pictures))];
        var cakes = host.CreateObject("Cakes", s).AddComponent<BirthdayCelebrateCakeDrags>();
        cakes.IdleBounce = cakes.SceneObject.AddComponent<BirthdayCelebrateIdleBounce>();
        cakes.Cakes = [.. RowX.Select((x, i) => Item<BirthdayCelebrateCake>(host, s, "Cake" + (i + 1), x, 260f, config.CakeSprites[0], pictures))];
        var cupSlots = host.CreateObject("CupSlots", s).AddComponent<BirthdayCelebrateCupSlots>();
        cupSlots.Slots = [.. CupSlotX.Select((x, i) => CupSlot(host, s, i, x))];
        var cakeSlot = CakeSlot(host, s);
        var hats = Hats(host, s, pictures);
        var fx = BirthdayScenePieces.Firework(host, new Vector2(-5f, 3.5f), new Vector2(0f, 4.3f), new Vector2(5f, 3.5f));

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
        string P(string key) => BirthdayScenePieces.Pictures + key;
        var five = Enumerable.Range(1, 5).ToArray();
        return new BirthdayCelebrateGameConfig
        {
            TableclothData = [.. five.Select(i => new BirthdayCelebrateTableclothData(P($"cloth_{i}"), P($"cloth_table_{i}")))],
            CupSprites = [.. five.Select(i => P($"cup_{i}"))],
            CakeSprites = [.. five.Select(i => P($"cake_{i}"))],
            HatVariants = [.. five.Select(i => P($"hat_{i}"))],
            GiftArgsVariants = [.. Enumerable.Range(1, 3).Select(i => new BirthdayCelebrateGiftArgs(P($"present_top_{i}"), P($"present_bot_{i}")))],
            GiftVariants = ["Pictures/words/ball", "Pictures/words/robot", "Pictures/words/drum", "Pictures/words/yoyo", "Pictures/words/rocket"],
            CharacterVariants = [.. Guests.Select(g => Guest(host, g))],
            DragHiddenY = HiddenY,
        };
    }

    private static SceneObject Guest(EngineHost host, string word)
    {
        var template = host.CreateTemplate("Guest_" + word);
        var picture = ShellViews.Picture(host, "Picture", template.Transform, "Pictures/words/" + word, 100f, GuestOrder);
        picture.Transform.LocalPosition = Vector3.Zero;
        host.CreateObject(BirthdayCelebrateHats.FaceName, template.Transform).Transform.LocalPosition = Faces.GetValueOrDefault(word, new Vector3(0f, 0.42f, 0f));
        template.AddComponent<Character>();
        return template;
    }

    private static BirthdayCelebrateTable Table(EngineHost host, Transform s, BirthdaySpriteBank pictures)
    {
        var rect = BirthdayScenePieces.Rect(host, "Table", s, new Vector2(1100f, 300f), new Vector2(0f, TableY));
        var table = rect.SceneObject.AddComponent<BirthdayCelebrateTable>();
        var look = host.CreateObject("Look", rect.Transform).Transform;
        table.LayView = look;
        BirthdayScenePieces.Picture(host, "Wood", look, "party_table", 1100f, TableOrder, 1100f);
        var cloth = BirthdayScenePieces.Picture(host, "Cloth", look, "cloth_table_1", 1100f, TableOrder + 1, 1100f);
        cloth.Enabled = false;
        table.TableclothRenderers = [cloth];
        table.Pictures = pictures;
        table.Place = BirthdayScenePieces.Place(host, "TablePlace", rect.Transform, Vector3.Zero, new Vector2(11f, 3.4f));
        return table;
    }

    private static (LayoutRect Rect, BirthdayDraggableItem Item, BirthdayCelebrateDragTween Tween, Transform Scale) Drag(EngineHost host, Transform s, string name, float x, float pixels)
    {
        var (rect, item, _, _, view) = BirthdayScenePieces.Draggable(host, name, s, new Vector2(pixels), new Vector2(x, RowY), new Vector2(pixels / 100f * 0.7f), BirthdayScenePieces.StandGroup, BirthdayScenePieces.DragGroup);
        var scale = host.CreateObject("Scale", view).Transform;
        var tween = rect.SceneObject.AddComponent<BirthdayCelebrateDragTween>();
        (tween.Rect, tween.Scale) = (rect, scale);
        tween.TakeDesignedPlace();
        return (rect, item, tween, scale);
    }

    private static BirthdayCelebrateTableclothDrag Cloth(EngineHost host, Transform s, int index, float x, BirthdaySpriteBank pictures)
    {
        var (rect, item, tween, scale) = Drag(host, s, "Tablecloth" + (index + 1), x, 300f);
        var cloth = rect.SceneObject.AddComponent<BirthdayCelebrateTableclothDrag>();
        (cloth.Tween, cloth.DraggableItem, cloth.Pictures) = (tween, item, pictures);
        cloth.Renderer = BirthdayScenePieces.Picture(host, "Picture", scale, "cloth_1", 300f, 5);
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
        var renderer = ShellViews.Picture(host, "Picture", scale, picture, pixels, 5);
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
        var rect = BirthdayScenePieces.Rect(host, "CupSlot" + (index + 1), s, new Vector2(180f), new Vector2(x, SlotY));
        var slot = rect.SceneObject.AddComponent<BirthdayCelebrateCupSlot>();
        slot.Place = BirthdayScenePieces.Place(host, "Place", rect.Transform, Vector3.Zero, new Vector2(1.8f, 1.8f));
        slot.Place.SetEnabled(false);
        slot.Animator = Marker(host, rect.Transform, 170f);
        return slot;
    }

    private static BirthdayCelebrateCakeSlot CakeSlot(EngineHost host, Transform s)
    {
        var rect = BirthdayScenePieces.Rect(host, "CakeSlot", s, new Vector2(260f), new Vector2(-50f, SlotY + 20f));
        var slot = rect.SceneObject.AddComponent<BirthdayCelebrateCakeSlot>();
        slot.InsertingPlace = BirthdayScenePieces.Place(host, "Place", rect.Transform, Vector3.Zero, new Vector2(2.4f, 2.4f));
        slot.InsertingPlace.SetEnabled(false);
        slot.Animator = Marker(host, rect.Transform, 250f);
        return slot;
    }

    private static Galvor.Core.BoolAnimator Marker(EngineHost host, Transform slot, float pixels)
    {
        var marker = host.CreateObject("Marker", slot);
        var look = host.CreateObject(ShellViews.LookPath, marker.Transform);
        BirthdayScenePieces.Picture(host, "Ring", look.Transform, "slot_marker", pixels, TableOrder + 2);
        return ShellViews.Visibility(marker, "Marker", 0.3f, 0.6f, unscaled: false, ShellViews.LookPath);
    }

    private static BirthdayCelebrateHats Hats(EngineHost host, Transform s, BirthdaySpriteBank pictures)
    {
        var root = host.CreateObject("Hats", s);
        var hats = root.AddComponent<BirthdayCelebrateHats>();
        hats.Pictures = pictures;
        hats.Hats = [.. GuestX.Select((x, i) =>
        {
            var obj = host.CreateObject("Hat" + (i + 1), root.Transform);
            obj.Transform.LocalScale = Vector3.Zero;
            var hat = obj.AddComponent<BirthdayCelebrateHat>();
            hat.Renderer = BirthdayScenePieces.Picture(host, "Picture", obj.Transform, "hat_1", 160f, GuestOrder + 1);
            hat.Renderer.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            return hat;
        })];
        return hats;
    }

    private static BirthdayCelebrateCocktail Cocktail(EngineHost host, Transform s)
    {
        var root = host.CreateObject("Cocktail", s);
        root.Transform.LocalPosition = new Vector3(4.5f, -1.1f, 0f);
        var cocktail = root.AddComponent<BirthdayCelebrateCocktail>();
        var view = host.CreateObject("View", root.Transform).Transform;
        cocktail.View = view;
        SpriteRenderer Layer(string name, int i)
        {
            var obj = host.CreateObject(name, view);
            obj.Transform.LocalPosition = new Vector3(0f, -1.1f + (i * 0.6f), 0f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            (renderer.Sprite, renderer.DrawMode, renderer.SortingOrder) = (BirthdayScenePieces.WhiteFromBottom(), SpriteDrawMode.Sliced, TableOrder + 4 + i);
            renderer.Size = new Vector2(1.15f, 0.6f);
            return renderer;
        }

        (cocktail.BotLiquid, cocktail.MidLiquid, cocktail.TopLiquid) = (Layer("Bot", 0), Layer("Mid", 1), Layer("Top", 2));
        BirthdayScenePieces.Picture(host, "Glass", view, "jar", 260f, TableOrder + 8, 620f).Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        return cocktail;
    }

    private static BirthdayCelebrateBalloons Balloons(EngineHost host, Transform s, BirthdayContent content)
    {
        var root = ShellViews.Stretch(host, "PartyBalloons", s);
        var balloons = root.SceneObject.AddComponent<BirthdayCelebrateBalloons>();
        balloons.BalloonSlots = [.. BalloonSlotX.Select((x, i) => BirthdayScenePieces.Rect(host, "BalloonSlot" + (i + 1), root.Transform, new Vector2(10f), new Vector2(x, 300f)))];
        balloons.Balloons = [.. content.Balloons.Select(b => PartyBalloon(host, root.Transform, b.CorrectBalloonId))];
        return balloons;
    }

    private static BirthdayCelebrateBalloon PartyBalloon(EngineHost host, Transform parent, string id)
    {
        var rect = BirthdayScenePieces.Rect(host, id, parent, new Vector2(200f, 300f), new Vector2(0f, -1100f));
        var balloon = rect.SceneObject.AddComponent<BirthdayCelebrateBalloon>();
        var sway = host.CreateObject("Sway", rect.Transform).Transform;
        (balloon.Id, balloon.Rect, balloon.Sway) = (id, rect, sway);
        var rope = BirthdayScenePieces.Picture(host, "String", sway, "balloon_rope", 150f, SortingBands.Decor + 2);
        rope.Transform.LocalPosition = new Vector3(0f, -1.6f, 0f);
        balloon.MainSprite = BirthdayScenePieces.Picture(host, "Body", sway, "balloon_body_" + id["balloon_".Length..], 260f, SortingBands.Decor + 3, 400f);
        var flash = BirthdayScenePieces.Picture(host, "Flash", sway, "balloon_flash", 40f, SortingBands.Decor + 4);
        flash.Transform.LocalPosition = new Vector3(-0.4f, 0.55f, 0f);
        flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        balloon.Flashes = [flash];
        return balloon;
    }

    private static BirthdayCelebrateTumblis Tumblis(EngineHost host, Transform s)
    {
        var root = host.CreateObject("Guests", s);
        var guests = root.AddComponent<BirthdayCelebrateTumblis>();
        guests.Factory = root.AddComponent<BirthdayCelebrateCharactersFactory>();
        guests.Factory.Root = root.Transform;
        guests.Slots = [.. GuestX.Select((x, i) =>
        {
            var slot = host.CreateObject("GuestSlot" + (i + 1), root.Transform).Transform;
            slot.LocalPosition = new Vector3(x / 100f, -0.2f, 1f);
            return slot;
        })];
        var spawn = host.CreateObject("Spawn", root.Transform).Transform;
        spawn.LocalPosition = new Vector3(0f, -9f, 0f);
        guests.SpawnPos = spawn;
        return guests;
    }

    private static BirthdayCelebratePresent Present(EngineHost host, Transform s, BirthdaySpriteBank pictures)
    {
        var rect = BirthdayScenePieces.Rect(host, "Present", s, new Vector2(280f, 300f), new Vector2(720f, -330f));
        var present = rect.SceneObject.AddComponent<BirthdayCelebratePresent>();
        present.Pictures = pictures;
        var box = host.CreateObject("Box", rect.Transform).Transform;
        var gift = BirthdayScenePieces.Picture(host, "Gift", box, "present_bot_1", 190f, SortingBands.Overlay);
        gift.SceneObject.GetComponent<ContentSprite>()!.Address = "Pictures/words/ball";
        gift.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        present.BoxBot = BirthdayScenePieces.Picture(host, "Bottom", box, "present_bot_1", 280f, SortingBands.Overlay + 1);
        var lid = BirthdayScenePieces.Picture(host, "Lid", box, "present_top_1", 280f, SortingBands.Overlay + 2);
        (present.BoxTop, present.Gift) = (lid, gift);
        var animator = rect.SceneObject.AddComponent<BirthdayCelebrateGiftAnimator>();
        (animator.Box, animator.Lid, animator.Gift) = (box, lid.Transform, gift.Transform);
        present.Animator = animator;
        present.Tap = rect.SceneObject.AddComponent<BirthdayCelebratePresentTap>();
        present.Tap.PointerEvents = rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
        present.Tap.MakeUntouchable();
        rect.SceneObject.SetActive(false);
        return present;
    }

    private static BirthdayCelebrateAdditionalGift AdditionalGift(EngineHost host, Transform s)
    {
        var root = host.CreateObject("PremiereGift", s);
        root.Transform.LocalPosition = new Vector3(-7.4f, 1.4f, 0f);
        var gift = root.AddComponent<BirthdayCelebrateAdditionalGift>();
        BirthdayScenePieces.Picture(host, "Ticket", root.Transform, "premiere_ticket", 300f, SortingBands.Overlay + 10);
        var timer = root.AddComponent<BirthdayCelebrateGiftTimer>();
        timer.SoonText = Text(host, root.Transform, "Headline", new Vector3(0f, 0.45f, 0f), 0.34f);
        timer.TimerText = Text(host, root.Transform, "Countdown", new Vector3(0f, -0.3f, 0f), 0.28f);
        gift.Timer = timer;
        root.SetActive(false);
        return gift;
    }

    private static TextRenderer Text(EngineHost host, Transform parent, string name, Vector3 at, float size)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        var text = obj.AddComponent<TextRenderer>();
        (text.FontSize, text.Alignment, text.WordWrap, text.Color, text.SortingOrder) = (size, TextAlignment.MiddleCenter, false, GamePalette.Ink, SortingBands.Overlay + 11);
        return text;
    }
}
