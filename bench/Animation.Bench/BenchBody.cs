using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Animation.Bench;

/// <summary>What the benchmark's clips drive, and the receiver of their events.</summary>
public sealed class BenchBody : Behaviour
{
    public float Alpha { get; set; }

    public Color Tint { get; set; } = Color.White;

    public int Steps { get; private set; }

    public void OnStep() => Steps++;
}
