/*
 * Drives the bound object's active flag from the timeline. A player, made per graph, sets the flag
 * on each evaluation according to whether the time lies in a clip, and writes it only when it
 * differs. It remembers the flag the object had when first driven, which Destroy needs for the
 * Revert choice. Since the evaluation mode is not looked at, scrubbing by hand switches the object
 * just as playback does.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Director;

/// <summary>Keeps the bound object active while the time is inside one of its clips, and inactive elsewhere.</summary>
public sealed class ActivationTrack : TrackAsset
{
    public override Type BindingType => typeof(SceneObject);

    public ActivationPostPlayback PostPlaybackState { get; set; } = ActivationPostPlayback.LeaveAsIs;

    public TimelineClip CreateClip(double start, double duration)
    {
        var clip = AddClip(null, start, duration);
        clip.DisplayName = "Active";
        return clip;
    }

    internal override TrackPlayer CreatePlayer(PlayableDirector director) => new Player(this, director);

    private sealed class Player : TrackPlayer
    {
        private readonly ActivationTrack _track;
        private SceneObject? _driven;
        private bool _initiallyActive;

        public Player(ActivationTrack track, PlayableDirector director)
            : base(track, director)
        {
            _track = track;
        }

        public override void Evaluate(double from, double to, double timelineDuration, FrameEvaluation mode)
        {
            var binding = Binding;
            if (SceneObjectOf(binding) is not { } target)
            {
                // An unbound track is skipped silently; only a value of a kind that cannot lead to
                // a scene object is reported.
                if (binding is not null and not SceneObject and not Component)
                {
                    ReportBinding(binding);
                }

                return;
            }

            // Taken before the first write, so this is the flag from outside the timeline. Binding
            // another object during the play records that one's flag instead.
            if (!ReferenceEquals(target, _driven))
            {
                _driven = target;
                _initiallyActive = target.ActiveSelf;
            }

            // Overlapping clips combine by OR, and no clip means inactive: with clips at 0-2 and
            // 5-6, time 3 gives false.
            var active = false;
            foreach (var clip in Track.Clips)
            {
                active |= clip.IsActiveAt(to, timelineDuration);
            }

            if (target.ActiveSelf != active)
            {
                target.SetActive(active);
            }
        }

        public override void Destroy()
        {
            if (_driven is not { IsDestroyed: false } target)
            {
                return;
            }

            // LeaveAsIs has no case, so the flag stays as the last evaluation set it.
            switch (_track.PostPlaybackState)
            {
                case ActivationPostPlayback.Active:
                    target.SetActive(true);
                    break;
                case ActivationPostPlayback.Inactive:
                    target.SetActive(false);
                    break;
                case ActivationPostPlayback.Revert:
                    target.SetActive(_initiallyActive);
                    break;
            }
        }
    }
}
