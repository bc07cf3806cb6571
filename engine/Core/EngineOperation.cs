namespace Tumbli.Engine.Core;

/// <summary>
/// Handle of background engine work (a scene load, a resource load). <see cref="Completed"/> is raised
/// once, when the work is done; a handler added after that runs at once, so no awaiter can miss it.
/// </summary>
public class EngineOperation
{
    private Action<EngineOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>0 when queued, 1 when done.</summary>
    public float Progress { get; protected set; }

    /// <summary>True when the work ended without doing what was asked; the reason went to the log.</summary>
    public bool Failed { get; private set; }

    public event Action<EngineOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }

        remove => _completed -= value;
    }

    /// <summary>Marks the work done and raises <see cref="Completed"/>; later calls do nothing.</summary>
    protected internal void Complete(bool failed)
    {
        if (IsDone)
        {
            return;
        }

        Failed = failed;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
