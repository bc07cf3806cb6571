using System.Numerics;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Controllers;
using EduTumbli.EduGames.Shadows.Services;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;

namespace Tumbli.Games.Tests.Shadows;

/// <summary>Which cloud a let-go animal went onto: the largest share of its box over a cloud's box, at least half, the earlier cloud of the line on a tie; and whether it is its own.</summary>
public sealed class ShadowsDropTests
{
    // Two clouds side by side, each 2 × 2: the cat's over x from -2 to 0, the dog's from 0 to 2.
    public static TheoryData<float, float, string, bool, int?> Drops => new()
    {
        // the animal's box (left edge, width; 1 high at y 0), its id, correct, the cloud (index) it went onto
        { -1.6f, 1f, "cat", true, 0 },        // 100 % over the cat's cloud
        { -0.6f, 1f, "cat", true, 0 },        // 60 % over its own, 40 % over the dog's
        { -0.3f, 1f, "cat", false, 1 },       // 30 % over its own, 70 % over the dog's: the dog's cloud, wrong
        { -0.5f, 1f, "dog", false, 0 },       // exactly half over each: the earlier cloud (the cat's), wrong for the dog
        { -0.5f, 1f, "cat", true, 0 },        // the same tie for the cat: its own
        { 1.5f, 1f, "dog", true, 1 },         // exactly half over its own and nothing else: counted
        { 1.6f, 1f, "dog", false, null },     // 40 % over its own: in the open sky
        { 5f, 1f, "cat", false, null },       // far away
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_goes_onto_the_cloud_it_lies_over_most_when_that_is_at_least_half(float left, float width, string id, bool correct, int? cloud)
    {
        using var host = new EngineHost();
        SilhouetteCloud[] clouds = [Cloud(host, "cat", -1f), Cloud(host, "dog", 1f)];

        var drop = new ShadowsDropService(new ShadowsConfig()).ResolveDrop(Box(left, width), id, clouds);

        Assert.Equal(correct, drop.IsCorrect);
        Assert.Same(cloud is { } i ? clouds[i] : null, drop.Cloud);
    }

    [Fact]
    public void Sixty_percent_over_its_own_cloud_and_seventy_over_a_larger_neighbour_is_a_wrong_drop_on_the_neighbour()
    {
        using var host = new EngineHost();
        // The cat's cloud covers the animal's left 60 %, the dog's (larger, overlapping it) its right 70 %.
        SilhouetteCloud[] clouds = [Cloud(host, "cat", -1.4f, 2f), Cloud(host, "dog", 1f, 3.4f)];

        var drop = new ShadowsDropService(new ShadowsConfig()).ResolveDrop(Box(-1f, 1f), "cat", clouds);

        Assert.Equal(0.6f, ShadowsDropService.CalculateOverlap(Box(-1f, 1f), clouds[0].Collider!.Bounds), 4);
        Assert.Equal(0.7f, ShadowsDropService.CalculateOverlap(Box(-1f, 1f), clouds[1].Collider!.Bounds), 4);
        Assert.Equal(new DropResolution(false, clouds[1]), drop);
    }

    [Fact]
    public void A_cloud_already_taken_by_its_animal_is_never_right_for_a_second_of_the_same_animal()
    {
        using var host = new EngineHost();
        SilhouetteCloud[] clouds = [Cloud(host, "cat", -1f), Cloud(host, "cat", 1f)];
        var service = new ShadowsDropService(new ShadowsConfig());
        clouds[0].Take();

        Assert.Equal(new DropResolution(false, clouds[0]), service.ResolveDrop(Box(-1.6f, 1f), "cat", clouds));
        Assert.Equal(new DropResolution(true, clouds[1]), service.ResolveDrop(Box(0.4f, 1f), "cat", clouds));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1f, 0f, 0f)]
    public void The_overlap_is_the_share_of_the_animals_box_over_the_clouds_in_x_and_y_only(float dx, float dy, float share)
    {
        var a = new Bounds(Vector3.Zero, new Vector3(0.5f, 0.5f, 9f));
        var b = new Bounds(new Vector3(dx, dy, -40f), new Vector3(0.5f, 0.5f, 0f));

        Assert.Equal(share, ShadowsDropService.CalculateOverlap(a, b), 5);
    }

    private static Bounds Box(float left, float width) => new(new Vector3(left + (width / 2f), 0f, 3f), new Vector3(width / 2f, 0.5f, 0f));

    private static SilhouetteCloud Cloud(EngineHost host, string id, float x, float side = 2f)
    {
        var obj = host.CreateObject("Cloud_" + id);
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(side, side);
        var cloud = obj.AddComponent<SilhouetteCloud>();
        cloud.Collider = collider;
        cloud.Initialize(new ShadowsItemData { Id = id });
        return cloud;
    }
}
