/*
 * Guards the shipped content rather than code alone: it loads the term table for one language,
 * reads the Theatre and Audiobook sheets through the game's own data providers, and looks up a
 * title for each row.
 */
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Localization;
using Tumbli.Game.Tests.Content;
using Tumbli.Game.Tests.RewardData;
using EduTumbli.PlayerData.RewardData;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>The cards read in both languages: every play and audio book of the sheets has its title in the term table, the Russian one as the sheet names it.</summary>
public sealed class RewardCardTextsTests
{
    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    public void Every_card_title_and_the_new_ribbon_have_their_text_in_the_language(string code)
    {
        var table = LocalizationManager.Load(Path.Combine(ContentPaths.Content, "localization", "terms.csv"), new EngineLog(), code);
        var rows = new TheatreConfigDataProvider(Sheet("Theatre")).GetData().Select(r => (r.Id, r.Name))
            .Concat(new AudiobookConfigDataProvider(Sheet("Audiobook")).GetData().Select(r => (r.Id, r.Name)))
            .ToList();
        // Keeps the loop from passing on empty sheets; it must change when a play or audio book is
        // added.
        Assert.Equal(4, rows.Count);
        foreach (var (id, name) in rows)
        {
            Assert.True(table.TryTranslate(RewardCardTerms.Name(id), out var text) && text.Length > 0, $"{id} has no {code} title");
            if (code == "ru")
            {
                // The sheets hold the Russian names, so just this language can be compared word
                // for word.
                Assert.Equal(name, text);
            }
        }

        Assert.True(table.TryTranslate(RewardCardTerms.New, out var ribbon) && ribbon.Length > 0, $"the new ribbon has no {code} text");
    }

    /// <summary>
    /// The name serves as both the file name and the sheet name in the document.
    /// </summary>
    private static RawSheetDocumentReadonly Sheet(string name) =>
        RewardSheets.Document((name, File.ReadAllText(Path.Combine(ContentPaths.Content, "sheets", name + ".csv"))));
}
