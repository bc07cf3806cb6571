namespace Galvor.Auth;

/// <summary>
/// The device's back key (Escape on a keyboard), bound in the container by a build that has one.
/// The engine's input has no key state of its own yet, so a build without a source simply never
/// sees the key.
/// </summary>
public interface IBackKeySource
{
    /// <summary>Whether the key went down in the current frame.</summary>
    bool WentDownThisFrame { get; }
}
