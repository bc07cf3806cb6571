/*
 * Blends the clips of an animator's layers into float slots and writes the result to the bound
 * members. A frame runs BeginFrame, then SampleLayer once per layer in order, then Apply; each
 * layer mixes over what the earlier ones left in the shared value array. Clips are bound on first
 * use: Bind resolves their curves and SlotOf gives each target member a run of consecutive slots,
 * one per channel. Stamps mark which slots the current SampleLayer call has touched, so the
 * scratch arrays need no clearing between layers.
 */
using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Animation.Binding;

/// <summary>
/// The members an animator drives, as float slots (one per channel), and the blend of its layers'
/// clips into them. Every frame starts from the values the members had when first bound, so a member
/// that no playing clip drives goes back to that value; channels that no clip of the animator drives
/// are never written, so other code may move them.
/// </summary>
internal sealed class AnimationPose
{
    private readonly SceneObject _root;
    private readonly Action<string> _report;
    private readonly Dictionary<(object Target, MemberAccessor Accessor), int> _memberIndex = [];
    private readonly List<Member> _members = [];
    /// <summary>
    /// Keyed by clip identity; the Version stored in each entry tells Bind when the clip has
    /// changed since it was bound.
    /// </summary>
    private readonly Dictionary<AnimationClip, ClipSlots> _clips = new(ReferenceEqualityComparer.Instance);
    private float[] _defaults = new float[16];
    private float[] _values = new float[16];
    /// <summary>
    /// Scratch result of the layer being sampled; a slot's content counts only if its from or to
    /// stamp equals the current stamp.
    /// </summary>
    private float[] _layer = new float[16];
    private int[] _fromStamp = new int[16];
    private int[] _toStamp = new int[16];
    private int[] _doneStamp = new int[16];
    private int _slotCount;
    private int _stamp;

    public AnimationPose(SceneObject root, Action<string> report)
    {
        _root = root;
        _report = report;
    }

    public int MemberCount => _members.Count;

    /// <summary>Forgets every bound member and clip; the next frame binds again from the current values.</summary>
    public void Clear()
    {
        _memberIndex.Clear();
        _members.Clear();
        _clips.Clear();
        _slotCount = 0;
    }

    /// <summary>Starts a frame from the members' bound values.</summary>
    public void BeginFrame() => Array.Copy(_defaults, _values, _slotCount);

    /// <summary>
    /// Blends one layer into the frame: <paramref name="from"/> at its clip time, cross-faded by
    /// <paramref name="blend"/> into <paramref name="to"/> (when given); what one side does not drive
    /// blends with the value below. The first layer replaces, later layers mix in by <paramref name="layerWeight"/>.
    /// </summary>
    public void SampleLayer(AnimationClip? from, float fromTime, AnimationClip? to, float toTime, float blend, float layerWeight, bool isFirstLayer)
    {
        // Incremented before use, so the zeros of a fresh stamp array do not pass for the first
        // call's marks.
        var stamp = ++_stamp;
        var fromSlots = from is null ? null : Bind(from);
        var toSlots = to is null ? null : Bind(to);

        if (fromSlots is not null)
        {
            foreach (var (curve, slot) in fromSlots.Entries)
            {
                // Leaving the slot unstamped makes it count as not driven by this side, so the
                // value below shows through.
                if (curve.Length == 0)
                {
                    continue;
                }

                _layer[slot] = curve.Evaluate(fromTime);
                _fromStamp[slot] = stamp;
            }
        }

        if (toSlots is not null)
        {
            foreach (var (curve, slot) in toSlots.Entries)
            {
                if (curve.Length == 0)
                {
                    continue;
                }

                // Fades from the other clip's value if it drives this slot, else from the value
                // below. With from 2, to 6 and blend 0.25 the slot becomes 3.
                var start = _fromStamp[slot] == stamp ? _layer[slot] : _values[slot];
                _layer[slot] = start + (curve.Evaluate(toTime) - start) * blend;
                _toStamp[slot] = stamp;
            }

            if (fromSlots is not null)
            {
                // Slots that only the outgoing clip drives fade back to the value below: with 2 in
                // the layer, 0 below and blend 0.25 the slot becomes 1.5. Without this they would
                // hold their full value through the fade and jump at its end.
                foreach (var (_, slot) in fromSlots.Entries)
                {
                    if (_fromStamp[slot] == stamp && _toStamp[slot] != stamp)
                    {
                        _layer[slot] += (_values[slot] - _layer[slot]) * blend;
                    }
                }
            }
        }

        Combine(fromSlots, stamp, layerWeight, isFirstLayer);
        Combine(toSlots, stamp, layerWeight, isFirstLayer);
    }

    /// <summary>Writes the frame's values into the members.</summary>
    public void Apply()
    {
        foreach (var member in _members)
        {
            if (member.Target is EngineObject { IsDestroyed: true })
            {
                continue;
            }

            var first = member.FirstSlot;
            switch (member.Accessor.Channels)
            {
                case 1:
                    member.Accessor.Set(member.Target, new Vector4(_values[first], 0f, 0f, 0f));
                    break;
                default:
                    // The accessor writes the whole member, so when clips drive only some channels
                    // the live value is read first and the others are written back unchanged.
                    var value = member.AllChannels ? default : member.Accessor.Get(member.Target);
                    for (var c = 0; c < member.Accessor.Channels; c++)
                    {
                        if ((member.ChannelMask & (1 << c)) != 0)
                        {
                            value[c] = _values[first + c];
                        }
                    }

                    member.Accessor.Set(member.Target, value);
                    break;
            }
        }
    }

    private void Combine(ClipSlots? slots, int stamp, float layerWeight, bool isFirstLayer)
    {
        if (slots is null)
        {
            return;
        }

        foreach (var (_, slot) in slots.Entries)
        {
            // A slot driven by both clips turns up in both Combine calls but must be mixed once.
            // With 10 below, 20 in the layer and weight 0.5 it becomes 15; a second mix would push
            // it to 17.5.
            if (_doneStamp[slot] == stamp || (_fromStamp[slot] != stamp && _toStamp[slot] != stamp))
            {
                continue;
            }

            _doneStamp[slot] = stamp;
            _values[slot] = isFirstLayer ? _layer[slot] : _values[slot] + (_layer[slot] - _values[slot]) * layerWeight;
        }
    }

    /// <summary>
    /// Returns the cached slots while the clip's version is unchanged, so curves are resolved, and
    /// problems reported, once per version and not each frame. Binding again adds to the members
    /// and channel masks without removing any; only Clear does that.
    /// </summary>
    private ClipSlots Bind(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip, out var slots) && slots.Version == clip.Version)
        {
            return slots;
        }

        var entries = new List<(AnimationCurve, int)>(clip.Curves.Count);
        foreach (var binding in clip.Curves)
        {
            if (binding.Curve.Length == 0)
            {
                _report($"clip '{clip.Name}': the curve for '{Describe(binding)}' has no keys and drives nothing");
            }

            if (CurveResolver.Resolve(_root, binding, out var problem) is not { } bound)
            {
                if (problem is not null)
                {
                    _report($"clip '{clip.Name}': {problem}; the curve is ignored");
                }

                continue;
            }

            entries.Add((bound.Curve, SlotOf(bound)));
        }

        slots = new ClipSlots(clip.Version, [.. entries]);
        _clips[clip] = slots;
        return slots;
    }

    /// <summary>
    /// Gives the slot of one channel, registering the member the first time it is seen. Clips that
    /// drive the same target through the same accessor share its slots, which is what lets them
    /// blend. With FirstSlot 4, channel 2 is slot 6.
    /// </summary>
    private int SlotOf(BoundCurve bound)
    {
        if (!_memberIndex.TryGetValue((bound.Target, bound.Accessor), out var index))
        {
            index = _members.Count;
            var channels = bound.Accessor.Channels;
            EnsureCapacity(_slotCount + channels);
            var current = bound.Accessor.Get(bound.Target);
            for (var c = 0; c < channels; c++)
            {
                _defaults[_slotCount + c] = current[c];
                // Binding happens inside SampleLayer, after BeginFrame has copied the defaults, so
                // a new slot must also be filled here or this frame would blend with a stale
                // value.
                _values[_slotCount + c] = current[c];
            }

            _members.Add(new Member(bound.Target, bound.Accessor, _slotCount));
            _memberIndex[(bound.Target, bound.Accessor)] = index;
            _slotCount += channels;
        }

        var member = _members[index];
        member.ChannelMask |= 1 << bound.Channel;
        return member.FirstSlot + bound.Channel;
    }

    private void EnsureCapacity(int slots)
    {
        if (slots <= _defaults.Length)
        {
            return;
        }

        // At least doubles, so that binding many members seldom copies: needing 17 slots with 16
        // gives 32. All six arrays are indexed by the same slot and must grow together.
        var size = Math.Max(slots, _defaults.Length * 2);
        Array.Resize(ref _defaults, size);
        Array.Resize(ref _values, size);
        Array.Resize(ref _layer, size);
        Array.Resize(ref _fromStamp, size);
        Array.Resize(ref _toStamp, size);
        Array.Resize(ref _doneStamp, size);
    }

    /// <summary>
    /// Expects ComponentType to be set on a binding that does not drive the active flag.
    /// </summary>
    private static string Describe(CurveBinding binding) =>
        binding.DrivesActiveFlag ? $"{binding.Path} (active)" : $"{binding.Path}:{binding.ComponentType!.Name}.{binding.PropertyName}";

    private sealed class Member(object target, MemberAccessor accessor, int firstSlot)
    {
        public object Target { get; } = target;

        public MemberAccessor Accessor { get; } = accessor;

        public int FirstSlot { get; } = firstSlot;

        /// <summary>
        /// Bit c is set once a bound curve drives channel c; Apply writes only those channels.
        /// </summary>
        public int ChannelMask { get; set; }

        /// <summary>
        /// With 3 channels the full mask is (1 &lt;&lt; 3) - 1 = 7; a mask of 2 means that only the
        /// second channel is driven.
        /// </summary>
        public bool AllChannels => ChannelMask == (1 << Accessor.Channels) - 1;
    }

    private sealed record ClipSlots(int Version, (AnimationCurve Curve, int Slot)[] Entries);
}
