using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.Eggs.Core.DragDrop;

/// <summary>
/// Where eggs are let go. Its collider is off except during a test, so that it never catches a
/// tap nor hides an egg from the finger. An egg passes when the finger lies within
/// <see cref="Radius"/> of the drop's area and the egg sinks deeper than the overlap distance
/// into it (a negative distance is a depth).
/// </summary>
public class Drop : Behaviour
{
    private readonly List<Collider2D> _hits = [];

    public Collider2D? Collider { get; set; }

    public float Radius { get; set; } = 0.1f;

    public float OverlapDistance { get; set; } = -0.3f;

    /// <summary>Where an accepted egg goes.</summary>
    public Transform? DropPoint { get; set; }

    public string Symbol { get; private set; } = string.Empty;

    public string CorrectSymbol { get; private set; } = string.Empty;

    public virtual void Init(string symbol, string correctSymbol)
    {
        Symbol = symbol ?? string.Empty;
        CorrectSymbol = correctSymbol ?? string.Empty;
    }

    /// <param name="point">The finger's point on the dragged egg.</param>
    /// <param name="collider">The dragged egg's collider.</param>
    public bool Overlap(Vector2 point, Collider2D? collider)
    {
        if (Collider is not { } own || collider is null)
        {
            return false;
        }

        own.Enabled = true;
        try
        {
            var world = PhysicsWorld2D.Of(Host);
            _hits.Clear();
            world.OverlapCircleAll(point, Radius, _hits);
            var distance = world.Distance(collider, own);
            return distance.IsValid && distance.Distance < OverlapDistance && _hits.Contains(own);
        }
        finally
        {
            own.Enabled = false;
        }
    }

    protected override void OnCreated()
    {
        if (Collider is { } own)
        {
            own.Enabled = false;
        }
    }
}
