/*
 * Checks that a pointer position in y-down pixels ends up at the right world point once it has
 * passed through a camera ray. The test places two objects mirrored about the world's x axis, taps
 * a scripted pixel, runs the frames, then reads the journal and the raycast result captured from
 * the click.
 */
using System.Numerics;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

/// <summary>Pointer pixels (y-down) reach the world (y-up) through the raycaster's camera.</summary>
public sealed class CameraRaycastTests : IDisposable
{
    private readonly EventsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_tap_reaches_the_world_object_under_that_screen_pixel()
    {
        Screen.Of(_f.Host).SetSize(1920, 1080);
        var cameraObject = _f.Host.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var raycaster = _f.Host.CreateObject("WorldRaycaster").AddComponent<WorldPlaneRaycaster>();
        raycaster.Camera = cameraObject.AddComponent<Camera>();
        var upper = _f.Host.CreateObject("upperRight");
        RaycastResult clicked = default;
        // Note calls Then for Down and Up as well, so the captured result is replaced only on
        // Click and otherwise keeps its value.
        upper.AddComponent<TapProbe>().Then = (kind, data) => clicked = kind == "Click" ? data.PointerCurrentRaycast : clicked;
        var lower = _f.Host.CreateObject("lowerRight");
        lower.AddComponent<TapProbe>();
        raycaster.Targets.Add((upper, new Rect(0.5f, 0.5f, 1, 1)));
        // Covers y from -1.5 to -0.5. A missed y flip would send the tap to (1, -1), inside this
        // rectangle, and the journal would name lowerRight.
        raycaster.Targets.Add((lower, new Rect(0.5f, -1.5f, 1, 1)));

        _f.Pointer.Tap(P(960 + 100, 540 - 100)); // 100 px right of and above the centre: world (1, 1)
        _f.RunScript();

        Assert.Equal(["upperRight.Down", "upperRight.Up", "upperRight.Click"], _f.Lines);
        Assert.Equal(1f, clicked.WorldPosition.X, 3);
        Assert.Equal(1f, clicked.WorldPosition.Y, 3);
        Assert.Equal(9.7f, clicked.Distance, 3); // from the near plane, 0.3 in front of the camera
    }
}
