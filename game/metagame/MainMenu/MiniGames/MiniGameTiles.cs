using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>What the letter screen and the single-games screen share about their grid of game tiles.</summary>
public static class MiniGameTiles
{
    public const float ScrollToGameSeconds = 0.25f;

    /// <summary>Moves the grid once the screen lets it (<paramref name="ready"/>) and two more frames have passed.</summary>
    public static async Promise MoveAfterEntered(Promise ready, LayoutScroll? scroll, float target, float duration)
    {
        await ready;
        await Timeline.SkipFrames(2);
        if (scroll is not null)
        {
            await scroll.MoveTo(target, duration);
        }
    }

    /// <summary>Brings the first tile of the game into view in a short eased move; nothing when no tile carries the game.</summary>
    public static async Promise ScrollToGame(IReadOnlyList<MiniGameView> tiles, string gameId, Promise ready, LayoutScroll? scroll, float gridSpacingX)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].GameId == gameId)
            {
                await MoveAfterEntered(ready, scroll, ColumnScroll(i, gridSpacingX), ScrollToGameSeconds);
                return;
            }
        }
    }

    /// <summary>The scroll position that brings tile <paramref name="index"/> into view: tiles fill the grid column by column, two to a column.</summary>
    public static float ColumnScroll(int index, float gridSpacingX) => -(gridSpacingX * (index / 2));

    /// <summary>The single games, the rows with the most games first; equal rows keep their sheet order.</summary>
    public static IEnumerable<MiniGamesData> SingleGamesOrder(IEnumerable<MiniGamesData> rows) =>
        rows.OrderByDescending(r => r.Games.Count);

    /// <summary>The game's preview record, or an empty one that asks nothing of a letter.</summary>
    public static MiniGamePreviewData PreviewOf(MiniGameConfigData game, IMiniGamePreviewDataProvider previews)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(previews);
        return previews.GetPreviewData(game.PreviewName) ?? new MiniGamePreviewData();
    }

    /// <summary>Makes a tile hidden, named after its game, and reports its taps.</summary>
    public static MiniGameView Create(MiniGameFactory factory, MiniGameArgs args, Action<string> onClicked, List<MiniGameView> tiles)
    {
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(tiles);
        var tile = factory.Instantiate(args);
        tile.SceneObject.Name = args.MiniGameId;
        tile.SetState(false, true);
        tile.GameClicked += onClicked;
        tiles.Add(tile);
        return tile;
    }
}
