/*
 * Tests the highlight component without a window, reading character state and the list of started
 * clips directly. The constructor puts the text and the highlight on one object, loads the word
 * into the audio map and steps once. xUnit creates the class anew for each case, so no case sees
 * another's stage. The presentation tests then set the content, start Present and step the host by
 * 0.1 s, with RunUntil driving the promise to its end.
 */
using EduTumbli.GameCore.TextHighlight;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.TextHighlight;

/// <summary>A word presented with its task letter standing out: which characters, their jumps, the voice and the fade.</summary>
public sealed class TextCharacterHighlightTests : IDisposable
{
    private readonly VoiceStage _stage = new(voice => voice.Add("ru/мама"));
    private readonly TextRenderer _text;
    private readonly TextCharacterHighlight _highlight;

    public TextCharacterHighlightTests()
    {
        var container = new Container();
        container.BindInstance(_stage.Map);
        var word = _stage.Host.CreateObject("Word");
        _text = word.AddComponent<TextRenderer>();
        _highlight = container.InstantiateComponent<TextCharacterHighlight>(word);
        _stage.Map.Load("мама");
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// In "ааа" the pair "аа" matches at 0, and the search goes on from index 2, where a single
    /// letter is left, so the result is 0 and 1. An upper-case, absent or empty letter gives no
    /// indices.
    /// </summary>
    [Theory]
    [InlineData("мама", "м", new[] { 0, 2 })]
    [InlineData("мама", "ма", new[] { 0, 1, 2, 3 })]
    [InlineData("ааа", "аа", new[] { 0, 1 })]
    [InlineData("мама", "М", new int[0])]
    [InlineData("мама", "к", new int[0])]
    [InlineData("мама", "", new int[0])]
    public void The_letter_is_found_case_sensitively_without_overlaps_and_the_word_starts_invisible(string word, string letter, int[] indices)
    {
        _highlight.SetContentUnits(word, letter);

        Assert.Equal(indices, _highlight.HighlightIndices);
        Assert.Equal(word, _text.Text);
        Assert.Equal(0f, _text.Color.A);
    }

    [Fact]
    public void Both_copies_of_the_letter_jump_together_while_it_is_voiced_and_then_the_word_is_spoken()
    {
        _highlight.SetContentUnits("мама", "м");
        var present = _highlight.Present(autoHide: false);

        // Show-in (4 × 0.05 s) and its pause (0.3 s); then the letter's jump starts.
        var peak = new float[4];
        // Seven steps make 0.7 s, which is 0.2 s into the jump that starts at 0.5 s. The largest
        // scale seen is kept for each character, so the check does not depend on one exact frame.
        for (var frame = 0; frame < 7; frame++)
        {
            _stage.Host.Step(0.1f);
            for (var i = 0; i < 4; i++)
            {
                peak[i] = Math.Max(peak[i], _text.GetCharacterInfo(i).Scale.X);
            }
        }

        Assert.Equal(["м"], _stage.Played);
        Assert.True(peak[0] > 1.1f && peak[2] > 1.1f, $"peaks {string.Join(", ", peak)}");
        Assert.Equal(peak[0], peak[2], 3);
        // The а must stay at its normal scale, which shows that the growth belongs to the matched
        // letters alone.
        Assert.Equal(1f, peak[1], 3);

        RunUntil(present);
        Assert.Equal(["м", "Voice/ru/мама"], _stage.Played);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(1f, _text.GetCharacterInfo(i).Color.A, 3));
        Assert.Equal(_highlight.HighlightColor, _text.GetCharacterInfo(2).Color);
        Assert.Equal(_highlight.DefaultColor, _text.GetCharacterInfo(3).Color);
    }

    [Fact]
    public void A_letter_the_word_lacks_skips_the_jump_and_an_auto_hide_ends_with_the_text_faded_out()
    {
        _highlight.SetContentUnits("мама", "к");
        var present = _highlight.Present(autoHide: true);

        var frames = RunUntil(present);

        Assert.Equal(["Voice/ru/мама"], _stage.Played);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0f, _text.GetCharacterInfo(i).Color.A, 3));
        // Steps are 0.1 s long, so the range allows 25 to 35 of them for the whole presentation,
        // fade included.
        Assert.InRange(frames * 0.1f, 2.5f, 3.5f);
    }

    /// <summary>
    /// Returns the number of steps taken by this call only. It gives up after 200 steps, or 20 s,
    /// and the assertion then fails, so a stuck presentation cannot hang the run.
    /// </summary>
    private int RunUntil(Galvor.Core.Asyncs.Promise promise)
    {
        var frames = 0;
        while (!promise.GetAwaiter().IsCompleted && frames < 200)
        {
            _stage.Host.Step(0.1f);
            frames++;
        }

        Assert.True(promise.GetAwaiter().IsCompleted);
        return frames;
    }
}
