using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The animals' walk onto the bridge: from the banks, up its arch, to meet in the middle; a wide pair has farther to go.</summary>
public static class NatureTimelines
{
    public const string Left = "Left";
    public const string Right = "Right";

    public static TimelineAsset Walk(string name, float distance)
    {
        var asset = new TimelineAsset(name);
        asset.CreateTrack<AnimationTrack>(Left).CreateClip(Clip("WalkRight", distance), 0d);
        asset.CreateTrack<AnimationTrack>(Right).CreateClip(Clip("WalkLeft", -distance), 0d);
        return asset;
    }

    private static AnimationClip Clip(string name, float distance)
    {
        var clip = new AnimationClip(name) { Length = 1.4f };
        clip.SetCurve<Transform>(NatureAnimations.Walker, "LocalPosition.x", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1.4f, distance)));
        clip.SetCurve<Transform>(NatureAnimations.Walker, "LocalPosition.y", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.35f, 0.25f), new Keyframe(0.7f, 0.1f), new Keyframe(1.05f, 0.45f), new Keyframe(1.4f, 0.35f)));
        return clip;
    }
}
