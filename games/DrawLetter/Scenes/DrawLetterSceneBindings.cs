using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>What the dressing and water drawing scenes both bind: the run's catalogue, colour sets and sounds, the scene's letter factory and background.</summary>
public static class DrawLetterSceneBindings
{
    public static void Bind(Container container, DrawLetterContent content, LetterFactory letterFactory, Background background)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(content);
        var host = container.Resolve<EngineHost>();
        container.BindInstance(letterFactory);
        container.BindInstance(content.LetterConfig(host));
        container.BindInstance<IReadOnlyList<LetterBuilderArgs>>(content.ColorSets);
        container.BindInstance(background);
        container.Bind<DrawLetterSoundsService>().AsSingle().WithArguments(content.SoundsSettings);
    }
}
