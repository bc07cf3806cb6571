using Tumbli.Engine.Core;

namespace Tumbli.Tutorials.Events;

/// <summary>Asks the scene's tutorial for a hand that drags from <see cref="Start"/> to <see cref="Finish"/>.</summary>
public readonly struct DragDropTutorialEvent(Transform start, Transform finish, bool blackout)
{
    public Transform Start { get; } = start;

    public Transform Finish { get; } = finish;

    public bool Blackout { get; } = blackout;
}
