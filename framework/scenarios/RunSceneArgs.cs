using Galvor.Scenarios.ExitMenu;

namespace Galvor.Scenarios;

/// <summary>
/// A request for a scene switch: the scene (by name, or by content address), the transition to
/// cover it with, the music track ("name" or "name:percent"), the exit menu of the run (or none)
/// and the arguments handed to the scene's hooks and scenario.
/// </summary>
public class RunSceneArgs<TArgs>
{
    public RunSceneArgs(SceneReference sceneReference, string? transitionId, string? musicTrack, IExitMenu? exitMenu, TArgs args)
    {
        ArgumentNullException.ThrowIfNull(sceneReference);
        SceneReference = sceneReference;
        TransitionId = transitionId;
        MusicTrack = musicTrack;
        ExitMenu = exitMenu;
        Args = args;
    }

    public RunSceneArgs(string scene, string? transitionId, string? musicTrack, IExitMenu? exitMenu, TArgs args)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        TransitionId = transitionId;
        MusicTrack = musicTrack;
        ExitMenu = exitMenu;
        Args = args;
    }

    /// <summary>The scene by content address; none when it is given by name.</summary>
    public SceneReference? SceneReference { get; }

    /// <summary>The scene by name; none when it is given by reference.</summary>
    public string? Scene { get; }

    /// <summary>An empty id, or one without a loaded transition, means the default transition.</summary>
    public string? TransitionId { get; }

    public string? MusicTrack { get; }

    public TArgs Args { get; }

    public IExitMenu? ExitMenu { get; }
}
