/*
 * Runs user-written behaviours as timeline clips. The player makes one behaviour per clip when the
 * graph is built, and keeps it under the clip's index. The base class decides when a clip starts,
 * runs and ends, and the overrides here pass that on to the behaviour with the bound object. Each
 * call into user code goes through Guard, so an exception is logged and the remaining clips still
 * run.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Director;

/// <summary>
/// A track of custom clips: each clip's <see cref="IPlayableAsset"/> makes a behaviour per play that
/// gets the clip's callbacks with the bound object as player data. Derive from it for a named kind
/// of track (and give new clips a display name in <see cref="TrackAsset.OnCreateClip"/>).
/// </summary>
public class PlayableTrack : TrackAsset
{
    public override Type BindingType => typeof(object);

    public TimelineClip CreateClip(IPlayableAsset asset, double start, double duration)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return AddClip(asset, start, duration);
    }

    internal override TrackPlayer CreatePlayer(PlayableDirector director) => new Player(this, director);

    private sealed class Player : ClipTrackPlayer
    {
        private IPlayableBehaviour?[] _behaviours = [];
        /// <summary>
        /// Set once creation was tried, so a null behaviour (an asset of another type, or a failed
        /// creation) is not attempted again on every frame.
        /// </summary>
        private bool[] _made = [];

        public Player(TrackAsset track, PlayableDirector director)
            : base(track, director)
        {
            // Every clip's state exists from the start of the play, like the rest of the graph.
            for (var i = 0; i < track.Clips.Count; i++)
            {
                BehaviourOf(i, track.Clips[i]);
            }
        }

        public override void Destroy()
        {
            // Clips still active must get OnClipEnd before their behaviours get OnDestroy, and
            // ending them needs the arrays cleared below.
            base.Destroy();
            foreach (var behaviour in _behaviours)
            {
                if (behaviour is not null)
                {
                    Guard(() => behaviour.OnDestroy(), nameof(IPlayableBehaviour.OnDestroy));
                }
            }

            _behaviours = [];
            _made = [];
        }

        protected override void ClipStarted(int index, TimelineClip clip, PlayableFrame frame)
        {
            if (BehaviourOf(index, clip) is { } behaviour)
            {
                Guard(() => behaviour.OnClipStart(frame, PlayerData()), nameof(IPlayableBehaviour.OnClipStart));
            }
        }

        protected override void ClipFrame(int index, TimelineClip clip, PlayableFrame frame)
        {
            if (BehaviourOf(index, clip) is { } behaviour)
            {
                Guard(() => behaviour.ProcessFrame(frame, PlayerData()), nameof(IPlayableBehaviour.ProcessFrame));
            }
        }

        protected override void ClipEnded(int index, TimelineClip clip, PlayableFrame frame)
        {
            if (BehaviourOf(index, clip) is { } behaviour)
            {
                Guard(() => behaviour.OnClipEnd(frame, PlayerData()), nameof(IPlayableBehaviour.OnClipEnd));
            }
        }

        /// <summary>
        /// Read anew for each callback, so a binding changed during the play reaches the next one;
        /// a destroyed engine object is passed as null.
        /// </summary>
        private object? PlayerData() => Binding is EngineObject { IsDestroyed: true } ? null : Binding;

        private IPlayableBehaviour? BehaviourOf(int index, TimelineClip clip)
        {
            // The arrays start empty and also grow when clips are added during the play: if the
            // count goes from 2 to 3, index 2 resizes both to 3 and its behaviour is made then.
            if (index >= _behaviours.Length)
            {
                Array.Resize(ref _behaviours, Track.Clips.Count);
                Array.Resize(ref _made, Track.Clips.Count);
            }

            if (!_made[index])
            {
                // Marked before the call, because Guard swallows an exception from CreateBehaviour
                // and the slot then stays null.
                _made[index] = true;
                if (clip.Asset is IPlayableAsset asset)
                {
                    Guard(() => _behaviours[index] = asset.CreateBehaviour(), nameof(IPlayableAsset.CreateBehaviour));
                }
            }

            return _behaviours[index];
        }

        private void Guard(Action call, string what)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                // The exception ends here, so the caller goes on as if the callback had returned.
                Director.Host.Log.Exception(e, $"{what} of a clip on track '{Track.Name}' of '{Director.SceneObject.Name}'");
            }
        }
    }
}
