using EduTumbli.AudioBook;
using EduTumbli.Stickerbook;
using EduTumbli.Theatre;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduTumbli.Rewards;

/// <summary>The reward scenes the reward menu opens, put into the scene catalogue under the names their sheets give.</summary>
public static class RewardScenes
{
    /// <summary>
    /// Reads once for the run what the scenes share (the sticker catalogue, the page pictures, the
    /// lengths of the voice lines in <paramref name="voiceLanguage"/>) and registers them.
    /// </summary>
    public static void Register(SceneCatalogue catalogue, RawSheetDocumentReadonly meta, string contentRoot, string voiceLanguage = "ru")
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var stickers = StickerbookCatalogue.FromSheet(meta);
        var backgrounds = new StickerbookBackgroundsConfig(contentRoot);
        catalogue.Add(StickerbookScene.Name, scene => StickerbookScene.Build(scene, stickers, backgrounds));
        var voice = VoiceDurations.Load(contentRoot, voiceLanguage);
        var books = AudiobookConfig.FromSheet(meta, voice);
        catalogue.Add(AudioBookScene.Name, scene => AudioBookScene.Build(scene, books));
        foreach (var play in TheatrePlays.All)
        {
            catalogue.Add(play.Scene, scene => TheatreScene.Build(scene, play, voice));
        }
    }

    /// <summary>The keys of every voice line the reward scenes speak: the plays' lines and the audio books' chapters.</summary>
    public static IEnumerable<string> SpokenKeys(RawSheetDocumentReadonly meta)
    {
        foreach (var play in TheatrePlays.All)
        {
            for (var i = 0; i < play.Lines.Count; i++)
            {
                yield return play.LineKey(i);
            }
        }

        foreach (var book in AudiobookConfig.FromSheet(meta, new VoiceDurations(new Dictionary<string, float>())).Books)
        {
            for (var i = 0; i < book.Chapters.Count; i++)
            {
                yield return AudiobookConfig.LineKey(book.BookId, i);
            }
        }
    }
}
