/*
 * Checks how SpriteScaler sizes a picture to its box, which the numbers show to be 2 by 2 units.
 * The Scaler helper puts the component on a parent with a scale of its own and the picture on a
 * child; a test then calls Scale directly, without stepping a frame, and reads the child's local
 * scale.
 */
using System.Numerics;
using EduTumbli.EduGames.TypeSorter;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.TypeSorter;

/// <summary>A picture fitted into its box touches it on one side; off, it is left alone.</summary>
public sealed class SpriteScalerTests
{
    /// <summary>
    /// The expected scale is ownScale * 2 / longer side, at 100 pixels to a unit. 400 by 100 pixels
    /// is 4 by 1 units, giving 0.5; 100 by 100 under a parent scale of 2 gives 2 * 2 / 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 1f, 0.5f)]
    [InlineData(100, 400, 1f, 0.5f)]
    [InlineData(200, 200, 1f, 1f)]
    [InlineData(100, 100, 2f, 4f)]
    public void The_picture_fits_the_box_on_its_longer_side(int width, int height, float ownScale, float expected)
    {
        using var host = new EngineHost();
        var (scaler, renderer) = Scaler(host, width, height, ownScale);

        scaler.Scale();

        Assert.Equal(expected, renderer.Transform.LocalScale.X, 4);
        Assert.Equal(expected, renderer.Transform.LocalScale.Y, 4);
        // The parent's scale is divided out again, as it is already contained in the result.
        var size = renderer.Sprite!.Size * renderer.Transform.LocalScale.X / ownScale;
        Assert.True(MathF.Abs(size.X - 2f) < 1e-4f || MathF.Abs(size.Y - 2f) < 1e-4f, $"touches the box: {size}");
    }

    [Fact]
    public void Off_it_leaves_the_picture_as_it_is()
    {
        using var host = new EngineHost();
        var (scaler, renderer) = Scaler(host, 400, 100, 1f);
        scaler.IsScaling = false;
        // With scaling on, this picture would end at 0.5, so a scale still at 3 shows that nothing
        // was written.
        renderer.Transform.LocalScale = new Vector3(3f, 3f, 1f);

        scaler.Scale();

        Assert.Equal(3f, renderer.Transform.LocalScale.X);
    }

    private static (SpriteScaler Scaler, SpriteRenderer Renderer) Scaler(EngineHost host, int width, int height, float ownScale)
    {
        var root = host.CreateObject("Subject");
        root.Transform.LocalScale = new Vector3(ownScale, ownScale, 1f);
        var renderer = host.CreateObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(width, height), new Rect(0f, 0f, width, height), new Vector2(0.5f, 0.5f));
        var scaler = root.AddComponent<SpriteScaler>();
        (scaler.Renderer, scaler.IsScaling) = (renderer, true);
        return (scaler, renderer);
    }
}
