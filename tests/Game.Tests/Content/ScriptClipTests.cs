using System.Text.Json.Nodes;
using EduTumbli.GameCore.AudioMap;
using Tumbli.Game.Tests.Content.Records;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// Every letter and word the content names is heard in the language of its script, whichever the
/// voice: each has its clip there, and every clip of the voice is heard by something (a letter, a
/// word, a shape or colour, a speaker's line). The words are those of every game's task sheets of
/// both alphabets, the preview words, the dressing words, the picture table, the colouring words,
/// the shadow animals and CopyArt's figures; a task line of single characters one blank apart
/// names letters. The single games' own task sheets (CopyBook, CopyArt, Birthday) name figure
/// numbers and party ids, not words.
/// </summary>
public sealed class ScriptClipTests
{
    private static readonly string[] s_speakerLineFields = ["_leavingClip", "_unvailiableGiftClip", "_noGiftsLeftClip", "_localPushesClip"];

    private readonly ContentData _data = ContentData.Shared;

    [Fact]
    public void Every_word_the_content_names_has_its_clip_in_the_language_of_its_script()
    {
        var faults = Words().Where(w => !HasWordClip(w.Word)).Select(w => $"{w.Where}: \"{w.Word}\" has no {VoiceScript.LanguageOf(w.Word) ?? "?"} clip").Distinct().ToList();

        Assert.NotEmpty(Words());
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_letter_of_both_alphabets_and_of_the_task_sheets_has_its_sound_and_name_in_its_own_language()
    {
        var letters = ContentLanguage.All.SelectMany(l => l.Alphabet.Select(c => (Where: l.Key, Letter: c.ToString())))
            .Concat(TaskLines().Where(t => IsLetters(t.Line)).SelectMany(t => t.Line.Split(' ').Select(letter => (t.Where, Letter: letter))));
        var faults = new List<string>();
        foreach (var (where, letter) in letters.Distinct())
        {
            var language = VoiceScript.LanguageOf(letter);
            if (language is null || ContentLanguage.All.All(l => !l.Alphabet.Contains(letter.ToUpperInvariant(), StringComparison.Ordinal)))
            {
                faults.Add($"{where}: \"{letter}\" is no letter of either alphabet");
                continue;
            }

            var items = AudioMapItems(language);
            var key = ContentData.ClipKey(letter);
            faults.AddRange(new[] { key, "_" + key }.Where(id => !items.TryGetValue(id, out var clip) || !_data.HasClip(language, clip)).Select(id => $"{where}: the letter \"{id}\" has no {language} clip"));
        }

        Assert.Empty(faults.Distinct());
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    public void Every_clip_of_a_language_is_heard_by_a_letter_word_item_or_line_of_that_language(string language)
    {
        var heard = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, clip) in AudioMapItems(language))
        {
            // A letter of the other script in this language's map is never taken: its clip is not heard.
            if (!VoiceScript.IsLetterId(id) || VoiceScript.LanguageOf(id) == language)
            {
                heard.Add(clip);
            }
        }

        heard.UnionWith(SpeakerLines(language));
        heard.UnionWith(EduTumbli.Rewards.RewardScenes.SpokenKeys(_data.Document));
        foreach (var (_, word) in Words().Where(w => VoiceScript.LanguageOf(w.Word) == language))
        {
            heard.Add(ContentData.ClipKey(word));
            heard.Add(ContentData.ClipKey(word).Replace(' ', '_'));
        }

        var unheard = _data.Manifest.Where(c => c.Language == language && !heard.Contains(c.Key)).Select(c => $"{language}/{c.Key}");

        Assert.Empty(unheard);
    }

    private bool HasWordClip(string word)
    {
        var language = VoiceScript.LanguageOf(word);
        return language is not null && (_data.HasClip(language, word) || _data.HasClip(language, word.Replace(' ', '_')));
    }

    /// <summary>A line of single characters one blank apart ("А Т Х Ц", "B") names letters, not a word.</summary>
    private static bool IsLetters(string line) => line.Split(' ').All(piece => piece.Length == 1);

    /// <summary>Every line of every task sheet of both alphabets, by the sheet it is in.</summary>
    private IEnumerable<(string Where, string Line)> TaskLines() =>
        _data.Games.Select(g => g.DB).Where(db => db.Length > 0).Distinct()
            .SelectMany(db => ContentLanguage.All.Select(l => db + l.Suffix))
            .Where(_data.HasSheet)
            .SelectMany(sheet => _data.Rows<ContentOrderTaskData>(sheet)
                .SelectMany(row => row.Task.Split('\n').Where(line => line.Length > 0).Select(line => ($"{sheet} {row.Content} {row.Order}", line))));

    private List<(string Where, string Word)> Words()
    {
        var words = TaskLines().Where(t => !IsLetters(t.Line)).Select(t => (t.Where, Word: t.Line)).ToList();
        foreach (var sheet in new[] { MetaGameNames.PreviewWordRu, MetaGameNames.PreviewWordEn })
        {
            words.AddRange(_data.Rows<MiniGamePreviewTextData>(sheet).SelectMany(row => row.PreviewWords.Where(w => w.Length > 0).Select(w => ($"{sheet} {row.Content}", w))));
        }

        words.AddRange(Array("LetterConfig.json", "_letters").Select(l => ("dressing word of " + (string?)l["_name"], (string?)l["_text"] ?? string.Empty)));
        words.AddRange(_data.Images.SelectMany(row => new[] { row.Ru, row.En }.Where(w => w.Length > 0).Select(w => ("picture " + row.Image, w))));
        words.AddRange(_data.Rows<ColoringTaskData>("ColorsImages").SelectMany(row => new[] { row.LetterRu, row.LetterEn }.Select(w => ("colouring " + row.Image, w))));
        words.AddRange(Array("ShadowsDatabase.json", "AllItems").SelectMany(a => ByLanguage(a["VoiceSound"]).Select(w => ("shadow animal " + (string?)a["Id"], w))));
        words.AddRange(ContentData.Json("LineFiguresConfig.json")["CopyArt"]!.AsArray().SelectMany(f => ByLanguage(f!["_audioClipName"]).Select(w => ("CopyArt figure " + f["figure"], w))));

        // A row may serve one alphabet only; its other word is left empty (the games' own checks cover those).
        return [.. words.Where(w => w.Word.Length > 0)];
    }

    /// <summary>The audio map of a language: item id to clip key.</summary>
    private static Dictionary<string, string> AudioMapItems(string language) =>
        Array($"AudioMapConfig.{language}.json", "_items").ToDictionary(i => (string)i["_id"]!, i => (string?)i["_audio"] ?? string.Empty);

    private static IEnumerable<string> SpeakerLines(string language)
    {
        var common = ContentData.Json($"TaskSpeakerCommonSettings.{language}.json");
        var games = ContentData.Json($"TaskSpeakerGameSettings.{language}.json").AsObject();
        return common["_praiseClips"]!.AsArray().Concat(common["_hintClips"]!.AsArray()).Select(c => (string)c!)
            .Concat(s_speakerLineFields.Select(f => (string?)common[f] ?? string.Empty))
            .Concat(games.SelectMany(g => new[] { "_taskClip", "_taskEndClip", "_specialHintClip" }.Select(f => (string?)g.Value![f] ?? string.Empty)));
    }

    private static IEnumerable<JsonNode> Array(string file, string field) => ContentData.Json(file)[field]!.AsArray().Select(n => n!);

    private static IEnumerable<string> ByLanguage(JsonNode? words) =>
        ContentLanguage.All.Select(l => (string?)words?[l.Code] ?? string.Empty);
}
