/*
 * Pins down which edges of the reward box's click rectangle let a tap through the tutorial
 * overlay. Each case builds a box with a picture of known bounds, starts the tutorial on it,
 * clicks the blackout at a point and checks both the box's click event and the tutorial step.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Rewards;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>
/// The button tutorial's overlay over the reward box whose picture spans (1, 2) to (3, 5): a tap on
/// the left or bottom edge reaches the box, one on the right or top edge is swallowed.
/// </summary>
public sealed class TutorialHitEdgeTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The accepted range is 1 &lt;= x &lt; 3 and 2 &lt;= y &lt; 5: the corner (1, 2) reaches the
    /// box, while (3, 3) and (2, 5) do not.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, true)]
    [InlineData(2f, 2f, true)]
    [InlineData(1f, 2f, true)]
    [InlineData(3f, 3f, false)]
    [InlineData(2f, 5f, false)]
    [InlineData(0.99f, 3f, false)]
    [InlineData(2f, 1.99f, false)]
    public void Left_and_bottom_edges_are_in_right_and_top_edges_out(float x, float y, bool reaches)
    {
        var box = _world.Create("Box").AddComponent<RewardBox>();
        var picture = _world.Create("Picture");
        picture.Transform.Position = new Vector3(2f, 3.5f, 0f);
        box.Box = picture.AddComponent<SpriteRenderer>();
        // The 200 by 300 texture is 2 by 3 units, so centred on (2, 3.5) it starts at (1, 2).
        box.Box.Sprite = Sprite.Create(new Texture2D(200, 300));
        box.Counter = _world.Create("Counter").AddComponent<SpriteRenderer>();
        box.TutorialClick = box.SceneObject.AddComponent<Galvor.Controls.Layout.LayoutRectPointerEvents>();
        Assert.Equal(new Rect(1f, 2f, 2f, 3f), Assert.Single(box.GetClickRects()));
        var tutorial = MainMenuTutorialOverlay.Build(_world.Host, _world.Create("Menu").Transform, 600);
        // With no camera, the pointer position is compared with the rectangle in the same units.
        tutorial.Camera = null;
        var taps = 0;
        box.TutorialClick.Click += _ => taps++;

        var step = tutorial.PlayTutorial(box, Tumbli.Tutorials.Events.TutorialHandMode.Right);
        _world.Steps(30);
        tutorial.Blackout!.OnPointerClick(new PointerEventData { Position = new Vector2(x, y) });
        _world.Steps(30);

        Assert.Equal(reaches ? 1 : 0, taps);
        // A swallowed tap leaves the step waiting.
        Assert.Equal(reaches, step.GetAwaiter().IsCompleted);
    }
}
