using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

namespace EduTumbli.Theatre;

/// <summary>A track that puts its bound object at the world position of each clip from the clip's start on.</summary>
public sealed class PositionTrack : PlayableTrack
{
    public override Type BindingType => typeof(Transform);

    protected override void OnCreateClip(TimelineClip clip) => clip.DisplayName = "Position";
}

/// <summary>A track that gives its bound object the world scale of each clip while the clip plays.</summary>
public sealed class ScaleTrack : PlayableTrack
{
    public override Type BindingType => typeof(Transform);

    protected override void OnCreateClip(TimelineClip clip) => clip.DisplayName = "Scale";
}

/// <summary>The world-scale rule: the local scale that gives a transform this world scale under its parents as they are.</summary>
public static class WorldScale
{
    public static void Set(Transform transform, Vector3 worldScale)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalScale = Vector3.One;
        var w = transform.LossyScale;
        transform.LocalScale = new Vector3(Divide(worldScale.X, w.X), Divide(worldScale.Y, w.Y), Divide(worldScale.Z, w.Z));
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
