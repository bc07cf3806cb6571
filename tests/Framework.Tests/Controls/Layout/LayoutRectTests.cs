/*
 * Builds a single LayoutRect against a FixedRect parent, without a stage or a layout system, and
 * compares the transform and the published rectangle with hand-worked numbers. The constructor
 * creates the rectangle on its own engine host; each test then sets properties and calls Build,
 * which is the only step that applies them. Parent sizes and results are in world units, while
 * sizes, offsets and align positions set on the rectangle are in layout units, scaled by S.
 */
using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>Placing one rectangle against a fixed parent of (10, 6) world units centred at the origin.</summary>
public sealed class LayoutRectTests : IDisposable
{
    /// <summary>
    /// World units per layout unit: a size of 200 becomes 2.
    /// </summary>
    private const float S = 0.01f;

    private readonly EngineHost _host = new();
    private readonly FixedRect _parent = FixedRect.At(Vector3.Zero, new Vector2(10f, 6f));
    private readonly LayoutRect _rect;

    public LayoutRectTests()
    {
        _rect = _host.CreateObject("Rect").AddComponent<LayoutRect>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The edge offsets of 10 and 30 leave −4.9 to 4.7, so the width is 9.6 and the middle −0.1. In
    /// the limit case the offsets leave 10 − 5 = 5, which the limit cuts to 3, while −1 leaves the
    /// height unbounded. A pivot of 2 is taken as 1 for the anchor and lands on the right edge at
    /// 5; the stretched width stays 10 whatever Size.X says.
    /// </summary>
    public static TheoryData<string, Action<LayoutRect>, Vector3, Vector2> Placements => new()
    {
        { "defaults stretch over the parent", _ => { }, Vector3.Zero, new Vector2(10f, 6f) },
        { "centred fixed size", r => Centre(r, new Vector2(200f, 100f)), Vector3.Zero, new Vector2(2f, 1f) },
        { "align position moves along the parent's right", r => { Centre(r, new Vector2(200f, 100f)); r.AlignPosition = new Vector3(100f, 0f, 0f); }, new Vector3(1f, 0f, 0f), new Vector2(2f, 1f) },
        { "bottom anchors stretch the width only", r => { r.Size = new Vector2(0f, 100f); r.AlignMin = Vector2.Zero; r.AlignMax = new Vector2(1f, 0f); }, new Vector3(0f, -3f, 0f), new Vector2(10f, 1f) },
        { "edge offsets inset the stretch", r => { r.AlignMinOffset = new Vector2(10f, 0f); r.AlignMaxOffset = new Vector2(30f, 0f); }, new Vector3(-0.1f, 0f, 0f), new Vector2(9.6f, 6f) },
        { "a width limit bounds the stretch", r => { r.LimitSize = new Vector2(300f, -1f); r.AlignMinOffset = new Vector2(250f, 0f); r.AlignMaxOffset = new Vector2(250f, 0f); }, Vector3.Zero, new Vector2(3f, 6f) },
        { "pivot outside 0..1 is clamped for the anchor", r => { Centre(r, new Vector2(100f, 100f)); r.AlignMin = new Vector2(0f, 0.5f); r.AlignMax = new Vector2(1f, 0.5f); r.Pivot = new Vector2(2f, 0.5f); }, new Vector3(5f, 0f, 0f), new Vector2(10f, 1f) },
        { "depth goes along the parent's forward", r => r.AlignPosition = new Vector3(0f, 0f, -50f), new Vector3(0f, 0f, -0.5f), new Vector2(10f, 6f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_build_places_the_pivot_and_publishes_the_size(string what, Action<LayoutRect> setUp, Vector3 position, Vector2 size)
    {
        setUp(_rect);
        Build();

        Near.Equal(position, _rect.Transform.Position, what: what);
        Near.Equal(position, _rect.GetRectInfo().Position, what: what);
        Near.Equal(size, _rect.GetRectInfo().Size, what: what);
        // The pivot is published as it was set, even where the anchor used a clamped value.
        Assert.Equal(_rect.Pivot, _rect.GetRectInfo().Pivot);
    }

    [Fact]
    public void An_engine_parent_scaled_twice_moves_the_align_position_twice_as_far_but_keeps_the_size()
    {
        var holder = _host.CreateObject("Scaled");
        holder.Transform.LocalScale = new Vector3(2f);
        _rect.Transform.SetParent(holder.Transform);
        Centre(_rect, new Vector2(200f, 100f));
        _rect.AlignPosition = new Vector3(100f, 0f, 0f);

        Build();

        // The offset of 1 is doubled by the holder's scale, while the published size stays 2 by 1.
        // With LossyScale off, the same offset counts once.
        Near.Equal(new Vector3(2f, 0f, 0f), _rect.Transform.Position);
        Near.Equal(new Vector2(2f, 1f), _rect.GetRectInfo().Size);

        _rect.LossyScale = false;
        Build();
        Near.Equal(new Vector3(1f, 0f, 0f), _rect.Transform.Position);
    }

    [Fact]
    public void Sync_pulls_only_the_chosen_axes_towards_the_source()
    {
        var source = _host.CreateObject("Source");
        source.Transform.Position = new Vector3(4f, 2f, 6f);
        _rect.EnableSync = true;
        _rect.SyncSource = source.Transform;
        _rect.SyncAxis = SyncAxis.X;
        _rect.SyncAmount = 0.5f;

        Build();
        // Half the way from 0 to 4 on X; Y and Z of the source are ignored.
        Near.Equal(new Vector3(2f, 0f, 0f), _rect.Transform.Position);

        _rect.SyncAmount = 3f;
        Build();
        // An amount of 3 would overshoot the source; limited to 1, it lands exactly on it.
        Near.Equal(new Vector3(4f, 0f, 0f), _rect.Transform.Position, what: "amount limited to 1");

        _rect.SyncSource = null;
        Build();
        // Without a source the rectangle is back at its anchor, so a build starts from the align
        // settings and not from where the last pull left it.
        Near.Equal(Vector3.Zero, _rect.Transform.Position, what: "no source changes nothing");
    }

    [Fact]
    public void A_parent_that_insets_to_nothing_leaves_the_last_build_in_place()
    {
        Centre(_rect, new Vector2(100f, 100f));
        _rect.AlignPosition = new Vector3(100f, 0f, 0f);
        Build();
        var before = _rect.GetRectInfo();

        // A parent of no size offers nothing to place against, so the build must change neither
        // the published rectangle nor the transform.
        _parent.Info = _parent.Info with { Size = Vector2.Zero };
        Build();

        Assert.Equal(before, _rect.GetRectInfo());
        Near.Equal(new Vector3(1f, 0f, 0f), _rect.Transform.Position);
    }

    [Fact]
    public void The_align_position_for_a_world_point_puts_the_pivot_there_after_a_build()
    {
        Centre(_rect, new Vector2(100f, 100f));
        _rect.AlignMin = new Vector2(0.2f, 0.7f);
        _rect.AlignMax = _rect.AlignMin;
        var target = new Vector3(1.5f, -2.25f, 0f);

        // The anchor is at (−5 + 2, −3 + 4.2) = (−3, 1.2), so the target is (4.5, −3.45) away, an
        // align position of (450, −345). The arguments must match those in Build, or the round
        // trip would not end on the target.
        _rect.AlignPosition = _rect.CalcAlignPosition(target, _parent, new BuildLayoutArgs(Vector2.One, S, 1f));
        Build();

        Near.Equal(target, _rect.Transform.Position);
    }

    [Fact]
    public void A_what_if_rectangle_moves_nothing()
    {
        Centre(_rect, new Vector2(200f, 100f));
        Build();

        // The align position and pivot passed in stand in for the rectangle's own, and the pivot's
        // third component is dropped. The transform is still at the origin afterwards.
        var info = _rect.CalcRectInfo(_parent, S, new Vector3(300f, 0f, 0f), new Vector3(0f, 0.5f, 9f));

        Near.Equal(new Vector3(3f, 0f, 0f), info.Position);
        Assert.Equal(new Vector2(0f, 0.5f), info.Pivot);
        Near.Equal(new Vector2(2f, 1f), info.Size);
        Near.Equal(Vector3.Zero, _rect.Transform.Position);
    }

    [Fact]
    public void Property_writes_take_effect_only_at_the_next_build()
    {
        Build();
        _rect.AlignPosition = new Vector3(100f, 0f, 0f);
        // The write alone must not move the transform; the second build does.
        Near.Equal(Vector3.Zero, _rect.Transform.Position);
        Build();
        Near.Equal(new Vector3(1f, 0f, 0f), _rect.Transform.Position);
    }

    /// <summary>
    /// Both anchors fall on one point, so nothing stretches and the size is taken as given.
    /// </summary>
    private static void Centre(LayoutRect r, Vector2 size)
    {
        r.Size = size;
        r.AlignMin = new Vector2(0.5f);
        r.AlignMax = new Vector2(0.5f);
    }

    /// <summary>
    /// Initialises before each build with the same parent, so a test can change the parent's
    /// rectangle or the properties and simply call this again.
    /// </summary>
    private void Build()
    {
        _rect.InitLayout(_parent);
        _rect.BuildLayout(_parent, new BuildLayoutArgs(Vector2.One, S, 1f));
    }
}
