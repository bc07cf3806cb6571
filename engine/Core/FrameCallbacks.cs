namespace Tumbli.Engine.Core;

/// <summary>
/// The host's per-frame callback lists. Enabling and disabling only flag a behaviour; the lists are
/// rebuilt between passes (never while one walks them) and only when membership changed, so the
/// steady state costs no allocation and a behaviour disabled mid-pass is skipped by its flag.
/// Order within a list is the order in which behaviours were first enabled.
/// </summary>
internal sealed class FrameCallbacks
{
    private readonly List<Behaviour> _members = [];
    private readonly List<Behaviour> _pending = [];
    private bool _dirty;

    public List<IUpdate> Updates { get; } = [];

    public List<Behaviour> UpdateOwners { get; } = [];

    public List<ILateUpdate> LateUpdates { get; } = [];

    public List<Behaviour> LateUpdateOwners { get; } = [];

    public List<IFixedUpdate> FixedUpdates { get; } = [];

    public List<Behaviour> FixedUpdateOwners { get; } = [];

    public List<IBeforeRender> BeforeRenders { get; } = [];

    public List<Behaviour> BeforeRenderOwners { get; } = [];

    public int MemberCount => _members.Count;

    public void Enabled(Behaviour behaviour)
    {
        if (behaviour._frameMask == FrameMask.None)
        {
            return;
        }

        behaviour._wantsFrame = true;
        _dirty = true;
        if (!behaviour._listed && !behaviour._pendingListing)
        {
            behaviour._pendingListing = true;
            _pending.Add(behaviour);
        }
    }

    public void Disabled(Behaviour behaviour)
    {
        if (behaviour._frameMask == FrameMask.None)
        {
            return;
        }

        behaviour._wantsFrame = false;
        _dirty = true;
    }

    /// <summary>Applies membership changes made since the last call; called between passes only.</summary>
    public void Flush()
    {
        if (!_dirty)
        {
            return;
        }

        _dirty = false;
        var write = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (member._wantsFrame)
            {
                _members[write++] = member;
            }
            else
            {
                member._listed = false;
            }
        }

        _members.RemoveRange(write, _members.Count - write);
        for (var i = 0; i < _pending.Count; i++)
        {
            var added = _pending[i];
            added._pendingListing = false;
            if (added._wantsFrame && !added._listed)
            {
                added._listed = true;
                _members.Add(added);
            }
        }

        _pending.Clear();
        Rebuild();
    }

    private void Rebuild()
    {
        Updates.Clear();
        UpdateOwners.Clear();
        LateUpdates.Clear();
        LateUpdateOwners.Clear();
        FixedUpdates.Clear();
        FixedUpdateOwners.Clear();
        BeforeRenders.Clear();
        BeforeRenderOwners.Clear();
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (member is IUpdate update)
            {
                Updates.Add(update);
                UpdateOwners.Add(member);
            }

            if (member is ILateUpdate late)
            {
                LateUpdates.Add(late);
                LateUpdateOwners.Add(member);
            }

            if (member is IFixedUpdate fixedUpdate)
            {
                FixedUpdates.Add(fixedUpdate);
                FixedUpdateOwners.Add(member);
            }

            if (member is IBeforeRender beforeRender)
            {
                BeforeRenders.Add(beforeRender);
                BeforeRenderOwners.Add(member);
            }
        }
    }

    public void Clear()
    {
        _members.Clear();
        _pending.Clear();
        _dirty = true;
        Rebuild();
    }
}
