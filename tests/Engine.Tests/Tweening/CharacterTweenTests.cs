/*
 * Checks the animator that tweens single characters, against a real TextRenderer and against a
 * plain in-memory target. In either case the animator reads and writes character values while the
 * fixture's Step advances the clock. The eases set here are linear and the times are fractions of
 * a duration, so expected values are simple interpolations. Start values are set before the tweens
 * are created, since a fade or move runs from the character's present value to the given one.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Text;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

public class CharacterTweenTests
{
    [Fact]
    public void Characters_of_a_text_renderer_fade_move_and_scale_one_by_one()
    {
        using var fixture = new TweenFixture();
        var text = Text(fixture, "мама");
        var animator = CharacterTweenAnimator.For(text);
        Assert.Equal(4, animator.CharacterCount);
        animator.SetCharColor(2, Color.Yellow.WithAlpha(0f));
        animator.SetCharOffset(2, new Vector2(0.5f, 0f));

        animator.DoFadeChar(2, 1f, 1f).SetEase(Ease.Linear);
        animator.DoOffsetChar(2, Vector2.Zero, 1f).SetEase(Ease.Linear);
        animator.DoScaleChar(2, 2f, 1f).SetEase(Ease.Linear);
        fixture.Step(0.5f);

        // Halfway through one second, alpha has gone from 0 to 0.5, the offset from 0.5 to 0.25
        // and the scale from 1 to 1.5. The fade changes alpha alone, so the yellow stays.
        var info = text.GetCharacterInfo(2);
        Assert.Equal(Color.Yellow.WithAlpha(0.5f), info.Color);
        Assert.Equal(new Vector3(0.25f, 0f, 0f), info.Offset);
        Assert.Equal(new Vector2(1.5f), info.Scale);
        Assert.Equal(Color.White, text.GetCharacterInfo(1).Color);
    }

    [Fact]
    public void Dispose_kills_the_animators_tweens_and_the_characters_keep_their_values()
    {
        using var fixture = new TweenFixture();
        var text = Text(fixture, "мама");
        var animator = CharacterTweenAnimator.For(text);
        animator.SetCharAlpha(0, 0f);
        var fade = animator.DoFadeChar(0, 1f, 1f).SetEase(Ease.Linear);
        // A tween from outside the animator, in the same fixture. It must run to its end, which
        // shows that disposing takes down the animator's own tweens and not its neighbours.
        var other = fixture.Linear(1f, 1f);
        fixture.Step(0.5f);

        animator.Dispose();
        fixture.Step(0.5f);

        Assert.False(fade.IsActive);
        // Killed is not the same as completed: the fade stops without jumping to its end value, so
        // alpha stays at the 0.5 reached before Dispose.
        Assert.False(fade.IsComplete);
        Assert.True(other.IsComplete);
        Assert.Equal(0.5f, text.GetCharacterInfo(0).Color.A, 4);
    }

    [Fact]
    public void Killing_by_the_text_takes_its_character_tweens()
    {
        using var fixture = new TweenFixture();
        var text = Text(fixture, "ab");
        var animator = CharacterTweenAnimator.For(text);
        animator.DoScaleChar(0, 2f, 1f);
        animator.DoScaleChar(1, 2f, 1f);

        // The text itself is the key: tweens made through the animator can be killed by it without
        // holding the animator. The result counts the tweens killed.
        Assert.Equal(2, fixture.Tweens.Kill(text));
    }

    [Fact]
    public void A_character_outside_the_text_is_logged_and_changes_nothing()
    {
        using var fixture = new TweenFixture();
        var target = new CharacterProbe(3);
        var animator = new CharacterTweenAnimator(target, fixture.Tweens);

        // Valid indices are 0 to 2. Unlike the renderer's own setters, which throw, the animator
        // logs a warning and goes on, for a direct set as well as for a tween.
        animator.SetCharColor(3, Color.Red);
        animator.DoFadeChar(-1, 0f, 0.1f);
        // Longer than the 0.1 s of the fade, so a tween started by mistake would have left its
        // mark.
        fixture.Step(0.2f);

        Assert.All(target.Colors, c => Assert.Equal(Color.White, c));
        Assert.Contains(fixture.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("outside the text"));
    }

    [Fact]
    public void Letters_slide_and_fade_in_one_after_another_through_a_sequence()
    {
        using var fixture = new TweenFixture();
        var target = new CharacterProbe(3);
        var animator = new CharacterTweenAnimator(target, fixture.Tweens);
        var show = fixture.Tweens.Sequence();
        for (var i = 0; i < target.CharacterCount; i++)
        {
            // Hidden and shifted before the tweens are made, so letters still waiting for their
            // turn stay out of sight.
            animator.SetCharAlpha(i, 0f);
            animator.SetCharOffset(i, new Vector2(1f, 0f));
            // Fade and move of one letter share a start time, 0, 0.5 or 1 s, so they run together
            // and the next letter begins as they end.
            show.Insert(i * 0.5f, animator.DoFadeChar(i, 1f, 0.5f).SetEase(Ease.Linear));
            show.Insert(i * 0.5f, animator.DoOffsetChar(i, Vector2.Zero, 0.5f).SetEase(Ease.Linear));
        }

        fixture.Step(0.75f);

        // At 0.75 s the first letter is done, the second is halfway and the third hasn't begun.
        Assert.Equal([1f, 0.5f, 0f], target.Colors.Select(c => c.A));
        Assert.Equal([0f, 0.5f, 1f], target.Offsets.Select(o => o.X));
        // The last letter starts at 1 s and takes 0.5 s.
        Assert.Equal(1.5f, show.Duration);
    }

    private static TextRenderer Text(TweenFixture fixture, string value)
    {
        var text = fixture.CreateObject("Label").AddComponent<TextRenderer>();
        // Set on the renderer before the text, so the layout doesn't depend on the fonts known to
        // the fixture's host.
        text.Font = TestFonts.Sans;
        text.Text = value;
        return text;
    }

    /// <summary>
    /// Keeps character values in arrays, so the animator can be tested without font or layout. It
    /// starts as an untouched text would: white, no offset, scale 1. It does no range check of its
    /// own, so an index the animator let through would throw here.
    /// </summary>
    private sealed class CharacterProbe(int count) : ICharacterTweenTarget
    {
        public Color[] Colors { get; } = Enumerable.Repeat(Color.White, count).ToArray();

        public Vector3[] Offsets { get; } = new Vector3[count];

        public Vector2[] Scales { get; } = Enumerable.Repeat(Vector2.One, count).ToArray();

        public int CharacterCount => count;

        public Color GetCharacterColor(int index) => Colors[index];

        public void SetCharacterColor(int index, Color color) => Colors[index] = color;

        public Vector3 GetCharacterOffset(int index) => Offsets[index];

        public void SetCharacterOffset(int index, Vector3 offset) => Offsets[index] = offset;

        public Vector2 GetCharacterScale(int index) => Scales[index];

        public void SetCharacterScale(int index, Vector2 scale) => Scales[index] = scale;
    }
}
