namespace Galvor.Auth;

/// <summary>
/// The device's back key (Escape on a keyboard), bound in the container by a build that has one
/// (<see cref="KeyboardBackKey"/> on the desktop); a build without a source never sees the key.
/// A press is meant for one listener, the front one: the one that began listening last (a dialog
/// over a screen, a screen over the menu).
/// </summary>
public interface IBackKeySource
{
    /// <summary>Whether the key went down in the current frame.</summary>
    bool WentDownThisFrame { get; }

    /// <summary>The listener hears the key from now on, in front of those before it.</summary>
    void Listen(object listener)
    {
    }

    /// <summary>The listener no longer hears the key.</summary>
    void Leave(object listener)
    {
    }

    /// <summary>Whether this frame's press goes to the listener (and so to no other).</summary>
    bool Take(object listener) => WentDownThisFrame;
}
