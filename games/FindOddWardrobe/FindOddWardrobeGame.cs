using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Scenes;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.FindOddWardrobe;

/// <summary>
/// Dress a friend, a single game of three scenes played in order: find the garment that differs
/// (hat, scarf, shoe), put the three picks on the character, and rub a bush away on a walk in the
/// play's season. The scenes share the one record of the picks, kept in memory for the program's run.
/// </summary>
public sealed class FindOddWardrobeGame : MiniGameDescriptor
{
    public const string Id = "FindOddWardrobe";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [FindExtraScene.Name, WardrobeScene.Name, SeasonWalkScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [WardrobeScenePieces.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var picks = new SelectedWardrobe();
        catalogue.Add(FindExtraScene.Name, scene => FindExtraScene.Build(scene, picks));
        catalogue.Add(WardrobeScene.Name, scene => WardrobeScene.Build(scene, picks));
        catalogue.Add(SeasonWalkScene.Name, scene => SeasonWalkScene.Build(scene, picks));
    }

    /// <summary>The friend's picks show the task of each scene; none has speaker lines.</summary>
    public override TaskLine TaskLineOf(string scene) => TaskLine.OfItsOwn;

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
