using Galvor.Content;
using Tumbli.Engine.Core;

namespace Tumbli.App.Scenes;

/// <summary>Every template built in code, by its named-content address (dialogs, curtains, screens).</summary>
public static class AppTemplates
{
    public static TemplateCatalogue Create(EngineHost host) => new TemplateCatalogue()
        .Register("Transitions/" + TransitionCurtains.LogoId, () => TransitionCurtains.Logo(host))
        .Register("Transitions/" + TransitionCurtains.SlideId, () => TransitionCurtains.Slide(host));
}
