/*
 * Checks that a destroy watch calls its owner at most once, whether it learns of the destruction
 * from a listener, from Mark or from both.
 */
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>A registration's watch on its object: the owner hears of the destruction once, however it is learnt.</summary>
public sealed class DestroyWatchTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without a listener the watch learns nothing by itself, so the fourth row expects 0 and the
    /// fifth needs the mark. Disposing first silences the listener and leaves the watch unmarked.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 1)]
    [InlineData(true, true, false, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, false, false, 0)]
    [InlineData(false, true, false, 1)]
    public void The_owner_hears_once_from_the_listener_or_from_a_mark(bool listen, bool markedToo, bool disposedFirst, int heard)
    {
        var obj = _host.CreateObject("Item");
        var told = 0;
        var watch = new DestroyWatch(obj, listen, () => told++);
        if (disposedFirst)
        {
            watch.Dispose();
        }

        obj.Destroy();
        _host.Step(0.1f);
        if (markedToo)
        {
            // Marked twice after the listener has had its chance, so a repeated call to the owner
            // would raise the count above 1.
            watch.Mark();
            watch.Mark();
        }

        Assert.Equal(heard, told);
        Assert.Equal(heard > 0, watch.IsMarked);
    }
}
