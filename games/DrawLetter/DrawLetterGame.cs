using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>DrawLetter: the letter traced with a brush, then dressed, then a picture of its word revealed with water.</summary>
public sealed class DrawLetterGame : MiniGameDescriptor
{
    public const string Id = "DrawLetter";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [DrawSymbolScene.Name, DressingScene.Name, WaterDrawingScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [DrawLetterBackgrounds.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var content = new DrawLetterContent(contentRoot);
        catalogue.Add(DrawSymbolScene.Name, scene => DrawSymbolScene.Build(scene, content));
        catalogue.Add(DressingScene.Name, scene => DressingScene.Build(scene, content));
        catalogue.Add(WaterDrawingScene.Name, scene => WaterDrawingScene.Build(scene, content));
    }
}
