/*
 * Checks the edge rule for click areas and one tutorial step played over a button. PlayTutorial
 * returns a promise that stays open until a tap on the blackout falls inside the button's area;
 * then BeforeClick is raised, followed by the button's own Click. Taps are handed straight to the
 * blackout, and the world moves only when stepped.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls.Layout;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Tutorials.Events;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The overlay lets through only taps inside the target's areas and tells its listeners first.</summary>
public sealed class ClickButtonTutorialTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The area spans x from 10 to 60 and y from 20 to 100, so 10 and 20 are inside while 60 and
    /// 100 are already outside.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(59.9f, 99.9f, true)]
    [InlineData(60f, 50f, false)]
    [InlineData(30f, 100f, false)]
    [InlineData(9.9f, 50f, false)]
    public void LowerEdgesAreInsideAndUpperEdgesOutside(float x, float y, bool inside) =>
        Assert.Equal(inside, TutorialClickRects.Contains(new Rect(10f, 20f, 50f, 80f), x, y));

    [Fact]
    public void OnlyATapOnTheButtonIsPassedOnAndEndsTheStep()
    {
        var log = new List<string>();
        var overlay = _world.Create("Overlay");
        var tutorial = overlay.AddComponent<ClickButtonTutorial>();
        tutorial.Animator = overlay.AddComponent<FirstLaunchTutorialAnimator>();
        tutorial.Blackout = overlay.AddComponent<LayoutRectPointerEvents>();
        tutorial.BeforeClick += () => log.Add("before");
        var button = new Target(_world.Create("Button"));
        // Writes to the same log as BeforeClick, so one comparison checks both calls and their
        // order.
        button.ClickButton.Click += _ => log.Add("button");

        var step = tutorial.PlayTutorial(button, TutorialHandMode.None);
        _world.Step();
        // The target's area runs from 100 to 150 both ways: (5, 5) misses it, and (110, 120) below
        // hits it.
        tutorial.Blackout.OnPointerClick(new PointerEventData { Position = new Vector2(5f, 5f) });
        Assert.Empty(log);
        Assert.False(step.GetAwaiter().IsCompleted);

        tutorial.Blackout.OnPointerClick(new PointerEventData { Position = new Vector2(110f, 120f) });
        _world.Steps(2);
        Assert.Equal(["before", "button"], log);
        Assert.True(step.GetAwaiter().IsCompleted);
    }

    private sealed class Target(SceneObject target) : IMainMenuTutorialButton
    {
        public IMainMenuTutorialMaskTarget[] MaskRenderers => [];

        /// <summary>
        /// Set by an initializer, so the component is added once and the test and the tutorial see
        /// the same one at each read.
        /// </summary>
        public LayoutRectPointerEvents ClickButton { get; } = target.AddComponent<LayoutRectPointerEvents>();

        public Transform TutorialTarget => target.Transform;

        public Rect[] GetClickRects() => [new Rect(100f, 100f, 50f, 50f)];
    }
}
