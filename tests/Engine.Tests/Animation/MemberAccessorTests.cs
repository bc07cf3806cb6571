/*
 * Checks the accessor through which an animation reads and writes one member of an object as up to
 * four float channels in a Vector4. Tests look it up with MemberAccessor.Find by owner type and
 * member name, which gives null for a member that cannot be driven, then call Set and Get on a
 * target. The nested Members classes supply the cases, and many tests compare the accessor's work
 * with what plain C# code sees on the same object.
 */
using System.Numerics;
using Tumbli.Engine.Animation.Binding;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Animation;

public sealed class MemberAccessorTests
{
    /// <summary>
    /// Each row holds the owner type, the member name, the channel count and a value to write.
    /// Channels past the count are 0 in that value, because the vector read back is compared whole.
    /// Private members are given as strings, since nameof cannot reach them from the outer class.
    /// </summary>
    public static TheoryData<Type, string, int, Vector4> Bindable => new()
    {
        // Properties of every kind, public or not, and with a private setter.
        { typeof(Members), nameof(Members.Single), 1, new Vector4(0.25f, 0f, 0f, 0f) },
        { typeof(Members), nameof(Members.Double), 1, new Vector4(-3.5f, 0f, 0f, 0f) },
        { typeof(Members), nameof(Members.Whole), 1, new Vector4(7f, 0f, 0f, 0f) },
        { typeof(Members), nameof(Members.Flag), 1, new Vector4(1f, 0f, 0f, 0f) },
        { typeof(Members), nameof(Members.Flat), 2, new Vector4(1f, 2f, 0f, 0f) },
        { typeof(Members), nameof(Members.Place), 3, new Vector4(1f, 2f, 3f, 0f) },
        { typeof(Members), nameof(Members.Quad), 4, new Vector4(1f, 2f, 3f, 4f) },
        { typeof(Members), nameof(Members.Tint), 4, new Vector4(0.1f, 0.2f, 0.3f, 0.4f) },
        { typeof(Members), "Hidden", 1, new Vector4(5f, 0f, 0f, 0f) },
        { typeof(Members), nameof(Members.OwnSet), 3, new Vector4(4f, 5f, 6f, 0f) },

        // Fields, public or not.
        { typeof(Members), "_amount", 1, new Vector4(0.75f, 0f, 0f, 0f) },
        { typeof(Members), "_shift", 2, new Vector4(-1f, 8f, 0f, 0f) },
        { typeof(Members), nameof(Members.Spot), 3, new Vector4(9f, 8f, 7f, 0f) },
        { typeof(Members), "_shade", 4, new Vector4(1f, 0.5f, 0.25f, 0f) },
        { typeof(Members), "_count", 1, new Vector4(-4f, 0f, 0f, 0f) },
        { typeof(Members), "_on", 1, new Vector4(1f, 0f, 0f, 0f) },

        // Declared on a base class: a property and a private field.
        { typeof(Members), nameof(MembersBase.BaseAlpha), 1, new Vector4(0.5f, 0f, 0f, 0f) },
        { typeof(Members), "_baseShift", 3, new Vector4(3f, 2f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Bindable))]
    public void A_member_of_every_supported_kind_is_written_and_read_back_as_channels(Type type, string member, int channels, Vector4 value)
    {
        var target = new Members();

        var accessor = MemberAccessor.Find(type, member);

        Assert.NotNull(accessor);
        Assert.Equal(channels, accessor.Channels);
        // The name is built from the type asked for, not the declaring one: _baseShift gives
        // Members._baseShift although MembersBase declares it.
        Assert.Equal(type.Name + "." + member, accessor.Name);
        accessor.Set(target, value);
        Assert.Equal(value, accessor.Get(target));
    }

    /// <summary>
    /// Surplus channels are dropped: Place takes 7, 8 and 9 but not the 10. Lean is written as 3
    /// and reads 6 because the override's setter doubles it; a write that went straight to the base
    /// property would leave 3.
    /// </summary>
    [Fact]
    public void Writes_reach_the_member_itself_through_an_override_and_reads_see_what_other_code_wrote()
    {
        var target = new Members { Place = new Vector3(1f, 2f, 3f), Spot = new Vector3(4f, 5f, 6f) };

        MemberAccessor.Find(typeof(Members), nameof(Members.Place))!.Set(target, new Vector4(7f, 8f, 9f, 10f));
        MemberAccessor.Find(typeof(Members), "_amount")!.Set(target, new Vector4(0.5f, 1f, 1f, 1f));
        MemberAccessor.Find(typeof(Members), nameof(Members.Tint))!.Set(target, new Vector4(0.1f, 0.2f, 0.3f, 0.4f));
        MemberAccessor.Find(typeof(Members), nameof(MembersBase.Lean))!.Set(target, new Vector4(3f, 0f, 0f, 0f));

        Assert.Equal(new Vector3(7f, 8f, 9f), target.Place);
        Assert.Equal(0.5f, target.Amount);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), target.Tint);
        Assert.Equal(6f, target.Lean);
        Assert.Equal(new Vector4(4f, 5f, 6f, 0f), MemberAccessor.Find(typeof(Members), nameof(Members.Spot))!.Get(target));
    }

    /// <summary>
    /// The default of Math.Round would turn 2.5 into 2, and so would a plain cast; the rows with
    /// halves tell both apart from rounding away from zero. A property and a field are written, as
    /// both must follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(-2.5f, -3)]
    [InlineData(2.49f, 2)]
    [InlineData(-0.4f, 0)]
    public void An_int_takes_the_nearest_whole_number_halves_away_from_zero(float channel, int written)
    {
        var target = new Members();

        MemberAccessor.Find(typeof(Members), nameof(Members.Whole))!.Set(target, new Vector4(channel, 0f, 0f, 0f));
        MemberAccessor.Find(typeof(Members), "_count")!.Set(target, new Vector4(channel, 0f, 0f, 0f));

        Assert.Equal(written, target.Whole);
        Assert.Equal(written, target.Count);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.49f, false)]
    [InlineData(-1f, false)]
    public void A_bool_is_set_from_half_up(float channel, bool written)
    {
        // Starts as the opposite of the expected value, so a write that did nothing would be
        // noticed.
        var target = new Members { Flag = !written };

        MemberAccessor.Find(typeof(Members), nameof(Members.Flag))!.Set(target, new Vector4(channel, 0f, 0f, 0f));
        MemberAccessor.Find(typeof(Members), "_on")!.Set(target, new Vector4(channel, 0f, 0f, 0f));

        Assert.Equal(written, target.Flag);
        Assert.Equal(written, target.On);
    }

    /// <summary>
    /// The names are refused for different reasons: no setter, an unsupported type (string),
    /// readonly, const, static, an indexer (its metadata name is Item), no such member, and a
    /// dotted path. Find answers with null and does not throw.
    /// </summary>
    [Theory]
    [InlineData(nameof(Members.ReadOnly))]
    [InlineData(nameof(Members.Name))]
    [InlineData("_fixed")]
    [InlineData(nameof(Members.Constant))]
    [InlineData(nameof(Members.Shared))]
    [InlineData("Item")]
    [InlineData("Missing")]
    [InlineData("Place.Length")]
    public void A_member_that_cannot_be_animated_has_no_accessor(string member)
    {
        Assert.Null(MemberAccessor.Find(typeof(Members), member));
    }

    /// <summary>
    /// X is a writable float, so only its owner rules it out: a struct is copied when passed by
    /// value, and a write would land in the copy.
    /// </summary>
    [Fact]
    public void A_value_type_owner_has_no_accessor()
    {
        Assert.Null(MemberAccessor.Find(typeof(Vector3), nameof(Vector3.X)));
    }

    /// <summary>
    /// A repeated lookup for the same type and member gives the same instance, which works because
    /// the target is passed with each call, not held by the accessor. OtherMembers gets its own
    /// although BaseAlpha is declared once, on the common base.
    /// </summary>
    [Fact]
    public void One_accessor_serves_every_target_of_its_type_and_another_type_gets_its_own()
    {
        var first = new Members();
        var second = new Members();
        var other = new OtherMembers();

        var accessor = MemberAccessor.Find(typeof(Members), nameof(MembersBase.BaseAlpha))!;
        var otherAccessor = MemberAccessor.Find(typeof(OtherMembers), nameof(MembersBase.BaseAlpha))!;
        accessor.Set(first, new Vector4(0.25f, 0f, 0f, 0f));
        accessor.Set(second, new Vector4(0.75f, 0f, 0f, 0f));
        otherAccessor.Set(other, new Vector4(0.5f, 0f, 0f, 0f));

        Assert.Same(accessor, MemberAccessor.Find(typeof(Members), nameof(MembersBase.BaseAlpha)));
        Assert.NotSame(accessor, otherAccessor);
        Assert.Equal([0.25f, 0.75f, 0.5f], [first.BaseAlpha, second.BaseAlpha, other.BaseAlpha]);
    }

    [Fact]
    public void A_transform_is_driven_through_its_properties()
    {
        using var host = new TestHost();
        var transform = host.Create("Hero").Transform;
        transform.LocalPosition = new Vector3(1f, 2f, 3f);

        var position = MemberAccessor.Find(typeof(Transform), nameof(Transform.LocalPosition))!;
        position.Set(transform, new Vector4(4f, 5f, 6f, 0f));
        MemberAccessor.Find(typeof(Transform), nameof(Transform.LocalScale))!.Set(transform, new Vector4(2f, 2f, 1f, 0f));

        Assert.Equal(new Vector3(4f, 5f, 6f), transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), transform.LocalScale);
        Assert.Equal(new Vector4(4f, 5f, 6f, 0f), position.Get(transform));
    }

    [Fact]
    public void Reading_and_writing_allocate_nothing()
    {
        // An animator writes its members every frame.
        var target = new Members();
        var accessors = new[] { nameof(Members.Place), nameof(Members.Tint), nameof(Members.Whole), "_amount", "_shift" }
            .Select(member => MemberAccessor.Find(typeof(Members), member)!)
            .ToArray();
        // A warm-up round, so that one-time allocations on first use fall before the counter is
        // read.
        foreach (var accessor in accessors)
        {
            accessor.Set(target, accessor.Get(target));
        }

        // The counter covers this thread alone, so work on other threads does not add to it. The
        // lookups and the array come earlier and are not measured, and foreach over an array
        // allocates nothing itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            foreach (var accessor in accessors)
            {
                accessor.Set(target, accessor.Get(target) + Vector4.One);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

#pragma warning disable IDE0044, IDE0051, CS0169, CS0649 // members written and read by the accessor through reflection
    private class MembersBase
    {
        /// <summary>
        /// Reflection on Members does not list the private fields of its base, so finding this one
        /// takes a walk up the base types.
        /// </summary>
        private Vector3 _baseShift;

        public float BaseAlpha { get; set; }

        public virtual float Lean { get; set; }
    }

    private sealed class Members : MembersBase
    {
        public const float Constant = 1f;

        public static float Shared { get; set; }

        public Vector3 Spot;

        private readonly float _fixed = 1f;
        private float _amount;
        private Vector2 _shift;
        private Color _shade;
        private int _count;
        private bool _on;

        public float Single { get; set; }

        public double Double { get; set; }

        public int Whole { get; set; }

        public bool Flag { get; set; }

        public Vector2 Flat { get; set; }

        public Vector3 Place { get; set; }

        public Vector4 Quad { get; set; }

        public Color Tint { get; set; }

        public Vector3 OwnSet { get; private set; }

        public float ReadOnly => _fixed;

        public string Name { get; set; } = "";

        /// <summary>
        /// Amount, Count and On show private fields directly, so a test can check a write without
        /// relying on Get.
        /// </summary>
        public float Amount => _amount;

        public int Count => _count;

        public bool On => _on;

        public override float Lean { get => base.Lean; set => base.Lean = value * 2f; }

        private float Hidden { get; set; }

        /// <summary>
        /// Has a float type and a setter, so its index parameter is what makes it unfit as a
        /// channel.
        /// </summary>
        public float this[int index] { get => index; set { } }
    }

    /// <summary>
    /// Adds nothing of its own; it is a second owner type for the members inherited from
    /// MembersBase.
    /// </summary>
    private sealed class OtherMembers : MembersBase;
#pragma warning restore IDE0044, IDE0051, CS0169, CS0649
}
