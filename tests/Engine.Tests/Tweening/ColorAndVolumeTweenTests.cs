/*
 * Checks tweens on the colour of sprites, texts and materials, on material floats and on a volume,
 * by stepping a fake clock and reading the property back. A test builds a TweenFixture first,
 * creates the object through it, starts the tween and then calls Step, since nothing moves until
 * the fixture advances time. Most expected values are halfway blends that can be worked out by
 * hand, which is why those tweens set Ease.Linear in place of the manager's default.
 */
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

public class ColorAndVolumeTweenTests
{
    [Fact]
    public void A_sprite_colour_tween_blends_to_the_end_colour()
    {
        using var fixture = new TweenFixture();
        var sprite = fixture.CreateObject().AddComponent<SpriteRenderer>();
        sprite.Color = Color.Black;
        // Alpha is blended along with red, green and blue: opaque black has alpha 1 and the end
        // has 0, so halfway gives 0.5.
        sprite.DoColor(new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        fixture.Step(0.5f);

        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), sprite.Color);
    }

    [Fact]
    public void A_fade_changes_only_the_alpha_so_a_colour_set_meanwhile_stays()
    {
        using var fixture = new TweenFixture();
        var sprite = fixture.CreateObject().AddComponent<SpriteRenderer>();
        sprite.Color = Color.Red;
        sprite.DoFade(0f, 1f).SetEase(Ease.Linear);
        fixture.Step(0.5f);

        // The fade stands at alpha 0.5 here, so the new blue is given the same alpha. At 0.75 s
        // the fade writes 0.25 and must leave the blue in place; a tween that wrote the whole
        // colour would bring red back.
        sprite.Color = Color.Blue.WithAlpha(0.5f);
        fixture.Step(0.25f);

        Assert.Equal(Color.Blue.WithAlpha(0.25f), sprite.Color);
    }

    [Fact]
    public void A_text_fades_and_recolours()
    {
        using var fixture = new TweenFixture();
        var text = fixture.CreateObject().AddComponent<TextRenderer>();
        text.Color = Color.White;
        text.DoFade(0f, 1f).SetEase(Ease.Linear);
        fixture.Step(0.25f);
        Assert.Equal(0.75f, text.Color.A, 4);

        // The fade has 0.75 s left and keeps running beside this tween. After the next step it
        // would put alpha at 0.25, so opaque black is reached only if the later tween writes last.
        text.DoColor(Color.Black, 0.5f).SetEase(Ease.Linear);
        fixture.Step(0.5f);
        Assert.Equal(Color.Black, text.Color);
    }

    [Fact]
    public void Material_tweens_start_an_unset_main_colour_from_white_and_tween_named_floats()
    {
        using var fixture = new TweenFixture();
        var material = new Material(Shaders.SpritesDefault);
        // None of the three properties is set beforehand, so the results show the start values:
        // white for the main colour, 0 for _Blend and transparent black for _Tint, whose alpha
        // therefore rises to 0.5 on the way to red.
        material.DoFade(0f, 1f).SetEase(Ease.Linear);
        material.DoFloat(1f, "_Blend", 1f).SetEase(Ease.Linear);
        material.DoColor(Color.Red, 1f, "_Tint").SetEase(Ease.Linear);

        fixture.Step(0.5f);

        Assert.Equal(Color.White.WithAlpha(0.5f), material.Color);
        Assert.Equal(0.5f, material.GetFloat("_Blend"), 4);
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), material.GetColor("_Tint"));
    }

    [Fact]
    public void A_destroyed_sprite_kills_its_colour_tween()
    {
        using var fixture = new TweenFixture();
        var sprite = fixture.CreateObject().AddComponent<SpriteRenderer>();
        var tween = sprite.DoFade(0f, 1f);
        sprite.SceneObject.Destroy();

        // Destruction is carried out at the end of a frame, so it takes a second frame for the
        // tween to find its sprite gone.
        fixture.Step(0.1f, 2);

        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void A_volume_fade_goes_to_the_end_clamped_to_zero_and_one(float end, float expected)
    {
        using var fixture = new TweenFixture();
        var source = new VolumeProbe { Volume = 0.5f };
        var tween = source.DoFade(end, 0.5f);

        fixture.Step(0.25f, 2);

        Assert.Equal(expected, source.Volume, 4);
        // The tween names the source as its target, which is what a kill by target matches.
        Assert.Same(source, tween.Target);
    }

    [Fact]
    public void A_volume_fade_on_unscaled_time_runs_while_the_game_is_paused()
    {
        using var fixture = new TweenFixture();
        var source = new VolumeProbe { Volume = 1f };
        source.DoFade(0f, 0.5f).SetUpdate(unscaled: true);
        // With a time scale of 0 the scaled clock stands still, so reaching 0 proves that the
        // tween runs on unscaled time.
        fixture.Host.Time.TimeScale = 0f;

        fixture.Step(0.5f);

        Assert.Equal(0f, source.Volume);
    }

    /// <summary>
    /// A bare property without a clamp of its own, so the limits seen in the volume test must come
    /// from the tween.
    /// </summary>
    private sealed class VolumeProbe : IVolumeTarget
    {
        public float Volume { get; set; }
    }
}
