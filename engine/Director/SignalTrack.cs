namespace Tumbli.Engine.Director;

/// <summary>A track of markers only; any object may be bound to take their notifications.</summary>
public sealed class SignalTrack : TrackAsset
{
    public override Type BindingType => typeof(object);

    internal override TrackPlayer CreatePlayer(PlayableDirector director) => new Player(this, director);

    private sealed class Player(TrackAsset track, PlayableDirector director) : TrackPlayer(track, director)
    {
        public override void Evaluate(double from, double to, double timelineDuration, FrameEvaluation mode)
        {
        }
    }
}
