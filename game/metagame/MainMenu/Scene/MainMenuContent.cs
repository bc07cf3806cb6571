using System.Globalization;
using EduTumbli.GameCore.Content;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// What every visit of the main menu reads, taken once for the whole run: the configuration
/// document, the two alphabets, and the pictures of the game tiles. The pictures start loading
/// when this is made, long before a child can open a letter, so the scene's installer hands out
/// finished sprites.
/// </summary>
public sealed class MainMenuContent
{
    public const string DefaultTilePicture = "Pictures/ui/game_tile_default";
    public const string PreviewPicturePattern = "Pictures/games/{0}";

    private readonly List<AsyncOperationHandle<Sprite>> _backgrounds = [];
    private readonly List<(MiniGameConfigData Game, AsyncOperationHandle<Sprite> Picture)> _previews = [];
    private readonly Dictionary<string, List<(float X, float Y, float Width, float Height, float Degrees)>> _tiles = new(StringComparer.Ordinal);

    /// <summary>The letters set into the icons' tiles: the reading typeface's plain look.</summary>
    private readonly Material _slotMaterial = new(Shaders.TextDefault) { Name = "PreviewLetter" };

    public MainMenuContent(ContentLoader content, RawSheetDocumentReadonly metaSheetDocument, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(contentRoot);
        MetaSheetDocument = metaSheetDocument ?? throw new ArgumentNullException(nameof(metaSheetDocument));
        Alphabets = AlphabetLettersSettingsReader.Read(ContentDataFile.Read(contentRoot, "AlphabetLettersSettings"), MinigamesImagesSettings.PicturePattern);
        _backgrounds.Add(content.LoadAssetAsync<Sprite>(DefaultTilePicture));
        foreach (var game in ConfigSheet.Read<MiniGameConfigData>(metaSheetDocument, MetaGameNames.MinigamesAll))
        {
            var address = string.Format(CultureInfo.InvariantCulture, PreviewPicturePattern, game.PreviewName);
            if (game.PreviewName.Length > 0 && content.Exists(address))
            {
                _previews.Add((game, content.LoadAssetAsync<Sprite>(address)));
                _tiles.TryAdd(game.PreviewName, Tiles(contentRoot, game.PreviewName));
            }
        }
    }

    public RawSheetDocumentReadonly MetaSheetDocument { get; }

    public IReadOnlyList<AlphabetLettersSettings> Alphabets { get; }

    /// <summary>The tile backgrounds of games without a picture of their own, as far as they have loaded.</summary>
    public List<Sprite> DefaultBackgrounds() => [.. _backgrounds.Where(h => h.IsDone && h.Result is not null).Select(h => h.Result!)];

    /// <summary>
    /// One preview record a preview name, for the pictures that have loaded. The pictures keep only
    /// their way back to their pixels until a screen makes tiles of them (most are never drawn on a
    /// visit of the menu); each tile gets its picture's pixels back ahead of its first draw.
    /// </summary>
    public List<MiniGamePreviewData> Previews()
    {
        var records = MiniGamePreviewCatalogue.Create(
            _previews.Select(p => p.Game),
            name => _previews.FirstOrDefault(p => p.Game.PreviewName == name).Picture is { IsDone: true, Result: { } sprite } ? sprite : null,
            name => _tiles.TryGetValue(name, out var tiles) ? tiles : [],
            _slotMaterial);
        foreach (var record in records)
        {
            record.PreviewSprite?.Texture.LetPixelsGo();
        }

        return records;
    }

    /// <summary>Empty lists mean the pictures were asked for too early; the tiles would have nothing to show.</summary>
    public bool IsLoaded => _backgrounds.All(h => h.IsDone) && _previews.All(p => p.Picture.IsDone);

    private static List<(float X, float Y, float Width, float Height, float Degrees)> Tiles(string contentRoot, string previewName)
    {
        try
        {
            return MiniGamePreviewSlots.ReadTiles(ContentAddress.ResolveFile(contentRoot, $"pictures/games/{previewName}.svg"));
        }
        catch (ArgumentException)
        {
            // The icon's picture is refused (and logged) by its own load; without it there are no slots.
            return [];
        }
    }
}
