namespace Tumbli.Engine.Director;

/// <summary>
/// A track player that follows which clips are active: a clip starts when the time enters it, is
/// processed on every frame inside it, and ends when the time leaves it. A frame of playback that
/// passes a clip's end (or the whole clip) processes it once at its end first, so that it finishes
/// in its final state.
/// </summary>
internal abstract class ClipTrackPlayer : TrackPlayer
{
    private bool[] _active = [];

    protected ClipTrackPlayer(TrackAsset track, PlayableDirector director)
        : base(track, director)
    {
    }

    public override void Evaluate(double from, double to, double timelineDuration, FrameEvaluation mode)
    {
        var clips = Track.Clips;
        if (_active.Length != clips.Count)
        {
            Array.Resize(ref _active, clips.Count);
        }

        var delta = to - from;
        for (var i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            if (clip.IsActiveAt(to, timelineDuration))
            {
                var frame = FrameAt(clip, to, delta, mode);
                if (!_active[i])
                {
                    _active[i] = true;
                    ClipStarted(i, clip, frame);
                }

                ClipFrame(i, clip, frame);
                continue;
            }

            var passedEnd = mode == FrameEvaluation.Playback && to >= clip.End && (_active[i] || from < clip.Start);
            if (passedEnd)
            {
                var last = FrameAt(clip, clip.End, delta, mode);
                if (!_active[i])
                {
                    ClipStarted(i, clip, last);
                }

                ClipFrame(i, clip, last);
                _active[i] = false;
                ClipEnded(i, clip, last);
            }
            else if (_active[i])
            {
                _active[i] = false;
                ClipEnded(i, clip, FrameAt(clip, to, delta, mode));
            }
        }
    }

    public override void Destroy()
    {
        var clips = Track.Clips;
        for (var i = 0; i < _active.Length && i < clips.Count; i++)
        {
            if (_active[i])
            {
                _active[i] = false;
                ClipEnded(i, clips[i], new PlayableFrame(0d, clips[i].Duration, 0f, 0d, FrameEvaluation.Playback));
            }
        }
    }

    protected virtual void ClipStarted(int index, TimelineClip clip, PlayableFrame frame)
    {
    }

    protected abstract void ClipFrame(int index, TimelineClip clip, PlayableFrame frame);

    protected virtual void ClipEnded(int index, TimelineClip clip, PlayableFrame frame)
    {
    }

    private static PlayableFrame FrameAt(TimelineClip clip, double time, double delta, FrameEvaluation mode)
    {
        var local = Math.Clamp(time - clip.Start, 0d, clip.Duration);
        return new PlayableFrame(local, clip.Duration, clip.WeightAt(local), delta, mode);
    }
}
