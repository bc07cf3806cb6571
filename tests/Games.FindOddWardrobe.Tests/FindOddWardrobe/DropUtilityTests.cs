using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Tools;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>Where a dragged garment landed: the zones it meets and the share of the zone's box it covers.</summary>
public sealed class DropUtilityTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed record Zone(Collider2D? DropCollider, string Name) : IDropZone;

    private sealed record Dragged(Collider2D? DragCollider) : IDraggable;

    private BoxCollider2D Box(float x, float y, float width, float height)
    {
        var obj = _host.CreateObject("Box");
        obj.Transform.Position = new Vector3(x, y, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    [Theory]
    // A box inside a zone of twice its area covers half of it: strictly more than half fails.
    [InlineData(0f, 0f, 1f, 1f, 2f, 1f, 0.5f, false)]
    [InlineData(0f, 0f, 1f, 1f, 2f, 1f, 0.49f, true)]
    // A box over the whole zone covers all of it, however large it is itself.
    [InlineData(0f, 0f, 10f, 10f, 2f, 1f, 0.99f, true)]
    // Touching along an edge: nothing covered, for any share.
    [InlineData(1.5f, 0f, 1f, 1f, 2f, 1f, 0f, false)]
    // Apart.
    [InlineData(5f, 0f, 1f, 1f, 2f, 1f, 0f, false)]
    // A small box can never cover more than its own share of a large zone.
    [InlineData(0f, 0f, 1f, 1f, 4f, 4f, 0.0625f, false)]
    public void The_share_is_measured_against_the_zones_box(float x, float y, float width, float height, float zoneWidth, float zoneHeight, float percentage, bool over)
    {
        var zone = Box(0f, 0f, zoneWidth, zoneHeight);
        var dragged = Box(x, y, width, height);

        Assert.Equal(over, DropUtility.IsOverlapGreaterThan(dragged, zone, percentage));
    }

    [Fact]
    public void A_missing_collider_never_passes()
    {
        var box = Box(0f, 0f, 1f, 1f);
        Assert.False(DropUtility.IsOverlapGreaterThan(null, box, 0f));
        Assert.False(DropUtility.IsOverlapGreaterThan(box, null, 0f));
    }

    [Fact]
    public void The_first_meeting_zone_the_rule_accepts_wins_and_touching_boxes_meet()
    {
        var dragged = new Dragged(Box(0f, 0f, 2f, 2f));
        var touching = new Zone(Box(2f, 0f, 2f, 2f), "touching");
        var refused = new Zone(Box(0f, 0f, 2f, 2f), "refused");
        var small = new Zone(Box(0.5f, 0f, 0.2f, 0.2f), "small");
        var whole = new Zone(Box(0f, 0f, 2f, 2f), "whole");
        var apart = new Zone(Box(9f, 0f, 2f, 2f), "apart");
        var asked = new List<string>();

        var found = DropUtility.FindDropTarget(dragged, [apart, touching, refused, small, whole], (_, z) =>
        {
            asked.Add(z.Name);
            return z.Name != "refused";
        });

        Assert.Equal("touching", found!.Name);
        Assert.Equal(["touching"], asked);
        Assert.Equal("small", DropUtility.FindDropTarget(dragged, [apart, refused, small, whole], (_, z) => z.Name != "refused")!.Name);
        Assert.Null(DropUtility.FindDropTarget(dragged, [apart], null));
        Assert.Equal("apart", DropUtility.FindDropTarget(new Dragged(Box(9f, 0f, 1f, 1f)), [apart], null)!.Name);
    }
}
