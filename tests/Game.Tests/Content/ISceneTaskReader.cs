namespace Tumbli.Game.Tests.Content;

/// <summary>
/// How one scene reads what the runner hands it in one run: it adds a line to the problems for
/// every way the shipped content would fail that scene. The content test reads every task line
/// through this, so a built game's own scenario reader can stand in for the rules written on the
/// test side (see <see cref="SceneTaskReaders"/>).
/// </summary>
public interface ISceneTaskReader
{
    void Read(ContentData data, SceneRun run, ICollection<string> problems);
}
