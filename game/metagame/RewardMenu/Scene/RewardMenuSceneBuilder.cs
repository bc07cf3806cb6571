/*
 * Creates the reward menu's objects in code and returns them in a RewardMenuView, from which
 * RewardMenuScene sets up navigation and RewardMenuInstaller makes its bindings. BuildView puts
 * the lasting objects, such as the background and the notice, under the menu root, and makes the
 * screens as templates for the navigation to open by type. MainScreen and Tab set the references
 * that their components subscribe to in OnCreated.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Auth;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Builds the reward menu's look on the 1920 × 1080 reference screen: the background, the main
/// screen's back button and four tabs, the four page templates, the locked-reward bubble and the
/// tutorial overlay. What a child must reach stays within the middle 1440 pixels.
/// </summary>
public static class RewardMenuSceneBuilder
{
    public const string BackgroundPicture = "Pictures/ui/reward_menu_background";
    public const string TabPicture = "Pictures/ui/reward_tab";
    public const string TabSelectedPicture = "Pictures/ui/reward_tab_selected";
    public const string LockPicture = "Pictures/ui/reward_lock";
    public const string BubblePicture = "Pictures/ui/dialog_panel";

    /// <summary>
    /// Higher orders are drawn over lower ones, so the tabs and back button at 400 stay visible
    /// over a page at 100, although the page is pushed above the main screen. The gaps leave room
    /// for offsets within a part: a tab uses 400 to 402, the notice 500 and 501, the sticker count
    /// 120.
    /// </summary>
    public const int BackgroundOrder = -30;
    public const int ScreenOrder = 100;
    public const int BarOrder = 400;
    public const int NoticeOrder = 500;
    public const int TutorialOrder = 600;
    private const float CornerButton = 150f;
    private const float TabSize = 140f;

    private static readonly (RewardPage Page, string Icon)[] TabIcons =
    [
        (RewardPage.All, "Pictures/ui/star"),
        (RewardPage.Theatre, "Pictures/ui/theatre"),
        (RewardPage.StickerBook, "Pictures/ui/sticker_book"),
        (RewardPage.AudioBook, "Pictures/ui/audio_book"),
    ];

    public static RewardMenuView BuildView(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The callback builds the background under the parent it is given, and the animator it
        // returns comes back as the second item of the pair.
        var (menu, backgroundAnimator) = MenuSceneRoot.Build(host, "RewardMenu", parent =>
        {
            var background = host.CreateObject("Background", parent);
            background.AddComponent<ScreenCover>();
            ShellViews.Picture(host, "Picture", background.Transform, BackgroundPicture, 1920f, BackgroundOrder, 1920f);
            return background.AddComponent<RewardBackgroundAnimator>();
        });
        var root = menu.Root;
        var notice = Notice(host, root.Transform);
        var hint = host.CreateObject("TabHint", root.Transform).AddComponent<RewardScreenAdditionalTutorial>();
        var hints = host.CreateObject("Hints", root.Transform).AddComponent<MainMenuHintSpeaker>();
        var buttonTutorial = MainMenuTutorialOverlay.Build(host, root.Transform, TutorialOrder);
        var scenario = host.CreateObject("RewardMenuScenario").AddComponent<RewardMenuScenario>();
        // RewardMenuMainScreen.OpenScreenAsync navigates to the page screens by type, so a new
        // RewardPage needs a template here as well as a case there and an entry in TabIcons.
        var templates = new List<ScreenWithoutPayload>
        {
            MainScreen(host),
            RewardAllScreenTemplate.Build(host),
            RewardListScreenTemplate.Build<RewardTheatreScreen>(host),
            RewardListScreenTemplate.Build<RewardStickerScreen>(host),
            RewardListScreenTemplate.Build<RewardAudiobooksScreen>(host),
        };
        return new RewardMenuView(root, menu.Layout, menu.Controls, menu.ScreenCreator, menu.BlockerCreator, scenario, backgroundAnimator, notice, buttonTutorial, hints, hint, templates);
    }

    /// <summary>
    /// The bubble with the lock, its middle low in the middle of the screen: over the meadow, below
    /// the cards' titles, which it covered when it stood higher, at 16:9 as at 4:3.
    /// </summary>
    private static LockedRewardNotification Notice(EngineHost host, Transform parent)
    {
        // Placed from the bottom centre: with its middle 165 up and a height of 260, the rect
        // spans 35 to 295 above the bottom edge.
        var rect = ShellViews.Rect(host, "LockedRewardNotice", parent, new Vector2(360f, 260f), new Vector2(0.5f, 0f), new Vector2(0f, 165f));
        var look = host.CreateObject(ShellViews.LookPath, rect.Transform);
        ShellViews.Picture(host, "Bubble", look.Transform, BubblePicture, 300f, NoticeOrder);
        ShellViews.Picture(host, "Lock", look.Transform, LockPicture, 170f, NoticeOrder + 1);
        var notice = rect.SceneObject.AddComponent<LockedRewardNotification>();
        notice.Animator = ShellViews.Visibility(rect.SceneObject, "LockedRewardNotice");
        return notice;
    }

    private static RewardMenuMainScreen MainScreen(EngineHost host)
    {
        var template = host.CreateTemplate(nameof(RewardMenuMainScreen));
        var rect = template.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        var back = ShellViews.Button(host, "Back", template.Transform, CornerButton, new Vector2(0f, 1f), new Vector2(110f, -110f), MainMenuSceneBuilder.BackPicture, BarOrder);
        // Tabs stand 170 apart (140 plus a gap of 30) and the row is centred, so the four get x =
        // -255, -85, 85 and 255 in the order of TabIcons. The factor is half of the three steps
        // between four tabs; a fifth tab would need -2.
        var x = -1.5f * (TabSize + 30f);
        foreach (var (page, icon) in TabIcons)
        {
            Tab(host, template.Transform, page, icon, x);
            x += TabSize + 30f;
        }

        ShellViews.Visibility(template, nameof(RewardMenuMainScreen), 0.3f, 1f, unscaled: true, scalePath: null);
        var screen = template.AddComponent<RewardMenuMainScreen>();
        // None leaves the choice to the page opened above. The property's default is Linear, which
        // this screen would otherwise ask for in OnInit.
        screen.Background = RewardBackground.None;
        // The screen's OnCreated subscribes only to references already set, so both back inputs
        // must be assigned before it runs.
        screen.BackButtonRect = back;
        screen.BackKey = back.SceneObject.AddComponent<BackButtonListener>();
        return screen;
    }

    private static void Tab(EngineHost host, Transform parent, RewardPage page, string icon, float x)
    {
        var button = ShellViews.Button(host, $"Tab{page}", parent, TabSize, new Vector2(0.5f, 1f), new Vector2(x, -100f), TabPicture, BarOrder);
        // A round button's first child is its look.
        var look = button.Transform.GetChild(0);
        // The selected picture has its own object so that it can show and hide alone; the icon is
        // its sibling, drawn over it, and stays in view in both states.
        var selected = host.CreateObject("Selected", look);
        selected.AddComponent<Control>();
        ShellViews.Picture(host, "Picture", selected.Transform, TabSelectedPicture, TabSize, BarOrder + 1);
        ShellViews.Picture(host, "Icon", look, icon, TabSize * 0.7f, BarOrder + 2);
        var tab = button.SceneObject.AddComponent<RewardTab>();
        tab.RewardPage = page;
        tab.Button = button;
        tab.SelectedAnimator = ShellViews.Visibility(selected, $"Tab{page}Selected", 0.2f, 1f, unscaled: true, scalePath: null);
    }
}
