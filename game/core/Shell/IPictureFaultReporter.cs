namespace EduTumbli.GameCore.Shell;

/// <summary>
/// A component of a scene that reports the pictures of the scene that did not load, all in one line
/// of its own, for as long as it takes them: until then a <see cref="ContentSprite"/> of its scene
/// says nothing of its own failure.
/// </summary>
public interface IPictureFaultReporter
{
    /// <summary>Whether the reporter still gathers the scene's picture faults.</summary>
    bool TakesPictureFaults { get; }
}
