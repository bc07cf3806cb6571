using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>
/// The entries of a service in order of addition. A client has at most one entry: adding a joint silently drops the
/// client's earlier ones. Passes walk the list by index from the end and read each index afresh, so callbacks may
/// add joints during a pass.
/// </summary>
public sealed class LerpMoverServiceInternal
{
    private readonly List<LerpEntry> _entries = new();

    public int Count => _entries.Count;

    public LerpJoint<T> AddJoint<T>(ILerpClient<T> client, LerpConfig config) =>
        AddJoint(client, new LerpClient<T>(client.lerpPosition), config);

    public LerpJoint<T> AddJoint<T>(ILerpClient<T> client, ILerpClient<T> target, LerpConfig config) =>
        new(Add(new LerpEntry<T>(client, target, config.Clone())));

    public LerpJointVelocity AddVelocityJoint(ILerpClientVelocity client, VelocityJointConfig config) =>
        AddVelocityJoint(client, new LerpClient<Vector3>(client.lerpPosition), config);

    public LerpJointVelocity AddVelocityJoint(ILerpClientVelocity client, ILerpClient<Vector3> target, VelocityJointConfig config) =>
        new(Add(new LerpEntryVelocity(client, target, config.Clone())));

    public LerpJointAngularVelocity AddVelocityJoint(ILerpClientAgularVelocity client, VelocityJointConfig config) =>
        AddVelocityJoint(client, new LerpClient<Quaternion>(client.lerpPosition), config);

    public LerpJointAngularVelocity AddVelocityJoint(ILerpClientAgularVelocity client, ILerpClient<Quaternion> target, VelocityJointConfig config) =>
        new(Add(new LerpEntryAngularVelocity(client, target, config.Clone())));

    /// <summary>Drops every entry of the client, without their finish callbacks.</summary>
    public void RemoveJoins(object client)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_entries[i].clientInstance, client))
            {
                _entries.RemoveAt(i);
            }
        }
    }

    public void Update(float dt) => Pass(dt, fixedPass: false);

    public void FixedUpdate(float dt) => Pass(dt, fixedPass: true);

    /// <summary>Puts the entry in the list in place of its client's earlier ones.</summary>
    private TEntry Add<TEntry>(TEntry entry)
        where TEntry : LerpEntry
    {
        RemoveJoins(entry.clientInstance);
        _entries.Add(entry);
        return entry;
    }

    private void Pass(float dt, bool fixedPass)
    {
        for (var index = _entries.Count - 1; index >= 0; index--)
        {
            if (index >= _entries.Count)
            {
                continue;
            }

            var entry = _entries[index];
            if (entry.fixedUpdate != fixedPass)
            {
                continue;
            }

            if (!entry.isTerminated)
            {
                entry.Update(dt);
                if (!entry.isTerminated && !(entry.isRemoved && entry.isEqual))
                {
                    continue;
                }
            }

            // A callback of the step may have changed the list; remove this entry wherever it now stands.
            var at = index < _entries.Count && ReferenceEquals(_entries[index], entry) ? index : _entries.IndexOf(entry);
            if (at < 0)
            {
                continue;
            }

            _entries.RemoveAt(at);
            entry.ReportFinish();
        }
    }
}
