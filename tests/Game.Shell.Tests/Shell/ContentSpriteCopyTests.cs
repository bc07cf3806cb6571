/*
 * Checks that a ContentSprite on a copied object gets its picture and that the loader hands the
 * picture back once nobody holds it. The host runs with a small in-memory provider, and the
 * container bound to its loader injects the template and makes the copy. Frames have to be stepped
 * after the copying and again after the destroying, since the results are read only then.
 */
using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.Shell;

public sealed class ContentSpriteCopyTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly Pictures _pictures = new();
    private readonly Container _container = new();

    public ContentSpriteCopyTests() => _container.BindInstance(ContentLoader.Install(_host, _pictures));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_injected_copy_shows_the_picture_whether_or_not_the_templates_had_arrived_and_each_gives_back_only_its_own(bool loadedBeforeCopy)
    {
        var template = _host.CreateObject("Picture");
        template.AddComponent<SpriteRenderer>();
        template.AddComponent<ContentSprite>().Address = "Pictures/star";
        _container.InjectSceneObject(template);
        if (loadedBeforeCopy)
        {
            _host.Step(0.05f);
        }

        // In the false case no frame has run since the injection, so the copy is made before the
        // template's picture could arrive in a step.
        var copy = _container.InstantiateTemplate(template, null);
        _host.RunFrames(3, 0.05f);

        Assert.NotNull(copy.GetComponent<SpriteRenderer>()!.Sprite);
        copy.Destroy();
        template.Destroy();
        _host.RunFrames(3, 0.05f);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
        // Copy and template hold the same address, so the provider gets one release after both are
        // gone, not one for each holder.
        Assert.Equal(1, _pictures.Released);
    }

    private sealed class Pictures : IContentProvider
    {
        public int Released { get; private set; }

        public bool Provides(string address) => address.StartsWith("Pictures/", StringComparison.Ordinal);

        /// <summary>
        /// A blank 4 by 4 texture is enough, as the test asks only whether a sprite is there.
        /// </summary>
        public object Load(string address, Type assetType) => Sprite.Create(new Texture2D(4, 4));

        public void Release(string location, object? asset) => Released++;
    }
}
