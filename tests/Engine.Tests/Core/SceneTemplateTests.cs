using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

/// <summary>
/// A template a scene's builder makes is the scene's: it goes when the scene unloads, and the
/// scene's objects it refers to go with it (kept, such a template held its whole scene for the
/// run, a visit at a time). A template made outside any build stays until it is destroyed.
/// </summary>
public sealed class SceneTemplateTests : IDisposable
{
    private readonly TestHost _t = new();
    private SceneObject? _template;

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_template_made_by_a_scene_builder_is_destroyed_with_its_scene_and_lets_the_scene_go()
    {
        var kept = _t.Host.CreateTemplate("Kept");
        var (template, layer) = BuildAndLeave();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(template.IsAlive);
        Assert.False(layer.IsAlive);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(SceneObject.Instantiate(kept));
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void A_template_the_builder_put_into_its_scene_is_destroyed_once()
    {
        _t.Host.Scenes.Catalogue
            .Add("Game", scene => _template = _t.Host.CreateTemplate("Moved"))
            .Add("Menu", _ => { });
        _t.Host.Scenes.LoadScene("Game");
        _t.Step();
        _template!.Destroy();
        _t.Step();

        _t.Host.Scenes.LoadScene("Menu");
        _t.Step();

        Assert.True(_template.IsDestroyed);
        Assert.Empty(_t.Errors);
    }

    /// <summary>The game scene built (a layer, a piece template whose component refers to it) and left for the menu; out of here only the host may hold the two.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference Template, WeakReference Layer) BuildAndLeave()
    {
        SceneObject? layer = null;
        _t.Host.Scenes.Catalogue
            .Add("Game", scene =>
            {
                layer = _t.Host.CreateObject("Layer");
                _template = _t.Host.CreateTemplate("Piece");
                _template.AddComponent<Holder>().Held = layer;
            })
            .Add("Menu", _ => _t.Host.CreateObject("MenuRoot"));
        _t.Host.Scenes.LoadScene("Game");
        _t.Step();
        Assert.False(_template!.IsDestroyed);
        _t.Host.Scenes.LoadScene("Menu");
        _t.Step();
        Assert.True(_template.IsDestroyed);
        var weak = (new WeakReference(_template), new WeakReference(layer));
        (layer, _template) = (null, null);
        return weak;
    }

    private sealed class Holder : Component
    {
        public SceneObject? Held { get; set; }
    }
}
