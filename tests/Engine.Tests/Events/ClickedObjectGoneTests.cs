using System.Runtime.CompilerServices;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

/// <summary>
/// The mouse's event data lives for the run: an object clicked and then destroyed (a screen's button
/// that closed its screen) is not kept by it, however long the mouse rests, so that the screen it
/// belonged to can be collected.
/// </summary>
public sealed class ClickedObjectGoneTests : IDisposable
{
    private readonly EventsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1)] // destroyed at once, within the time a second click would count
    [InlineData(40)] // destroyed after the mouse rested on it past that time
    public void An_object_clicked_and_destroyed_is_collected_while_the_mouse_stays(int framesBeforeDestroyed)
    {
        var clicked = ClickAndDestroy(framesBeforeDestroyed);
        _f.Step(2);

        Assert.True(FullCollection.Collects(clicked), "the event system still refers to the destroyed object");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ClickAndDestroy(int framesBeforeDestroyed)
    {
        var button = _f.Target<ClickProbe>("button", new Rect(0, 0, 100, 100)).SceneObject;
        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();
        _f.Step(framesBeforeDestroyed);
        Assert.Contains("button.Click", _f.Lines);

        _f.Raycaster.Targets.Clear();
        button.Destroy();
        return new WeakReference(button);
    }
}
