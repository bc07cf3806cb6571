namespace Tumbli.Engine.Animation.Binding;

/// <summary>Which events of a clip playback passes on its way from one state time to another.</summary>
internal static class AnimationEventWindow
{
    // A frame longer than this many passes of a short looping clip fires its events this many times only.
    private const int MaxPassesPerStep = 64;

    /// <summary>
    /// Appends the events passed going from <paramref name="from"/> to <paramref name="to"/> (seconds of
    /// state time; a looping clip repeats every length, one that does not loop holds its end), in the
    /// order playback meets them. The start time counts only when <paramref name="includeStart"/> is set,
    /// as on the first step of a state; the end time always counts.
    /// </summary>
    public static void Collect(AnimationClip clip, float from, float to, bool includeStart, List<AnimationEvent> results)
    {
        var events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }

        var forward = to >= from;
        var lo = forward ? from : to;
        var hi = forward ? to : from;
        var includeLo = forward ? includeStart : true;
        var includeHi = forward || includeStart;
        var length = clip.Length;
        var firstNew = results.Count;

        if (!clip.Loop || length <= 0f)
        {
            lo = Math.Clamp(lo, 0f, length);
            hi = Math.Clamp(hi, 0f, length);
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (Inside(e.Time, lo, hi, includeLo, includeHi))
                {
                    results.Add(e);
                }
            }
        }
        else
        {
            // An event at the very end of a pass sits at the start time of the next one; the pass before
            // the one holding the window's start is looked at for that, but never before the state's first pass.
            var firstPass = (long)MathF.Floor(lo / length) - 1;
            if (lo >= 0f && firstPass < 0)
            {
                firstPass = 0;
            }

            var lastPass = Math.Min((long)MathF.Floor(hi / length), firstPass + MaxPassesPerStep);
            for (var pass = firstPass; pass <= lastPass; pass++)
            {
                var passStart = pass * length;
                for (var i = 0; i < events.Count; i++)
                {
                    var e = events[i];
                    if (e.Time >= 0f && e.Time <= length && Inside(passStart + e.Time, lo, hi, includeLo, includeHi))
                    {
                        results.Add(e);
                    }
                }
            }
        }

        if (!forward)
        {
            results.Reverse(firstNew, results.Count - firstNew);
        }
    }

    private static bool Inside(float t, float lo, float hi, bool includeLo, bool includeHi) =>
        (t > lo || (includeLo && t == lo)) && (t < hi || (includeHi && t == hi));
}
