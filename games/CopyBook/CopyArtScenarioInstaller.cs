using Tumbli.Engine.Events;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>The CopyArt scene's bindings: the CopyBook scene's, with a fish for a guide.</summary>
public sealed class CopyArtScenarioInstaller(string sceneName, LineFigureFactory lineFigureFactory, BugFactory fishFactory, EventSystem? eventSystem, LineFiguresConfig lineFiguresConfig, ParticleFactory particleFactory)
    : CopyBookScenarioInstaller(sceneName, lineFigureFactory, fishFactory, eventSystem, lineFiguresConfig, particleFactory);
