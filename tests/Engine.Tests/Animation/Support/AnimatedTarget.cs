/*
 * Gives animator tests a component whose members a clip can drive and whose methods an event can
 * call; its properties then show the result, and Record keeps the calls in order for later checks.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Tests.Animation.Support;

/// <summary>A component with one member of each animatable kind and receivers for animation events.</summary>
public sealed class AnimatedTarget : Behaviour
{
#pragma warning disable IDE0044, CS0649 // written by clips through reflection
    private float _amount;
#pragma warning restore IDE0044, CS0649

    public float Alpha { get; set; }

    public Vector3 Offset { get; set; }

    public Color Tint { get; set; } = Color.White;

    public bool Flag { get; set; }

    public int Count { get; set; }

    public float Amount => _amount;

    public List<string> Calls { get; } = [];

    public Action<string>? OnCall { get; set; }

    public void Ping() => Record("Ping");

    public void Say(string text) => Record("Say:" + text);

    public void Take(int value) => Record("Take:" + value);

    /// <summary>
    /// Fails without going through Record, so it leaves no entry in Calls.
    /// </summary>
    public void Throw() => throw new InvalidOperationException("handler failed");

    private void Record(string call)
    {
        // Stored before the hook runs, so OnCall already finds this call in the list.
        Calls.Add(call);
        OnCall?.Invoke(call);
    }
}
