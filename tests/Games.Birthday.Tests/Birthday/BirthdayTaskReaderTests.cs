/*
 * Runs the birthday game's task reader over its shipped content and compares the number of
 * problems it reports with the expected one. Content stands between them, answering every picture
 * or voice question with one fixed yes or no, so each row can take away one kind of asset.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Balloons;
using EduTumbli.EduGames.Birthday.Celebrate;
using EduTumbli.EduGames.Birthday.Cocktail;
using EduTumbli.EduGames.Core;
using EduTumbli.MinigamesConfigs;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The game's reader of its shipped rounds: it finds what its scenes would fail on.</summary>
public sealed class BirthdayTaskReaderTests
{
    /// <summary>
    /// The expected counts for missing pictures and voice follow from the shipped tasks, so editing
    /// those rounds can change them. An unknown or empty task gives a single problem.
    /// </summary>
    [Theory]
    [InlineData(BirthdayBalloonsScene.Name, "party1", true, true, 0)]
    [InlineData(BirthdayCocktailScene.Name, "party3", true, true, 0)]
    [InlineData(BirthdayCelebrateScene.Name, "party2", true, true, 0)]
    [InlineData(BirthdayBalloonsScene.Name, "party9", true, true, 1)]
    [InlineData(BirthdayCelebrateScene.Name, "", true, true, 1)]
    [InlineData(BirthdayCocktailScene.Name, "party1", false, true, 12)]
    [InlineData(BirthdayBalloonsScene.Name, "party2", true, false, 6)]
    public void A_round_reads_as_its_scene_reads_it(string scene, string task, bool pictures, bool voice, int problems)
    {
        var found = new List<string>();

        new BirthdayGame().ReadTask(new MiniGameTask(scene, new EduGameArgs("", task, "", "Birthday", 1, 1, 3, false), null), new Content(pictures, voice), found);

        // Compares by hand so that a failure lists the problems found, not just their number.
        Assert.True(found.Count == problems, string.Join('\n', found));
    }

    private sealed class Content(bool pictures, bool voice) : IMiniGameContent
    {
        public string ContentRoot => Tumbli.App.GameApp.ContentRoot;

        /// <summary>
        /// Reading these tasks must not touch the databases; doing so would fail the test by this
        /// exception.
        /// </summary>
        public IDatabaseTaskArgumentsProvider Databases => throw new NotSupportedException();

        public IImageDatabaseProvider WordPictures => throw new NotSupportedException();

        public bool HasPicture(string address) => pictures;

        public bool HasClip(string language, string word) => voice;
    }
}
