using EduTumbli.Stickerbook;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduTumbli.Rewards;

/// <summary>The reward scenes the reward menu opens, put into the scene catalogue under the names their sheets give.</summary>
public static class RewardScenes
{
    /// <summary>Reads once for the run what the scenes share (the sticker catalogue, the page pictures) and registers them.</summary>
    public static void Register(SceneCatalogue catalogue, RawSheetDocumentReadonly meta, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var stickers = StickerbookCatalogue.FromSheet(meta);
        var backgrounds = new StickerbookBackgroundsConfig(contentRoot);
        catalogue.Add(StickerbookScene.Name, scene => StickerbookScene.Build(scene, stickers, backgrounds));
    }
}
