/*
 * Checks that a destroy listener raises its event when its object is destroyed, but not when the
 * listener alone is removed.
 */
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Controls.Layout;

public sealed class DestroyListenerTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_destruction_of_the_object_is_reported_once_whether_or_not_it_was_ever_active(bool active)
    {
        var obj = _host.CreateObject("Item");
        obj.SetActive(active);
        var heard = 0;
        // An object that was never active must report too. The second step below would expose a
        // repeated report.
        obj.AddComponent<DestroyListener>().Destroying += _ => heard++;

        obj.Destroy();
        _host.Step(0.1f);
        _host.Step(0.1f);

        Assert.Equal(1, heard);
    }

    [Fact]
    public void Removing_the_listener_alone_reports_nothing_and_a_copy_reports_its_own_object()
    {
        var obj = _host.CreateObject("Item");
        var listener = obj.AddComponent<DestroyListener>();
        var heard = new List<string>();
        listener.Destroying += l => heard.Add("original");
        // The copy is made after the first handler is attached. A single entry, carrying the
        // copy's name, shows that the handler was not carried over to the copy.
        var copy = SceneObject.Instantiate(obj);
        copy.GetComponent<DestroyListener>()!.Destroying += l => heard.Add("copy of " + l.SceneObject.Name);

        listener.Destroy();
        copy.Destroy();
        _host.Step(0.1f);

        Assert.Equal(["copy of " + copy.Name], heard);
        Assert.False(obj.IsDestroyed);
    }
}
