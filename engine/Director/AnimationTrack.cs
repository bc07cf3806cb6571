using Tumbli.Engine.Animation;
using Tumbli.Engine.Animation.Binding;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Director;

/// <summary>
/// Plays animation clips on the bound animator's object (paths are taken from it) or on a bound
/// object directly. A disabled animator is not driven. Values stay as the last frame left them, and
/// a later track on the same members wins.
/// </summary>
public sealed class AnimationTrack : TrackAsset
{
    public override Type BindingType => typeof(Animator);

    /// <summary>A clip as long as the animation clip, unless a duration is given.</summary>
    public TimelineClip CreateClip(AnimationClip clip, double start, double? duration = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var timelineClip = AddClip(clip, start, duration ?? clip.Length);
        timelineClip.DisplayName = clip.Name;
        return timelineClip;
    }

    internal override TrackPlayer CreatePlayer(PlayableDirector director) => new Player(this, director);

    private sealed class Player : ClipTrackPlayer
    {
        private readonly ClipApplier _applier;

        public Player(TrackAsset track, PlayableDirector director)
            : base(track, director)
        {
            _applier = new ClipApplier(director.Report);
        }

        protected override void ClipFrame(int index, TimelineClip clip, PlayableFrame frame)
        {
            if (clip.Asset is not AnimationClip animationClip || Root() is not { } root)
            {
                return;
            }

            _applier.Apply(root, animationClip, ClipApplier.ClipTime(animationClip, frame.Time + clip.ClipIn), frame.Weight);
        }

        private SceneObject? Root()
        {
            switch (Binding)
            {
                case null:
                    return null;
                case Animator animator:
                    return animator.IsActiveAndEnabled ? animator.SceneObject : null;
                case SceneObject or Component:
                    return SceneObjectOf(Binding);
                case var other:
                    ReportBinding(other);
                    return null;
            }
        }
    }
}
