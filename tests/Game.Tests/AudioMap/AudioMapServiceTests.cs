/*
 * Checks the audio map service through a VoiceStage, which supplies the map, the settings, the
 * voice channel and a catalogue of two Russian words. Requests return something to await: if it is
 * already completed there is nothing to wait for, and the stage's Played list tells what was
 * heard. Letters and items come straight from the configured map, but a word must be loaded and
 * the stage stepped before TryPlayWord can find it.
 */
using EduTumbli.GameCore.AudioMap;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.AudioMap;

/// <summary>Letters, items and words voiced through the audio map, and word clips loaded by address.</summary>
public sealed class AudioMapServiceTests : IDisposable
{
    private readonly VoiceStage _stage = new(voice => voice.Add("ru/кот").Add("ru/дом"));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// "Б\n" becomes the key "б", or "_б" when letter sounds are off. Spaces and line ends are
    /// trimmed but a tab is not, so "\tм" matches no row, plays nothing and completes at once.
    /// </summary>
    [Theory]
    [InlineData("Б\n", true, "б")]
    [InlineData("Б\n", false, "_б")]
    [InlineData(" м\r\n", true, "м")]
    [InlineData("\tм", true, null)]
    public void A_letter_is_keyed_trimmed_and_lower_case_and_voiced_by_its_sound_or_its_name(string letter, bool letterSound, string? played)
    {
        _stage.Settings.userData.LetterSound = letterSound;

        var line = _stage.Map.PlayCharacter(letter);

        Assert.Equal(played is null ? [] : [played], _stage.Played);
        Assert.Equal(played is null, line.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void An_item_is_keyed_by_its_name_and_gives_way_to_a_busy_voice_channel()
    {
        var star = _stage.Map.PlayItem(AudioMapItem.Star);
        // The star is still sounding, so this request is dropped and completes without being
        // queued.
        var meanwhile = _stage.Map.PlayItem("а");
        _stage.Step(4);

        _stage.Audio.SetVoiceChannelLocked(true);
        var locked = _stage.Map.PlayItem("б");

        Assert.Equal(["star"], _stage.Played);
        Assert.True(star.GetAwaiter().IsCompleted);
        Assert.True(meanwhile.GetAwaiter().IsCompleted);
        Assert.True(locked.GetAwaiter().IsCompleted);
        Assert.True(_stage.Map.PlayItem(AudioMapItem.Circle).GetAwaiter().IsCompleted);
    }

    [Fact]
    public void Words_are_loaded_by_address_once_and_a_repeated_letter_is_voiced_from_its_item()
    {
        // "кот", "Кот" and the later "кот\n" share one key, and neither the empty word nor "ааа"
        // is fetched, which leaves a single fetch.
        var load = _stage.Map.Load(["кот", "ааа", "", "Кот"]);
        var again = _stage.Map.Load("кот\n");
        _stage.Step();

        Assert.True(load.GetAwaiter().IsCompleted && again.GetAwaiter().IsCompleted);
        Assert.Equal(new Dictionary<string, int> { ["Voice/ru/кот"] = 1 }, _stage.Voice.Fetches);

        var repeated = _stage.Map.TryPlayWord("ааа");
        _stage.Step(4);
        var word = _stage.Map.TryPlayWord("кот ");
        _stage.Step(4);

        Assert.True(repeated.GetAwaiter().GetResult() && word.GetAwaiter().GetResult());
        Assert.Equal(["а", "Voice/ru/кот"], _stage.Played);
        // The catalogue has "дом", but it was never loaded; playing does not fetch on demand.
        Assert.False(_stage.Map.TryPlayWord("дом").GetAwaiter().GetResult());
        Assert.False(_stage.Map.TryPlayWord("").GetAwaiter().GetResult());
        Assert.False(_stage.Map.TryPlayWord(null!).GetAwaiter().GetResult());
    }

    [Fact]
    public void A_word_clip_plays_over_whatever_the_voice_channel_says()
    {
        _stage.Map.Load("кот");
        _stage.Step();
        _stage.Audio.SetVoiceChannelLocked(true);
        // The lock silences this item, while the word below still plays and stays pending until
        // its clip ends.
        _stage.Map.PlayItem("м");

        Assert.False(_stage.Map.TryPlayWord("кот").GetAwaiter().IsCompleted);
        Assert.Equal(["Voice/ru/кот"], _stage.Played);
    }

    [Fact]
    public void A_word_without_a_clip_is_said_once_in_the_log_and_never_fetched()
    {
        _stage.Map.Load("слон");
        _stage.Map.Load("слон");
        _stage.Step();

        Assert.False(_stage.Map.TryPlayWord("слон").GetAwaiter().GetResult());
        // The missing address is noticed before any fetch is tried, and the second Load adds no
        // second warning.
        Assert.Empty(_stage.Voice.Fetches);
        Assert.Single(_stage.Warnings, w => w.Message.Contains("\"слон\"", StringComparison.Ordinal));
        Assert.False(_stage.Host.Log.HasErrors);
    }

    [Fact]
    public void An_id_listed_twice_keeps_its_first_row_and_the_other_items_still_play()
    {
        _stage.Config.SetItems([new("а", VoiceStage.Clip("first")), new("а", VoiceStage.Clip("second")), new("б", VoiceStage.Clip("b"))]);

        _stage.Map.PlayItem("а");
        _stage.Step(4);
        _stage.Map.PlayItem("б");
        // "б" is still sounding here, so this request adds nothing to Played.
        _stage.Map.PlayItem("а");

        Assert.Equal(["first", "b"], _stage.Played);
        Assert.Single(_stage.Warnings, w => w.Message.Contains("\"а\"", StringComparison.Ordinal));
    }
}
