/*
 * Sets up a test host, takes the physics world that belongs to it, and offers builders that create
 * an object, place it and add a collider. Tests build their shapes, query the world directly or
 * advance it with whole frames, then read the host's lines and errors. Disposing the fixture
 * disposes the host.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Physics.Support;

/// <summary>A host with its physics world and quick builders for colliders and bodies; fixed step 0.02 s.</summary>
public sealed class PhysicsFixture : IDisposable
{
    public const float FixedStep = 0.02f;

    public PhysicsFixture()
    {
        // The host is made by its property initialiser, which runs before this body, so it can be
        // used here.
        Host.Host.Time.FixedDeltaTime = FixedStep;
        World = PhysicsWorld2D.Of(Host.Host);
    }

    public TestHost Host { get; } = new();

    public PhysicsWorld2D World { get; }

    public List<string> Lines => Host.Lines;

    public IReadOnlyList<LogEntry> Errors => Host.Errors;

    public BoxCollider2D Box(string name, float x, float y, float width = 1f, float height = 1f, float degrees = 0f)
    {
        var obj = Host.Create(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    public CircleCollider2D Circle(string name, float x, float y, float radius = 0.5f)
    {
        var obj = Host.Create(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    public PolygonCollider2D Polygon(string name, float x, float y, params Vector2[] points)
    {
        var obj = Host.Create(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        var polygon = obj.AddComponent<PolygonCollider2D>();
        // The points are relative to the object, so a corner (1, 0) on a polygon at x = 40 lies at
        // 41.
        polygon.Points = points;
        return polygon;
    }

    /// <summary>A dynamic body with a box collider, and a journal of its contacts.</summary>
    public Rigidbody2D BoxBody(string name, float x, float y, float width = 1f, float height = 1f)
    {
        var box = Box(name, x, y, width, height);
        // The journal and the body go on the collider's own object.
        box.SceneObject.AddComponent<ContactJournal>();
        return box.SceneObject.AddComponent<Rigidbody2D>();
    }

    /// <summary>Steps whole frames of one fixed step each.</summary>
    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The frame is as long as the fixed step, so count equals the number of physics steps:
            // 50 make one second.
            Host.Step(FixedStep);
        }
    }

    public void Dispose() => Host.Dispose();
}
