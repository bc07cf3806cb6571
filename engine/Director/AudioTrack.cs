using Tumbli.Engine.Core;

namespace Tumbli.Engine.Director;

/// <summary>
/// Plays its clips through the bound <see cref="IDirectorAudioTarget"/> (or the first one on a bound
/// object) while the timeline plays: from the right offset when the time enters a clip, held while
/// the timeline holds, stopped when the time leaves it or the director stops. Evaluating by hand plays nothing.
/// </summary>
public sealed class AudioTrack : TrackAsset
{
    public override Type BindingType => typeof(IDirectorAudioTarget);

    public float Volume { get; set; } = 1f;

    /// <summary>A clip of <paramref name="duration"/> seconds from <paramref name="start"/>; <paramref name="audioClip"/> is the audio layer's clip, handed to the target as it is.</summary>
    public TimelineClip CreateClip(object audioClip, double start, double duration)
    {
        ArgumentNullException.ThrowIfNull(audioClip);
        return AddClip(audioClip, start, duration);
    }

    internal override TrackPlayer CreatePlayer(PlayableDirector director) => new Player(this, director);

    private sealed class Player : ClipTrackPlayer
    {
        private readonly AudioTrack _track;
        private IDirectorAudioTarget? _target;
        private int _playing = -1;
        private bool _heldByDirector;
        private bool _still;
        private bool _paused;

        public Player(AudioTrack track, PlayableDirector director)
            : base(track, director)
        {
            _track = track;
        }

        public override void Hold(bool held)
        {
            _heldByDirector = held;
            SyncPause();
        }

        public override void Destroy()
        {
            base.Destroy();
            StopPlaying();
        }

        protected override void ClipFrame(int index, TimelineClip clip, PlayableFrame frame)
        {
            if (frame.Evaluation != FrameEvaluation.Playback || clip.Asset is null)
            {
                return;
            }

            if (_playing != index)
            {
                var target = Target();
                if (target is null)
                {
                    return;
                }

                StopPlaying();
                _target = target;
                _playing = index;
                _paused = false;
                target.Play(clip.Asset, frame.Time + clip.ClipIn, _track.Volume);
            }

            _still = frame.DeltaTime == 0d && Director.Speed == 0d;
            SyncPause();
        }

        protected override void ClipEnded(int index, TimelineClip clip, PlayableFrame frame)
        {
            if (_playing == index)
            {
                StopPlaying();
            }
        }

        private void SyncPause()
        {
            if (_target is null || _playing < 0)
            {
                return;
            }

            var pause = _heldByDirector || _still;
            if (pause == _paused)
            {
                return;
            }

            _paused = pause;
            if (pause)
            {
                _target.Pause();
            }
            else
            {
                _target.Resume();
            }
        }

        private void StopPlaying()
        {
            if (_target is not null && _playing >= 0)
            {
                _target.Stop();
            }

            _playing = -1;
            _paused = false;
        }

        private IDirectorAudioTarget? Target()
        {
            var binding = Binding;
            switch (binding)
            {
                case null:
                    return null;
                case EngineObject { IsDestroyed: true }:
                    return null;
                case IDirectorAudioTarget target:
                    return target;
                case SceneObject or Component when SceneObjectOf(binding)?.GetComponent<IDirectorAudioTarget>() is { } onObject:
                    return onObject;
                default:
                    ReportBinding(binding);
                    return null;
            }
        }
    }
}
