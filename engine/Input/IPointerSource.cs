namespace Tumbli.Engine.Input;

/// <summary>
/// Where pointers come from: the window's mouse and touches, or a script in tests. Polled once per
/// frame at the start of the frame. Pointer 0 is the mouse; touches are 1 and up. A pointer that the
/// source stops reporting has left (a lifted touch, a mouse outside the window): if it was down, that
/// is its release.
/// </summary>
public interface IPointerSource
{
    /// <summary>Appends every pointer present now, each id at most once.</summary>
    void Poll(List<PointerSample> pointers);
}
