using Tumbli.Engine.Core;

namespace Tumbli.Engine.Director;

/// <summary>The running side of one track while a director's timeline is built.</summary>
internal abstract class TrackPlayer
{
    protected TrackPlayer(TrackAsset track, PlayableDirector director)
    {
        Track = track;
        Director = director;
    }

    public TrackAsset Track { get; }

    protected PlayableDirector Director { get; }

    protected object? Binding => Director.GetGenericBinding(Track);

    /// <summary>Brings the track to time <paramref name="to"/>, coming from <paramref name="from"/>.</summary>
    public abstract void Evaluate(double from, double to, double timelineDuration, FrameEvaluation mode);

    /// <summary>The director holds (paused or disabled) or lets go.</summary>
    public virtual void Hold(bool held)
    {
    }

    /// <summary>The director stopped: the track lets go of what it drives.</summary>
    public virtual void Destroy()
    {
    }

    /// <summary>The object a binding stands for: an object, or the object of a component; null when gone.</summary>
    protected static SceneObject? SceneObjectOf(object? binding) => binding switch
    {
        SceneObject { IsDestroyed: false } sceneObject => sceneObject,
        Component { IsDestroyed: false } component => component.SceneObject,
        _ => null,
    };

    protected void ReportBinding(object binding) =>
        Director.Report($"track '{Track.Name}' cannot drive a {binding.GetType().Name}; it needs a {Track.BindingType.Name}");
}
