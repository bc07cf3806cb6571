/*
 * Runs ColoringGames.ReadTask on single tasks and checks the problems it adds to a list. Content
 * answers for clips and pictures with fixed values, so each case decides what is missing, while
 * the content root points to the content folder beside the test binaries.
 */
using EduGames.Coloring;
using EduTumbli.EduGames.Core;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The coloring games' reader of a task, as the content's tests ask it of every shipped task.</summary>
public sealed class ColoringTaskReaderTests
{
    /// <summary>
    /// The symbol scene passes with neither clip nor picture, whereas the picture scene needs both.
    /// A letter without a row is reported as a problem instead of being thrown.
    /// </summary>
    [Theory]
    [InlineData(ColoringScene.PictureName, "Ж", "ru", true, true, null)]
    [InlineData(ColoringScene.SymbolName, "B", "en", false, false, null)]
    [InlineData(ColoringScene.PictureName, "B", "en", false, true, "the word \"bus\" has no en clip")]
    [InlineData(ColoringScene.PictureName, "B", "en", true, false, "the word picture \"bus\" is not drawn")]
    [InlineData(ColoringScene.SymbolName, "Ö", "en", true, true, "Cant find row for task Ö")]
    public void A_task_reads_clean_or_names_what_would_fail_it(string scene, string letter, string language, bool voiced, bool drawn, string? problem)
    {
        var problems = new List<string>();
        new ColoringGames().ReadTask(new MiniGameTask(scene, new EduGameArgs(letter, letter, "", "", 1, 0, 1, false), language), new Content(voiced, drawn), problems);

        if (problem is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            // Looks for one message among those collected, so further problems do not fail the
            // case.
            Assert.Contains(problem, problems);
        }
    }

    private sealed class Content(bool voiced, bool drawn) : IMiniGameContent
    {
        public string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

        public bool HasClip(string language, string word) => voiced;

        public bool HasPicture(string address) => drawn;

        /// <summary>
        /// Throws so that a reader that began to use the databases would be noticed here.
        /// </summary>
        public Tumbli.MetaGame.Configs.MiniGame.IDatabaseTaskArgumentsProvider Databases => throw new NotSupportedException();

        public EduTumbli.MinigamesConfigs.IImageDatabaseProvider WordPictures => throw new NotSupportedException();
    }
}
