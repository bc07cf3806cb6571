/*
 * Builds the box reward screen as a template in code: nodes are created, components are wired by
 * hand, and the finished BoxRewardScreen is returned. Build gathers the paths of the flying items
 * in one list, which Presentation fills for the play and the audio book and the card loop fills
 * for the stickers. RewardAnimations.BoxScreen then turns that list into clips, so the list must
 * be complete before the controller is built. The clips reach their objects by path, so object
 * names, path constants and list entries have to agree.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The box reward's template on the 1920 × 1080 reference screen: a veil with holes on the game
/// tile, the menu's box and its counter; the gift box that flies out of the tile; under
/// "Reward" the three presentations (a play, an audio book, three face-down sticker cards), each
/// flying into the menu's box when the screen hides; and the complete button.
/// </summary>
public static class BoxRewardScreenTemplate
{
    public const int CardCount = 3;
    /// <summary>
    /// Distance between the centres of neighbouring cards; a card's rect is 300 wide, so 120 stays
    /// free between two of them.
    /// </summary>
    public const float CardSpacing = 420f;

    private const string Theatre = "Theatre";
    private const string Audiobook = "Audiobook";
    private const string Stickers = "Stickers";
    /// <summary>
    /// Name of the node that flies in a play or an audio book; it ends the item's path, as in
    /// "Reward/Theatre/Item".
    /// </summary>
    private const string Item = "Item";

    public static BoxRewardScreen Build(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var template = RewardViews.Template(host, nameof(BoxRewardScreen));
        template.AddComponent<SortingGroup>().SortingOrder = RewardViews.ScreenOrder;
        // Dim gives the veil ScreenOrder, which is replaced here so that it lies behind the tile's
        // image at -5, the rays at -4, the flying box at -3 and the cards from 0 up.
        RewardViews.Dim(host, template.Transform, RewardViews.Veil.A).SortingOrder = -10;

        var gameMask = host.CreateObject("GameMask", template.Transform);
        RewardViews.Hole(host, "Hole", gameMask.Transform, PuzzleRewardScreenTemplate.GameHole);
        var mask = gameMask.AddComponent<RewardScreenMask>();
        mask.Image = host.CreateObject("Image", gameMask.Transform).AddComponent<SpriteRenderer>();
        mask.Image.SortingOrder = -5;
        // Both holes are sized from PictureSize: 180 / 170 makes this one about 6% larger than it,
        // and 90 / 70 makes the counter's about 29% larger.
        var boxMask = RewardViews.Hole(host, "BoxMask", template.Transform, 180f * ShellViews.PictureSize / 170f);
        var counterMask = RewardViews.Hole(host, "CounterMask", template.Transform, 90f * ShellViews.PictureSize / 70f);

        var target = host.CreateObject("BoxTarget", template.Transform);
        target.Transform.LocalPosition = new Vector3(0f, -2.6f, 0f);
        // The node is driven from two sides: the clips scale it through this path, and
        // BoxRewardScreenAnimator gets its transform below.
        var flying = host.CreateObject(RewardAnimations.FlyingBoxPath, template.Transform);
        RewardViews.Picture(host, "Box", flying.Transform, "Pictures/ui/reward_box_open", 300f, -3);

        var reward = host.CreateObject(RewardAnimations.RewardPath, template.Transform);
        reward.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var rays = RewardViews.Picture(host, "Rays", reward.Transform, "Pictures/ui/reward_rays", 900f, -4);
        rays.SceneObject.AddComponent<RewardSpin>();
        var items = new List<string>();
        // Besides returning the control, the call appends the item's path to the list.
        var theatre = Presentation(host, reward.Transform, Theatre, "Pictures/ui/theatre", items);
        var audiobook = Presentation(host, reward.Transform, Audiobook, "Pictures/ui/audio_book", items);
        var stickers = host.CreateObject(Stickers, reward.Transform).AddComponent<Control>();
        for (var i = 0; i < CardCount; i++)
        {
            // Centres the row on zero: with three cards the middle index is 1, so x becomes -420,
            // 0 and 420.
            var x = (i - ((CardCount - 1) * 0.5f)) * CardSpacing;
            Card(host, stickers.Transform, $"Card{i}", new Vector2(x, 0f));
            items.Add($"{RewardAnimations.RewardPath}/{Stickers}/Card{i}");
        }

        var trigger = host.CreateObject(RewardAnimations.TriggerPath, template.Transform);
        trigger.AddComponent<BoxRewardUpdateCounterTrigger>();
        // Starts inactive; the hiding clip brings it on at 0.8 s, when the items end their flight,
        // and the hidden and visible poses hold it off.
        trigger.SetActive(false);

        var complete = ShellViews.Button(host, "Complete", template.Transform, 190f, new Vector2(0.5f), new Vector2(520f, -380f), "Pictures/ui/button_ok", 8);
        var completeAnimator = ShellViews.Visibility(complete.SceneObject, "CompleteButton");

        ShellAnimations.Attach(template, RewardAnimations.BoxScreen(items));
        var animator = template.AddComponent<BoxRewardScreenAnimator>();
        animator.Animator = template.AddComponent<BoolAnimator>();
        animator.RewardBoxTarget = target.Transform;
        animator.RewardBoxTransform = flying.Transform;
        animator.MiniGameMask = gameMask.Transform;
        animator.BoxMask = boxMask.Transform;
        animator.CounterMask = counterMask.Transform;
        var screen = template.AddComponent<BoxRewardScreen>();
        screen.Animator = animator;
        screen.CompleteButtonAnimator = completeAnimator;
        screen.CompleteButtons = [complete];
        screen.Mask = mask;
        screen.TheatreControl = theatre;
        screen.AudiobookControl = audiobook;
        screen.StickersControl = stickers;
        screen.Glow = rays.Transform;

        // Last, behind the cards and the complete button: the menu under the veil takes no tap and no drag.
        ShellViews.TapCatcher(host, template.Transform);
        return screen;
    }

    /// <summary>A play or an audio book: its preview on a card with the kind's icon in the corner.</summary>
    private static Control Presentation(EngineHost host, Transform parent, string name, string icon, List<string> items)
    {
        var control = host.CreateObject(name, parent).AddComponent<Control>();
        var item = host.CreateObject(Item, control.Transform);
        var look = host.CreateObject(RewardAnimations.LookPath, item.Transform);
        RewardViews.Picture(host, "Card", look.Transform, "Pictures/ui/reward_card_front", 520f, 0);
        var preview = host.CreateObject("Preview", look.Transform);
        // The renderer gets only its order here and no sprite; order 1 puts it between the card at
        // 0 and the icon at 2.
        preview.AddComponent<SpriteRenderer>().SortingOrder = 1;
        preview.AddComponent<RewardPreview>();
        preview.Transform.LocalScale = new Vector3(1.45f);
        RewardViews.Picture(host, "Icon", look.Transform, icon, 170f, 2, new Vector2(150f, -190f));
        // The animator has to sit on Item itself, because the path recorded below is where the
        // clips look for RewardItemAnimator.Amount.
        var flight = item.AddComponent<RewardItemAnimator>();
        flight.RewardTransform = item.Transform;
        items.Add($"{RewardAnimations.RewardPath}/{name}/{Item}");
        return control;
    }

    /// <summary>
    /// Builds one face-down sticker card. The rect takes the pointer events, and Look beneath it
    /// holds Back and Front, whose names must match the BackPath and FrontPath that the card's
    /// clips animate. Unlike Presentation, it leaves recording the item path to the caller.
    /// </summary>
    private static void Card(EngineHost host, Transform parent, string name, Vector2 position)
    {
        var rect = ShellViews.Rect(host, name, parent, new Vector2(300f, 380f), new Vector2(0.5f), position);
        rect.SceneObject.AddComponent<Control>();
        var events = rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
        var look = host.CreateObject(RewardAnimations.LookPath, rect.Transform);
        var back = host.CreateObject("Back", look.Transform);
        RewardViews.Picture(host, "Picture", back.Transform, "Pictures/ui/reward_card_back", 400f, 0);
        var front = host.CreateObject("Front", look.Transform);
        // Zero width hides the front, just as the idle clip does; both faces draw at order 0, so
        // their scales decide which one shows.
        front.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        RewardViews.Picture(host, "Picture", front.Transform, "Pictures/ui/reward_card_front", 400f, 0);
        var sticker = host.CreateObject("Sticker", front.Transform);
        var stickerRenderer = sticker.AddComponent<SpriteRenderer>();
        stickerRenderer.SortingOrder = 1;
        var fit = sticker.AddComponent<SpriteAutoFit>();
        // 2.2 units are 220 pixels at RewardViews.Unit, which stays within the rect's width of
        // 300.
        fit.Size = new Vector2(2.2f, 2.2f);

        var animator = ShellAnimations.Attach(rect.SceneObject, RewardAnimations.Card());
        var cardAnimator = rect.SceneObject.AddComponent<RewardCardAnimator>();
        cardAnimator.Animator = animator;
        var card = rect.SceneObject.AddComponent<RewardCard>();
        card.Animator = cardAnimator;
        card.PointerEvents = events;
        card.Sprite = fit;
        card.Group = rect.SceneObject.AddComponent<SortingGroup>();
        var flight = rect.SceneObject.AddComponent<RewardItemAnimator>();
        // The component sits on the card's root, which the item path names, but the transform it
        // receives is Look, whose resting place under that root is zero.
        flight.RewardTransform = look.Transform;
        flight.OriginLocalPosition = Vector3.Zero;
    }
}
