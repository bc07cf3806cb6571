using EduTumbli.GameCore.Shell;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Tests.Storage;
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
}
