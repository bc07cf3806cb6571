using System.Numerics;
using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Inventory;
using EduTumbli.EduGames.ColorSorter.Services;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.ColorSorter;

/// <summary>Which box a let-go item went into: the largest share of its area over a shown box, at least half, the earlier box on a tie.</summary>
public sealed class DropResolutionTests
{
    // Two boxes side by side, each 2 × 2: the red one over x from -2 to 0, the blue one from 0 to 2.
    public static TheoryData<float, SorterColor, bool, int?> Drops => new()
    {
        // the item's left edge (a 1 × 1 item at y 0), its colour, correct, the box (index) it went into
        { -1.6f, SorterColor.Red, true, 0 },        // 100 % over red
        { -0.6f, SorterColor.Red, true, 0 },        // 60 % over red, 40 % over blue
        { -0.5f, SorterColor.Red, true, 0 },        // exactly half over each: the earlier box
        { -0.5f, SorterColor.Blue, false, 0 },      // the same tie, judged for a blue item: red wins, so wrong
        { -0.3f, SorterColor.Red, false, 1 },       // 30 % over red, 70 % over blue: the blue box, wrong
        { 1.5f, SorterColor.Blue, true, 1 },        // exactly half over blue and nothing else: counted
        { 1.6f, SorterColor.Blue, false, null },    // 40 % over blue: beside every box
        { 5f, SorterColor.Blue, false, null },      // far away
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_goes_into_the_box_it_lies_over_most_when_that_is_at_least_half(float left, SorterColor color, bool correct, int? box)
    {
        using var host = new EngineHost();
        var config = new ColorSorterConfig();
        BoxController[] boxes = [Box(host, config, SorterColor.Red, -1f), Box(host, config, SorterColor.Blue, 1f)];

        var drop = new DropResolutionService(config).ResolveDrop(new Bounds(new Vector3(left + 0.5f, 0f, 3f), new Vector3(0.5f, 0.5f, 0f)), color, boxes);

        Assert.Equal(correct, drop.IsCorrect);
        Assert.Same(box is { } i ? boxes[i] : null, drop.Box);
    }

    [Fact]
    public void A_hidden_box_takes_no_drop()
    {
        using var host = new EngineHost();
        var config = new ColorSorterConfig();
        var red = Box(host, config, SorterColor.Red, 0f);
        red.SceneObject.SetActive(false);

        var drop = new DropResolutionService(config).ResolveDrop(new Bounds(Vector3.Zero, new Vector3(0.5f, 0.5f, 0f)), SorterColor.Red, [red]);

        Assert.Equal(new DropResolution(false, null), drop);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1f, 0f, 0f)]
    public void The_overlap_is_the_share_of_the_first_box_over_the_second_in_x_and_y_only(float dx, float dy, float share)
    {
        var a = new Bounds(Vector3.Zero, new Vector3(0.5f, 0.5f, 9f));
        var b = new Bounds(new Vector3(dx, dy, -40f), new Vector3(0.5f, 0.5f, 0f));

        Assert.Equal(share, DropResolutionService.CalculateOverlap(a, b), 5);
    }

    private static BoxController Box(EngineHost host, ColorSorterConfig config, SorterColor color, float x)
    {
        var obj = host.CreateObject(color + "Box");
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(2f, 2f);
        var box = obj.AddComponent<BoxController>();
        box.Collider = collider;
        box.FillerRenderer = host.CreateObject("Filler", obj.Transform).AddComponent<SpriteRenderer>();
        box.Construct(config);
        box.SetColor(color);
        return box;
    }
}
