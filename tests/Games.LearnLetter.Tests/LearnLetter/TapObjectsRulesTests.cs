/*
 * Checks the tap-the-fruits round on a scene built from a FruitConfig that each test chooses.
 * Start registers that scene under TestScene, RunGameScene opens it with the letter from Args, and
 * a TapFruitsStage attached to the running round finds and taps the fruits. Attach has to come
 * before the stage's scenario is used; the test of rounds that cannot be set up skips the stage
 * and waits for the result alone. Progress, fill, spawning and pooling are then read from the live
 * scene objects.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LearnLetter;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.LearnLetter;

/// <summary>The rules of the tap-the-fruits round on a scene of the test's own tuning.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TapObjectsRulesTests : IDisposable
{
    /// <summary>
    /// Start registers the scene under this name and RunGameScene looks it up by the same one, so
    /// both must use this constant.
    /// </summary>
    private const string TestScene = "TapObjectsTest";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_tap_fills_the_next_band_in_the_fruits_colour_and_the_fourth_ends_the_spawning()
    {
        // FruitCount is the number of taps that fill the letter, so with 4 each tap adds a
        // quarter.
        using var session = Start(new FruitConfig { StartVelocity = -12.5f, Drag = 0.3f, FruitCount = 4 });
        var run = session.RunGameScene(TestScene, Args("М", runTutorial: false));
        var stage = new TapFruitsStage(session);
        stage.Attach();
        var letter = stage.Scenario.MaskedLetter!;
        var tapped = new List<Fruit>();

        for (var i = 1; i <= 4; i++)
        {
            tapped.Add(stage.TapAFruit());
            session.StepSeconds(0.12f);
            // After the short wait the fill has caught up with the tap: 0.25, 0.5, 0.75 and then
            // 1, compared to three decimals.
            Assert.Equal(i / 4f, letter.GetFill(), 3);
            // Spawning stays on after taps one to three and is off after the fourth, when no band
            // is left to fill.
            Assert.Equal(i < 4, stage.Scenario.SpawnerEnabled);
        }

        // The texture keeps 8-bit texels.
        Assert.Equal(tapped[0].Color.ToColor32(), letter.Bands!.GetPixel(0, 0).ToColor32());
        // The texture's row is the band's index from zero, so row 1 holds the second fruit's
        // colour and row 3 the fourth's. The column differs between the checks because a band has
        // one colour across its width.
        Assert.Equal(tapped[1].Color.ToColor32(), letter.Bands.GetPixel(1, 1).ToColor32());
        Assert.Equal(tapped[3].Color.ToColor32(), letter.Bands.GetPixel(0, 3).ToColor32());
        Assert.True(run.WaitForResult().Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void The_letter_is_drawn_with_its_bands_and_its_fill_runs_from_the_ink_s_bottom_to_its_top_in_the_middle_and_in_the_corner()
    {
        using var session = Start(new FruitConfig { StartVelocity = -12.5f, Drag = 0.3f, FruitCount = 4 });
        session.RunGameScene(TestScene, Args("Ж", runTutorial: false));
        var stage = new TapFruitsStage(session);
        stage.Attach();
        var letter = stage.Scenario.MaskedLetter!;

        session.Step();
        AssertFillSpaceOnInk("in the middle");
        // The same check is repeated after the letter has moved, because the fill matrix works
        // from world positions: one left over from the middle would put the ink outside 0 to 1
        // here.
        session.StepUntil(() => Vector3.Distance(letter.Transform.Position, letter.CornerPoint!.Position) < 1e-4f, "the letter to reach its corner");
        AssertFillSpaceOnInk("in the corner");

        void AssertFillSpaceOnInk(string where)
        {
            // Requires exactly one text draw named Letter in the frame, so a second copy drawn
            // without the bands would fail as well.
            var draw = Assert.Single(session.Screen.OfKind(DrawCommandKind.Text), c => c.ObjectName == "Letter");
            Assert.Equal(Shaders.TextBandFill, draw.ShaderName);
            Assert.Same(letter.Bands, draw.Material!.GetTexture(Shaders.FaceTextureProperty));
            var space = draw.Material.GetMatrix(Shaders.FillSpaceProperty);
            var text = letter.Text!;
            var ink = text.TextBounds;
            // The ink's corner goes from the text's local space to the world and then through the
            // fill matrix, where Y is 0 at the bottom of the ink and 1 at its top.
            var bottom = Vector3.Transform(text.Transform.TransformPoint(ink.Min), space).Y;
            var top = Vector3.Transform(text.Transform.TransformPoint(ink.Max), space).Y;
            Assert.True(MathF.Abs(bottom) < 1e-3f && MathF.Abs(top - 1f) < 1e-3f, $"{where}: the ink runs from {bottom} to {top} of the fill");
        }
    }

    [Fact]
    public void A_burst_fruit_throws_its_juice_in_its_colour_where_it_burst_and_the_drops_are_gone_after_their_life()
    {
        using var session = Start(new FruitConfig { StartVelocity = -12.5f, Drag = 0.3f, FruitCount = 2 });
        session.RunGameScene(TestScene, Args("Л", runTutorial: false));
        var stage = new TapFruitsStage(session);
        stage.Attach();
        var juice = session.FindAll<ParticleSystem>().Single(s => s.Name == "Juice");
        var fruit = stage.TapAFruit();
        var burstAt = fruit.Transform.Position;
        // The juice does not come in the same instant as the tap; it has to appear within the next
        // 20 frames.
        Assert.Equal(0, juice.ParticleCount);

        session.StepUntil(() => juice.ParticleCount > 0, "the juice", frameLimit: 20);
        var drops = new Particle[64];
        var count = juice.GetParticles(drops);
        // The expected number comes from the tapped fruit's own animator, so it follows that
        // fruit's setting. The buffer of 64 must be at least that large, or the count would be cut
        // short.
        Assert.Equal(fruit.FruitAnimator!.JuiceDrops, count);
        Assert.All(drops[..count], d =>
        {
            Assert.True(Vector3.Distance(d.Position, burstAt) < 0.8f, $"a drop at {d.Position}, the fruit burst at {burstAt}");
            Assert.Equal(fruit.Color, d.StartColor);
        });

        session.StepSeconds(0.75f);
        Assert.Equal(0, juice.ParticleCount);
    }

    [Fact]
    public void A_tap_on_a_fruit_after_the_last_band_bursts_it_but_fills_nothing_more()
    {
        // With a FruitCount of 1 the first tap completes the letter, and the short spawn delay
        // brings a second fruit into view while the first is still flying.
        using var session = Start(new FruitConfig { StartVelocity = -12.5f, Drag = 0.3f, FruitCount = 1, SpawnDelay = 0.15f });
        var run = session.RunGameScene(TestScene, Args("К", runTutorial: false));
        var stage = new TapFruitsStage(session);
        stage.Attach();
        session.StepUntil(() => stage.Flying().Count(f => f.Transform.Position.Y > TapFruitsStage.InView) >= 2, "two fruits in view");
        // Picked before the tap that ends the spawning, while two fruits are still in view.
        var late = stage.Flying().Last(f => f.Transform.Position.Y > TapFruitsStage.InView);

        stage.TapAFruit();
        // Calls the click handler directly, so the fruit receives the click without a hit test on
        // the screen and whatever its position by now. The event argument is null, so the handler
        // must not rely on it.
        late.OnPointerClick(null!);

        Assert.False(late.IsFlying);
        // The late fruit stops flying like a tapped one, yet progress stays at the single band
        // there was.
        Assert.Equal(1, stage.Scenario.MaskedLetter!.Progress);
        Assert.True(run.WaitForResult().Completed);
    }

    [Fact]
    public void An_untapped_fruit_that_falls_away_goes_back_to_its_pool_and_is_thrown_again()
    {
        using var session = Start(new FruitConfig { StartVelocity = -12.5f, Drag = 0.3f, FruitCount = 2 });
        session.RunGameScene(TestScene, Args("Б", runTutorial: false));
        var stage = new TapFruitsStage(session);
        stage.Attach();
        session.StepUntil(() => stage.Scenario.FirstFruit is not null, "the first fruit");
        // Holds on to this very object, so the later waits show that the same fruit is reused and
        // not merely another of its kind.
        var first = stage.Scenario.FirstFruit!;
        var factory = session.Find<FruitFactory>();

        session.StepUntil(() => !first.SceneObject.ActiveInHierarchy, "the first fruit to fall away", frameLimit: 600);

        // Both outcomes are allowed: the fruit is either waiting in the pool kept under its Id or
        // has already been thrown again.
        Assert.True(factory.IdleCount(first.Id) >= 1 || first.IsFlying);
        session.StepUntil(() => first.IsFlying, "the first fruit to be thrown again", frameLimit: 3000);
        Assert.Equal(0, stage.Scenario.MaskedLetter!.Progress);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_hand_points_at_the_first_fruit_only_when_no_fruit_was_tapped_in_the_first_second(bool tapEarly, bool handShown)
    {
        using var session = Start(new FruitConfig { StartVelocity = -12.5f, Drag = 0.3f });
        session.RunGameScene(TestScene, Args("Д", runTutorial: true));
        var stage = new TapFruitsStage(session);
        stage.Attach();
        if (tapEarly)
        {
            stage.TapAFruit();
        }

        // Steps 3.1 seconds in all, well beyond the first second, so a hand that is due has time
        // to show and one that is not has had its chance to appear wrongly.
        session.StepSeconds(1.6f + 1.5f);

        Assert.Equal(handShown, stage.Tutorial.ShownCount > 0);
    }

    /// <summary>
    /// Each row spoils one part of the setup, the count, the templates or the letter, and expects
    /// the message for that part.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Х", "the fruit count is 0")]
    [InlineData(4, false, "Х", "the fruit configuration has no fruit templates")]
    [InlineData(4, true, "", "the round has no letter to fill")]
    public void A_round_that_cannot_be_set_up_ends_failed_with_one_line_naming_the_fault(int count, bool withFruits, string letter, string message)
    {
        using var session = Start(new FruitConfig { FruitCount = count }, withFruits);

        var result = session.RunGameScene(TestScene, Args(letter, runTutorial: false)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Single fails on two matches as well as on none, so the fault must be logged exactly
        // once.
        Assert.Single(session.Host.Log.Entries, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    private static EduGameArgs Args(string letter, bool runTutorial) => new(letter, letter, "", "Letter", 1, 0, 1, runTutorial);

    /// <summary>
    /// The scene is built by a callback that captures the config, so each session gets its own
    /// tuning. Passing false for withFruits builds the scene without fruit templates, which the
    /// failure test needs.
    /// </summary>
    private GameSession Start(FruitConfig config, bool withFruits = true)
    {
        return GameSession.Start(_folder.Path, scenes => scenes.Add(TestScene, scene => TapObjectsScene.Build(scene, config, withFruits)));
    }
}
