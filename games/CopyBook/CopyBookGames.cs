using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>The two tracing games of the single games: CopyBook (letters and lines) and CopyArt (pictures), their figures read once for the run.</summary>
public sealed class CopyBookGames : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [CopyBookScene.Name, CopyArtScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [StrokeLook.Pictures];

    /// <summary>The figures' words are in the voice's language.</summary>
    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var copyBook = LineFigureDataReader.Load(contentRoot, CopyBookScene.Name, voiceLanguage);
        var copyArt = LineFigureDataReader.Load(contentRoot, CopyArtScene.Name, voiceLanguage);
        catalogue.Add(CopyBookScene.Name, scene => CopyBookScene.Build(scene, copyBook));
        catalogue.Add(CopyArtScene.Name, scene => CopyArtScene.Build(scene, copyArt));
    }
}
