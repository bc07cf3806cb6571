/*
 * Checks how a parent container and its sub containers share bindings, and which of them disposes
 * an object. A lookup goes from the child up to the parent, while building and disposing stay with
 * the container that holds the binding. The disposal tests read flags or a shared list of names,
 * because which objects are disposed, and in what order, is the behaviour under test.
 */
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class ContainerHierarchyTests
{
    [Fact]
    public void Child_falls_back_to_the_parent_and_overrides_it_with_its_own_binding()
    {
        var parent = new Container();
        parent.Bind<IAudio>().To<Audio>().AsSingle();
        parent.Bind<string>().FromInstance("parent");
        var child = parent.CreateSubContainer();
        child.Bind<string>().FromInstance("child");

        Assert.Same(parent.Resolve<IAudio>(), child.Resolve<IAudio>());
        Assert.Equal("child", child.Resolve<string>());
        Assert.Equal("parent", parent.Resolve<string>());
    }

    [Fact]
    public void A_parent_single_resolves_its_dependencies_in_the_parent()
    {
        var parent = new Container();
        parent.Bind<Named>().AsSingle();
        parent.Bind<string>().FromInstance("parent");
        var child = parent.CreateSubContainer();
        child.Bind<string>().FromInstance("child");

        // Named is bound in the parent, so its string comes from there although the request began
        // in the child. Otherwise a shared single would depend on which child asked for it first.
        Assert.Equal("parent", child.Resolve<Named>().Name);
    }

    [Fact]
    public void Disposing_a_sub_container_disposes_its_own_singles_only()
    {
        var made = new List<Resource>();
        var parent = new Container();
        // Each Resource adds itself to this list in its constructor. The child finds the list
        // through the parent, so it records the objects built by both containers.
        parent.BindInstance(made);
        parent.BindInterfacesAndSelfTo<Resource>().AsSingle().WithId("parent");
        var child = parent.CreateSubContainer();
        child.BindInterfacesAndSelfTo<Resource>().AsSingle();
        // Nothing resolves this binding, and Dispose must not build it just to dispose it; made
        // would then hold a fourth entry.
        child.BindInterfacesAndSelfTo<Resource>().AsSingle().WithId("never made");
        // Bound under Resource alone. The class implements IDisposable, but only a binding under
        // that contract makes the container dispose the object, so this one stays untouched.
        child.Bind<Resource>().AsSingle().WithId("not under IDisposable");
        var parentResource = child.Resolve<Resource>("parent");
        var childResource = child.Resolve<Resource>();
        var plain = child.Resolve<Resource>("not under IDisposable");

        child.Dispose();

        Assert.True(childResource.Disposed);
        Assert.False(parentResource.Disposed);
        Assert.False(plain.Disposed);
        Assert.Equal([parentResource, childResource, plain], made);
        Assert.Throws<InjectionException>(() => child.Resolve<Resource>());
        Assert.Same(parentResource, parent.Resolve<Resource>("parent"));
    }

    [Fact]
    public void Disposing_the_parent_disposes_live_children_first_then_its_own_in_reverse_binding_order()
    {
        var order = new List<string>();
        var parent = new Container();
        parent.BindInstance<IDisposable>(new Recorder(order, "parent first"));
        parent.BindInstance<IDisposable>(new Recorder(order, "parent second"));
        var child = parent.CreateSubContainer();
        child.BindInstance<IDisposable>(new Recorder(order, "child"));
        var closed = parent.CreateSubContainer();
        closed.BindInstance<IDisposable>(new Recorder(order, "closed child"));
        // A child that was closed earlier must not be disposed again by its parent. Its first
        // entry is cleared below, so a second disposal would show up as "closed child" in the
        // final list.
        closed.Dispose();
        order.Clear();

        parent.Dispose();

        // The child goes first, since its objects may still use those of the parent. The parent's
        // own then go last bound, first disposed.
        Assert.Equal(["child", "parent second", "parent first"], order);
        Assert.True(child.IsDisposed);
    }

    [Fact]
    public void A_failing_dispose_does_not_stop_the_others()
    {
        var order = new List<string>();
        var container = new Container();
        container.BindInstance<IDisposable>(new Recorder(order, "kept"));
        // Bound last and therefore disposed first. With the two bindings swapped, "kept" would be
        // logged before the exception and the test would prove nothing.
        container.BindInstance<IDisposable>(new Failing());

        container.Dispose();

        Assert.Equal(["kept"], order);
    }

    private interface IAudio
    {
    }

    private sealed class Audio : IAudio
    {
    }

    private sealed class Named(string name)
    {
        public string Name { get; } = name;
    }

    private sealed class Resource : IDisposable
    {
        public Resource(List<Resource> made) => made.Add(this);

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private sealed class Recorder(List<string> order, string name) : IDisposable
    {
        public void Dispose() => order.Add(name);
    }

    private sealed class Failing : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("broken on purpose");
    }
}
