using EduTumbli.EduGames.Core;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduGames.Coloring;

/// <summary>The two coloring games: ColoringSymbol (colour the letter) and ColoringPicture (colour the word's picture).</summary>
public sealed class ColoringGames : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [ColoringScene.SymbolName, ColoringScene.PictureName];

    public override IReadOnlyList<string> Scenes { get; } = [ColoringScene.SymbolName, ColoringScene.PictureName];

    public override IReadOnlyList<string> PictureFolders { get; } = [ColoringScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var sheets = new Lazy<RawSheetDocumentReadonly>(() => CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets")));
        catalogue.Add(ColoringScene.SymbolName, scene => ColoringScene.BuildSymbol(scene, sheets.Value, contentRoot));
        catalogue.Add(ColoringScene.PictureName, scene => ColoringScene.BuildPicture(scene, sheets.Value, contentRoot));
    }
}
