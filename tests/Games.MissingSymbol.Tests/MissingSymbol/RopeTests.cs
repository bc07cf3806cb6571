/*
 * Builds a small rope by hand, with a letter, a bone two units above it, a 0.4 long knot and a 1.6
 * long strand, and checks how the rope adapts when the letter moves. The constructor wires the
 * parts and measures them once, and each test then makes a single UpdateRope call with a new
 * letter position and reads the knot, the strand or the rope's rotation.
 */
using System.Numerics;
using EduTumbli.EduGames.MissingSymbol;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>The rope from a letter up to the bone: its knot stretches within the allowed range and the strand covers the rest.</summary>
public sealed class RopeTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly Rope _rope;
    private readonly SpriteRenderer _strand;

    public RopeTests()
    {
        var symbol = _host.CreateObject("Symbol");
        var bone = _host.CreateObject("Bone");
        bone.Transform.Position = new Vector3(0f, 2f, 0f);
        var root = _host.CreateObject("Rope");
        var knot = _host.CreateObject("Knot", root.Transform);
        var knotEnd = _host.CreateObject("KnotEnd", knot.Transform);
        knotEnd.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        _strand = _host.CreateObject("Strand", root.Transform).AddComponent<SpriteRenderer>();
        _strand.Size = new Vector2(0.16f, 1.6f);
        _rope = root.AddComponent<Rope>();
        (_rope.RopeRenderer, _rope.Knot, _rope.ConnectionToSymbol, _rope.ConnectionToKnot, _rope.ConnectionToBone) = (_strand, knot.Transform, symbol.Transform, knotEnd.Transform, bone.Transform);
        _rope.Deformation = new RangeFloat(0.8f, 1.3f);
        // Measuring comes last because it needs the wired parts; the lengths it meets, 0.4 and
        // 1.6, add up to the 2 units between letter and bone, which is stretch 1.
        _rope.Measure();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The stretch is the new distance over the rest length of 2, held to 0.8 to 1.3. At -0.4 the
    /// distance is 2.4, so the stretch is 1.2, the knot takes 0.48 and the strand 1.92. At -2 the
    /// ratio of 2 is cut to 1.3, and at 1.5 the ratio of 0.25 is raised to 0.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1.6f)]
    [InlineData(-0.4f, 1.2f, 2.4f - 0.48f)]
    [InlineData(-2f, 1.3f, 4f - 0.52f)]
    [InlineData(1.5f, 0.8f, 0.5f - 0.32f)]
    public void The_knot_stretches_within_its_limits_and_the_strand_fills_the_rest_of_the_way(float letterY, float stretch, float strand)
    {
        _rope.UpdateRope(new Vector3(0f, letterY, 0f));

        Assert.Equal(stretch, _rope.Knot!.LocalScale.Y, 3);
        // The knot gets thinner by the same factor as it gets longer.
        Assert.Equal(1f / stretch, _rope.Knot.LocalScale.X, 3);
        Assert.Equal(strand, _strand.Size.Y, 3);
        Assert.Equal(0.16f, _strand.Size.X, 3);
        // The strand is placed by its middle, so it sits half its length above the knot's
        // stretched end: 0.48 + 0.96 = 1.44 in the second case.
        Assert.Equal((0.4f * stretch) + (strand / 2f), _strand.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_rope_turns_to_point_up_at_the_bone()
    {
        _rope.UpdateRope(new Vector3(2f, 0f, 0f));

        // From the letter at (2, 0) to the bone at (0, 2) the way is (-2, 2), so the rope's own up
        // axis must turn to that diagonal.
        var up = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, _rope.Transform.Rotation));
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(-2f, 2f, 0f)), up) < 1e-3f, $"the rope points {up}");
    }
}
