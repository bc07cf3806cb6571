namespace Tumbli.Engine.Animation;

/// <summary>
/// The members a system advances each frame, in the order they joined. Leaving during a pass leaves
/// a hole that the pass skips and that is closed after it; joining during a pass waits for the next one.
/// </summary>
internal sealed class TickList<T>
    where T : class, ITickListMember
{
    private readonly List<T?> _members = [];
    private int _holes;

    public void Add(T member)
    {
        if (member.TickIndex >= 0)
        {
            return;
        }

        member.TickIndex = _members.Count;
        _members.Add(member);
    }

    public void Remove(T member)
    {
        var index = member.TickIndex;
        if (index < 0 || index >= _members.Count || !ReferenceEquals(_members[index], member))
        {
            return;
        }

        _members[index] = null;
        member.TickIndex = -1;
        _holes++;
    }

    /// <summary>Calls <paramref name="tick"/> on every member present when the pass begins; a throw is handed to <paramref name="fault"/> and the pass goes on.</summary>
    public void ForEach(Action<T> tick, Action<T, Exception> fault)
    {
        var count = _members.Count;
        for (var i = 0; i < count; i++)
        {
            if (_members[i] is not { } member)
            {
                continue;
            }

            try
            {
                tick(member);
            }
            catch (Exception e)
            {
                fault(member, e);
            }
        }

        if (_holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _members.Count; read++)
        {
            if (_members[read] is { } member)
            {
                member.TickIndex = write;
                _members[write++] = member;
            }
        }

        _members.RemoveRange(write, _members.Count - write);
        _holes = 0;
    }
}
