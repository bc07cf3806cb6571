/*
 * Assembles screen templates in code from the shared shell and debug menu parts. Screen makes the
 * common frame of full-size rectangle, title and fade; MainMenu adds three tiles to it, and List
 * adds a scroll area with a factory whose prototype row comes from Item. The references that the
 * screen components need are set here, before the finished template is handed back. Sorting orders
 * count up from ScreenOrder: pictures lie on it, icons and row titles one above, headings and tile
 * labels two above.
 */
using System.Numerics;
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Templates;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// The templates of the debug scene's screens: the main menu's three big tiles, and the lists of
/// developer rows (the debug menu's look) in a column under the title.
/// </summary>
public static class RewardDebugTemplates
{
    /// <summary>
    /// The side of a main menu tile, from which the icon size and the label's drop are derived. The
    /// tiles' centres stand 480 apart, which leaves 150 between neighbours, so a larger tile needs
    /// wider offsets in MainMenu.
    /// </summary>
    public const float Tile = 330f;
    /// <summary>
    /// Used both for the scroll's cells and for the row template, so that the two keep the same
    /// size.
    /// </summary>
    public static readonly Vector2 ItemSize = new(640f, 130f);

    private const int ScreenOrder = RewardsDebugSceneBuilder.ScreenOrder;

    public static RewardDebugMainMenu MainMenu(EngineHost host)
    {
        var template = Screen(host, nameof(RewardDebugMainMenu), "Награды");
        var screen = template.AddComponent<RewardDebugMainMenu>();
        // The returned button is stored on the screen because RewardDebugMainMenu attaches its
        // click handlers through these properties.
        screen.Theatre = MenuTile(host, template.Transform, "Theatre", -480f, "Pictures/ui/theatre", "Театр");
        screen.Audiobooks = MenuTile(host, template.Transform, "Audiobooks", 0f, "Pictures/ui/audio_book", "Аудиокниги");
        screen.Stickers = MenuTile(host, template.Transform, "Stickers", 480f, "Pictures/ui/sticker_book", "Наклейки");
        return screen;
    }

    /// <summary>
    /// The type arguments must agree on one row type: the constraints tie the screen, the item and
    /// the factory to TRow, so a mismatched set does not compile.
    /// </summary>
    public static TScreen List<TScreen, TRow, TItem, TFactory>(EngineHost host, string title)
        where TScreen : RewardDebugListScreen<TRow, TItem>, new()
        where TRow : RewardConfigData
        where TItem : RewardDebugListItem<TRow>, new()
        where TFactory : TemplateFactoryBehaviour<TRow, TItem>, new()
    {
        var template = Screen(host, typeof(TScreen).Name, title);
        var scroll = MenuScrollTemplate.Build(host, template.Transform, 4, ItemSize, new Vector2(60f, 30f), -80f, 80f);
        var factory = host.CreateObject("ItemsFactory", template.Transform).AddComponent<TFactory>();
        // The factory gets a single row template to make items from, and the scroll's content as
        // their parent, so the rows move with the scroll.
        factory.Prototype = Item<TRow, TItem>(host);
        factory.ChildRoot = scroll.ScrollContent!.Transform;
        var screen = template.AddComponent<TScreen>();
        screen.ItemsFactory = factory;
        return screen;
    }

    /// <summary>A row: the developer row picture with the reward's name, the whole row its tap area.</summary>
    private static TItem Item<TRow, TItem>(EngineHost host)
        where TRow : RewardConfigData
        where TItem : RewardDebugListItem<TRow>, new()
    {
        var root = host.CreateTemplate(typeof(TItem).Name);
        var rect = root.AddComponent<LayoutRect>();
        rect.Size = ItemSize;
        // With the pivot at the top left corner, the middle of the row lies at half the width and
        // minus half the height: (320, -65) for a row of 640 by 130. The title is placed there,
        // with a width of 580.
        rect.Pivot = new Vector2(0f, 1f);
        root.AddComponent<Control>();
        var button = root.AddComponent<LayoutRectPointerEvents>();
        DebugMenuParts.Sliced(host, root.Transform, DebugMenuParts.Row, 40f, ScreenOrder);
        var title = DebugMenuParts.Label(host, root.Transform, string.Empty, 46f, DebugMenuParts.Ink, new Vector2(ItemSize.X * 0.5f, -ItemSize.Y * 0.5f), ItemSize.X - 60f);
        title.SortingOrder = ScreenOrder + 1;
        var item = root.AddComponent<TItem>();
        item.Title = title;
        item.Button = button;
        return item;
    }

    /// <summary>A screen over the whole of the menu with its title at the top, shown and hidden by its own fade.</summary>
    private static SceneObject Screen(EngineHost host, string name, string title)
    {
        var template = host.CreateTemplate(name);
        var rect = template.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        var heading = ShellViews.Rect(host, "Title", template.Transform, new Vector2(900f, 120f), new Vector2(0.5f, 1f), new Vector2(0f, -110f));
        Text(DebugMenuParts.Label(host, heading.Transform, title, 80f, Color.White), ScreenOrder + 2);
        ShellViews.Visibility(template, name, 0.3f, 1f, unscaled: true, scalePath: null);
        return template;
    }

    private static LayoutRectPointerEvents MenuTile(EngineHost host, Transform parent, string name, float x, string icon, string label)
    {
        var button = ShellViews.Button(host, name, parent, Tile, new Vector2(0.5f), new Vector2(x, 0f), MainMenuSceneBuilder.GamesTilePicture, ScreenOrder);
        // Relies on ShellViews.Button having made the tile's look as its first child. The icon and
        // label hang from that child, so a change in the order of the button's children would move
        // them to another parent.
        var look = button.Transform.GetChild(0);
        ShellViews.Picture(host, "Icon", look, icon, Tile * 0.6f, ScreenOrder + 1);
        // The label sits 60 below the tile's lower edge: -330 × 0.5 - 60 = -225 from the centre.
        Text(DebugMenuParts.Label(host, look, label, 56f, Color.White, new Vector2(0f, -Tile * 0.5f - 60f)), ScreenOrder + 2);
        return button;
    }

    private static void Text(TextRenderer text, int order) => text.SortingOrder = order;
}
