using Galvor.Content;

namespace Tumbli.App.Scenes;

/// <summary>Every template built in code, by its named-content address (dialogs, curtains, screens).</summary>
public static class AppTemplates
{
    public static TemplateCatalogue Create() => new TemplateCatalogue()
        .Register("Transitions/" + TransitionCurtains.LogoId, TransitionCurtains.Logo)
        .Register("Transitions/" + TransitionCurtains.SlideId, TransitionCurtains.Slide);
}
