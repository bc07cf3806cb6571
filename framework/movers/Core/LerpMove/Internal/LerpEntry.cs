namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>
/// What the service steps. It leaves the list silently when its client gets a new joint, or with
/// <see cref="onFinish"/> once it is terminated, or removed and equal.
/// </summary>
public abstract class LerpEntry
{
    /// <summary>A disabled entry is not moved but stays in the list.</summary>
    public bool enabled = true;

    /// <summary>Compared by identity to find a client's entries.</summary>
    public readonly object clientInstance;

    /// <summary>False for position entries (stepped per frame), true for velocity entries (stepped per physics step).</summary>
    public bool fixedUpdate;

    public bool isEqual;
    public bool isRemoved;
    public bool isTerminated;
    public bool isFinish;

    protected LerpEntry(object clientInstance)
    {
        this.clientInstance = clientInstance;
    }

    /// <summary>Raised once, when the entry leaves the service's list.</summary>
    public event Action? onFinish;

    /// <summary>Raised each time the entry turns from not equal to equal.</summary>
    public event Action? onEqual;

    public void ReportFinish()
    {
        onFinish?.Invoke();
        isFinish = true;
    }

    public void ReportEqual() => onEqual?.Invoke();

    /// <summary>Called by an owner that steps the entry itself when a step failed; what hears of it is the entry's to say.</summary>
    public virtual void ReportException()
    {
    }

    public abstract void Update(float dt);
}
