/*
 * Checks how the animator marks up picked-out characters and how its wave and blend change a
 * character's scale, offset and alpha. The constructor puts a text renderer and the animator on
 * one object, so what a test sets on the animator is read back through the renderer. The markup
 * can be read straight after SetText, while the motion is read after a host step; the wave's
 * weight function is also called directly.
 */
using System.Numerics;
using EduTumbli.GameCore.TextHighlight;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Game.Tests.TextHighlight;

/// <summary>A text with picked-out characters in another font, and its travelling wave and blend.</summary>
public sealed class TextCharactersAnimatorTests : IDisposable
{
    // The ease maps 0 to 0.25 and 1 to 0.75, so its two ends can be told apart in the results.
    private static readonly AnimationCurve s_ease = AnimationCurve.Linear(0f, 0.25f, 1f, 0.75f);

    private readonly EngineHost _host = new();
    private readonly TextRenderer _text;
    private readonly TextCharactersAnimator _animator;

    public TextCharactersAnimatorTests()
    {
        var library = FontLibrary.Of(_host);
        // The pattern names this font and this material, so both are registered before any test
        // sets a text.
        library.RegisterFont("Franxurter", library.DefaultFont);
        library.RegisterMaterial("FranxurterH", new Material(Shaders.TextDefault) { Name = "FranxurterH" });
        var word = _host.CreateObject("Title");
        _text = word.AddComponent<TextRenderer>();
        _animator = word.AddComponent<TextCharactersAnimator>();
        _animator.WaveEase = s_ease;
        _animator.BlendEase = s_ease;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Picked_out_characters_are_wrapped_in_the_pattern_and_the_shown_text_stays_the_word()
    {
        _animator.SetText("мама", "м");

        Assert.Equal("<font=\"Franxurter\" material=\"FranxurterH\">м</font>а<font=\"Franxurter\" material=\"FranxurterH\">м</font>а", _text.Text);
        Assert.Equal("мама", _text.ShownText);
        Assert.Equal("FranxurterH", _text.GetCharacterInfo(2).MaterialPreset?.Name);
        Assert.Null(_text.GetCharacterInfo(3).MaterialPreset);
        Assert.Empty(_host.Log.Entries);
    }

    /// <summary>
    /// The crest sits at 2, so index 2 is at distance 0 and gets the ease's top end, 0.75; one
    /// character away the weight is already at the bottom end, 0.25, the same as at index 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0.75f)]
    [InlineData(1, 0.25f)]
    [InlineData(3, 0.25f)]
    [InlineData(0, 0.25f)]
    public void With_the_crest_in_the_middle_of_five_characters_the_middle_one_gets_the_whole_wave(int index, float weight)
    {
        Assert.Equal(weight, TextCharactersAnimator.Weight(index, 5, 2f, 0.5f, s_ease, out var centre), 4);
        Assert.Equal(2f, centre, 4);
    }

    [Fact]
    public void A_picked_out_character_keeps_its_scale_but_rides_the_wave_and_the_blend_fades_before_its_centre()
    {
        _animator.SetText("абвгд", "в");
        _animator.BlendPosition = 0.5f;
        _animator.BlendMin = 0.2f;

        _host.Step(1f / 60f);

        var picked = _text.GetCharacterInfo(2);
        var next = _text.GetCharacterInfo(3);
        // The picked-out height is a flat 1.1, where the wave would give 1 + 0.1 × 0.75 = 1.075.
        // Its offset does take the wave: 0.2 × 0.75 = 0.15, plus its own 0.2, makes 0.35.
        Assert.Equal(new Vector2(1f, 1.1f), picked.Scale);
        Assert.Equal(new Vector3(0f, (0.2f * 0.75f) + 0.2f, 0f), picked.Offset);
        Assert.Equal(new Vector2(1f, 1f + (0.1f * 0.25f)), next.Scale);
        // Before the blend's centre the ease gives 0.25, so alpha is 0.2 + 0.25 × 0.8 = 0.4.
        Assert.Equal(0.2f + (0.25f * (1f - 0.2f)), _text.GetCharacterInfo(0).Color.A, 4);
        Assert.Equal(1f, next.Color.A, 4);
    }
}
