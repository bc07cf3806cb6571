using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>
/// The preview records of the shipped games: each game row's preview picture (the game's icon),
/// keyed by the row's preview name, what its letter slots show, and the slots themselves (the
/// icon's cream tiles). A row whose picture is missing gets no record, so its tile shows the
/// default background with its title.
/// </summary>
public static class MiniGamePreviewCatalogue
{
    /// <param name="games">The rows of "MinigamesAll".</param>
    /// <param name="picture">The picture of a preview name; none when there is none.</param>
    /// <param name="tiles">The cream tiles of a preview name's drawing (see <see cref="MiniGamePreviewSlots"/>); none without it.</param>
    /// <param name="slotMaterial">The letters' material in the slots.</param>
    public static List<MiniGamePreviewData> Create(
        IEnumerable<MiniGameConfigData> games,
        Func<string, Sprite?> picture,
        Func<string, List<(float X, float Y, float Width, float Height, float Degrees)>>? tiles = null,
        Material? slotMaterial = null)
    {
        ArgumentNullException.ThrowIfNull(games);
        ArgumentNullException.ThrowIfNull(picture);
        var records = new List<MiniGamePreviewData>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var game in games)
        {
            if (game.PreviewName.Length == 0 || !names.Add(game.PreviewName) || picture(game.PreviewName) is not { } sprite)
            {
                continue;
            }

            sprite.Name = game.PreviewName;
            records.Add(new MiniGamePreviewData
            {
                PreviewSprite = sprite,
                IsWord = game.IsWord.Length > 0 ? game.IsWord : MiniGamePreviewData.IsWordEmpty,
                LetterDataList = tiles is null || slotMaterial is null ? [] : MiniGamePreviewSlots.Slots(tiles(game.PreviewName), sprite, slotMaterial),
            });
        }

        return records;
    }
}
