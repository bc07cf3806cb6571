using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Templates;

/// <summary>The letter screen's and the single-games screen's templates: a two-row grid of game tiles, the letter screen with its large letter tile on the left.</summary>
public static class MiniGameScreenTemplate
{
    private static readonly Vector2 Cell = new(GameTileTemplate.Size, GameTileTemplate.Size);
    private static readonly Vector2 Spacing = new(58f, 20f);

    public static MiniGameScreen BuildLetterScreen(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = Root(host, nameof(MiniGameScreen));
        var screen = root.AddComponent<MiniGameScreen>();

        // The tiles scroll over the large letter (their pictures sort above its own), and the
        // layout's hit test takes the earlier of two overlapping nodes without sorting groups: so
        // the grid comes first in the tree, and a tile drawn over the letter takes the tap there.
        (screen.Scroll, screen.GameFactory) = Grid(host, root.Transform, 640f);
        var letterSlot = ShellViews.Rect(host, "LetterSlot", root.Transform,
            new Vector2(LetterTileTemplate.Width, LetterTileTemplate.Height) * 1.6f, new Vector2(0f, 0.5f), new Vector2(330f, -40f));

        // The grid scrolls under the letter tile, never over it: the tile and its puzzle stay in sight
        // however far the grid is scrolled (and back from a game, where it is scrolled to the game's tile).
        letterSlot.SceneObject.AddComponent<SortingGroup>().SortingOrder = GameTileTemplate.TopOrder + 1;
        var letterFactory = host.CreateObject("LetterFactory", root.Transform).AddComponent<MiniGameLetterFactory>();
        letterFactory.Prototype = LetterTileTemplate.Build(host, 1.6f);
        letterFactory.ChildRoot = letterSlot.Transform;
        screen.LetterFactory = letterFactory;
        root.AddComponent<ScrollScreenAnimator>().ScrollView = screen.Scroll.ViewportRect;
        screen.GridSpacingX = Cell.X + Spacing.X;
        return screen;
    }

    public static SingleMiniGamesScreen BuildSingleGamesScreen(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = Root(host, nameof(SingleMiniGamesScreen));
        var screen = root.AddComponent<SingleMiniGamesScreen>();
        (screen.Scroll, screen.GameFactory) = Grid(host, root.Transform, 0f);
        root.AddComponent<ScrollScreenAnimator>().ScrollView = screen.Scroll.ViewportRect;
        screen.GridSpacingX = Cell.X + Spacing.X;
        return screen;
    }

    private static SceneObject Root(EngineHost host, string name)
    {
        var root = host.CreateTemplate(name);
        var rect = root.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        ShellViews.Visibility(root, name, 0.3f, 0.95f, unscaled: true, scalePath: null);
        return root;
    }

    // left: where the first column starts beyond the grid's own padding; the tiles begin there and scroll on to the screen's left edge.
    private static (LayoutScroll Scroll, MiniGameFactory Factory) Grid(EngineHost host, Transform parent, float left)
    {
        // The window of the scroll spans the screen's width, so that a drag anywhere across the grid
        // (over the letter card, or beside the tiles scrolled left of where they begin) scrolls it.
        var area = ShellViews.Stretch(host, "GamesArea", parent);
        var scroll = MenuScrollTemplate.Build(host, area.Transform, 2, Cell, Spacing, 110f, 40f);
        var grid = scroll.ScrollContent!.GetComponent<LayoutGridGroup>()!;
        grid.Parameters.Padding += new Vector2(left, 0f);
        var factory = host.CreateObject("GameFactory", parent).AddComponent<MiniGameFactory>();
        factory.Prototype = GameTileTemplate.Build(host);
        factory.ChildRoot = scroll.ScrollContent!.Transform;
        return (scroll, factory);
    }
}
