/*
 * Cross-checks places that must agree on clip keys: the JSON audio settings, the csv voice lines,
 * and the clip manifest with the files it lists. The two theories run once per language; the two
 * facts go through the whole manifest at once. The tests share one ContentData and only read from
 * it. Offending items are turned into strings and asserted to be an empty list, so that a failure
 * names what is wrong. The last test alone starts an engine and loads the clips, with a temporary
 * cache folder that it removes afterwards.
 */
using Galvor.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// The voice: the audio map has a clip for every letter (its sound and its name), shape and
/// colour; every line of the speaker's settings has a clip; every clip of the manifest was made
/// from its line of ru.csv or en.csv and loads at its voice address with the length the
/// manifest gives.
/// </summary>
public sealed class VoiceTests
{
    /// <summary>The audio map's shapes and colours, by the names of its item enumeration.</summary>
    private static readonly string[] s_audioMapItems =
    [
        "Circle", "Crescent", "Hexagon", "Oval", "Rectangle", "Rhombus", "Square", "Star", "Trapezoid", "Triangle",
        "Blue", "Green", "Orange", "Pink", "Red", "Yellow",
    ];

    private readonly ContentData _data = ContentData.Shared;

    /// <summary>
    /// Carries only the string key; each theory finds the language again with Single, which throws
    /// unless exactly one language has that key.
    /// </summary>
    public static TheoryData<string> Languages() => new(ContentLanguage.All.Select(l => l.Key));

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_audio_map_has_a_clip_for_every_letter_sound_and_name_and_every_shape_and_colour(string languageKey)
    {
        var language = ContentLanguage.All.Single(l => l.Key == languageKey);
        // A missing _audio becomes an empty string instead of null, so the entry stays in the list
        // and still reaches the clip check at the end.
        var items = ContentData.Json($"AudioMapConfig.{language.Code}.json")["_items"]!.AsArray()
            .Select(i => (Id: (string)i!["_id"]!, Audio: (string?)i["_audio"] ?? string.Empty)).ToArray();
        // Ids are compared by exact characters, so the set is smaller than the array only when an
        // id is repeated letter for letter.
        var ids = items.Select(i => i.Id).ToHashSet(StringComparer.Ordinal);

        // A repeated id makes the map fail to build, and then every lookup fails.
        Assert.Equal(items.Length, ids.Count);
        // Each id must pass through ClipKey unchanged, that is, be stored in its converted form
        // already.
        Assert.All(items, i => Assert.Equal(ContentData.ClipKey(i.Id), i.Id));
        // Each letter asks for two ids in lower case: a "B" in the alphabet gives "b" and "_b". A
        // shape or colour asks for one, such as "circle".
        var wanted = language.Alphabet.Select(c => char.ToLowerInvariant(c).ToString())
            .SelectMany(letter => new[] { letter, "_" + letter })
            .Concat(s_audioMapItems.Select(n => n.ToLowerInvariant()));
        // This works one way only: ids beyond the wanted ones are allowed, but the next check
        // still asks a clip of them.
        Assert.Empty(wanted.Except(ids));
        Assert.Empty(items.Where(i => !_data.HasClip(language.Code, i.Audio)).Select(i => $"{i.Id}: {i.Audio}"));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_of_the_speakers_settings_has_a_clip_and_every_scene_they_name_exists(string languageKey)
    {
        var language = ContentLanguage.All.Single(l => l.Key == languageKey);
        var common = ContentData.Json($"TaskSpeakerCommonSettings.{language.Code}.json");
        var games = ContentData.Json($"TaskSpeakerGameSettings.{language.Code}.json").AsObject();
        // Each game adds three entries, and a missing field among them goes on to the clip check
        // as an empty string rather than null.
        var clips = common["_praiseClips"]!.AsArray().Concat(common["_hintClips"]!.AsArray()).Select(c => (string)c!)
            .Concat(new[] { "_leavingClip", "_unvailiableGiftClip", "_noGiftsLeftClip", "_localPushesClip" }.Select(f => (string)common[f]!))
            .Concat(games.SelectMany(g => new[] { "_taskClip", "_taskEndClip", "_specialHintClip" }.Select(f => (string?)g.Value![f] ?? string.Empty)));
        var scenes = _data.Games.SelectMany(g => g.Scenes).ToHashSet();

        // Empty arrays would otherwise pass unnoticed, because the clip check would have nothing
        // to look up for them.
        Assert.NotEmpty(common["_praiseClips"]!.AsArray());
        Assert.NotEmpty(common["_hintClips"]!.AsArray());
        Assert.Empty(clips.Where(c => !_data.HasClip(language.Code, c)).Select(c => $"{language.Code}/{c}"));
        // The keys of the game settings are scene names. A scene without settings passes; settings
        // for a scene that no game has do not.
        Assert.Empty(games.Select(g => g.Key).Except(scenes));
    }

    [Fact]
    public void Every_clip_was_made_from_its_line_and_every_line_has_its_clip()
    {
        var faults = new List<string>();
        foreach (var clip in _data.Manifest)
        {
            var lines = _data.VoiceLines[clip.Language];

            // A word of two parts is listed under both spellings, with a blank and with "_".
            if (!lines.TryGetValue(clip.Key, out var text) && !lines.TryGetValue(clip.Key.Replace('_', ' '), out text))
            {
                faults.Add($"{clip.Language}/{clip.Key}: no line in {clip.Language}.csv");
            }
            else if (text != clip.Text)
            {
                // The manifest keeps the text a clip was made from, so a line edited afterwards
                // ends up here. The comparison is exact, down to case and punctuation.
                faults.Add($"{clip.Language}/{clip.Key}: made from \"{clip.Text}\", the line says \"{text}\"");
            }

            // The path must start with the clip's own language folder as well as exist, so a file
            // under another language's folder is reported here too.
            if (!clip.File.StartsWith(clip.Language + "/", StringComparison.Ordinal) || !File.Exists(ContentAddress.ResolveFile(ContentPaths.Voice, clip.File)))
            {
                faults.Add($"{clip.Language}/{clip.Key}: no file {clip.File}");
            }
        }

        foreach (var (language, lines) in _data.VoiceLines)
        {
            // The way back compares keys exactly, without swapping "_" for a blank, so a word
            // listed under two spellings needs a manifest row for each.
            faults.AddRange(lines.Keys.Where(key => !_data.Manifest.Any(c => c.Language == language && c.Key == key)).Select(key => $"{language}/{key}: no clip"));
            var files = _data.Manifest.Where(c => c.Language == language).Select(c => c.File).ToHashSet();
            // Only files directly in the language folder are listed. Their names are rebuilt with
            // "/" on any platform, to match the form used in the manifest.
            faults.AddRange(Directory.GetFiles(Path.Combine(ContentPaths.Voice, language)).Select(f => language + "/" + Path.GetFileName(f)).Where(f => !files.Contains(f)).Select(f => $"{f}: in no manifest row"));
        }

        // The pair of language and key must be unique; the same key in two languages is allowed.
        Assert.Equal(_data.Manifest.Count, _data.Manifest.Select(c => (c.Language, c.Key)).Distinct().Count());
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_clip_loads_at_its_voice_address_and_lasts_as_long_as_the_manifest_says()
    {
        var cache = Path.Combine(Path.GetTempPath(), "tumbli-voice-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the cache folder its loader was given.
            using var host = new EngineHost();
            var loader = StandardContent.Install(host, ContentPaths.Content, cache, new TemplateCatalogue());
            // ToArray starts all the loads here, before the frame is stepped; a lazy query would
            // start them only in the assertions, and again in each one.
            var handles = _data.Manifest.Select(c => (Clip: c, Handle: loader.LoadAssetAsync<AudioClip>($"{StandardContent.VoiceGroup}/{c.Language}/{c.Key}"))).ToArray();

            // A single frame has to be enough: a load still pending after it fails the status
            // check.
            host.Step(1f / 60f);

            Assert.Empty(handles.Where(h => h.Handle.Status != AsyncOperationStatus.Succeeded).Select(h => h.Handle.ToString()));
            // Up to 0.02 s of difference passes either way: for 1.50 s in the manifest, 1.51
            // passes and 1.53 fails. Result is read only after the check above has shown that the
            // loads succeeded.
            Assert.Empty(handles.Where(h => Math.Abs(h.Handle.Result!.Length - h.Clip.Duration) > 0.02).Select(h => $"{h.Clip.Key}: {h.Handle.Result!.Length} s, the manifest says {h.Clip.Duration}"));
            Assert.False(host.Log.HasErrors);
        }
        finally
        {
            if (Directory.Exists(cache))
            {
                Directory.Delete(cache, recursive: true);
            }
        }
    }
}
