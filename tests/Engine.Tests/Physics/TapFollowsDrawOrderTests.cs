using System.Globalization;
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Physics;

/// <summary>
/// Of two overlapping sprites with colliders, a tap reaches the one the renderer draws on top, before
/// the first frame is drawn and after. The camera sits at z = -10 looking along +z; both sprites cover
/// the screen's centre.
/// </summary>
public sealed class TapFollowsDrawOrderTests : IDisposable
{
    private readonly RenderTestHost _t = new();
    private readonly PhysicsRaycaster2D _raycaster;
    private readonly Dictionary<string, SceneObject> _groups = [];

    public TapFollowsDrawOrderTests()
    {
        SortingLayers.Of(_t.Host).Add("Front");
        _raycaster = _t.Camera().SceneObject.AddComponent<PhysicsRaycaster2D>();
    }

    public void Dispose() => _t.Dispose();

    // Each side: "layer order zN [groups]", the groups outermost first as "Name(order)", "Name(Layer,order)",
    // with ",zN" for the group's own z and ",root" for one that sorts at the root; a name used on both
    // sides is one group. X is made before Y.
    [Theory]
    [InlineData("Default 0 z0", "Front 0 z0", "Y")] // the later layer
    [InlineData("Front -100 z0", "Default 100 z0", "X")] // the layer beats the order
    [InlineData("Default 1 z0", "Default 2 z0", "Y")] // the higher order
    [InlineData("Default 0 z1", "Default 0 z2", "X")] // the nearer
    [InlineData("Default 0 z5", "Default 1 z-5", "Y")] // the order beats the distance
    [InlineData("Default 3 z0", "Default 3 z0", "Y")] // a full tie: the later renderer
    [InlineData("Default 50 z0", "Default 0 z0 A(60)", "Y")] // a group's order beats a renderer's
    [InlineData("Default 0 z0 A(Front,0)", "Default 100 z0", "X")] // a group's layer beats a renderer's
    [InlineData("Default 100 z0 A(0)", "Default -100 z0 B(0)", "Y")] // tied groups: the one seen later, whatever is inside
    [InlineData("Default 5 z0 A(0)", "Default 1 z0 A(0)", "X")] // in one group, the renderers sort among themselves
    [InlineData("Default 0 z0 A(0,z5)", "Default 0 z1", "Y")] // a group sits at its own z
    [InlineData("Default 0 z0 A(0)", "Default 0 z0", "Y")] // a full tie with a group: the group draws first
    [InlineData("Default 0 z0", "Default 0 z0 A(0)", "X")]
    [InlineData("Default 0 z0 A(0)/B(10)", "Default 5 z0", "Y")] // the outer group decides
    [InlineData("Default 0 z0 A(0)/B(10,root)", "Default 5 z0", "X")] // unless the inner one sorts at the root
    [InlineData("Default 0 z0 A(0)/B(1)", "Default 9 z0 A(0)/C(0)", "X")] // nested groups under one group
    public void The_tap_reaches_the_sprite_drawn_on_top(string x, string y, string top)
    {
        Make("X", x);
        Make("Y", y);

        var before = TappedFrontFirst();
        _t.Step();
        var drawn = _t.DrawnNames();

        Assert.Equal(top, drawn[^1]);
        Assert.Equal(drawn.Reverse(), before);
        Assert.Equal(drawn.Reverse(), TappedFrontFirst());
    }

    private List<string> TappedFrontFirst()
    {
        var results = new List<RaycastResult>();
        _raycaster.Raycast(new PointerEventData { Position = new Vector2(960, 540) }, results);
        results.Sort(new RaycastResultComparer(SortingLayers.Of(_t.Host)));
        return [.. results.Select(r => r.SceneObject!.Name)];
    }

    private void Make(string name, string spec)
    {
        var parts = spec.Split(' ');
        Transform? parent = null;
        if (parts.Length > 3)
        {
            foreach (var group in parts[3].Split('/'))
            {
                parent = Group(group, parent);
            }
        }

        var sprite = _t.Sprite(name, new Vector3(0, 0, Z(parts[2])), parent: parent);
        sprite.SortingLayerName = parts[0];
        sprite.SortingOrder = int.Parse(parts[1], CultureInfo.InvariantCulture);
        sprite.SceneObject.AddComponent<BoxCollider2D>().Size = Vector2.One;
    }

    private Transform Group(string spec, Transform? parent)
    {
        var open = spec.IndexOf('(', StringComparison.Ordinal);
        var name = spec[..open];
        if (_groups.TryGetValue(name, out var made))
        {
            return made.Transform;
        }

        var obj = _t.Host.CreateObject(name, parent);
        var group = obj.AddComponent<SortingGroup>();
        foreach (var field in spec[(open + 1)..^1].Split(','))
        {
            if (field == "root")
            {
                group.SortAtRoot = true;
            }
            else if (field.StartsWith('z'))
            {
                obj.Transform.Position = new Vector3(0, 0, Z(field));
            }
            else if (int.TryParse(field, CultureInfo.InvariantCulture, out var order))
            {
                group.SortingOrder = order;
            }
            else
            {
                group.SortingLayerName = field;
            }
        }

        _groups[name] = obj;
        return obj.Transform;
    }

    private static float Z(string field) => float.Parse(field[1..], CultureInfo.InvariantCulture);
}
