using EduTumbli.GameCore.Shell;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.Shell;

/// <summary>A picture on a template that its scene injected: every copy made through the container shows the picture, and outlives the template.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ContentSpriteTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_copy_of_an_injected_template_loads_its_own_picture()
    {
        using var session = GameSession.Start(_folder.Path);
        var container = session.App.Project.Container;
        var templates = session.Host.CreateObject("Templates");
        templates.SetActive(false);
        var template = ShellViews.Picture(session.Host, "Star", templates.Transform, "Pictures/words/star", 128f, 0);
        container.InjectSceneObject(templates);

        // Made at once, as a scene's set-up makes its figures: the template's picture is still on its way.
        var copies = Enumerable.Range(0, 2).Select(_ => container.InstantiateTemplate(template, null)).ToList();
        templates.Destroy();
        session.StepUntil(() => copies.All(c => c.Sprite is not null), "the copies' pictures to load");
        session.Step(3);

        Assert.All(copies, c => Assert.NotNull(c.Sprite));
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>
    /// The picture is let go with its object, whether the object was shown or never active (a hidden
    /// template, a piece a round never showed): the loader holds nothing of it afterwards. A hidden one
    /// kept its picture for the rest of the run, so every visit of a game added its pieces' pictures.
    /// The same when only the picture is taken off its object (a game swapping a hidden object's picture).
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    public void The_picture_is_released_with_its_object_active_or_never_active(bool active, bool loadedFirst, bool pictureAlone)
    {
        using var session = GameSession.Start(_folder.Path);
        var loader = Galvor.Content.ContentLoader.Of(session.Host)!;
        var root = session.Host.CreateObject("Pieces");
        root.SetActive(active);
        var picture = ShellViews.Picture(session.Host, "Star", root.Transform, "Pictures/words/star", 128f, 0);
        session.App.Project.Container.InjectSceneObject(root);
        Assert.Equal(1, loader.ReferenceCount<Tumbli.Engine.Rendering.Sprite>("Pictures/words/star"));
        if (loadedFirst)
        {
            session.StepUntil(() => !loader.IsLoading, "the picture to load");
        }

        if (pictureAlone)
        {
            picture.SceneObject.GetComponent<ContentSprite>()!.Destroy();
        }
        else
        {
            root.Destroy();
        }

        session.Step(2);

        Assert.Equal(0, loader.ReferenceCount<Tumbli.Engine.Rendering.Sprite>("Pictures/words/star"));
        Assert.True(pictureAlone ? picture.SceneObject.GetComponent<ContentSprite>() is null : picture.SceneObject.IsDestroyed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>
    /// A 256-unit picture shown at a width of <c>pixels</c> on the 1920×1080 screen of a headless
    /// session: drawn again as finely as it is shown (in quarter steps, at most four times), the same
    /// size in the world; a nine-sliced one keeps its first drawing.
    /// </summary>
    [Theory]
    [InlineData(256f, false, 256)]
    [InlineData(280f, false, 256)]
    [InlineData(420f, false, 448)]
    [InlineData(768f, false, 768)]
    [InlineData(2200f, false, 1024)]
    [InlineData(768f, true, 256)]
    public void A_picture_shown_larger_than_it_is_drawn_is_drawn_again_at_its_shown_size(float pixels, bool sliced, int drawn)
    {
        using var session = GameSession.Start(_folder.Path);
        var root = session.Host.CreateObject("Pictures");
        var picture = ShellViews.Picture(session.Host, "Star", root.Transform, "Pictures/words/star", pixels, 0);
        if (sliced)
        {
            picture.SceneObject.GetComponent<ContentSprite>()!.SliceBorder = new System.Numerics.Vector4(20f);
        }

        session.App.Project.Container.InjectSceneObject(root);
        session.StepUntil(() => picture.Sprite is not null, "the picture to load");
        var first = picture.Sprite!.Bounds.Size;
        session.Step(10);

        Assert.Equal(drawn, picture.Sprite!.Texture.Width);
        Assert.Equal(first, picture.Sprite.Bounds.Size);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
