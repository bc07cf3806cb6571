using System.Numerics;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.MetaGame.Settings;
using Galvor.Auth;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// Builds the main menu's look on a 1920 × 1080 reference screen (100 pixels a world unit): the
/// meadow background with its living decor, the curtains, the corner and rewards buttons, and
/// the templates of the main page and the settings page. Everything a child must reach sits
/// within the middle 1440 pixels, so a 4:3 screen shows it all; the sides only widen the meadow.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const string BackgroundPicture = "Pictures/ui/menu_background";
    public const string CurtainPicture = "Pictures/ui/menu_curtain";
    public const string SettingsPicture = "Pictures/ui/button_settings";
    public const string BackPicture = "Pictures/ui/button_back";
    public const string RewardsPicture = "Pictures/ui/gift_box";
    public const string AlphabetTilePicture = "Pictures/ui/letter_tile";
    public const string GamesTilePicture = "Pictures/ui/game_tile";
    public const string GamesIconPicture = "Pictures/ui/star";

    /// <summary>Where the curtains stand open (x of the right one's centre) and closed, in world units.</summary>
    public const float CurtainOpenX = 13.8f;
    public const float CurtainClosedX = 4.8f;

    /// <summary>The meadow, its decor and the curtains lie under the screens, whose own orders start at 0.</summary>
    private const int BackgroundOrder = -30;
    private const int DecorOrder = -20;

    /// <summary>The curtains are the alphabet's backdrop: over the meadow, under every screen.</summary>
    private const int CurtainOrder = -5;
    private const int ScreenOrder = 100;

    /// <summary>Over everything of the menu, the settings popup included.</summary>
    private const int TutorialOrder = 600;
    private const int BarOrder = 400;
    private const float CornerButton = 150f;
    private const float Tile = 330f;

    private static readonly Color Plum = new(0.33f, 0.16f, 0.36f, 1f);

    /// <summary>The menu's objects, its root switched off so the layout sets itself up once all is built.</summary>
    public static MainMenuView BuildView(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var (menu, backgroundControl) = MenuSceneRoot.Build(host, "MainMenu", parent =>
        {
            var background = host.CreateObject("Background", parent);
            var control = background.AddComponent<Control>();
            background.AddComponent<ScreenCover>();
            ShellViews.Picture(host, "Meadow", background.Transform, BackgroundPicture, 1920f, BackgroundOrder, 1920f);
            MainMenuDecor.Build(host, background.Transform, DecorOrder);
            return control;
        });
        var root = menu.Root;
        var curtains = Curtains(host, root.Transform);
        var bar = NavigationBar(host, root.Transform);
        var hints = host.CreateObject("Hints", root.Transform).AddComponent<MainMenuHintSpeaker>();
        var tutorial = MainMenuTutorialOverlay.Build(host, root.Transform, TutorialOrder);
        return new MainMenuView(root, menu.Layout, menu.Controls, curtains, backgroundControl, bar, hints, menu.ScreenCreator, menu.BlockerCreator, MainScreen(host), Settings(host), tutorial);
    }

    private static BoolAnimator Curtains(EngineHost host, Transform parent)
    {
        var curtains = host.CreateObject("Curtains", parent);

        // A little taller than the screen, so the scalloped hems hang below its bottom edge.
        curtains.AddComponent<ScreenCover>().ReferenceSize = new Vector2(1920f, 940f);
        foreach (var (name, side) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var half = host.CreateObject(name, curtains.Transform);
            half.Transform.LocalPosition = new Vector3(side * CurtainOpenX, 0f, 0f);
            var picture = ShellViews.Picture(host, "Picture", half.Transform, CurtainPicture, 960f, CurtainOrder, 960f);
            picture.Transform.LocalScale = picture.Transform.LocalScale with { X = -side * picture.Transform.LocalScale.X };
        }

        ShellAnimations.Attach(curtains, MainMenuAnimations.Curtains(CurtainOpenX, CurtainClosedX));
        return curtains.AddComponent<BoolAnimator>();
    }

    private static MainMenuNavigationBar NavigationBar(EngineHost host, Transform parent)
    {
        var barRect = ShellViews.Stretch(host, "NavigationBar", parent);

        // The bar is drawn over the screens, and a tap takes it first too: without a group it came
        // after them in the hit test, and the single games' first tile, whose tap area reaches the
        // corner, took the taps meant for the back button.
        barRect.SceneObject.AddComponent<SortingGroup>().SortingOrder = BarOrder;
        var corner = ShellViews.Rect(host, "Corner", barRect.Transform, new Vector2(CornerButton), new Vector2(0f, 1f), new Vector2(110f, -110f));
        corner.SceneObject.AddComponent<Control>();
        var back = corner.SceneObject.AddComponent<LayoutRectPointerEvents>();
        var look = host.CreateObject(ShellViews.LookPath, corner.Transform);
        foreach (var (name, address, blend) in new[] { ("Settings", SettingsPicture, 1f), ("Back", BackPicture, 0f) })
        {
            var face = host.CreateObject(name, look.Transform);
            face.AddComponent<Control>().Blend = blend;
            ShellViews.Picture(host, "Picture", face.Transform, address, CornerButton, BarOrder);
        }

        ShellAnimations.Attach(corner.SceneObject, MainMenuAnimations.CornerButton());
        var state = corner.SceneObject.AddComponent<BoolAnimator>();
        var pressObject = host.CreateObject(MainMenuAnimations.PressPath, corner.Transform);
        look.Transform.SetParent(pressObject.Transform, worldPositionStays: false);
        ShellAnimations.Attach(pressObject, MainMenuAnimations.Press());
        var press = pressObject.AddComponent<TriggerAnimator>();
        var rewards = ShellViews.Button(host, "Rewards", barRect.Transform, CornerButton + 20f, new Vector2(1f, 1f), new Vector2(-120f, -115f), RewardsPicture, BarOrder);
        var bar = barRect.SceneObject.AddComponent<MainMenuNavigationBar>();
        bar.Animator = state;
        bar.ClickAnimator = press;
        bar.Back = back;
        bar.Rewards = rewards;
        bar.BackKey = barRect.SceneObject.AddComponent<BackButtonListener>();
        return bar;
    }

    private static MainMenuScreen MainScreen(EngineHost host)
    {
        var template = host.CreateTemplate(nameof(MainMenuScreen));
        var rect = template.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        var russian = AlphabetButton(host, "Russian", template.Transform, -480f, "А Б В");
        var english = AlphabetButton(host, "English", template.Transform, 0f, "A B C");
        var games = ShellViews.Button(host, "SingleGames", template.Transform, Tile, new Vector2(0.5f), new Vector2(480f, -60f), GamesTilePicture, ScreenOrder);
        ShellViews.Picture(host, "Icon", Look(games), GamesIconPicture, Tile * 0.55f, ScreenOrder + 1);
        ShellViews.Visibility(template, nameof(MainMenuScreen), 0.3f, 0.9f, unscaled: true, scalePath: null);
        var screen = template.AddComponent<MainMenuScreen>();
        screen.TutorialButtonTarget = TutorialButton(russian);
        screen.RusAlphabetButton = russian;
        screen.EnAlphabetButton = english;
        screen.SingleGamesButton = games;
        return screen;
    }

    private static LayoutRectPointerEvents AlphabetButton(EngineHost host, string name, Transform parent, float x, string letters)
    {
        var button = ShellViews.Button(host, name, parent, Tile, new Vector2(0.5f), new Vector2(x, -60f), AlphabetTilePicture, ScreenOrder);
        var label = host.CreateObject("Letters", Look(button));
        var text = label.AddComponent<TextRenderer>();
        text.RichText = true;
        text.Text = $"<font=\"{GameFonts.ReadingFont}\">{letters}</font>";
        text.FontSize = 0.8f;
        text.Color = Plum;
        text.Alignment = TextAlignment.MiddleCenter;
        text.SortingOrder = ScreenOrder + 1;
        return button;
    }

    /// <summary>The first launch leads the child to the Russian alphabet: the hole is its card.</summary>
    private static MainScreenMinigamesTutorialButton TutorialButton(LayoutRectPointerEvents russian)
    {
        var card = Look(russian).SceneObject.GetComponentInChildren<SpriteRenderer>()
            ?? throw new InvalidOperationException("The Russian button has no card picture.");
        var part = card.SceneObject.AddComponent<MainMenuTutorialMaskTarget>();
        part.Renderer = card;
        var button = russian.SceneObject.AddComponent<MainScreenMinigamesTutorialButton>();
        button.Button = russian;
        button.MovingParts = [part];
        return button;
    }

    /// <summary>The "Look" child a round button was made with.</summary>
    private static Transform Look(LayoutRectPointerEvents button)
    {
        for (var i = 0; i < button.Transform.ChildCount; i++)
        {
            if (button.Transform.GetChild(i).SceneObject.Name == ShellViews.LookPath)
            {
                return button.Transform.GetChild(i);
            }
        }

        throw new InvalidOperationException($"The button '{button.Name}' has no '{ShellViews.LookPath}' child.");
    }

    private static SettingsScreen Settings(EngineHost host) => SettingsScreenTemplate.Build(host);
}
