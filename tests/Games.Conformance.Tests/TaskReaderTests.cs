/*
 * Checks the task readers of the games' descriptors against a table of cases. Each row picks a
 * descriptor by its type name, hands it one task together with a stub content, and collects the
 * problems the reader adds to a list. The stub answers every clip question with one flag and every
 * picture question with another, so a row can make a recording or a drawing missing without
 * touching the shipped files.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.CopyBook;
using EduTumbli.EduGames.DragSymbol;
using EduTumbli.EduGames.DrawLetter;
using EduTumbli.EduGames.LearnLetter;

namespace Tumbli.Games.Tests.Conformance;

/// <summary>
/// The games' own readers of their tasks, as the content's tests ask them of every shipped task: a
/// task the scene can play reads clean; one it cannot play, or whose word is never voiced or picture
/// never drawn, is named.
/// </summary>
public sealed class TaskReaderTests
{
    /// <summary>
    /// The last column is matched as part of a message, so a row quotes just the piece that tells
    /// its problem from others; null demands that the reader adds nothing at all.
    /// </summary>
    public static TheoryData<string, string, string, string?, bool, bool, string?> Tasks => new()
    {
        // descriptor, scene, content, task, voiced, drawn, the problem (none: reads clean)
        { nameof(DragSymbolGame), "DragSymbolCastle", "B", "bus", true, true, null },
        { nameof(DragSymbolGame), "DragSymbolTrain", "B", "by", true, true, "the word \"by\" has 2 letters; the scene has places for 3, 4, 5" },
        { nameof(DragSymbolGame), "DragSymbolCloud", "B", "cat", true, true, "the word \"cat\" does not hold B" },
        { nameof(DragSymbolGame), "DragSymbolNature", "B", "bus", false, true, "the word \"bus\" has no en clip" },
        { nameof(DrawLetterGame), "DrawSymbol", "Ж", "Ж", true, true, null },
        { nameof(DrawLetterGame), "Dressing", "Ж", "Ш", true, true, "the task \"Ш\" is not the letter Ж" },
        { nameof(DrawLetterGame), "Dressing", "Ж", "Ж", true, false, "of Ж is not drawn" },
        { nameof(DrawLetterGame), "WaterDrawing", "Ж", "Ж", false, true, "has no ru clip" },
        { nameof(LearnLetterGames), "TapObjects", "K", "K", true, true, null },
        { nameof(LearnLetterGames), "CirclePuzzle", "K", "KK", true, true, "the task \"KK\" is not the letter K" },
        { nameof(CopyBookGames), "CopyBook", "", "1", true, true, null },
        { nameof(CopyBookGames), "CopyBook", "", "one", true, true, "CopyBook: the task \"one\" is no figure number." },
        { nameof(CopyBookGames), "CopyArt", "", "999", true, true, "the task \"999\" is no figure number of CopyArt" },
        { nameof(CopyBookGames), "CopyArt", "", "1", false, true, "has no ru clip" },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void A_game_names_what_of_the_content_would_fail_a_task_of_its_scene(string game, string scene, string content, string? task, bool voiced, bool drawn, string? problem)
    {
        // Single throws unless exactly one listed game has this type name, so a game dropped from
        // the catalogue fails its rows here.
        var descriptor = Tumbli.App.Scenes.AppScenes.MiniGames.Single(g => g.GetType().Name == game);
        // The first character decides: "B" (66) gives en, "Ж" (1046) gives ru, and the empty
        // content of the CopyBook rows gives null.
        var language = content.Length == 0 ? null : content[0] < 128 ? "en" : "ru";
        var problems = new List<string>();

        descriptor.ReadTask(new MiniGameTask(scene, new EduGameArgs(content, task!, "", "", 1, 0, 1, false), language), new Content(voiced, drawn), problems);

        if (problem is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            // One matching problem is enough; the reader may report others beside it.
            Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
        }
    }

    /// <summary>The shipped content folder, with every clip and picture there or none.</summary>
    private sealed class Content(bool voiced, bool drawn) : IMiniGameContent
    {
        public string ContentRoot => Tumbli.App.GameApp.ContentRoot;

        /// <summary>
        /// Language and word are ignored, so with voiced false even "bus" in en has no clip.
        /// </summary>
        public bool HasClip(string language, string word) => voiced;

        public bool HasPicture(string address) => drawn;

        /// <summary>
        /// Throwing makes a reader that turns to a database fail its case instead of passing on
        /// made-up data.
        /// </summary>
        public Tumbli.MetaGame.Configs.MiniGame.IDatabaseTaskArgumentsProvider Databases => throw new NotSupportedException("no game of these cases reads a task database");

        public EduTumbli.MinigamesConfigs.IImageDatabaseProvider WordPictures => throw new NotSupportedException("no game of these cases shows word pictures");
    }
}
