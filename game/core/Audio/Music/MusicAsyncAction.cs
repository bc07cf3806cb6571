namespace EduTumbli.MetaGame.Audio.Music;

/// <summary>
/// One step of a scene's music queue. It runs the way the framework's music steps run: a step
/// that fails is logged and still counts as complete, so one bad step never holds the queue.
/// </summary>
public abstract class MusicAsyncAction : Galvor.Scenarios.Music.MusicAsyncAction
{
}
