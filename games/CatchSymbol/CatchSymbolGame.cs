using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>The car ride: one game id and one scene of the same name; it reads no task.</summary>
public sealed class CatchSymbolGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [CatchSymbolScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [CatchSymbolScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(CatchSymbolScene.Name, CatchSymbolScene.Build);
    }

    /// <summary>The ride is watched: nothing of the task is read, so no task can fail it, and nothing is asked of the child.</summary>
    public override IReadOnlyList<string> WatchedScenes => Scenes;

    /// <summary>The ride asks nothing, so it says no task.</summary>
    public override TaskLine TaskLineOf(string scene) => TaskLine.OfItsOwn;

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
