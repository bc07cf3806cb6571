/*
 * Loads the term table once per language and looks up the terms used by the settings screen and
 * the parents' popups. The terms come from the labels of the built templates, plus a hand-written
 * list for messages. The Russian run also compares the table with the default texts held in code,
 * so a change to one must be made in the other.
 */
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap.Dialogs.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Localization;
using Tumbli.Game.Tests.Content;
using Tumbli.MetaGame.RateUs;

namespace Tumbli.Game.Tests.MetaGame.Settings;

/// <summary>The parents' pages read in both languages: every label and message term is in the game's term table, and the Russian texts are the ones the game shows by default.</summary>
public sealed class ParentsTextsTests
{
    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    public void Every_label_of_the_parents_pages_has_its_text_in_the_language(string code)
    {
        using var host = new EngineHost();
        var log = new EngineLog();
        var table = LocalizationManager.Load(Path.Combine(ContentPaths.Content, "localization", "terms.csv"), log, code);
        var labels = new List<DialogText>();
        // Inactive objects are included because a label hidden at first still needs its text.
        SettingsScreenTemplate.Build(host).GetComponentsInChildren(labels, includeInactive: true);
        foreach (var popup in ParentsPopupTemplates.Build(host))
        {
            // A fresh list per popup keeps the labels gathered so far, whatever the call does to
            // the list it fills.
            var more = new List<DialogText>();
            popup.GetComponentsInChildren(more, includeInactive: true);
            labels.AddRange(more);
        }

        // These message terms are added by hand; a new one is not checked until it is listed here.
        var terms = labels.Select(l => l.Term).Concat(["Feedback/Ok", "Feedback/Thanks", "Feedback/Error", "Feedback/ErrorLater", "Feedback/Invalid", "RateUs/Thanks"]).ToList();
        // Guards against an empty search, which Assert.All would pass. Six terms are fixed, so at
        // least fifteen labels must be found.
        Assert.True(terms.Count > 20);
        Assert.All(terms, term => Assert.True(table.TryTranslate(term, out var text) && text.Length > 0, $"{term} has no {code} text"));
        if (code == "ru")
        {
            Assert.All(labels, l => Assert.Equal(l.DefaultText, table.Translate(l.Term)));
            Assert.Equal(FeedbackPopup.ThanksText, table.Translate("Feedback/Thanks"));
            // The error text is two table terms joined by a line break.
            Assert.Equal(FeedbackPopup.ErrorText, table.Translate("Feedback/Error") + "\n" + table.Translate("Feedback/ErrorLater"));
            Assert.Equal(FeedbackPopup.InvalidText, table.Translate("Feedback/Invalid"));
            Assert.Equal(RateUsPopup.ThanksText, table.Translate("RateUs/Thanks"));
        }
    }
}
